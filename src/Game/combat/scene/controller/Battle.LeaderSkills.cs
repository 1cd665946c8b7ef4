/*
 * Turns a magic scroll's table row into its effect on the battlefield. UseLeaderSkill needs a
 * leader, fixes the point of impact and hands PlayThenStrike a callback; that callback is
 * ProcessLeaderSkill, which picks a handler by the scroll's kind. Damage goes on through
 * LaunchScrollSkill, either to a circle of enemies or to a skill object chosen by shape, and may
 * then start a chain on an idle runner. ContinutiySkill enters at LaunchScrollSkill instead, past
 * the dispatch. Amounts are worked out from the leader's attributes at the time of each hit, not
 * at the time of the cast.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using static Emberband.Game.Utils.StringKey;
using DmgType = Emberband.Game.Combat.Units.DmgType;

namespace Emberband.Game.Combat.Scene;

/// <summary>The magic scrolls that the player casts through the leader.</summary>
public sealed partial class Battle
{
    /// <summary>Each can run one chain of re-casts at a time.</summary>
    [Bound]
    public List<ContinutiyMagicScroll> continutiyScrollObjList = [];

    /// <summary>
    /// These four are created on first use and then kept, so successive casts of the same sort
    /// share one object and whatever state it holds.
    /// </summary>
    SummonSkill? summonSkill;
    MultistageRandom? multistageRandomSkill;
    BarrageSkill? barrageSkill;
    Boomerang? boomerangSkill;

    /// <summary>Casts a scroll at the point that the camera follows.</summary>
    /// <param name="accepted">Runs if the cast takes place.</param>
    public void UseLeaderSkill(DRMagicScrollSkill skill, Action? accepted = null)
    {
        if (LeaderOrTip() is not { } leader)
            return;

        // Taken once and captured by the callback, so the strike lands here even if the camera or
        // the leader has moved by the time it runs.
        var pos = LogicCamera?.Target.Position ?? leader.Position;
        // Runs before the effect and the strike, so it confirms the cast but says nothing about
        // whether anything was hit.
        accepted?.Invoke();
        CheckRoleUseLeaderSkill();
        PlayThenStrike(skill.ReleaseEffect, pos, () => ProcessLeaderSkill(skill, pos));
    }

    /// <summary>Repeats a scroll's damage, without its sound, shake or further chain.</summary>
    public void ContinutiySkill(DRMagicScrollSkill skill, Vector3 pos) =>
        PlayThenStrike(skill.ReleaseEffect, pos, () => LaunchScrollSkill(skill, pos));

    /// <summary>A scroll's damage, healing or shield. Without a leader it is 0, and the player is told.</summary>
    public int GetMagicScrollSkillValue(DRMagicScrollSkill skill) =>
        LeaderOrTip() is { } leader ? (int)(skill.DmgParam * GetLeaderAttr(leader, skill)) + skill.DmgBase : 0;

    /// <summary>Rolls a scroll's buffs against an enemy.</summary>
    public void AddScrollDmgBuff(ActorBase? actor, DRMagicScrollSkill skill)
    {
        if (IsStanding(actor))
            RollBuffs(skill).ForEach(actor.AddBuff);
    }

    /// <summary>Rolls a scroll's buffs for a hero.</summary>
    public void AddScrollSelfBuff(ActorBase? actor, DRMagicScrollSkill skill)
    {
        if (IsStanding(actor))
            RollBuffs(skill).ForEach(actor.AddPowerUpBuff);
    }

    static bool CircleAttack(Vector3 target, Vector3 center, float radius) =>
        Utils.CircleAttack(target, center, radius);

    /// <summary>
    /// Rolls each buff separately, so one call may yield several or none. Zip stops at the shorter
    /// list: with three buffs and two chances, the third buff is never rolled.
    /// </summary>
    static List<int> RollBuffs(DRMagicScrollSkill skill) =>
        [.. skill.Buff.Zip(skill.BuffChance).Where(buff => Utils.Probability(buff.Second)).Select(buff => buff.First)];

    /// <summary>
    /// An attribute not listed here counts as 0, which leaves GetMagicScrollSkillValue with DmgBase
    /// alone. Otherwise the product is cut to a whole number before the base is added: DmgParam
    /// 1.5, Attack 101 and DmgBase 20 give 151.5, then 151, then 171.
    /// </summary>
    static int GetLeaderAttr(Role leader, DRMagicScrollSkill skill) =>
        (MagicScrollDmgAttr)skill.DmgAttr switch
        {
            MagicScrollDmgAttr.MaxHp => leader.MaxHp,
            MagicScrollDmgAttr.Hp => leader.Hp,
            MagicScrollDmgAttr.Attack => leader.Attack,
            MagicScrollDmgAttr.Magic => leader.Magic,
            MagicScrollDmgAttr.AttackAndMagic => leader.Attack + leader.Magic,
            _ => 0,
        };

    /// <summary>
    /// Reads the leader afresh on every call. Callers that run inside a loop over targets therefore
    /// repeat the tip for each target if the leader is gone.
    /// </summary>
    Role? LeaderOrTip()
    {
        if (TeamLeader is null)
            Utils.UI.OpenUItips(Tips.CaptainIsNothing);
        return TeamLeader;
    }

    void CheckRoleUseLeaderSkill() => RoleList.ForEach(hero => hero.CheckLeaderSkill());

    void ProcessLeaderSkill(DRMagicScrollSkill skill, Vector3 pos)
    {
        ClientEntry.LogicSound.Play(skill.SoundEffect);
        // A kind without a case does nothing here, yet its sound has played and the camera may
        // still shake.
        switch ((SkillKind)skill.SkillType)
        {
            case SkillKind.Damage:
                ProcessLeaderSkillDmg(skill, pos);
                break;
            case SkillKind.Treatment:
                ProcessLeaderSkillTreatment(skill);
                break;
            case SkillKind.Summon:
                ProcessLeaderSkillSummon(skill);
                break;
            case SkillKind.Dispel:
                Utils.UI.OpenUItips(Tips.Tips_NotAchieve);
                break;
            case SkillKind.Purify:
                ProcessLeaderSkillPurify(skill);
                break;
            case SkillKind.Shield:
                ProcessLeaderSkillShield(skill);
                break;
            case SkillKind.Buff:
                ProcessLeaderSkillBuff(skill, pos);
                break;
            case SkillKind.Tombstone:
                ProcessLeaderSkillTombstone(skill);
                break;
            case SkillKind.Sneak:
                ProcessLeaderSkillSneak(skill);
                break;
            case SkillKind.BrokenShield:
                ProcessLeaderSkillBrokenShield(skill);
                break;
        }

        if (skill.ShakeCamera)
            Shake();
    }

    /// <summary>Gives every living hero the scroll's effect, its buffs, and then its gift.</summary>
    void Bless(DRMagicScrollSkill skill, Action<Role> gift)
    {
        foreach (var hero in LivingHeroes)
        {
            PlayHitEffect(skill.HitEffect, hero);
            AddScrollSelfBuff(hero, skill);
            gift(hero);
        }
    }

    void ProcessLeaderSkillDmg(DRMagicScrollSkill skill, Vector3 pos)
    {
        LaunchScrollSkill(skill, pos);
        // The first strike is already launched; both columns must be at least 1 for a chain to
        // follow.
        if (skill.ContinuityProbability < 1 || skill.ContinuitySkilID < 1)
            return;

        // With every runner busy, the chain is dropped and logged, while the damage above stands.
        if (GetIdleContinutiyScrollObj() is { } runner)
            runner.StartContinuty(skill, pos);
        else
            Log.Info("ContinutiyMagicScroll 长度不够");
    }

    /// <summary>
    /// Null when all are in use, so the length of the list caps how many chains run at once.
    /// </summary>
    ContinutiyMagicScroll? GetIdleContinutiyScrollObj() => continutiyScrollObjList.Find(runner => !runner.Using);

    void LaunchScrollSkill(DRMagicScrollSkill skill, Vector3 pos)
    {
        var shape = (MagicScrollDmgType)skill.SkillShape;
        // A circle is resolved at the given point, whereas the skill objects receive the leader
        // and not the point. The shape is tested before the leader, so an unknown shape ends
        // quietly without a tip.
        if (shape == MagicScrollDmgType.RangeDmg)
            MagicScrollRangeDmg(skill, pos);
        else if (AchieverOf(shape) is { } achiever && LeaderOrTip() is { } leader)
            achiever.StartMagicScrollSkill(skill, leader, null);
    }

    BaseSkillAchieve? AchieverOf(MagicScrollDmgType shape) =>
        shape switch
        {
            MagicScrollDmgType.MultistageDmg => multistageRandomSkill ??= new(),
            MagicScrollDmgType.TrajectoryDmg => barrageSkill ??= new(),
            MagicScrollDmgType.BoomerangDmg => boomerangSkill ??= new(),
            _ => null,
        };

    void MagicScrollRangeDmg(DRMagicScrollSkill skill, Vector3 pos)
    {
        foreach (var enemy in MonstersWithin(skill.SkillRange[0], pos))
        {
            // Damage comes before the buffs, and AddScrollDmgBuff checks IsStanding, so an enemy
            // that no longer stands after the hit gets none. SkillRange needs at least one entry,
            // its first being the radius.
            enemy.HurtDmg(GetMagicScrollSkillValue(skill), DmgType.LeaderSkill);
            AddScrollDmgBuff(enemy, skill);
            PlayHitEffect(skill.HitEffect, enemy);
        }
    }

    void ProcessLeaderSkillTreatment(DRMagicScrollSkill skill)
    {
        foreach (var hero in LivingHeroes)
        {
            // Heals before adding buffs, the reverse of the order in Bless, so a hero's heal is
            // worked out before this scroll's buffs reach that hero.
            hero.BeTreatment((int)GetMagicScrollTreatmentValue(skill, hero));
            AddScrollSelfBuff(hero, skill);
            PlayHitEffect(skill.HitEffect, hero);
        }
    }

    /// <summary>
    /// With SelfMaxHp each hero is healed by a share of their own maximum, and DmgBase is not
    /// added: DmgParam 0.25 and MaxHp 1010 give 252.5, which the caller cuts to 252. Any other
    /// attribute is read from the leader.
    /// </summary>
    float GetMagicScrollTreatmentValue(DRMagicScrollSkill skill, ActorBase actor) =>
        (MagicScrollDmgAttr)skill.DmgAttr == MagicScrollDmgAttr.SelfMaxHp
            ? skill.DmgParam * actor.MaxHp
            : GetMagicScrollSkillValue(skill);

    void ProcessLeaderSkillSummon(DRMagicScrollSkill skill)
    {
        if (LeaderOrTip() is not { } leader)
            return;

        summonSkill ??= new();
        // Hands over the scroll and the leader before the LeaderSummon routine is started on the
        // same object.
        summonSkill.StartMagicScrollSkill(skill, leader, null);
        StartRoutine(summonSkill.LeaderSummon());
    }

    void ProcessLeaderSkillBuff(DRMagicScrollSkill skill, Vector3 pos)
    {
        var isFriendly = (EffectiveCamp)skill.Effective is EffectiveCamp.Self or EffectiveCamp.Friendly;
        // SkillRange is read only when the scroll targets enemies; a friendly one reaches the
        // living heroes at any distance. Buffs are rolled anew for each unit, and the hit effect
        // plays once per buff gained, so a unit that gains none shows nothing.
        foreach (var unit in isFriendly ? LivingHeroes : MonstersWithin(skill.SkillRange[0], pos))
        foreach (var buffId in RollBuffs(skill))
        {
            if (isFriendly)
                unit.AddPowerUpBuff(buffId);
            else
                unit.AddBuff(buffId);
            PlayHitEffect(skill.HitEffect, unit);
        }
    }

    void ProcessLeaderSkillTombstone(DRMagicScrollSkill skill)
    {
        if (!CheckTombstone())
            return;

        // FindAll makes a separate list, so removing stones inside the loop does not disturb the
        // enumeration. Each stone creates its actors before it is removed.
        foreach (var grave in ActorSreach.TombstoneList.FindAll(grave => grave.IsAlive()))
        {
            PlayHitEffect(skill.HitEffect, grave.Position);
            var stone = grave.Get<Tombstone>();
            stone?.CreateActor(skill.SummonGroup, skill.SummonNumber, skill.SummonBuff, skill.ExistTime);
            Utils.Actor.RemoveScenesEntity(stone);
        }
    }

    void ProcessLeaderSkillPurify(DRMagicScrollSkill skill) => Bless(skill, hero => hero.BePurify(skill.ClearCount));

    /// <summary>
    /// The amount is worked out again for each hero, after that hero's buffs, so a buff that raises
    /// the leader's attribute can enlarge the shields that follow.
    /// </summary>
    void ProcessLeaderSkillShield(DRMagicScrollSkill skill) =>
        Bless(skill, hero => hero.AddShield(GetMagicScrollSkillValue(skill), tips: true));

    void ProcessLeaderSkillSneak(DRMagicScrollSkill skill) => Bless(skill, hero => hero.EnterSneak(skill.ExistTime));

    void ProcessLeaderSkillBrokenShield(DRMagicScrollSkill skill) =>
        Bless(
            skill,
            hero =>
            {
                // The held effect and the state get the same ExistTime, so change them together.
                // DmgBase is passed as it stands, without the leader's attributes.
                PlayHitHoldEffect(skill.HitHoldEffect, skill.ExistTime, hero);
                hero.EnterBrokenShieldTime(skill.DmgBase, skill.ExistTime);
            }
        );
}
