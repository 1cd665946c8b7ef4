namespace Emberband.Game.Player;

/// <summary>Where a loaded record came from.</summary>
public enum SaveOrigin
{
    /// <summary>There was no save.</summary>
    NewGame,
    Latest,

    /// <summary>The save was unreadable, so this is the one before it.</summary>
    Previous,

    /// <summary>The save was missing, so this is the one before it.</summary>
    Restored,

    /// <summary>The save was unreadable or missing, and there was no good one before it, so this is a new game.</summary>
    Lost,
}

/// <summary>Why a save could not be written, as the player is told it.</summary>
public enum SaveFailure
{
    DiskFull,
    NoPermission,
    DiskError,
}

/// <summary>
/// The save on disk. A write is flushed to a temporary file and swapped in, so that whenever the process dies the
/// save is either the new one or the old one, whole. The one before it stays beside it, and is always an older save
/// than the latest, whole, even when the process dies inside the swap.
/// </summary>
public sealed class SaveFile(string path)
{
    // The codes of the failures that a player can mend: on Linux and macOS, then on Windows.
    const int NoSpaceLeft = 28;
    const int ReadOnlyFileSystem = 30;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>
    /// Where the save is: where a link in its place leads, as into a synced folder, so that the save is written there,
    /// beside what it writes over, and the link stays.
    /// </summary>
    public string Path => new FileInfo(path) is { LinkTarget: not null } link ? FinalTarget(link) : path;
    public string PreviousPath => Path + ".previous";

    string TemporaryPath => Path + ".writing";

    /// <summary>The latest save, set aside while the new one takes its name, and then kept as the previous one.</summary>
    string OutgoingPath => Path + ".outgoing";

    /// <summary>Reads the save. Files that cannot be used are kept under new names.</summary>
    /// <exception cref="IOException">The save may well be there, but could not be read or set aside.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    /// <exception cref="NewerSaveException">The save, or the one before it where that would be used, is a newer game's, and all is left as it was.</exception>
    public (SaveData Data, SaveOrigin Origin) Load()
    {
        var (hasLatest, latest) = Read(Path);
        if (latest is not null)
            return (latest, SaveOrigin.Latest);

        var (hasPrevious, previous) = Read(PreviousPath);
        if (!hasLatest)
        {
            // Only a folder with neither save is a new player; one whose only save is damaged has lost a game.
            if (previous is null)
                return (StartNewGame(), hasPrevious ? SaveOrigin.Lost : SaveOrigin.NewGame);

            // A save that went missing by accident is mended from the one before it, which is all that is left of it.
            SwapIn(previous, keepOldAs: PreviousPath);
            return (previous, SaveOrigin.Restored);
        }

        if (previous is null)
            SetPreviousAside("unreadable");

        // One swap sets the bad file aside and mends the save, so that no launch finds it missing and starts anew. A
        // folder in the save's place cannot be swapped, and so is moved aside first.
        var mended = previous ?? new SaveData();
        var aside = UnusedPath("unreadable");
        if (Directory.Exists(Path))
            Directory.Move(Path, aside);
        SwapIn(mended, keepOldAs: aside);
        return (mended, previous is null ? SaveOrigin.Lost : SaveOrigin.Previous);
    }

    /// <returns>Null once written; otherwise why not, with an error logged and the old save untouched.</returns>
    public SaveFailure? Write(SaveData data)
    {
        try
        {
            SwapIn(data, keepOldAs: PreviousPath);
            return null;
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Error($"Could not write the save {Path}: {error.Message}");
            ClearUp();
            return FailureOf(error);
        }
    }

    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    static SaveFailure FailureOf(Exception error) =>
        error switch
        {
            UnauthorizedAccessException => SaveFailure.NoPermission,
            IOException { HResult: NoSpaceLeft or WindowsDiskFull or WindowsHandleDiskFull } => SaveFailure.DiskFull,
            IOException { HResult: ReadOnlyFileSystem } => SaveFailure.NoPermission,
            _ => SaveFailure.DiskError,
        };

    // What a write left half done holds room that a full disk needs.
    void ClearUp()
    {
        try
        {
            File.Delete(TemporaryPath);
        }
        catch (Exception error) when (IsDiskFailure(error)) { }
    }

    SaveData StartNewGame()
    {
        // If the save went missing by accident and the one before it cannot be read, that is kept for whoever looks.
        SetPreviousAside("abandoned");
        var data = new SaveData();
        Write(data);
        return data;
    }

    void SwapIn(SaveData data, string keepOldAs)
    {
        var bytes = SaveFormat.Encode(data);
        new FileInfo(Path).Directory?.Create();
        using (
            var file = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0)
        )
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        // The latest gets a name of its own before the new save takes its place, and only then becomes the previous
        // one: a death between the steps leaves the save before it there, which is older still, but never the same.
        if (File.Exists(Path))
        {
            // A death between the two steps leaves it behind, and not every system lets a swap write over it.
            File.Delete(OutgoingPath);
            File.Replace(TemporaryPath, Path, OutgoingPath);
            File.Move(OutgoingPath, keepOldAs, overwrite: true);
        }
        else
            File.Move(TemporaryPath, Path);
        AtomicFile.FlushFolder(Path);
    }

    void SetPreviousAside(string reason)
    {
        if (File.Exists(PreviousPath))
            File.Move(PreviousPath, UnusedPath(reason));
        else if (Directory.Exists(PreviousPath))
            Directory.Move(PreviousPath, UnusedPath(reason));
    }

    string UnusedPath(string reason)
    {
        var number = 1;
        while (System.IO.Path.Exists($"{Path}.{reason}-{number}"))
            number++;
        return $"{Path}.{reason}-{number}";
    }

    /// <returns>
    /// Whether anything is there, and the save if it can be used: a file too large for any save, or a folder in its
    /// place, is damage like any other, read no further.
    /// </returns>
    static (bool Present, SaveData? Data) Read(string file)
    {
        if (Directory.Exists(file))
            return (true, Damaged(file, "It is a folder."));

        byte[] bytes;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (stream.Length > SaveLimits.FileBytes)
                return (true, Damaged(file, $"It holds {stream.Length} bytes, more than any save."));
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        // File.Exists would also say "missing" of a save that we are merely not allowed to see.
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return (false, null);
        }

        try
        {
            return (true, SaveFormat.Decode(bytes, file));
        }
        catch (InvalidDataException error)
        {
            return (true, Damaged(file, error.Message));
        }
    }

    static SaveData? Damaged(string file, string why)
    {
        Log.Warning($"The save {file} is unreadable: {why}");
        return null;
    }

    static string FinalTarget(FileInfo link) =>
        link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? link.FullName;
}
