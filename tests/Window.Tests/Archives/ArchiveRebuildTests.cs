using System.Diagnostics;
using Emberband.Harness;

namespace Emberband.Window.Tests.Archives;

/// <summary>
/// The archives of a commit are the same wherever and whenever they are made, so that anyone can check that a
/// download is what the sources make.
/// </summary>
public sealed class ArchiveRebuildTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>At paths of different lengths, one a folder deeper, so that no path of either reaches an archive.</summary>
    [Fact]
    public void TwoCheckoutsOfACommitMakeTheSameArchivesToTheByte()
    {
        var commit = Run(Repository.Root, "git", "rev-parse", "HEAD").Trim();
        string[] checkouts =
        [
            Path.Combine(scratch.FullName, "a"),
            Path.Combine(scratch.FullName, "second", "checkout"),
        ];
        foreach (var checkout in checkouts)
        {
            Run(scratch.FullName, "git", "clone", "--quiet", "--shared", "--no-checkout", Repository.Root, checkout);
            Run(checkout, "git", "checkout", "--quiet", "--detach", commit);
            Run(checkout, Path.Combine(checkout, "scripts", "release.sh"));
        }

        var made = checkouts.Select(checkout => Path.Combine(checkout, "dist")).ToArray();
        var names = Directory.GetFiles(made[0]).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(3, names.Length);
        Assert.Equal(names, Directory.GetFiles(made[1]).Select(Path.GetFileName).Order());
        foreach (var name in names)
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(made[0], name!))
                    .AsSpan()
                    .SequenceEqual(File.ReadAllBytes(Path.Combine(made[1], name!))),
                $"The two checkouts made different copies of {name}."
            );
        }
    }

    /// <returns>What the program printed.</returns>
    static string Run(string folder, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(Patience), $"{program} did not end.");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {errors.Result}");
        return output;
    }
}
