using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>One buff as a unit holds it.</summary>
public sealed partial class BuffData
{
    readonly ActorBase Owner;

    /// <summary>The holder's resistance when the buff began, which every renewal goes by.</summary>
    readonly float BuffResist;

    float curTriggerTime;

    public BuffData(DRBuff row, ActorBase owner)
    {
        (Owner, BuffResist) = (owner, owner.BuffResist);
        (buffTable, buffType) = (row, (BuffType)row.BuffType);
        UpdateTable(row, add: false);
        ResetEndTime();
    }

    public BuffType buffType { get; }

    /// <summary>The row that last renewed it.</summary>
    public DRBuff buffTable { get; set; }

    public bool IsPermanent { get; init; }

    /// <summary>What a power-up or a power-down changes.</summary>
    public Buff.ChangeAttriute Change { get; init; }

    public float EndTime
    {
        get => IsPermanent ? float.MaxValue : field;
        private set;
    }

    public int CurOverlayTimes { get; set; } = 1;

    /// <summary>The flat damage of each trigger and stack.</summary>
    public int Value { get; private set; }

    /// <summary>The percentage of full health that each trigger takes or gives.</summary>
    public float RatioValue { get; set; }

    public void ResetEndTime() => EndTime = Time.Now + GetBuffTime();

    /// <param name="add">Whether the row's damage comes on top of the present one, or replaces it.</param>
    public void UpdateTable(DRBuff row, bool add)
    {
        buffTable = row;
        Value = row.Damage + (add ? Value : 0);
        RatioValue = row.DamageRatio + (add ? RatioValue : 0);
    }

    /// <summary>Counts time towards the next trigger. What is left over counts towards the one after.</summary>
    public bool TriggerBuff(float interval)
    {
        if ((curTriggerTime += interval) < buffTable.TriggerTime)
            return false;

        curTriggerTime -= buffTable.TriggerTime;
        return true;
    }

    public void SubOverlayTimes()
    {
        CurOverlayTimes--;
        ResetEndTime();
    }

    float GetBuffTime() =>
        buffTable is { Negative: true, ResistanceType: (int)BuffResistanceType.Time } && BuffResist > 0
            ? buffTable.Time / BuffResist
            : buffTable.Time;
}
