namespace Emberband.Game.Core;

/// <summary>File operations that try a second way when the first one fails.</summary>
public static partial class FileSafety
{
    /// <summary>Where files that cannot be deleted are put out of the way, within the working folder.</summary>
    public const string CLEANUP_DIRECTORY = "_cleanup";

    [Flags]
    public enum MoveFileFlags
    {
        None = 0,
        ReplaceExisting = 1,
        CopyAllowed = 2,
        DelayUntilReboot = 4,
        WriteThrough = 8,
        CreateHardlink = 16,
        FailIfNotTrackable = 32,
    }

    /// <returns>Whether the file is gone from its place; a missing one is.</returns>
    public static bool FileDelete(string filename)
    {
        var file = PathSanitise(filename);
        return !File.Exists(file) || Succeeds(() => File.Delete(file)) || Succeeds(() => MoveToCleanup(file));
    }

    /// <summary>Moves a file, or else copies it and deletes the source.</summary>
    public static bool FileMove(string src, string dest, bool overwrite = true)
    {
        var (from, to) = (PathSanitise(src), PathSanitise(dest));
        if (from == to)
            return true;

        // Without a source there is nothing to put in the destination's place, so it must not be deleted.
        if (!File.Exists(from))
            return false;

        if (overwrite)
            FileDelete(to);
        return Succeeds(() => File.Move(from, to)) || (Succeeds(() => File.Copy(from, to)) && FileDelete(from));
    }

    /// <summary>Moves all that a folder holds into another, overwriting files, and deletes the old folder.</summary>
    public static void RecursiveMove(string oldDirectory, string newDirectory)
    {
        var (from, to) = (PathSanitise(oldDirectory), PathSanitise(newDirectory));
        if (from == to)
            return;

        var source = new DirectoryInfo(from);
        if (!Directory.Exists(to))
            Directory.CreateDirectory(to).Attributes |= source.Attributes & FileAttributes.Hidden;

        foreach (var folder in source.GetDirectories())
            RecursiveMove(folder.FullName, Path.Join(to, folder.Name));
        foreach (var file in source.GetFiles())
            FileMove(file.FullName, Path.Join(to, file.Name));

        // A file that could not be moved keeps its folder.
        if (!source.EnumerateFileSystemInfos().Any())
            source.Delete();
    }

    public static void DeleteCleanupDirectory()
    {
        if (Directory.Exists(CLEANUP_DIRECTORY))
            Directory.Delete(CLEANUP_DIRECTORY, recursive: true);
    }

    public static void RemoveReadOnlyRecursive(string folder)
    {
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            file.IsReadOnly = false;
    }

    /// <summary>Renames a file, if it exists, to a backup name that holds the present time.</summary>
    public static void CreateBackup(string filename)
    {
        var backup = $"{filename}.{DateTime.Now.Ticks}.bak";
        if (File.Exists(filename) && !File.Exists(backup))
            File.Move(filename, backup);
    }

    static void MoveToCleanup(string file)
    {
        Directory.CreateDirectory(CLEANUP_DIRECTORY).Attributes |= FileAttributes.Hidden;
        File.Move(file, Path.Join(CLEANUP_DIRECTORY, Guid.NewGuid().ToString()));
    }

    static bool Succeeds(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
