namespace Emberband.AppFramework;

public static class AtomicFile
{
    /// <summary>Replaces the file in one step, so that a crash leaves the old text or the new and never a part. Makes its folder.</summary>
    public static void Write(string path, string text)
    {
        var draft = new FileInfo(path + ".tmp");
        draft.Directory?.Create();
        File.WriteAllText(draft.FullName, text);
        draft.MoveTo(path, overwrite: true);
    }
}
