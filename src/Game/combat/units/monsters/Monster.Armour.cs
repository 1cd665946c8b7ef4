/*
 * Gives the monster a bar of armour beside its health. SetTableData calls InitDurableData to fill
 * it, BeHurt passes blows on to BeHitDurable, and DurableWeaking takes over once nothing is left.
 * From then on RecoverArmour, called from the frame update, counts weakTickTime up to Row.WeakTime
 * and restores both the armour and the buffs that the break took away. durableState tells the two
 * phases apart and also decides which buffs are refused.
 */
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>Armour that heroes break to leave the monster weak for a while.</summary>
public sealed partial class Monster
{
    /// <summary>Blows on a weakened monster replay the breaking effect only in every so many frames.</summary>
    const int BreakEffectFrames = 10;

    Effect? DurableEffect;
    float weakTickTime;

    public ActorDurableState durableState { get; private set; }
    public int Durable { get; private set; }
    public int MaxDurable => Math.Max(Row.Durable, 0);

    public override bool CanAddBuff(BuffType buffType)
    {
        var refused = durableState == ActorDurableState.Weaking ? Row.WeakingInvalidBuffTypes : Row.InvalidBuffTypeList;
        return !refused.Contains((int)buffType);
    }

    public override void BeHitDurable(ActorBase attacker, int shield)
    {
        var damage = attacker.LeaderSkillAtkDurableVal;
        // A shield's worth is added only for an assassin, and only while the armour still stands.
        if (
            durableState == ActorDurableState.Durable
            && shield > 0
            && attacker.GetActorProfType() == (int)ProfessionType.Assassin
        )
            damage += shield;
        if (damage <= 0 || isDead)
            return;

        // Once the armour is at 0, further blows show no number.
        if (Durable > 0)
            HeadCtrl?.durableCtrl?.PopDmg(damage);
        Durable = Math.Max(Durable - damage, 0);
        if (Durable > 0)
            return;

        HeadCtrl?.durableCtrl?.Hide();
        DurableWeaking();
    }

    public override void CheckSkillWeak(Skill useSkill, SkilWeakStep step)
    {
        if (step == SkilWeakStep.None || (SkilWeakStep)useSkill.table.WeakStep != step)
            return;

        foreach (var id in useSkill.table.WeakBuffs)
        {
            AddBuff(id);
            AddPowerUpBuff(id);
        }
    }

    void InitDurableData()
    {
        if (MaxDurable == 0)
            return;

        (durableState, Durable) = (ActorDurableState.Durable, MaxDurable);
        HeadCtrl?.durableCtrl?.Init(MaxDurable, autoHide: false);
        PlayLastingEffect("Effect_ShieldExist", static () => true, effect => DurableEffect = effect);
    }

    void DurableWeaking()
    {
        // The old state is read before it changes: a blow during weakness may replay the effect
        // but must not restart the timer or add the buffs again.
        var wasWeak = durableState == ActorDurableState.Weaking;
        if (!wasWeak || Time.OnGameFrame(BreakEffectFrames))
            SimplePlayEffect(Row.DurableBreakEffect, Position);
        if (wasWeak)
            return;

        (durableState, weakTickTime) = (ActorDurableState.Weaking, 0);
        // The state has already changed, so CanAddBuff answers from the weak list while these are
        // added.
        foreach (var id in Row.WeakingAddBuffs)
            AddBuff(id);
        DurableEffect?.SetVisible(false);
        // The initial buffs are gone for as long as the weakness lasts; RecoverArmour adds them
        // again.
        foreach (var id in Row.InitialBuff)
            buff.RemoveBuffByID(id);
    }

    void RecoverArmour(float elapsed)
    {
        // The timer advances only while weak, as the first test cuts the second short.
        if (durableState != ActorDurableState.Weaking || (weakTickTime += elapsed) < Row.WeakTime)
            return;

        (durableState, Durable) = (ActorDurableState.Durable, MaxDurable);
        // A monster with no armour has no bar to reset.
        if (MaxDurable > 0)
            HeadCtrl?.durableCtrl?.ResetValue();
        AddPowerUpBuff(Row.InitialBuff);
        SimplePlayEffect(Row.DurableRecoveryEffect, Position);
        DurableEffect?.SetVisible(true);
    }
}
