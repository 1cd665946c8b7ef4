namespace Emberband.Game.Player;

/// <summary>Where a loaded record came from.</summary>
public enum SaveOrigin
{
    /// <summary>There was no save.</summary>
    NewGame,
    Latest,

    /// <summary>The save was unreadable, so this is the one before it.</summary>
    Previous,

    /// <summary>The save was unreadable and there was no good one before it, so this is a new game.</summary>
    Lost,
}

/// <summary>
/// The save on disk. A write is flushed to a temporary file and swapped in, so that whenever the process dies the
/// save is either the new one or the old one, whole. The old one stays beside it.
/// </summary>
public sealed class SaveFile(string path)
{
    public string Path => path;
    public string PreviousPath => path + ".previous";

    string TemporaryPath => path + ".writing";

    /// <summary>Reads the save. Files that cannot be used are kept under new names.</summary>
    /// <exception cref="IOException">The save may well be there, but could not be read or set aside.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public (SaveData Data, SaveOrigin Origin) Load()
    {
        if (ReadIfPresent(path) is not { } bytes)
            return (StartNewGame(), SaveOrigin.NewGame);
        if (TryDecode(bytes, path) is { } latest)
            return (latest, SaveOrigin.Latest);

        var previous = ReadIfPresent(PreviousPath) is { } older ? TryDecode(older, PreviousPath) : null;
        if (previous is null)
            SetPreviousAside("unreadable");

        // One swap sets the bad file aside and mends the save, which so is never missing and taken for a new game.
        var data = previous ?? new SaveData();
        SwapIn(data, keepOldAs: UnusedPath("unreadable"));
        return (data, previous is null ? SaveOrigin.Lost : SaveOrigin.Previous);
    }

    /// <returns>False, with an error logged and the old save untouched, when the write failed.</returns>
    public bool Write(SaveData data)
    {
        try
        {
            SwapIn(data, keepOldAs: PreviousPath);
            return true;
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Error($"Could not write the save {path}: {error.Message}");
            return false;
        }
    }

    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    SaveData StartNewGame()
    {
        // If the save went missing by accident, the one before it is all that is left of the old game.
        SetPreviousAside("abandoned");
        var data = new SaveData();
        Write(data);
        return data;
    }

    void SwapIn(SaveData data, string keepOldAs)
    {
        var bytes = SaveFormat.Encode(data);
        new FileInfo(path).Directory?.Create();
        using (
            var file = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0)
        )
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
            File.Replace(TemporaryPath, path, keepOldAs);
        else
            File.Move(TemporaryPath, path);
    }

    void SetPreviousAside(string reason)
    {
        if (File.Exists(PreviousPath))
            File.Move(PreviousPath, UnusedPath(reason));
    }

    string UnusedPath(string reason)
    {
        var number = 1;
        while (System.IO.Path.Exists($"{path}.{reason}-{number}"))
            number++;
        return $"{path}.{reason}-{number}";
    }

    // File.Exists would also say "missing" of a save that we are merely not allowed to see.
    static byte[]? ReadIfPresent(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    static SaveData? TryDecode(byte[] bytes, string file)
    {
        try
        {
            return SaveFormat.Decode(bytes);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The save {file} is unreadable: {error.Message}");
            return null;
        }
    }
}
