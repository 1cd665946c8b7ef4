using System.Text;

namespace Emberband.AppFramework;

public static class AtomicFile
{
    /// <summary>
    /// Replaces the file in one step, so that a crash or a power cut leaves the old text or the new and never a part.
    /// Makes its folder.
    /// </summary>
    public static void Write(string path, string text)
    {
        var draft = new FileInfo(path + ".tmp");
        draft.Directory?.Create();
        using (
            var file = new FileStream(draft.FullName, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0)
        )
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        draft.MoveTo(path, overwrite: true);
    }
}
