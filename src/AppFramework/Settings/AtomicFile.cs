using System.Runtime.InteropServices;
using System.Text;

namespace Emberband.AppFramework;

public static class AtomicFile
{
    const int ReadOnly = 0;

    /// <summary>What a file system says when it cannot flush a folder, which leaves it nothing to keep.</summary>
    const int CannotFlushFolders = 22;

    /// <summary>
    /// Replaces the file in one step, so that a crash or a power cut leaves the old text or the new and never a part.
    /// Makes its folder. A write that fails leaves no draft behind, since on a full disk it holds room that is needed.
    /// </summary>
    public static void Write(string path, string text)
    {
        var draft = new FileInfo(path + ".tmp");
        draft.Directory?.Create();
        try
        {
            using (
                var file = new FileStream(
                    draft.FullName,
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.None,
                    bufferSize: 0
                )
            )
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            draft.MoveTo(path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Discard(draft);
            throw;
        }
        FlushFolder(path);
    }

    static void Discard(FileInfo draft)
    {
        try
        {
            draft.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot take away the draft {draft.FullName}: {error.Message}");
        }
    }

    /// <summary>
    /// Has the disk keep the names in the file's folder as they now are. A rename lives in the folder, which a flush of
    /// the file does not reach, so without this a power cut could undo it. Windows keeps them by itself.
    /// </summary>
    /// <exception cref="IOException">The folder could not be flushed.</exception>
    public static void FlushFolder(string file)
    {
        if (OperatingSystem.IsWindows())
            return;

        var folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? "/";
        var handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Cannot open the folder {folder} to flush it.", Marshal.GetLastPInvokeError());
        var flushed = fsync(handle) == 0;
        var error = Marshal.GetLastPInvokeError();
        close(handle);
        if (!flushed && error != CannotFlushFolders)
            throw new IOException($"Cannot flush the folder {folder}.", error);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);
}
