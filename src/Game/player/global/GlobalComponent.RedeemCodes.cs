/*
 * Looks redeem codes up in their table and answers separately whether one exists, suits the
 * player's level, is within its dates and has a use left. These questions go through RedeemCode,
 * which fills redeemCodeMap on the first lookup. UseRedeemCode counts a use under the row's id and
 * repeats none of the checks, so they must come first.
 */
using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public const string RedeemTimeFormat = "yyyy':'M':'d'-'H':'m";
    const long NoBound = 0;

    readonly Dictionary<string, DRRedeemCode> redeemCodeMap = [];

    /// <summary>Whether there is such a code. Case matters.</summary>
    public bool RedeemCodeVaild(string code) => RedeemCode(code) is not null;

    public bool RedeemCodeLevelVaild(string code, out int needLevel)
    {
        var row = RedeemCode(code);
        // An unknown code gives false with needLevel 0; too low a level gives false with the level
        // to reach.
        needLevel = row?.Level ?? 0;
        return row is not null && PlayerLevel >= needLevel;
    }

    public bool RedeemCodeTimeVaild(string code)
    {
        if (RedeemCode(code) is not { } row)
            return false;

        var (start, end) = (TransRedeemCodeTime(row.StartTime), TransRedeemCodeTime(row.EndTime));
        // Both ends are inclusive. A start of 0 needs no case of its own, since Now is past it,
        // but an end of 0 does, or the code would count as expired.
        return Now >= start && (end == NoBound || Now <= end);
    }

    /// <summary>Reads a local time such as "2021:05:01-10:00". Anything else is 0, which sets no bound.</summary>
    public long TransRedeemCodeTime(string text)
    {
        if (
            DateTime.TryParseExact(
                text,
                RedeemTimeFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var time
            )
        )
            return Utils.TimeHelp.ConvertDateTimeInt(time);

        if (text is not ("" or "0"))
            Log.Warning(text + " 格式错误");
        return NoBound;
    }

    /// <summary>Whether the code has a use left.</summary>
    public bool RedeemCodeCanUse(string code)
    {
        if (RedeemCode(code) is { } row)
            return saveData.redeemCode.CodeUseCount(row.Id) < row.LimitTime;

        // Reached when no row has this code.
        Log.Warning("本地数据未初始化!");
        return false;
    }

    public IReadOnlyDictionary<int, int>? GetRedeemCodeReward(string code) => RedeemCode(code)?.Present;

    /// <summary>Counts a use of the code. The caller grants its reward.</summary>
    public void UseRedeemCode(string code)
    {
        if (RedeemCode(code) is { } row)
            saveData.redeemCode.CodeUse(row.Id);
    }

    DRRedeemCode? RedeemCode(string code)
    {
        if (redeemCodeMap.Count == 0)
            InitRedeemCodeMap();
        return redeemCodeMap.GetValueOrDefault(code);
    }

    void InitRedeemCodeMap()
    {
        // The first row with a code keeps it; a later duplicate is logged and no lookup finds it.
        foreach (var row in Utils.Table.LoadAll<DRRedeemCode>())
            if (!redeemCodeMap.TryAdd(row.Code, row))
                Log.Warning($"兑换码 {row.Code} 重复 ID:{row.Id}");
    }
}
