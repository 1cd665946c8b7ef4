/*
 * Advances the special skills that run on timers and acts when one comes due. UpdateSpSkill1S
 * passes the elapsed seconds to each skill, and UpdateSpSkill moves its timer inside the case
 * guards, so a guard that fails early also holds the clock. Shields, summons and full-screen
 * strikes then happen at once, while strengthening and invulnerability go on to the state methods.
 * The critical knife ring is refreshed on every call.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Units;

/// <summary>The special skills that go by the clock.</summary>
public abstract partial class ActorBase
{
    const float SpSummonRadius = 2;

    /// <summary>The percentage points of critical chance that each knife of the ring stands for.</summary>
    const float CritPerKnife = 20;

    /// <summary>
    /// Kept apart from rotationKnifeCtrl, so the ring that shows critical chance and the one that
    /// attacks launch can be out together.
    /// </summary>
    SpRotationKnife? critRotationKnifeCtrl;

    void UpdateSpSkill1S(float seconds)
    {
        // Goes by index and checks the count and isDead each round, since a skill's action may
        // change the list, which would break a foreach, or cost the unit its life.
        for (var i = 0; i < spSkillDatas.Count && !isDead; i++)
            UpdateSpSkill(spSkillDatas[i], seconds);
    }

    /// <summary>The cooldowns of the skills that need a fight run only while the unit has a target.</summary>
    void UpdateSpSkill(SpecialSkillData data, float seconds)
    {
        switch (data.SkillType)
        {
            // The guard picks the timer by the present state, and InEffect is read again after it
            // has run. The new value tells whether the state has just begun or just ended.
            case SpecialSkillType.IntervalDoting
                when data.InEffect ? data.UpdateInEffect(seconds) : data.UpdateIntarval(seconds):
                ProcessSpSkillAttriEffect(data, enter: data.InEffect);
                break;
            case SpecialSkillType.Shield when Target is not null && data.UpdateIntarval(seconds):
                SpSkillGetShield(data);
                break;
            case SpecialSkillType.Summon when Target is not null && data.UpdateIntarval(seconds):
                SpSkillSummon(data);
                break;
            // Without a team leader the cooldown stands still too, as the timer is the last
            // condition.
            case SpecialSkillType.FullScreenDmg
                when Target is not null && Battle.Instance.TeamLeader is not null && data.UpdateIntarval(seconds):
                SpSkillFullScreenDmg(data);
                break;
            case SpecialSkillType.God:
                UpdateGod(data, seconds);
                break;
            case SpecialSkillType.CritRotateKnife:
                SpSkillCritRotationKnife(data, seconds);
                break;
            case SpecialSkillType.FullCritEnterState:
                HasDodgePhysicalAtkSkill = true;
                Battle.Instance.GetSpSkillAverageCritFull(GetActorProfType(), data.ExistTime);
                break;
        }
    }

    void SpSkillGetShield(SpecialSkillData data)
    {
        // Worked out once from this unit's magic, so each hero gets the same amount, with the
        // fraction dropped: Param1 0.5 and Magic 301 give 150.
        var shield = (int)(data.Param1 * Magic);
        PlaySound(data.TableData.SoundEffect);
        foreach (var hero in Battle.Instance.RoleList)
        {
            hero.PlayShildEffect(data.TableData.HitEffect);
            hero.AddShield(shield, tips: false);
        }
    }

    void SpSkillSummon(SpecialSkillData data)
    {
        var id = Utils.RandomWeight(data.SummonList);
        // An id below 1 means that the draw gave nothing to summon, so it ends before any effect
        // or sound.
        if (id < 1)
        {
            Log.Warning("Summon ID Error");
            return;
        }

        SimplePlayEffect(data.TableData.EffectRes, Position);
        PlaySound(data.TableData.SoundEffect);
        var point = Utils.RandomVaildCirclePos(SpSummonRadius, Position);
        SimplePlayEffect(data.TableData.HitEffect, point);
        Battle.Instance.CreateSummon(id, point, data.ExistTime, false, this, null);
    }

    void SpSkillFullScreenDmg(SpecialSkillData data)
    {
        SimplePlayEffect(data.TableData.StartEffect, Position);
        Battle.Instance.SpSkillFullScreenDmg(data, GetActorProfType(), data.CDTime);
    }

    /// <summary>The critical chance climbs until the cooldown, or the end of an invisibility, sends it back.</summary>
    void SpSkillCritRotationKnife(SpecialSkillData data, float seconds)
    {
        // Added once per call, whatever the seconds.
        SpAddCrit += data.Param1;
        // With the invisibility skill the timer isn't even advanced, and EnterDodgePhyAtk resets
        // the chance instead.
        if (!HasDodgePhysicalAtkSkill && data.UpdateIntarval(seconds))
            SpAddCrit = 0;

        // Counts whole knives after any reset: a sum of 50 gives 50 / 20 = 2.5, so 2.
        var count = (int)((Utils.CritProbability(Crit) + CritRate) / CritPerKnife);
        // While the ring is loading, further calls ask for nothing. It arrives with the count from
        // the first request, and the next call corrects it.
        if (critRotationKnifeCtrl is { } ring)
            ring.SetCritData(this, data, count);
        else
            AskForRing(data, shown => (critRotationKnifeCtrl = shown).SetCritData(this, data, count));
    }
}
