using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Emberband.Workbench.Tests;

/// <summary>
/// The game ships without cultures, but its reading of data must not rest on that: the heavy battle, played with the
/// system's cultures on under languages that write numbers otherwise, plays out the same.
/// </summary>
public sealed class CultureDigestTests : IDisposable
{
    const int Seconds = 4;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("emberband-cultures-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <param name="culture">German writes a decimal comma; Turkish has a dotless i, which bends a case-blind match.</param>
    [Theory]
    [InlineData("de_DE.UTF-8")]
    [InlineData("tr_TR.UTF-8")]
    public void TheHeavyBattlePlaysTheSameWithTheSystemsCulturesOn(string culture)
    {
        List<string> shipped = [.. BattleDigest.Play(1, Seconds, every: 1)];

        Assert.Equal(shipped, PlayWithCultures(culture));
    }

    /// <summary>The workbench's digest, in a process of its own with the cultures on and the given one chosen.</summary>
    List<string> PlayWithCultures(string culture)
    {
        var workbench = typeof(BattleDigest).Assembly.Location;
        var tests = Path.ChangeExtension(typeof(CultureDigestTests).Assembly.Location, null);
        var config = JsonNode.Parse(File.ReadAllText(tests + ".runtimeconfig.json"))!;
        config["runtimeOptions"]!["configProperties"]!["System.Globalization.Invariant"] = false;
        var configPath = Path.Combine(folder.FullName, "cultures.runtimeconfig.json");
        File.WriteAllText(configPath, config.ToJsonString());

        var start = new ProcessStartInfo(
            "dotnet",
            [
                "exec",
                "--runtimeconfig",
                configPath,
                "--depsfile",
                tests + ".deps.json",
                workbench,
                "digest",
                "--seconds",
                $"{Seconds}",
                "--every",
                "1",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["LC_ALL"] = culture, ["LANG"] = culture },
        };
        using var digest = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = digest.StandardOutput.ReadToEndAsync();
        var errors = digest.StandardError.ReadToEndAsync();
        Assert.True(digest.WaitForExit(Patience));
        Assert.True(digest.ExitCode == 0, errors.Result);

        // The last line is the verb's summary.
        return [.. output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipLast(1)];
    }
}
