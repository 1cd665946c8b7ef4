/*
 * Swaps in a temporary attack, passives and an energy block, and takes them back in Over. Achieve
 * switches the state on; it ends when CheckStateUpdate has counted up to existTime, when
 * CheckFrameUpdate finds the caster no longer valid, or on Interrupt. Each of these checks inUse
 * first, so a state that has ended is not ended again.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>For a time the caster has another normal attack and more passive skills, and gains no energy.</summary>
public sealed class StateSkill : BaseSkillAchieve
{
    bool inUse;
    float tickTime;
    Effect? stateEff;

    Skill? normalAttack => Utils.Table.Load<DRSkill>((int)Params[0]) is { } row ? new Skill(row) : null;
    float existTime => Params[1];
    List<int> passiveList => [.. Params.Skip(2).Select(id => (int)id)];

    public void CheckFrameUpdate()
    {
        if (inUse && !CheckOwnerVaild())
            Over();
    }

    /// <summary>Counts the state's time, in the steps of its caster's tick.</summary>
    public void CheckStateUpdate(float elapsed)
    {
        // With existTime 1 and steps of 0.4, the state ends on the third step, at 1.2.
        if (inUse && (tickTime += elapsed) >= existTime)
            Over();
    }

    protected override void Achieve()
    {
        if (!CheckOwnerVaild())
            return;

        (inUse, tickTime) = (true, 0);
        Owner.NoEnergy = true;
        Owner.StateSkillAtk = normalAttack;
        passiveList.ForEach(Owner.AddPassiveSkill);
        WithEffect<Effect>(Wear, rides: true);
    }

    protected override void Interrupt()
    {
        if (inUse)
            Over();
    }

    void Wear(Effect effect)
    {
        // The effect can arrive after the state has ended, or when one is already worn; it then
        // goes back unused.
        if (inUse && stateEff is null)
            (stateEff = effect).HangOn(Owner);
        else
            effect.ReturnToPool();
    }

    void Over()
    {
        inUse = false;
        EndSkill();
        stateEff?.ReturnToPool();
        stateEff = null;
        Owner.NoEnergy = false;
        Owner.StateSkillAtk = null;
        Owner.RemovePassives(passiveList);
    }
}
