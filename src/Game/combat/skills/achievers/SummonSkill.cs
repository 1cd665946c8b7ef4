using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Calls up units one after another. Whoever starts a cast then runs the routine for its kind.</summary>
public sealed class SummonSkill : BaseSkillAchieve
{
    /// <summary>The summons of a unit's skill, around wherever the caster is at each.</summary>
    public IEnumerable<Wait> Summon()
    {
        var (caster, skill) = (Owner, CurSkill);
        var (SummonDestoryTime, SummonIntervalTime) = (Params[0], Params[1]);
        var realSummon = Params is [_, _, >= 1, ..];
        foreach (var id in EachOf(skill.table.SummonMap))
        {
            var pos = GetSummonPos(caster.Position, skill.SkillRange);
            PlaySummonEffect(caster, skill.HitEffectRes, SummonDestoryTime, realSummon, pos, id);
            yield return Wait.Seconds(SummonIntervalTime);
        }
        caster.ReleaseHold(skill);
    }

    /// <summary>The summons of a leader skill, around where the leader stood at first.</summary>
    public IEnumerable<Wait> LeaderSummon()
    {
        if (leaderSkill is not { } row)
            yield break;

        var (caster, centre) = (Owner, Owner.Position);
        foreach (var id in EachOf(row.SummonMap))
        {
            var pos = GetSummonPos(centre, row.SkillRange[0]);
            PlaySummonEffect(caster, row.HitEffect, row.ExistTime, real: false, pos, id);
            yield return Const.Wait01;
        }
    }

    protected override void Achieve() { }

    /// <summary>A point within the range of the centre that the map lets a unit stand on.</summary>
    static Vector3 GetSummonPos(Vector3 centre, float range) => Utils.RandomVaildCirclePos(range, centre);

    static IEnumerable<int> EachOf(Dictionary<int, int> counts) =>
        counts.SelectMany(entry => Enumerable.Repeat(entry.Key, Math.Max(entry.Value, 0)));

    /// <summary>The unit appears when the effect hits, if the caster still lives.</summary>
    static void PlaySummonEffect(
        ActorBase caster,
        string effectRes,
        float destoryTime,
        bool real,
        Vector3 pos,
        int monsterID
    )
    {
        BattleEntityPool.Get<Effect>(effectRes, Show);

        void Show(Effect effect)
        {
            if (effect.CheckOwnerDead(caster))
                return;

            effect.PlayAt(pos);
            effect.SetHitEvent(Appear);
        }

        void Appear()
        {
            if (caster.IsLiving)
                Battle.Instance.CreateSummon(monsterID, pos, destoryTime, real, caster, null);
        }
    }
}
