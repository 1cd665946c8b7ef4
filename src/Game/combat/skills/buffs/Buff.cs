using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>The status effects that a unit holds, oldest first: one of each type, or of each attribute for those that change one.</summary>
public sealed partial class Buff(ActorBase owner)
{
    const float SlowedSpeed = 0.5f;

    static readonly int TypeCount = Enum.GetValues<BuffType>().Max(type => (int)type) + 1;

    readonly List<BuffData> Buffs = [];

    /// <summary>How many of <see cref="Buffs"/> are of each type, for the questions that every unit asks every frame.</summary>
    readonly int[] heldOfType = new int[TypeCount];

    public ActorBase Owner => owner;

    public IReadOnlyList<BuffData> Held => Buffs;

    public bool IsVertigo => Holds(BuffType.Vertigo);
    public bool IsFrozen => Holds(BuffType.Frozen);
    public bool IsSilent => Holds(BuffType.Silent);
    public bool IsDisarm => Holds(BuffType.Disarm);
    public bool IsTaunt => Holds(BuffType.Taunt);
    public bool IsBanRecovery => Holds(BuffType.BanRecovery);

    /// <summary>What is left of the walking speed.</summary>
    public float SpeedSlowDown => Holds(BuffType.SlowDown) ? SlowedSpeed : 1;

    /// <summary>The share of each hit that is dealt back.</summary>
    public float ReboundBuff => GetCacheBuff(BuffType.Rebound)?.buffTable.DamageRatio ?? 0;

    public int NegativeDispelCount => Buffs.Count(static held => held.buffTable is { Disperse: true, Negative: true });
    public int CanDispelCount => Buffs.Count(static held => held.buffTable.Disperse);

    /// <summary>Null for an id that names no buff, as 0 does.</summary>
    public static DRBuff? RowOf(int id) => id > 0 ? Utils.Table.Load<DRBuff>(id) : null;

    public static bool IsDmgBuff(DRBuff row) =>
        (BuffType)row.BuffType is BuffType.Bleeding or BuffType.Poisoning or BuffType.Burn;

    /// <summary>Whether it stacks.</summary>
    public static bool IsOverlayBuff(DRBuff row) =>
        IsDmgBuff(row) || (BuffType)row.BuffType is BuffType.SlowDown or BuffType.Electric;

    public static bool IsRecoveryBuff(DRBuff row) => (BuffType)row.BuffType == BuffType.Recovery;

    /// <summary>Whether the unit is stunned or frozen. Asking also stops or restarts its animation to match.</summary>
    public bool IsLimitBuff()
    {
        var isLimited = IsVertigo || IsFrozen;
        owner.EnableAnimation(!isLimited);
        return isLimited;
    }

    public BuffData? GetCacheBuff(BuffType type)
    {
        if (IsCounted(type) && heldOfType[(int)type] == 0)
            return null;

        foreach (var held in Buffs)
            if (held.buffType == type)
                return held;
        return null;
    }

    /// <summary>What buffs add to an attribute, less what they take from it.</summary>
    public float GetBuffData(ActorAttribute type) => GetUpData(type) - GetDownData(type);

    public float GetUpData(ActorAttribute type) => ChangeOf(BuffType.PowerUp, type)?.Change.ChangeVal ?? 0;

    public float GetDownData(ActorAttribute type) => ChangeOf(BuffType.PowerDown, type)?.Change.ChangeVal ?? 0;

    /// <summary>The buffs that a hit on the unit may put on its attacker, or null.</summary>
    /// <param name="attackKind">The kind of damage that sets them off; 0 for any.</param>
    public List<int>? FeedbackBuff(out int chance, out int attackKind)
    {
        var row = GetCacheBuff(BuffType.FeedbackBuff)?.buffTable;
        (chance, attackKind) = (row?.NewBuffProbable ?? 0, row?.FeedbackAtkType ?? 0);
        return row?.FeedbackBuffs;
    }

    /// <summary>The effects that a hit on the unit shows on either party; empty for none.</summary>
    public void GetHitEffectRes(out string attackerEffect, out string selfEffect)
    {
        attackerEffect = Buffs.Find(static held => held.buffTable.AtkerEffect != "")?.buffTable.AtkerEffect ?? "";
        selfEffect = Buffs.Find(static held => held.buffTable.HurtEffect != "")?.buffTable.HurtEffect ?? "";
    }

    /// <summary>Lets buffs hurt, heal and run out. One of several stacks loses a stack instead, and starts anew.</summary>
    public void Tick(float interval)
    {
        using var entries = new Snapshot<BuffData>(Buffs);
        foreach (var held in entries.Items)
        {
            // A tick that kills clears the rest.
            if (held.clearBuf)
                continue;

            if (Time.Now < held.EndTime)
                Work(held, interval);
            else if (held.CurOverlayTimes > 1)
                held.SubOverlayTimes();
            else
                DeleteBuffData(held);
        }
        owner.OnBuffRemoveEvent?.Invoke();
    }

    /// <summary>Removes so many of the good buffs that can be removed, oldest first.</summary>
    public void DispelBuff(int count) => RemoveBuff(negative: false, count);

    /// <summary>As <see cref="DispelBuff"/>, of the bad ones.</summary>
    public void PurifyBuff(int count) => RemoveBuff(negative: true, count);

    public void RemoveBuffByID(int id) => Remove(Buffs.Where(held => held.buffTable.Id == id));

    /// <returns>The stacks that were removed.</returns>
    public int ClearBuffByType(BuffType type)
    {
        if (GetCacheBuff(type) is not { } held)
            return 0;

        Remove([held]);
        return held.CurOverlayTimes;
    }

    /// <summary>Removes every buff, without their parting effects.</summary>
    public void ClearAllBuff()
    {
        foreach (var held in Buffs)
        {
            held.Clear();
            Report(held, removed: true);
        }
        Buffs.Clear();
        Array.Clear(heldOfType);
        owner.HoldsLimitBuff = false;
        owner.OnBuffRemoveEvent?.Invoke();
    }

    bool Holds(BuffType type) => GetCacheBuff(type) is not null;

    BuffData? ChangeOf(BuffType direction, ActorAttribute attribute)
    {
        foreach (var held in Buffs)
            if (held.buffType == direction && held.Change.type == attribute)
                return held;
        return null;
    }

    void Work(BuffData held, float interval)
    {
        if (IsDmgBuff(held.buffTable) && held.TriggerBuff(interval))
            owner.BuffDamage(held);
        else if (IsRecoveryBuff(held.buffTable) && held.TriggerBuff(interval))
            owner.BuffTreatment(held);
    }

    void RemoveBuff(bool negative, int count) =>
        Remove(Buffs.Where(held => held.buffTable.Disperse && held.buffTable.Negative == negative).Take(count));

    void Remove(IEnumerable<BuffData> entries)
    {
        entries.ToList().ForEach(DeleteBuffData);
        owner.OnBuffRemoveEvent?.Invoke();
    }

    void DeleteBuffData(BuffData held)
    {
        held.EndEffect();
        held.Clear();
        if (Buffs.Remove(held))
            Count(held.buffType, -1);
        Report(held, removed: true);
    }

    /// <summary>A type that the tables give but the game does not know is left to the search.</summary>
    static bool IsCounted(BuffType type) => (uint)type < (uint)TypeCount;

    void Count(BuffType type, int change)
    {
        if (IsCounted(type))
            heldOfType[(int)type] += change;
        if (type is BuffType.Vertigo or BuffType.Frozen)
            owner.HoldsLimitBuff = heldOfType[(int)BuffType.Vertigo] + heldOfType[(int)BuffType.Frozen] > 0;
    }

    void Report(BuffData held, bool removed = false) =>
        owner.UpdateHeadBuff(held.buffTable, held.CurOverlayTimes, removed);
}
