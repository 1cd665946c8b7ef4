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

    public bool IsPerfect => Result == BattleResult.Won && Stars is null or AllStars;

    public override string ToString() =>
        $"{Result.ToString().ToLowerInvariant(), -5} {Seconds, 3} s, {Deaths} dead, lowest health {LowestHealth * 100, 3:0}%, "
        + $"{Stars?.ToString() ?? "no"} stars, {Kills, 2} kills"
        + (IsPerfect ? "" : string.Concat(LeftUndone.Select(errand => $"\n      {errand}")));
}
