namespace Emberband.Desktop;

/// <summary>
/// Keeps a second game out of a data folder that a game is playing in, since each would write its own state over the
/// other's. The lock is the system's, on a file held open, so it goes with the process however that ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // How a lock held by another process is refused: on Linux, on macOS, then on Windows.
    const int WouldBlockOnLinux = 11;
    const int WouldBlockOnMac = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020);

    readonly FileStream? file;

    DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Another game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Shared with no one: on Windows the system refuses another opening, elsewhere the runtime locks the file.
            var path = Path.Combine(folder, FileName);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException error)
            when (error.HResult is WouldBlockOnLinux or WouldBlockOnMac or WindowsSharingViolation)
        {
            return new(null, heldElsewhere: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no lock takes no save either, and the game says so; that is no reason not to play.
            Console.Error.WriteLine($"Warning: the data folder cannot be locked: {error.Message}");
            return new(null, heldElsewhere: false);
        }
    }

    public void Dispose() => file?.Dispose();
}
