using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The harm that a mechanism does, to heroes and monsters alike.</summary>
/// <param name="IsPercent">The damage is a percentage of the victim's greatest health.</param>
/// <param name="BuffId">0 for none.</param>
readonly record struct Blast(bool IsPercent, float Damage, int BuffId)
{
    public void Hit(ActorBase unit)
    {
        unit.HurtDmg(unit.GetDamageFromData(IsPercent, Damage), DmgType.Normal);
        if (BuffId > 0)
            unit.AddBuff(BuffId);
    }

    public void HitAround(Vector3 centre, float radius, ActorBase? spared = null)
    {
        var battle = Battle.Instance;
        List<ActorBase> units = [.. battle.LivingHeroes, .. battle.MonstersInRange().OfType<Monster>()];
        foreach (var unit in units)
            if (unit != spared && unit.DistanceTo(centre) <= radius)
                Hit(unit);
    }

    /// <summary>Shows a circle that fills up until the blast comes.</summary>
    public static void Warn(Vector3 centre, float radius, float seconds) =>
        BattleEntityPool.Get<CircleWarning>(
            CircleWarning.TemplateName,
            warning =>
            {
                warning.Cover(centre, 2 * radius);
                warning.StartWarningAnim(seconds, () => BattleEntityPool.Release(warning));
            }
        );
}
