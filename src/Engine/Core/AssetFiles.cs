namespace Emberband.Engine.Core;

/// <summary>The files under the Assets folder, named by their path within it, with forward slashes.</summary>
[KeptBetweenRuns]
public static class AssetFiles
{
    const string FolderName = "Assets";

    /// <summary>The folder beside the program once published, and the repository's own while developing.</summary>
    public static string Root
    {
        get => field ??= FindRoot();
        set;
    }

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The matching files of a folder, in the same order on every machine.</summary>
    public static string[] List(string folder, string pattern = "*", bool recursive = true)
    {
        if (!Directory.Exists(FullPath(folder)))
            return [];

        var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return Directory
            .EnumerateFiles(FullPath(folder), pattern, depth)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No {FolderName} folder in or above {AppContext.BaseDirectory}");
    }
}
