using System.Globalization;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>How a new buff combines with those that the unit holds. A null row is ignored everywhere.</summary>
public sealed partial class Buff
{
    bool IsOpen => owner.TakesBuffs && !owner.isDead;

    /// <summary>Adds a bad buff; a good one is ignored.</summary>
    public void AddBuff(DRBuff? row)
    {
        if (row is not { Negative: true } || !Accepts(row))
            return;

        var type = (BuffType)row.BuffType;
        if (type == BuffType.PowerDown)
            AddAttributeChange(row);
        else if (GetCacheBuff(type) is not { } held)
            Append(new BuffData(row, owner));
        else if (IsOverlayBuff(row))
            Stack(held, row);
        else if (type != BuffType.Taunt)
            Renew(held, row);
    }

    /// <summary>Adds a buff of one of the good types; any other is ignored.</summary>
    public void AddPowerUpBuff(DRBuff? row)
    {
        if (row is null || !IsOpen)
            return;

        var type = (BuffType)row.BuffType;
        if (type == BuffType.PowerUp)
            AddAttributeChange(row);
        else if (type is BuffType.Rebound or BuffType.Recovery or BuffType.FeedbackBuff)
            AddSelfBuff(row);
    }

    /// <summary>Adds the buff of a tower card, which never runs out. A second card strengthens the first.</summary>
    public void AddCardPowerBuff(DRBuff? row)
    {
        if (row is null || !Accepts(row))
            return;

        var type = (BuffType)row.BuffType;
        if (type is BuffType.PowerUp or BuffType.PowerDown)
        {
            Log.Warning($"{row.Id}   永久能力提升前往被动技能配置");
        }
        else if (GetCacheBuff(type) is not { } held)
        {
            Append(new BuffData(row, owner) { IsPermanent = true });
        }
        else if (type == BuffType.Recovery)
        {
            held.RatioValue += row.DamageRatio;
        }
        else if (IsOverlayBuff(row) && held.CurOverlayTimes < row.OverlayTimes)
        {
            held.UpdateTable(row, add: true);
            held.CurOverlayTimes++;
            Report(held);
        }
    }

    bool Accepts(DRBuff row) => IsOpen && owner.CanAddBuff((BuffType)row.BuffType);

    void Append(BuffData entry)
    {
        Buffs.Add(entry);
        Count(entry.buffType, 1);
        entry.CreateBuffEffect();
        Report(entry);
    }

    void Renew(BuffData held, DRBuff row)
    {
        held.buffTable = row;
        held.ResetEndTime();
        Report(held);
    }

    /// <summary>A full stack is not even prolonged.</summary>
    void Stack(BuffData held, DRBuff row)
    {
        if (held.CurOverlayTimes >= row.OverlayTimes)
            return;

        held.UpdateTable(row, add: false);
        held.CurOverlayTimes++;
        Renew(held, row);
        if (row.TriggerNewBuff > 0 && held.CurOverlayTimes >= row.OverlayTimes)
            TriggerNewBuff(held);
    }

    /// <summary>A stack that has filled up bursts, and may leave another buff behind.</summary>
    void TriggerNewBuff(BuffData full)
    {
        var row = full.buffTable;
        DeleteBuffData(full);
        owner.BuffTriggerDamage(row.NewBuffDmg);
        if (Utils.Probability(row.NewBuffProbable))
            AddBuff(RowOf(row.TriggerNewBuff));
    }

    void AddSelfBuff(DRBuff row)
    {
        if (GetCacheBuff((BuffType)row.BuffType) is not { } held)
        {
            Append(new BuffData(row, owner));
        }
        else if (!IsRecoveryBuff(row))
        {
            Renew(held, row);
        }
        else if (row.DamageRatio > held.buffTable.DamageRatio)
        {
            held.RatioValue = row.DamageRatio;
            Renew(held, row);
        }
    }

    /// <summary>A second change to an attribute only prolongs the first, even if it is stronger.</summary>
    void AddAttributeChange(DRBuff row)
    {
        var change = GetChangeValue(row);
        if (
            (Buffs.Find(held => held.buffTable.Id == row.Id) ?? ChangeOf((BuffType)row.BuffType, change.type)) is
            { } same
        )
            Renew(same, same.buffTable);
        else
            Append(new BuffData(row, owner) { Change = change });
    }

    ChangeAttriute GetChangeValue(DRBuff row)
    {
        var percent = ChangeAttriute.Parse(row.PowerChange);
        var flat = ChangeAttriute.Parse(row.FixedPowerChange);
        if (percent.IsSet && flat.IsSet && percent.type != flat.type)
            Log.Warning($"{row.Name} 固定属性和比率属性不符合 {(int)percent.type} - {(int)flat.type}");

        var amount = (percent.IsSet ? percent.AsPercentOf(owner) : 0) + (flat.IsSet ? flat.ChangeVal : 0);
        return amount > 0 ? new ChangeAttriute(flat.IsSet ? flat.type : percent.type, amount) : default;
    }

    /// <summary>An attribute and an amount. Full health, whose key is 0, stands for no attribute.</summary>
    public readonly record struct ChangeAttriute(ActorAttribute type, float ChangeVal)
    {
        public bool IsSet => type > ActorAttribute.MaxHp;

        /// <summary>Reads a key and a number, as in "3_10". Anything else is no change.</summary>
        public static ChangeAttriute Parse(string text) =>
            text.Split('_') is [var key, var number]
            && int.TryParse(key, CultureInfo.InvariantCulture, out var attribute)
            && float.TryParse(number, CultureInfo.InvariantCulture, out var amount)
                ? new((ActorAttribute)attribute, amount)
                : default;

        public float AsPercentOf(ActorBase unit) => unit.GetBaseAttribute(type) * ChangeVal / 100;
    }
}
