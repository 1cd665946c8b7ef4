/*
 * Runs the benchmarks named on the command line, or all of them when none is named. Each gets its
 * options before it measures; its figures are then printed and counted, and those above their
 * limit become findings. Names are checked before the first benchmark starts, so a typing error
 * doesn't cost a long run.
 */
namespace Emberband.Workbench;

sealed class BenchVerb : Verb
{
    public override string Usage => "[NAME...] [--explain] [--minutes N]";

    public override string Purpose =>
        "Prints one line for each figure, and reports those that are over their limit. --explain adds what the "
        + "battle's slowest frames did: their parts, collections, rasters, and the methods the runtime compiled; "
        + "each collection with what it kept and where it found it, and what the game allocated by type. --minutes plays "
        + "the battle for that many minutes of game time instead of five, for a quicker look; its figures are not the limits' own.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var benchmarks = Discovery.All<Benchmark>();
        if (arguments.Words.FirstOrDefault(word => !benchmarks.Exists(known => known.Name == word)) is { } unknown)
            throw new UsageException($"'{unknown}' is none of {string.Join(", ", benchmarks.Select(b => b.Name))}.");

        var count = 0;
        foreach (var benchmark in benchmarks.Where(b => arguments.Words.Count == 0 || arguments.Words.Contains(b.Name)))
        {
            // Lives until the end of this turn of the loop, so that errors are collected under the
            // name of the benchmark that is running.
            using var errors = findings.CollectErrors(benchmark.Name);
            benchmark.Explains = arguments.Has("explain");
            benchmark.Minutes = arguments.Has("minutes") ? arguments.Number("minutes", 0.0) : null;
            // Without the option Minutes is null, and a comparison with null is false, so only a
            // given length of zero or less is refused.
            if (benchmark.Minutes <= 0)
                throw new UsageException("--minutes needs a length of game time above nothing.");
            foreach (var figure in benchmark.Measure())
            {
                count++;
                Console.WriteLine(figure);
                // A figure that just meets its limit passes.
                if (figure.Value > figure.Limit)
                    findings.Add($"{figure.Name} is over its limit of {figure.Limit}");
            }
        }
        return $"{count} figures";
    }
}
