/*
 * Shows one first that the player has reached: the base class fills in the badge, title and line,
 * and Show adds the date. The date is found through two lists in PlayerInfo that run in parallel,
 * the ids in FinishHighLight and the times in HighLightTime. The line's text is chosen by the
 * row's Condition and completed with its Para.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey.UIPlayerInfo;

namespace Emberband.Game.Screens.Main;

public sealed class HighLightTimeModel(DRHighLight table) : CareerEntryModel(table);

/// <summary>One of the player's firsts, with its date.</summary>
public sealed class HighLightTimePrefab : CareerEntryView<HighLightTimeModel>
{
    [Bound]
    public required Text Date;

    protected override void Show(HighLightTimeModel model)
    {
        base.Show(model);
        var career = ClientEntry.Global.PlayerInfo;
        // With ids 3 and 7 finished, row 7 is at index 1 and takes the second time. An id that is
        // not listed gives -1, for which ElementAtOrDefault returns the default value instead of
        // throwing.
        var reached = career.HighLightTime.ElementAtOrDefault(career.FinishHighLight.IndexOf(model.table.Id));
        var day = Utils.TimeHelp.TimeStampToDateTime(reached);
        Date.Value = $"{day.Year}.{day.Month}.{day.Day}";
    }

    protected override string Describe(DRHighLight row)
    {
        var kind = (HighLight)row.Condition;
        // This is a range over the enum's numbers, so renumbering its members can change which
        // kinds read Para as a level id. Other kinds, and ids without a level row, show Para as a
        // plain number.
        var namesLevel = kind is >= HighLight.FirstPassNormalLevel and <= HighLight.FirstPassHellLevel;
        var subject =
            namesLevel && Utils.Table.Load<DRLevel>(row.Para) is { } level
                ? Utils.Text.GetLanguageText(level.Name)
                : $"{row.Para}";
        return Utils.Text.GetLanguageText(KeyOf(kind), subject);
    }

    static string KeyOf(HighLight kind) =>
        kind switch
        {
            HighLight.CreateAccount => PlayerInfo_CreateTime,
            HighLight.FirstOrangeRole => PlayerInfo_FirstGetOrangeHero,
            HighLight.FirstCompleteSuit => PlayerInfo_FirstCollectSuit,
            HighLight.FirstPassNormalLevel => PlayerInfo_FirstPassNormal,
            HighLight.FirstPassNightmareLevel => PlayerInfo_FirstPassNightmare,
            HighLight.FirstPassHellLevel => PlayerInfo_FirstPassHell,
            HighLight.PlayerLevel => PlayerInfo_PlayerLevel,
            HighLight.FirstPassEndlessLevel => PlayerInfo_FirstPassEndlessTower,
            HighLight.AwakenFiveStarRole => PlayerInfo_AwakenFiveStarRole,
            HighLight.GetFiveStarSoul => PlayerInfo_GetFiveStarSoul,
            HighLight.FirstGetOrangeSoul => PlayerInfo_FirstGetOrangeSoul,
            HighLight.FirstGetPerfectSoul => PlayerInfo_FirstGetPerfectSoul,
            _ => PlayerInfo_FirstGetFiveStarPerfectSoul,
        };
}
