namespace Emberband.Harness;

public enum BattleResult
{
    Won,
    Lost,
    Stuck,
}

/// <summary>How a battle went.</summary>
/// <param name="LowestHealth">The team's mean share of health at its worst.</param>
/// <param name="Stars">Those that the player holds for the level afterwards; null in the tower, which has none.</param>
/// <param name="LeftUndone">What the pilot gave up or found no way to, and where.</param>
public sealed record BattleReport(
    BattleResult Result,
    int Seconds,
    int Deaths,
    float LowestHealth,
    int? Stars,
    int Kills,
    IReadOnlyList<string> LeftUndone
)
{
    public const int AllStars = 3;

    /// <summary>
    /// How long each fight lasted, in seconds: from the first wound dealt to a monster near the band until none near it
    /// was left wounded and alive.
    /// </summary>
    public IReadOnlyList<float> Fights { get; init; } = [];

    /// <summary>
    /// How long each group of monsters that was wiped out lasted, in seconds: from its contact with the band until its
    /// last monster fell. This is the length that a player sees.
    /// </summary>
    public IReadOnlyList<float> Clashes { get; init; } = [];

    /// <summary>How long each monster that fell lived after its first wound, in seconds.</summary>
    public IReadOnlyList<float> TimesToKill { get; init; } = [];

    /// <summary>How long each captain or boss that fell lasted after its group met the band, in seconds.</summary>
    public IReadOnlyList<(string Name, float Seconds)> Captains { get; init; } = [];

    /// <summary>
    /// The group that left the band lowest in health: its length in seconds, the heroes fallen meanwhile, the lowest
    /// health and the kinds of monster in it.
    /// </summary>
    public (float Seconds, int Fallen, float LowestHealth, string Kinds)? WorstGroup { get; init; }

    /// <summary>The heroes who fight, each with the length of a fight of some seconds that it stood through and dealt no damage.</summary>
    public IReadOnlyList<(string Name, float Seconds)> Idle { get; init; } = [];

    public bool IsPerfect => Result == BattleResult.Won && Stars is null or AllStars;

    /// <summary>The middle one of these lengths, or 0 for none.</summary>
    public static float Median(IEnumerable<float> lengths)
    {
        var sorted = lengths.Order().ToList();
        return sorted.Count == 0 ? 0
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    public override string ToString() =>
        $"{Result.ToString().ToLowerInvariant(), -5} {Seconds, 3} s, {Deaths} dead, lowest health {LowestHealth * 100, 3:0}%, "
        + $"{Stars?.ToString() ?? "no"} stars, {Kills, 2} kills, "
        + $"{Fights.Count, 2} fights of {Median(Fights), 4:0.0} s (longest {Fights.DefaultIfEmpty().Max(), 4:0}), "
        + $"{Clashes.Count, 2} groups of {Median(Clashes), 4:0.0} s (longest {Clashes.DefaultIfEmpty().Max(), 4:0}), "
        + $"kills in {Median(TimesToKill), 3:0.0} s"
        + (
            WorstGroup is var (seconds, fallen, lowest, kinds)
                ? $", worst group {seconds:0} s {fallen} fallen {lowest * 100:0}% ({kinds})"
                : ""
        )
        + string.Concat(Captains.Select(captain => $", {captain.Name.Replace("Monster_", "")} {captain.Seconds:0} s"))
        + (
            Idle.Count == 0
                ? ""
                : $", idle {string.Join(' ', Idle.Select(hero => $"{hero.Name.Replace("Role_", "")}:{hero.Seconds:0}"))}"
        )
        + (IsPerfect ? "" : string.Concat(LeftUndone.Select(errand => $"\n      {errand}")));
}
