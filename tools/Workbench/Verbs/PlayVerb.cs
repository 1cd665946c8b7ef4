/*
 * Plays chosen levels or the whole campaign without a window and reports how they went. Run hands
 * a campaign to PlayCampaign; otherwise Trials resolves the subjects, and the levels are played
 * here by Play or shared among child processes by Delegate. Children run this same verb and print
 * the same lines, which Delegate reads back as findings, covered seconds or plain text. Both ways
 * add to coveredSums, which PrintSums prints at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Emberband.Game.Screens.Levels;

namespace Emberband.Workbench;

sealed class PlayVerb : Verb
{
    /// <summary>Begins the line of a level that did not go as it should.</summary>
    const string Failed = "FAILED ";

    /// <summary>Comes between a level and the seconds that each kind of thing lay under a control.</summary>
    const string CoveredMark = " covered: ";

    /// <summary>
    /// Begins the line of sums. It contains CoveredMark too, so Delegate has to test for it first.
    /// </summary>
    const string AllCovered = "all" + CoveredMark;

    /// <summary>The seconds under a control of each kind, over every level played, and those unfaded.</summary>
    static readonly SortedDictionary<string, (float Total, float Unfaded)> coveredSums = new(StringComparer.Ordinal);

    public override string Usage =>
        "LEVEL|MAP|tower[N]|all...|campaign [--until LEVEL] [--spend] [--untrained] [--seed N] [--weak] [--eager] [--careless] [--walk] [--paired] [--trace] [--covered] [--band] [--heads] [--jobs N]";

    public override string Purpose =>
        "Plays with the keys and the pointer, without a window. Fails unless each level is won with three stars. "
        + "--eager plays as a new player does: into the midst of each group, every leader skill when ready. "
        + "--careless stands in warned areas and casts no leader skill. "
        + "--walk holds the keys as a player does: the one nearest the way for as long as it lies near, walking on a "
        + "moment into each fight. "
        + "--paired brings two heroes of one profession, as a player's band often does, whose power-ups then show. "
        + "--spend has the campaign buy experience books with the gold to spare. "
        + "--untrained has it never read one, and only measures: such a band is not meant to win every level. "
        + "--covered prints the seconds that what the player must see lies under each control. "
        + "--band prints the seconds that followers lie on the leader or each other, idle or in warned areas. "
        + "--heads prints the seconds that a boss's name lies on others' bars, the band or under a number, and the leader's crown under bars or a number.";

    public override string Run(Arguments arguments, Findings findings)
    {
        // Only a lone "campaign" is meant; beside other subjects it is looked up as a level or
        // map.
        if (arguments.Subjects is ["campaign"])
            return PlayCampaign(arguments, findings);

        var trials = Trials(arguments.Subjects).ConvertAll(trial => trial with { Paired = arguments.Has("paired") });
        // Takes half the processors unless told otherwise, but no more jobs than trials: 16
        // processors and 5 trials give 5 jobs.
        var jobs = Math.Min(arguments.Number("jobs", Math.Max(1, Environment.ProcessorCount / 2)), trials.Count);
        // Trials are dealt out in turn: with 3 jobs, the first gets places 0, 3 and 6, so
        // neighbours land in different processes. A trace keeps everything in this process, since
        // Delegate does not pass that option on.
        if (jobs > 1 && !arguments.Has("trace"))
            Parallel.For(
                0,
                jobs,
                job => Delegate([.. trials.Where((_, place) => place % jobs == job)], arguments, findings)
            );
        else
            trials.ForEach(trial => Play(trial, arguments, findings));
        // Parallel.For returns only when its jobs are done, so the sums are complete on either
        // way.
        if (arguments.Has("covered"))
            PrintSums();
        return $"{trials.Count} played";
    }

    static string PlayCampaign(Arguments arguments, Findings findings)
    {
        var played = 0;
        try
        {
            using var game = TestGame.AtTitle(Playthrough.NewPlayer with { Seed = arguments.Number("seed", 1) });
            // Without --until the goal is the last level of the last chapter.
            var last = arguments.Number("until", Const.TableDefine.LevelMode.Common.Chapters()[^1].LevelIds[^1]);
            // Replaced by BattleBegins at the start of a battle, then printed and disposed in the
            // loop below. This relies on Until handing over each attempt before the next battle
            // begins.
            Covered? covered = null;
            var playthrough = new Playthrough(game)
            {
                Trace = arguments.Has("trace") ? Console.WriteLine : null,
                Eager = arguments.Has("eager"),
                Careless = arguments.Has("careless"),
                Spends = arguments.Has("spend"),
                Untrained = arguments.Has("untrained"),
                Walks = arguments.Has("walk"),
                BattleBegins = arguments.Has("covered") ? () => covered = new Covered(game) : null,
            };
            // Created before the first battle and read after the last, so it spans the whole
            // campaign.
            var misreadings = new Misreadings(game);
            var tally = new CampaignTally(playthrough.Books);
            foreach (var attempt in playthrough.Until(last))
            {
                played++;
                var (level, playerLevel, power, report) = attempt;
                Console.WriteLine(
                    $"{level.Id} {level.Scenes[0], -8} player {playerLevel, 2}, power {power, 5}: {report}; "
                        + CampaignTally.Holdings()
                );
                if (covered is not null)
                {
                    PrintCovered(level.Id.ToString(CultureInfo.InvariantCulture), covered);
                    covered.Dispose();
                }
                // Add gives back a text only when there is one to print for a chapter, and
                // otherwise null.
                if (tally.Add(attempt) is { } chapter)
                    Console.WriteLine(chapter);
            }
            foreach (var misreading in misreadings.Found)
                findings.Add(misreading);
            if (arguments.Has("covered"))
                PrintSums();
            // Lost battles on the way are no finding in themselves; what counts is whether the
            // goal was passed.
            if (ClientEntry.Global.LevelData.PassLevel < last)
                findings.Add($"{Failed}The campaign ended before level {last} was won.");
        }
        catch (GameFailure failure)
        {
            // Ends the campaign but not the program. The misreadings and sums are skipped, while
            // the battles played so far are still counted.
            findings.Add(Failed + failure.Message);
        }
        return $"{played} battles";
    }

    static List<Trial> Trials(IEnumerable<string> subjects)
    {
        // Open only while the list is built. It is disposed before any level is played, because a
        // process holds one game at a time.
        using var game = TestGame.AtTitle();
        var all = Trial.All();
        // Subjects can overlap, as a level and its own map do; Distinct has such a level played
        // once. The list is filled here, while the game is still open.
        return [.. subjects.SelectMany(Matching).Distinct()];

        // One subject can stand for several trials, such as every level on a map. One that matches
        // nothing stops the run instead of being passed over.
        List<Trial> Matching(string subject) =>
            all.FindAll(trial =>
                subject == "all"
                || subject == trial.Name
                || subject == trial.Map
                || (subject == "tower" && trial.IsFloor)
            )
                is { Count: > 0 } found
                ? found
                : throw new UsageException($"There is no level or map {subject}.");
    }

    /// <summary>A weak team is there to lose, so for it only an error is a finding.</summary>
    static void Play(Trial trial, Arguments arguments, Findings findings)
    {
        var (title, weak) = ($"{trial.Name, -7} {trial.Map, -8}", arguments.Has("weak"));
        try
        {
            var options = new GameOptions { Seed = arguments.Number("seed", 1) };
            // The watchers need the running game, which exists only inside trial.Play, so its
            // callback creates them. Those not asked for stay null and print nothing.
            Covered? covered = null;
            BandWatch? band = null;
            HeadWatch? heads = null;
            var report = trial.Play(
                options,
                weak,
                arguments.Has("trace") ? Console.WriteLine : null,
                arguments.Has("eager"),
                game =>
                {
                    if (arguments.Has("covered"))
                        covered = new Covered(game);
                    if (arguments.Has("band"))
                        band = new BandWatch(game);
                    if (arguments.Has("heads"))
                        heads = new HeadWatch(game);
                },
                arguments.Has("careless"),
                arguments.Has("walk")
            );
            if (covered is not null)
                PrintCovered(trial.Name, covered);
            if (band is not null)
                Console.WriteLine($"{trial.Name} band: {band.Totals}");
            if (heads is not null)
                Console.WriteLine($"{trial.Name} heads: {heads.Totals}");
            if (report.IsPerfect || weak)
                Console.WriteLine($"{title} {report}");
            else
                findings.Add($"{Failed}{title} {report}");
        }
        catch (GameFailure failure)
        {
            // Indents the further lines of a message, so they read as part of the first.
            findings.Add($"{Failed}{title} {failure.Message.ReplaceLineEndings("\n      ")}");
        }
    }

    /// <summary>Has another process play these, since one holds only one game at a time.</summary>
    static void Delegate(List<Trial> trials, Arguments arguments, Findings findings)
    {
        // Options reach a child only through this list, so a new one that affects play or output
        // has to be added here. "--jobs 1" keeps the child from splitting its share again.
        string[] line =
        [
            typeof(PlayVerb).Assembly.Location,
            "play",
            .. trials.Select(trial => trial.Name),
            .. $"--jobs 1 --seed {arguments.Number("seed", 1)}".Split(' '),
            .. arguments.Has("weak") ? ["--weak"] : Array.Empty<string>(),
            .. arguments.Has("eager") ? ["--eager"] : Array.Empty<string>(),
            .. arguments.Has("careless") ? ["--careless"] : Array.Empty<string>(),
            .. arguments.Has("walk") ? ["--walk"] : Array.Empty<string>(),
            .. arguments.Has("paired") ? ["--paired"] : Array.Empty<string>(),
            .. arguments.Has("covered") ? ["--covered"] : Array.Empty<string>(),
            .. arguments.Has("band") ? ["--band"] : Array.Empty<string>(),
            .. arguments.Has("heads") ? ["--heads"] : Array.Empty<string>(),
        ];
        var start = new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true };
        using var player = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var finished = false;
        // Passes lines on while the child still plays; ReadLine gives null once its output is
        // closed.
        while (player.StandardOutput.ReadLine() is { } output)
        {
            // A line with this start is taken as the sign that the child came to its end, and is
            // not repeated. The order of the tests below matters: the child's own sums are dropped
            // before level lines are added, or their seconds would count twice.
            if (output.StartsWith("play:", StringComparison.Ordinal))
                finished = true;
            else if (output.StartsWith(Failed, StringComparison.Ordinal))
                findings.Add(output);
            else if (output.StartsWith(AllCovered, StringComparison.Ordinal))
                continue;
            else if (output.Contains(CoveredMark, StringComparison.Ordinal))
                Console.WriteLine(AddCovered(output));
            else
                Console.WriteLine(output);
        }
        // Judged by the missing closing line and not by the exit code. The finding names the whole
        // share, as it is unknown here which level broke it.
        if (!finished)
            findings.Add(
                $"{Failed}The process that played {string.Join(' ', trials.Select(trial => trial.Name))} broke down."
            );
    }

    /// <summary>Prints what lay under the controls in a level, and adds its seconds to the sums.</summary>
    static void PrintCovered(string level, Covered covered)
    {
        foreach (var line in covered.Lines)
            Console.WriteLine($"{level} {line}");
        foreach (var line in covered.Controls)
            Console.WriteLine($"{level} under {line}");
        // A child prints this very line and its parent reads it back with AddCovered, so its form
        // must suit the parsing there.
        Console.WriteLine(AddCovered($"{level}{CoveredMark}{covered.Totals}"));
    }

    /// <summary>Prints the seconds under a control of each kind, over every level played.</summary>
    static void PrintSums() =>
        Console.WriteLine(
            $"{AllCovered}{string.Join(' ', coveredSums.Select(sum => FormattableString.Invariant($"{sum.Key} {sum.Value.Total:0.0}/{sum.Value.Unfaded:0.0}")))}"
        );

    /// <summary>Adds a level's line of seconds under a control to the sums, and gives the line back.</summary>
    static string AddCovered(string line)
    {
        // After the mark come pairs of a kind and its seconds, total before unfaded. "X 1.5/0.5"
        // adds 1.5 and 0.5 to X, so the name of a kind must not contain a space.
        var words = line[(line.IndexOf(CoveredMark, StringComparison.Ordinal) + CoveredMark.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Several Delegate calls may add at once, each from a thread of its own.
        lock (coveredSums)
        {
            // Stops before a last word that has no partner.
            for (var i = 0; i + 1 < words.Length; i += 2)
            {
                var seconds = words[i + 1].Split('/');
                // A kind not met before starts from zero for both sums.
                var (total, unfaded) = coveredSums.GetValueOrDefault(words[i]);
                coveredSums[words[i]] = (
                    total + float.Parse(seconds[0], CultureInfo.InvariantCulture),
                    unfaded + float.Parse(seconds[1], CultureInfo.InvariantCulture)
                );
            }
        }
        return line;
    }
}
