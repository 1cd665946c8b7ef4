namespace Emberband.Engine.Core;

/// <summary>A line of a template file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public TemplateException Error(string cause, Exception? inner = null) => new(this, cause, inner);

    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A fault in a template. The message gives the file, the line and the cause.</summary>
public sealed class TemplateException(SourceLine source, string cause, Exception? inner = null)
    : Exception($"{source}: {cause}", inner);
