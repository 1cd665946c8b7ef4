namespace Emberband.Game.Core;

public static partial class FileSafety
{
    public const int MAX_PATH_LENGTH = 248;
    const char LastAscii = '~';

    /// <summary>Removes the characters that the platform forbids in file names.</summary>
    public static string FilenameStrip(string entry) => string.Concat(entry.Split(Path.GetInvalidFileNameChars()));

    /// <summary>Removes forbidden characters and dots.</summary>
    public static string PathStrip(string entry) => FilenameStrip(entry).Replace(".", "");

    /// <summary>Uses the platform's separator throughout, and none at the end.</summary>
    public static string PathSanitise(string path) =>
        path.Replace('\\', '/').TrimEnd('/').Replace('/', Path.DirectorySeparatorChar);

    public static string PathStandardise(string path) => path.Replace(Path.DirectorySeparatorChar, '/');

    public static string? AsciiOnly(string? input) =>
        input is null ? null : string.Concat(input.Where(c => c <= LastAscii)).Trim();

    /// <summary>The extension in lower case and without its dot; null when there is none.</summary>
    public static string? GetExtension(string filename) =>
        Path.GetExtension(filename) is ['.', .. var rest] ? rest.ToLowerInvariant() : null;

    public static string StripExtension(string filepath) =>
        filepath.LastIndexOf('.') is >= 0 and var dot ? filepath[..dot] : filepath;

    public static string CleanStoryboardFilename(string filename) => PathStandardise(filename.Trim('"'));

    /// <summary>The length of the longest full path in a folder, its own included.</summary>
    public static int GetMaxPathLength(string directory) =>
        Directory
            .EnumerateFileSystemEntries(directory, "*", SearchOption.AllDirectories)
            .Append(directory)
            .Max(path => Path.GetFullPath(path).Length);

    /// <exception cref="ArgumentException">The path does not lie in the folder.</exception>
    public static string GetRelativePath(string path, string folder)
    {
        path = PathStandardise(path).TrimEnd('/');
        folder = PathStandardise(folder).TrimEnd('/');
        return path.StartsWith(folder + '/', StringComparison.Ordinal)
            ? path[(folder.Length + 1)..]
            : throw new ArgumentException($"{path} isn't contained in {folder}");
    }

    /// <summary>A path in the game's own temporary folder, which is created if need be.</summary>
    public static string GetTempPath(string suffix = "") =>
        Path.Join(Directory.CreateDirectory(Path.Join(Path.GetTempPath(), "Emberband")).FullName, suffix);
}
