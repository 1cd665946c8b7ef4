using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberband.Workbench;

/// <summary>
/// The game as players get it: this platform's archive in the repository's dist folder, which <c>./dev.sh bench</c>
/// makes where it is missing or older than the sources, unpacked once for the whole bench into a folder of its own.
/// </summary>
static class ShippedGame
{
    const string Solution = "Emberband.slnx";

    static readonly Lazy<string> unpacked = new(Unpack);

    /// <summary>The archive's launcher, which a player starts, and which starts the game's own program.</summary>
    public static string Program => Path.Combine(unpacked.Value, "Emberband");

    /// <summary>The archive that is measured.</summary>
    public static string Archive
    {
        get
        {
            if (!RuntimeInformation.IsOSPlatform(OSPlatform.Linux))
                throw new GameFailure("The bench measures the game from the archive for Linux, and runs only there.");
            var dist = Path.Combine(RepositoryRoot(), "dist");
            var found = Directory.Exists(dist) ? Directory.GetFiles(dist, "Emberband-*-linux-x64.tar.gz") : [];
            return found is [var archive]
                ? archive
                : throw new GameFailure(
                    $"Found {found.Length} archives for Linux in {dist}: './dev.sh release' makes one."
                );
        }
    }

    static string Unpack()
    {
        var archive = Archive;
        var folder = Directory.CreateTempSubdirectory("emberband-shipped-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        using var tar = Process.Start("tar", ["-xzf", archive, "-C", folder.FullName]);
        tar.WaitForExit();
        if (tar.ExitCode != 0)
            throw new GameFailure($"tar could not unpack {archive}.");
        return Directory.GetDirectories(folder.FullName) is [var top]
            ? top
            : throw new GameFailure($"{archive} does not hold one folder.");
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Solution)))
                return folder.FullName;
        }
        throw new GameFailure($"No {Solution} in or above {AppContext.BaseDirectory}.");
    }
}
