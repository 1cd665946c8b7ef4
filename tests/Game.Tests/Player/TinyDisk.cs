using System.Diagnostics;

namespace Emberband.Game.Tests;

/// <summary>A file system of a few kilobytes in memory, mounted over a folder, for a save that runs out of room.</summary>
sealed class TinyDisk : IDisposable
{
    const string Filler = "filler";

    /// <summary>Why no tiny disk can be mounted here; null when one can.</summary>
    public static readonly string? Unavailable = WhyUnavailable();

    readonly string folder;

    TinyDisk(string folder) => this.folder = folder;

    /// <summary>Mounts one over the folder, with the files that the folder held, and fills what room is left.</summary>
    public static TinyDisk Full(string folder, int kilobytes)
    {
        var files = Directory
            .GetFiles(folder)
            .Select(file => (Name: Path.GetFileName(file), Bytes: File.ReadAllBytes(file)))
            .ToList();
        Mount(folder, kilobytes);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);

        using var filler = new FileStream(
            Path.Combine(folder, Filler),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 0
        );
        try
        {
            while (true)
                filler.Write(new byte[1024]);
        }
        catch (IOException) { }
        return new(folder);
    }

    /// <summary>Gives back the room that the filler took.</summary>
    public void MakeRoom() => File.Delete(Path.Combine(folder, Filler));

    public void Dispose() => Run("umount", folder);

    static void Mount(string folder, int kilobytes)
    {
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder))
            throw new InvalidOperationException($"Could not mount a tiny disk over {folder}.");
    }

    static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return "Mounting a tiny disk takes Linux and root.";

        var probe = Directory.CreateTempSubdirectory("emberband-disk-");
        try
        {
            if (!Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", probe.FullName))
                return "This machine lets no test mount a file system.";
            Run("umount", probe.FullName);
            return null;
        }
        finally
        {
            probe.Delete();
        }
    }

    static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command, arguments) { RedirectStandardError = true }
            );
            if (process is null)
                return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A test that needs a <see cref="TinyDisk"/>, skipped with the reason where none can be mounted.</summary>
sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute() => Skip = TinyDisk.Unavailable;
}
