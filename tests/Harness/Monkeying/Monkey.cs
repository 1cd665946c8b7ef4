namespace Emberband.Harness;

/// <summary>
/// Plays at random, from new and late saves, with restarts and day changes, and notes whatever goes wrong. The same
/// seed makes the same moves.
/// </summary>
public sealed class Monkey(int seed)
{
    /// <summary>The steps that it spends on one save.</summary>
    const int Lifetime = 2500;

    const int StepsBetweenRestarts = 600;
    const int StepsBetweenDays = 900;

    readonly Random random = new(seed);
    readonly Dictionary<string, string> findings = [];
    int step;

    /// <summary>Each distinct problem, with the step at which it first arose and the moves that led there.</summary>
    public IEnumerable<string> Findings => findings.Values;

    public SortedSet<string> ScreensReached { get; } = [];

    public void Play(int steps)
    {
        var hands = new MonkeyHands(random);
        for (var life = seed; step < steps; life++)
        {
            using var game = StartLife(life);
            var warden = new MonkeyWarden(game);
            for (var end = Math.Min(step + Lifetime, steps); step < end; step++)
            {
                Move(game, hands, warden);
                ScreensReached.UnionWith(MonkeyWarden.OpenScreens);
                foreach (var problem in game.Problems.Concat(warden.Inspect()))
                    findings.TryAdd(Gist(problem), $"seed {seed}, step {step}, after {hands.LatestMoves}: {problem}");
                game.Problems.Clear();
            }
        }
    }

    /// <summary>A problem without its numbers and its deeper stack, so that its repeats count once.</summary>
    static string Gist(string problem) =>
        string.Concat(string.Concat(problem.Split('\n').Take(2)).Where(c => !char.IsDigit(c)));

    TestGame StartLife(int life)
    {
        var options = new GameOptions
        {
            Seed = life,
            Strict = false,
            Language = random.GetItems([Language.English, Language.ChineseSimplified], 1)[0],
        };
        return (life % 3) switch
        {
            0 => TestGame.AtTitle(options with { Guide = true, Consented = false }),
            1 => TestGame.AtHome(Saves.MidGame, options),
            _ => TestGame.AtHome(Saves.Late, options),
        };
    }

    void Move(TestGame game, MonkeyHands hands, MonkeyWarden warden)
    {
        try
        {
            if (game.HasQuit || random.Next(StepsBetweenRestarts) == 0)
                warden.Relaunch(TimeSpan.FromHours(random.Next(3) * random.Next(40)));
            else if (random.Next(StepsBetweenDays) == 0)
                game.SkipTime(TimeSpan.FromHours(random.Next(1, 60)));
            else
                hands.Move(game);
        }
        catch (GameFailure failure)
        {
            game.Problems.Add(failure.Message);
        }
    }
}
