/*
 * Resolves relative paths against one named folder and runs file operations on the result.
 * `GetEditorPathFor` does the joining, and `GetUsablePathFor` turns its answer to forward slashes
 * for the other operations. Folders are created only when a path is asked for with the flag set.
 */
namespace Emberband.Game.Core;

/// <summary>The folder <paramref name="baseName"/> within <paramref name="basePath"/>.</summary>
public sealed class ImplStorage(string baseName, string basePath) : IStorage
{
    /// <summary>A storage beside the game's own data folder.</summary>
    public ImplStorage(string baseName)
        : this(baseName, LocateBasePath() ?? throw new NullReferenceException(nameof(BasePath))) { }

    /// <summary>
    /// Separators are stripped as well, so this stays a single folder name: "a/b" becomes "ab".
    /// </summary>
    public string BaseName { get; } = FileSafety.FilenameStrip(baseName);
    public string BasePath => basePath;

    public static string? LocateBasePath() => new DirectoryInfo(Framework.Host.DataFolder).Parent?.FullName;

    public override string GetUsablePathFor(string path, bool createIfNotExisting = false) =>
        GetEditorPathFor(path, createIfNotExisting).Replace('\\', '/').TrimEnd('/');

    public override string GetEditorPathFor(string path, bool createIfNotExisting = false)
    {
        var full = Path.Join(BasePath, BaseName, FileSafety.PathSanitise(path));
        // Only the parent is made: "a/b.txt" creates "a" and leaves the file to the caller.
        if (createIfNotExisting && Path.GetDirectoryName(full) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        return full;
    }

    public override bool Exists(string path) => File.Exists(GetUsablePathFor(path));

    public override bool ExistsDirectory(string path) => Directory.Exists(GetUsablePathFor(path));

    public override void DeleteDirectory(string path)
    {
        // `Directory.Delete` throws when the folder is missing, hence the check.
        if (ExistsDirectory(path))
            Directory.Delete(GetUsablePathFor(path), recursive: true);
    }

    /// <summary>
    /// A file that resists deletion is moved to the cleanup folder instead.
    /// </summary>
    public override void Delete(string path) => FileSafety.FileDelete(GetUsablePathFor(path));

    public override string[] GetDirectories(string path) => Directory.GetDirectories(GetUsablePathFor(path));

    public override IStorage GetStorageForDirectory(string path) => new ImplStorage(BaseName, BasePath);
}
