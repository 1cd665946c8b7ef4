using System.Runtime.CompilerServices;

namespace Emberband.Engine.Scene;

/// <summary>
/// Marks a member that a template may fill and that a clone inherits. A <c>required</c> member must be filled.
/// Attributes are applied, and members copied, in the order of their declaration.
/// </summary>
/// <param name="name">The member's name in templates, where that differs from its name in code.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BoundAttribute(string? name = null, [CallerLineNumber] int line = 0) : Attribute
{
    public string? Name => name;

    /// <summary>False for a shorthand that only sets other members. A property without a getter is one too.</summary>
    public bool Cloned { get; set; } = true;

    internal int Line => line;
}
