namespace Emberband.Game.Tests;

/// <summary>
/// A type as a compiled reference names it: where it is defined, and what it is made of. A generic instantiation
/// holds its arguments, an array or a pointer its element (as a nameless type), and a generic method's instantiation
/// is named as its type and method (<c>Enumerable.Select</c>) with the method's arguments.
/// </summary>
public sealed record NamedType(string Assembly, string Namespace, string Name, bool IsValueType, NamedType[] Arguments)
{
    /// <summary>The type and all that it is made of, outermost first.</summary>
    public IEnumerable<NamedType> AndWithin()
    {
        yield return this;
        foreach (var argument in Arguments)
        foreach (var inner in argument.AndWithin())
            yield return inner;
    }

    /// <summary>Whether this names the type (its generic arguments aside).</summary>
    public bool Is(Type type) => Namespace == (type.Namespace ?? "") && Name == NameOf(type);

    /// <summary>A type's name as the references give it: a nested type's after those around it.</summary>
    public static string NameOf(Type type) =>
        type.DeclaringType is { } outer ? NameOf(outer) + "." + type.Name : type.Name;

    /// <summary>A type that stands for nothing of its own, such as a generic parameter or a number.</summary>
    public static NamedType Nameless(params NamedType[] within) => new("", "", "", false, within);

    public override string ToString() =>
        (Namespace.Length == 0 ? Name : Namespace + "." + Name)
        + (Arguments.Length == 0 ? "" : "<" + string.Join(", ", Arguments.Select(argument => argument)) + ">");
}
