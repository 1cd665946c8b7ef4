/*
 * Runs the battle through BattleDigest.Play with the options given, writes each line to the
 * console as the sequence yields it, and counts the lines for the summary that Run returns.
 */
namespace Emberband.Workbench;

sealed class DigestVerb : Verb
{
    const int Seconds = 60;
    const int Every = 5;

    public override string Usage => "[--seconds N] [--every N] [--seed N] [--grown-from N]";

    public override string Purpose =>
        $"Plays the heavy battle without a window for {Seconds} game seconds and prints a fingerprint of its world every "
        + $"{Every}: a change that keeps them all keeps the simulation as it was. From --grown-from seconds on, "
        + $"{BattleDigest.Growth} times the monsters come.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var seconds = arguments.Number("seconds", (double)Seconds);
        // Null stands for a missing option, so that it differs from an explicit 0, which asks for
        // the larger crowd from the very start.
        double? grownFrom = arguments.Has("grown-from") ? arguments.Number("grown-from", 0.0) : null;
        var lines = 0;
        foreach (
            var line in BattleDigest.Play(
                arguments.Number("seed", 1),
                seconds,
                arguments.Number("every", (double)Every),
                grownFrom
            )
        )
        {
            Console.WriteLine(line);
            lines++;
        }
        return $"{lines} fingerprints of {seconds} game seconds";
    }
}
