/*
 * Declares small types that the engine shares, and reads asset files by relative path.
 */
namespace Emberband.Engine;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Size => new(Width, Height);
}

public interface ITemplateValue<T>
{
    static abstract T Parse(string text);
}

public sealed class KeptBetweenRunsAttribute : Attribute;

public static class AssetFiles
{
    /// <summary>
    /// Resolved against the current directory at each call, so changing that directory moves it.
    /// </summary>
    public static string Root => Path.GetFullPath("Assets");

    public static bool Exists(string path) => File.Exists(Path.Combine(Root, path));

    public static string ReadText(string path) => File.ReadAllText(Path.Combine(Root, path));
}
