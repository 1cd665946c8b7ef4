/*
 * Writes the line of text for one running total, choosing the text key and the figure by the row's
 * Condition. Online time is worked into its text as an argument, while every other kind is a text
 * followed by a coloured number. The figures are read from the player's records whenever Describe
 * runs, and nothing is kept here.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey.UIPlayerInfo;

namespace Emberband.Game.Screens.Main;

public sealed class CareerPeakModel(DRHighLight table) : CareerEntryModel(table);

/// <summary>One of the player's running totals.</summary>
public sealed class CareerPeakPrefab : CareerEntryView<CareerPeakModel>
{
    protected override string Describe(DRHighLight row)
    {
        var kind = (CareerPeakType)row.Condition;
        // Online time has to return here: TotalOf has no arm for it and would answer with the
        // endless tower record.
        if (kind == CareerPeakType.InTime)
            return Utils.Text.GetLanguageText(
                PlayerInfo_Online,
                ClientEntry.Global.PlayerInfo.GameTime / Utils.TimeHelp.hour
            );

        var (key, total) = TotalOf(kind, ClientEntry.Global);

        // These two texts bring their own spacing.
        var gap = kind is CareerPeakType.TavernGoldRefresh or CareerPeakType.SoulIntensify ? "" : " ";
        return $"{Utils.Text.GetLanguageText(key)}{gap}<color=#fdd75d>{total}</color>";
    }

    /// <summary>
    /// A decimal takes any integer type without a cast, so the arms may read fields of different
    /// types. SoulTolNum counts the whole SoulingList, IntensifySoulNum only those above level 0:
    /// levels 0, 0 and 3 give 3 and 1. A kind without an arm falls through to the tower record, so
    /// a new one needs its own.
    /// </summary>
    static (string Key, decimal Total) TotalOf(CareerPeakType kind, GlobalComponent player) =>
        kind switch
        {
            CareerPeakType.TavernGoldRefresh => (PlayerInfo_RecuitGoldRefresh, player.PlayerInfo.TavernGoldRefreshNum),
            CareerPeakType.TavernDiamondRefresh => (
                PlayerInfo_RecuitDiamondRefresh,
                player.PlayerInfo.TavernDimaondRefreshNum
            ),
            CareerPeakType.SoulIntensify => (PlayerInfo_SoulIntensifyTimes, player.DailyTaskData.equipIntensifyTimes),
            CareerPeakType.SoulTolNum => (PlayerInfo_GetSoulNum, player.SoulingList.Count),
            CareerPeakType.IntensifySoulNum => (
                PlayerInfo_intensifySoulNum,
                player.SoulingList.Count(soul => soul.Level > 0)
            ),
            CareerPeakType.KillMonster => (PlayerInfo_KillNum, player.DailyTaskData.killMonsterNum),
            CareerPeakType.KillBossNum => (PlayerInfo_KillBoss, player.DailyTaskData.killBossNum),
            CareerPeakType.GetDimond => (PlayerInfo_GetDiamondNum, player.PlayerInfo.DiamondNum),
            CareerPeakType.GetGold => (PlayerInfo_GetGoldNum, player.PlayerInfo.GoldNum),
            CareerPeakType.OpenBoxTimes => (PlayerInfo_OpenBoxNum, player.DailyTaskData.OpenBoxNum),
            _ => (PlayerInfo_EndlessTowerRecord, player.EndlessTower.MaxLevel),
        };
}
