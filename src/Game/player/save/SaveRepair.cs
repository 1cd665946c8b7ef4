using System.Globalization;

namespace Emberband.Game.Player;

/// <summary>
/// Brings the numbers of a broken or crafted save into the ranges that play keeps to, as it is loaded, so that no one
/// value can stop the game: a stamina that is not a number never refills, and a time past the calendar throws.
/// </summary>
public sealed class SaveRepair
{
    /// <summary>The last second that the calendar holds, 31 December 9999.</summary>
    static readonly long LastSecond = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    readonly List<string> mended = [];

    SaveRepair() { }

    /// <returns>What was changed, a line for each value; empty when the save was sound.</returns>
    public static List<string> Mend(SaveData save)
    {
        var repair = new SaveRepair();
        repair.Amount(ref save.Gold, nameof(save.Gold));
        repair.Amount(ref save.Diamond, nameof(save.Diamond));
        repair.Amount(ref save.BloodStone, nameof(save.BloodStone));
        repair.Amount(ref save.endlessTower.Token, "endlessTower.Token");
        if (save.PhysicalPower != SaveData.StaminaNotSet)
            repair.Finite(ref save.PhysicalPower, nameof(save.PhysicalPower), least: 0);
        repair.Finite(ref save.playerInfo.RechargeMonneyNum, "playerInfo.RechargeMonneyNum", least: 0);
        foreach (var trait in save.SoulingList.SelectMany(soul => soul.trait))
            repair.Finite(ref trait.value, "a soul item's trait", least: float.MinValue);

        VisitTimes(save, repair.Time);
        return repair.mended;
    }

    /// <summary>
    /// Brings back to now every moment that the save holds from a clock that ran ahead, so that each timer begun then
    /// waits no more than its own span from now: a tavern's free refresh its hours, not the year the clock was off.
    /// </summary>
    /// <returns>What was changed, a line for each value.</returns>
    public static List<string> BringBackFromAhead(SaveData save, long now)
    {
        var repair = new SaveRepair();
        VisitTimes(
            save,
            (ref time, name) =>
            {
                if (time > now)
                    repair.Mended(name, time, time = now);
            }
        );
        return repair.mended;
    }

    delegate void TimeVisitor(ref long time, string name);

    /// <summary>Every moment that the save holds, each named for the log.</summary>
    static void VisitTimes(SaveData save, TimeVisitor visit)
    {
        visit(ref save.offlineTime, nameof(save.offlineTime));
        visit(ref save.EndlessShopLastRefTime, nameof(save.EndlessShopLastRefTime));
        visit(ref save.LastRefreshTime, nameof(save.LastRefreshTime));
        visit(ref save.LuckyData.OpenTime, "LuckyData.OpenTime");
        visit(ref save.RandomAdventure.starttime, "RandomAdventure.starttime");
        foreach (var gift in save.GiftList.Append(save.LimitedTimeGift))
        {
            visit(ref gift.starttime, "a limited-time gift's start");
            if (gift.info is { } offer)
                visit(ref offer.shopStartTime, "a limited-time gift's offer");
        }
        foreach (var entry in save.shopList.Concat(save.RandomShopList))
            visit(ref entry.shopStartTime, "a shop entry's start");
        foreach (var gift in save.PushGiftList)
        {
            visit(ref gift.StartTime, "a pushed gift's start");
            visit(ref gift.NotPush, "a pushed gift's pause");
        }
        foreach (var saved in save.randomEventList)
            visit(ref saved.EventTime, "a random event's time");
        var highlights = save.playerInfo.HighLightTime;
        for (var index = 0; index < highlights.Count; index++)
        {
            var time = highlights[index];
            visit(ref time, "a highlight's time");
            highlights[index] = time;
        }
    }

    /// <summary>A currency: payments are checked first, so play never takes one below nothing.</summary>
    void Amount(ref int value, string name)
    {
        if (value < 0)
            Mended(name, value, value = 0);
    }

    void Finite(ref float value, string name, float least)
    {
        if (!float.IsFinite(value) || value < least)
            Mended(name, value, value = float.IsFinite(value) ? least : Math.Max(0, least));
    }

    /// <summary>A time that the calendar cannot hold counts as never, which the save writes as 0.</summary>
    void Time(ref long value, string name)
    {
        if (value < 0 || value > LastSecond)
            Mended(name, value, value = 0);
    }

    void Mended<T>(string name, T was, T now) =>
        mended.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {was} became {now}"));
}
