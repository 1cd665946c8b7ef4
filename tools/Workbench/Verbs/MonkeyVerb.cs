/*
 * Lets a Monkey loose on the game and gathers its findings and the screens it reached. With --seed
 * it plays in this process. Otherwise PlayAllSeeds starts this same assembly once for each seed
 * and merges what the children print.
 */
using System.Diagnostics;

namespace Emberband.Workbench;

sealed class MonkeyVerb : Verb
{
    const int Seeds = 20;
    const int StepsForEachSeed = 50_000;
    /// <summary>
    /// Run prints it and PlayAllSeeds splits a child's output at it. It must occur just once there,
    /// or the child's screens are dropped.
    /// </summary>
    const string ReachedLabel = "reached: ";

    public override string Usage => "[--seed N] [--steps N]";

    public override string Purpose =>
        $"Clicks, drags and types at random: on one seed, or on {Seeds} side by side. The steps are for each seed.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var steps = arguments.Number("steps", StepsForEachSeed);
        var isOneSeed = arguments.Has("seed");
        var screens = isOneSeed ? Play(arguments.Number("seed", 0), steps, findings) : PlayAllSeeds(steps, findings);

        Console.WriteLine(ReachedLabel + string.Join(' ', screens));
        return $"{steps * (isOneSeed ? 1 : Seeds)} steps, {screens.Count} screens";
    }

    static SortedSet<string> Play(int seed, int steps, Findings findings)
    {
        var monkey = new Monkey(seed);
        monkey.Play(steps);
        foreach (var finding in monkey.Findings)
            findings.Add(finding);
        return monkey.ScreensReached;
    }

    /// <summary>A process holds one game, so each seed gets a process of its own.</summary>
    static SortedSet<string> PlayAllSeeds(int steps, Findings findings) =>
        [
            .. Enumerable
                .Range(1, Seeds)
                .AsParallel()
                .SelectMany(seed =>
                {
                    // Naming a seed makes the child play it itself; without one it would start
                    // children of its own.
                    string[] line =
                    [
                        typeof(MonkeyVerb).Assembly.Location,
                        "monkey",
                        "--seed",
                        $"{seed}",
                        "--steps",
                        $"{steps}",
                    ];
                    using var child = Process.Start(
                        new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true }
                    )!;
                    // The output is read to its end before the wait, since a child blocked on a
                    // full pipe would never exit.
                    var report = child.StandardOutput.ReadToEnd().Split(ReachedLabel);
                    child.WaitForExit();
                    // The text before the label holds what the child reported. If it printed
                    // nothing, the seed is named instead.
                    if (child.ExitCode != 0)
                        findings.Add(report[0].Length > 0 ? report[0].TrimEnd() : $"seed {seed} crashed");
                    // The screens are the rest of the label's line, parted by spaces. A child that
                    // never printed the label adds none.
                    return report is [_, var rest] ? rest.Split('\n')[0].Split(' ') : [];
                }),
        ];
}
