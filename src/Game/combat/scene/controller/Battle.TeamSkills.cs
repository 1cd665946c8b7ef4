using Emberband.Game.Combat.Skills;

namespace Emberband.Game.Combat.Scene;

/// <summary>The special skills that a whole profession shares: the dodging state and the full-screen strike.</summary>
public sealed partial class Battle
{
    const float CertainCrit = 100;
    const float DodgeEndWarningSeconds = 3;
    const float StrikeDelay = 2.5f;
    const float StrikeWarningLinger = 1;

    /// <summary>The profession whose heroes own the dodging state; 0 for none.</summary>
    int SpSkillAverageCritProf;
    bool SpSkillAverageCritResult;
    float spSkillTickTime;

    /// <summary>The heroes have shown that the dodging state is about to end.</summary>
    bool PreSpSkillExistTag;
    Effect? SpSkillBigAreaEffect;

    /// <summary>A reduction of damage for the whole team.</summary>
    public float SpInjuryReduction { get; set; }

    public bool SpSkillDodgeAtkState { get; private set; }

    /// <summary>The seconds that the dodging state lasts; 0 until a hero reports the skill.</summary>
    public float SpSkillExistTimeEx { get; set; }

    /// <summary>The game time of the last strike; 0 before the first.</summary>
    public float FullScreenDmgTime { get; private set; }
    public float FullScreenDmgCD { get; private set; }

    /// <summary>Reports that a profession has the dodging skill.</summary>
    /// <returns>Whether its heroes were sure to land critical hits when that was last tested.</returns>
    public bool GetSpSkillAverageCritFull(int prof, float existTime)
    {
        SpSkillAverageCritProf = prof;
        if (SpSkillExistTimeEx == 0)
            SpSkillExistTimeEx = existTime;
        return SpSkillAverageCritResult;
    }

    public void ResetpSkillAverageCritProf(int prof)
    {
        if (prof == AllProfessions || prof == SpSkillAverageCritProf)
            (SpSkillAverageCritResult, SpSkillAverageCritProf) = (false, 0);
    }

    /// <summary>Marks the ground under the leader and strikes it a little later, unless the last strike is too recent.</summary>
    public void SpSkillFullScreenDmg(SpecialSkillData data, int prof, float cooldown)
    {
        FullScreenDmgCD = cooldown;
        if (FullScreenDmgTime > 0 && Time.Now < FullScreenDmgTime + FullScreenDmgCD)
            return;

        FullScreenDmgTime = Time.Now;
        var point = TeamLeader?.Position ?? TeamLeaderCacheWorldPos;
        ReleaseBigAreaWarning();
        BattleEntityPool.Get<Effect>("SpSkill_WarningFaZhen", Warn);
        After(StrikeDelay, Strike);

        void Warn(Effect warning)
        {
            warning.Position = point;
            warning.SetVisible(true);
            SpSkillBigAreaEffect = warning;
        }

        void Strike()
        {
            ClientEntry.LogicSound.Play(data.TableData.SoundEffect);
            After(StrikeWarningLinger, ReleaseBigAreaWarning);
            PlayThenStrike(data.TableData.EffectRes, point, () => DmgRangeMonster(point, data, prof));
        }
    }

    /// <summary>Hits the monsters around a point with the summed damage of every hero of the profession who has the skill.</summary>
    public void DmgRangeMonster(Vector3 pos, SpecialSkillData data, int prof)
    {
        var total = HeroesOf(prof)
            .Sum(hero => hero.GetSpSkillByType(data.SkillType)?.GetDmg(out _, useParam: false) ?? 0);
        foreach (var enemy in MonstersWithin(data.Param1, pos))
            enemy.SpSkillHurt(total, data);
    }

    void ReleaseBigAreaWarning()
    {
        BattleEntityPool.Release(SpSkillBigAreaEffect);
        SpSkillBigAreaEffect = null;
    }

    void SpSkillGlobalUpdate1S(float elapsed)
    {
        if (SpSkillAverageCritProf < 1 || SpSkillExistTimeEx <= 0)
            return;

        if (SpSkillDodgeAtkState)
        {
            RunDownDodgeState(elapsed);
            return;
        }

        SpSkillAverageCritResult = SpSkillAverageCritValueUpdate(SpSkillAverageCritProf);
        if (SpSkillAverageCritResult)
            HeroEnterDodgePhyAtk(true);
    }

    void RunDownDodgeState(float elapsed)
    {
        spSkillTickTime += elapsed;
        if (!PreSpSkillExistTag && spSkillTickTime >= SpSkillExistTimeEx - DodgeEndWarningSeconds)
        {
            PreSpSkillExistTag = true;
            foreach (var hero in HeroesOf(SpSkillAverageCritProf).Where(IsStanding))
                hero.EnterDodgePhyAtkOverTips();
        }

        if (spSkillTickTime < SpSkillExistTimeEx)
            return;

        SpSkillExistTimeEx = 0;
        HeroEnterDodgePhyAtk(false);
    }

    bool SpSkillAverageCritValueUpdate(int prof) =>
        HeroesOf(prof) is { Count: > 0 } heroes
        && heroes.Average(hero => Utils.CritProbability(hero.Crit) + hero.CritRate) >= CertainCrit;

    void HeroEnterDodgePhyAtk(bool enter)
    {
        (SpSkillDodgeAtkState, spSkillTickTime, PreSpSkillExistTag) = (enter, 0, false);
        HeroesOf(SpSkillAverageCritProf).ForEach(hero => hero.EnterDodgePhyAtk(enter));
    }
}
