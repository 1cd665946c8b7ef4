/*
 * Changes the player's gold, diamonds, blood stones and stamina, and keeps totals of what was
 * earned and spent. Gold and diamond methods update their totals, then pass a signed change to
 * ChangeGold or ChangeDiamond, which alter the balance, report it and announce the save data.
 * Stamina regenerates in 60-second steps, from UpdateAddPhysicalPower during play and from
 * ProcessOfflineTime after an absence. Both end in AddPhysicalPower, which applies the cap.
 */
using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// Payments here never refuse and never clamp: the caller checks the balance first. Sums stop at their type's most.
public sealed partial class GlobalComponent
{
    /// <summary>The reason that marks diamonds as bought with money.</summary>
    public const string RechargeReason = "充值";

    /// <summary>Seconds for one step of stamina regeneration.</summary>
    const float physicalrefreshTime = 60;

    /// <summary>
    /// The amount granted by one whole 60-second step, not by one second.
    /// </summary>
    float addPhysicalPowerPerseconds;
    /// <summary>
    /// Binds regeneration only; a grant without the limit may lift stamina above it.
    /// </summary>
    float maxPhysicalPower;
    /// <summary>
    /// Seconds gathered towards the next step.
    /// </summary>
    float curphysicalTime;

    public int Gold => saveData.Gold;
    public int Diamond => saveData.Diamond;
    public int BloodStone => saveData.BloodStone;

    /// <summary>Stamina.</summary>
    public int PhysicalPower => (int)MathF.Floor(saveData.PhysicalPower);

    public void AddGold(int add, string? place = null)
    {
        PlayerInfo.GoldNum = Saturating.Add(PlayerInfo.GoldNum, add);
        ChangeGold(add, place);
        Report("each_user_acccoins", "coins", PlayerInfo.GoldNum);
    }

    /// <summary>
    /// Takes a positive amount. It calls ChangeGold rather than AddGold with a negative, which
    /// would lower the total of gold earned.
    /// </summary>
    public void ReduceGold(int reduce, string? place = null)
    {
        DailyTaskData.CostGoldNum = Saturating.Add(DailyTaskData.CostGoldNum, reduce);
        ChangeGold(-reduce, place);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.CostGoldNum);
    }

    public void AddDiamond(int add, string? place = null)
    {
        // Counts diamonds from every source; those with the recharge reason are counted a second
        // time in their own total.
        PlayerInfo.DiamondNum = Saturating.Add(PlayerInfo.DiamondNum, add);
        if (place == RechargeReason)
            PlayerInfo.RechargeDiamondNum = Saturating.Add(PlayerInfo.RechargeDiamondNum, add);
        ChangeDiamond(add, place);
        Report("each_user_accgreencoins", "diamond", PlayerInfo.DiamondNum);
    }

    public void ReduceDiamond(int reduce, string? place = null)
    {
        DailyTaskData.CostDimondNum = Saturating.Add(DailyTaskData.CostDimondNum, reduce);
        PlayerInfo.CostDiamondNum = Saturating.Add(PlayerInfo.CostDiamondNum, reduce);
        ChangeDiamond(-reduce, place);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.CostDimondNum);
    }

    public void AddBloodStone(int add)
    {
        saveData.BloodStone = Saturating.Add(saveData.BloodStone, add);
        AnnounceSaveData();
    }

    /// <summary>
    /// Blood stones have no earned or spent totals, so a negative addition is enough here.
    /// </summary>
    public void ReduceBloodStone(int reduce) => AddBloodStone(-reduce);

    /// <summary>Takes blood stones without a change notice.</summary>
    public void SubBloodStone(int count) => saveData.BloodStone = Saturating.Add(saveData.BloodStone, -count);

    /// <summary>Grants stamina and, outside a battle, saves.</summary>
    /// <param name="limit">Fill only up to the cap.</param>
    public void AddPhysicalPower(float addval, bool limit = false)
    {
        // With a cap of 100, adding 5 to 98 gives 100, while 120 stays 120 instead of being cut
        // back. With the limit, an amount of zero or less does nothing.
        if (!limit)
            saveData.PhysicalPower += addval;
        else if (addval > 0 && saveData.PhysicalPower < maxPhysicalPower)
            saveData.PhysicalPower = Math.Min(saveData.PhysicalPower + addval, maxPhysicalPower);

        // During a battle the grant stays in memory until something else saves.
        if (!InBattle)
            Save();
    }

    /// <summary>Spends stamina and saves.</summary>
    public void CostPhysicalPower(int physical)
    {
        // Unlike a grant, spending saves during a battle too.
        saveData.PhysicalPower -= physical;
        DailyTaskData.CostPhysicalNum = Saturating.Add(DailyTaskData.CostPhysicalNum, physical);
        Save();
    }

    /// <summary>Regenerates stamina over elapsed time, one step at most.</summary>
    public void UpdateAddPhysicalPower(float elapsed)
    {
        curphysicalTime += elapsed;
        if (curphysicalTime < physicalrefreshTime)
            return;

        // Subtracting keeps the remainder: 75 seconds grant one step and leave 15. It happens
        // before the load check, so steps that fall due before a save is loaded are dropped
        // instead of piling up.
        curphysicalTime -= physicalrefreshTime;
        if (IsLoaded)
            AddPhysicalPower(addPhysicalPowerPerseconds, limit: true);
    }

    /// <summary>Regenerates the stamina of the time since the player left.</summary>
    public void ProcessOfflineTime(long time)
    {
        if (!IsLoaded)
            return;

        // Zero means that no leaving time is known. A time at or after the present, as when the
        // clock was set back, grants nothing.
        if (time == 0)
            Log.Info("没有离线时间");
        else if (Now > time)
        {
            var seconds = Now - time;
            // Whole steps only: 150 seconds give 2 steps, and the other 30 are lost.
            var amount = addPhysicalPowerPerseconds * (seconds / (long)physicalrefreshTime);
            AddPhysicalPower(amount, limit: true);
            // Logs the amount before the cap, which may be more than was added.
            Log.Info($"离线{seconds}秒,获取体力{amount}");
        }
    }

    /// <summary>
    /// The balance changes first, so that the report and the notice carry the new value.
    /// </summary>
    void ChangeGold(int change, string? reason)
    {
        saveData.Gold = Saturating.Add(saveData.Gold, change);
        Report("each_user_coins", "coins", Gold);
        ChannelLogic.GoogleEvent("each_user_changeCoins", "changeCoins", $"{change}", "changeReason", reason ?? "");
        AnnounceSaveData();
    }

    void ChangeDiamond(int change, string? reason)
    {
        saveData.Diamond = Saturating.Add(saveData.Diamond, change);
        Report("each_user_greencoins", "diamond", Diamond);
        ChannelLogic.GoogleEvent(
            "each_user_changeGreenCoins",
            "changeDiamond",
            $"{change}",
            "changeReason",
            reason ?? ""
        );
        AnnounceSaveData();
    }

    static void Report<T>(string eventId, string key, T value) => ChannelLogic.GoogleEvent(eventId, key, $"{value}");
}
