/*
 * Answers each question from the state at the moment of the call, changing nothing on the unit.
 * The enemy tests walk RangeTargetList through IsWithin, and the health tests compare Hp with
 * ShareOfMaxHp.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>The questions on which passive skills hang. Health shares are percentages, and count at or below.</summary>
public abstract partial class ActorBase
{
    public bool TargetCountEqual(float range, int count) => CountEnemiesWithin(range) == count;

    public bool TargetCountLess(float range, int count) => CountEnemiesWithin(range) < count;

    public bool TargetCountGreater(float range, int count) => CountEnemiesWithin(range) > count;

    public bool RangeTargetHPUnder(float range, int percentage)
    {
        // Stops at the first living enemy that qualifies; entries that yield no ActorBase are
        // passed over.
        foreach (var entry in RangeTargetList)
            if (
                IsWithin(entry, range)
                && entry.Get<ActorBase>() is { isDead: false } enemy
                && enemy.SelfHPLess(percentage)
            )
                return true;
        return false;
    }

    public bool TargetHPLess(int percentage) => Target?.SelfHPLess(percentage) == true;

    /// <summary>
    /// Without a target the comparison is with null, which gives false.
    /// </summary>
    public bool TargetDistanceGreater(float range) => Target?.DistanceTo(this) > range;

    public int KillTargetCount() => passiveSkill.GetKillCount();

    public bool SelfHPLess(int percentage) => Hp <= ShareOfMaxHp(percentage);

    /// <param name="step">How many whole times that percentage of its health the unit has lost.</param>
    public bool SelfHPLose(int LosePercentage, out int step)
    {
        // Zero is caught first, as it would divide by zero. With 90 of 200 health left and 25
        // percent, 110 / 50 = 2.2 gives step 2.
        step = LosePercentage == 0 ? 0 : (int)MathF.Floor((MaxHp - Hp) / ShareOfMaxHp(LosePercentage));
        return step > 0;
    }

    /// <summary>
    /// Widened to long because 30,000,000 * 80 would overflow an int.
    /// </summary>
    float ShareOfMaxHp(int percentage) => (long)MaxHp * percentage / 100f;

    bool IsWithin(SceneObject entry, float range) => !entry.IsRemoved && DistanceTo(entry.Position) <= range;

    int CountEnemiesWithin(float range)
    {
        var count = 0;
        foreach (var entry in RangeTargetList)
            if (IsWithin(entry, range))
                count++;
        return count;
    }
}
