/*
 * Presents a lost level: its time or stars, the spoils, and suggestions for growing stronger.
 * Opening begins a FightHold, which ends when the display is destroyed, then reports the level as
 * finished and fills both lists. The suggestions come from the team, the number of heroes owned
 * and the features opened so far. Both ways out go through LeaveLevel and differ in the action
 * passed to it.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleFail : IUIDisplayData;

public sealed class ControllerUIBattleFail : ScreenController<DataUIBattleFail>;

/// <summary>A lost level: what it yielded all the same, and where the player can grow stronger.</summary>
public sealed class UIBattleFail : UIDisplay<DataUIBattleFail>
{
    [Bound]
    public required GridListAdapter List,
        GotoList;

    [Bound]
    public List<SceneObject> Star = [];

    [Bound]
    public required SceneObject StarObj,
        PassTimeObj;

    [Bound]
    public required Text LevelTime;

    public void OnClickReturn() => LeaveLevel(AutoOpenViewAction.ReturnLevel);

    public void Restart() => LeaveLevel(AutoOpenViewAction.NextAndRestart);

    /// <summary>Escape leaves as the page's way back does.</summary>
    public override void OnNoWayBack() => OnClickReturn();

    FightHold hold;

    protected override void OnInitDisplay()
    {
        hold.Begin();
        var battle = Battle.Instance;
        ReportLevelFinished();
        // Just one of the two is shown: the pass time in the secret realm, the stars elsewhere.
        PassTimeObj.Active = InSecretRealm;
        StarObj.Active = !InSecretRealm;
        LevelTime.SetText("UI_Balance_ChallengeTime", battle.FightTime);
        Star.ShowFirst(Hub.GetCurSceneStarCount());
        RefreshData(battle);
        RefreshGotoData();
        ClientEntry.LogicSound.Play(Audio.AudioIDType.BattleFail);
    }

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam) { }

    static IEnumerable<OpenTypeData> Suggestions()
    {
        var team = Hub.gameData.GetTeamData(IsSecret: false);
        var places = TableRows.Expect<DRPlayer>(Hub.PlayerLevel).MaxRefreshNum;
        var owned = Hub.gameData.HeroList.Count;
        // With 4 places, a team of 2 and 3 heroes owned, both Level and Pub are urgent: a hero
        // stands idle, and even all of them would not fill the places. With 5 owned, only Level
        // is.
        var hasRoom = team.Count < places;

        yield return Advice(OpenTypeData.GotoType.Level, hasRoom && team.Count < owned);
        if (IsOpened(CheckOpenSysButton.OpenSysType.Pub))
            yield return Advice(OpenTypeData.GotoType.Pub, hasRoom && owned < places);
        if (IsOpened(CheckOpenSysButton.OpenSysType.Camp))
            yield return Advice(OpenTypeData.GotoType.Camp);
        if (IsOpened(CheckOpenSysButton.OpenSysType.Shop))
            yield return Advice(OpenTypeData.GotoType.Shop);
        // Working out this advice also writes GoProID, so running through the suggestions has a
        // side effect, though only once the soul hall is open.
        if (IsOpened(CheckOpenSysButton.OpenSysType.SoulHall))
            yield return Advice(OpenTypeData.GotoType.SoulHall, PointSoulHallAtBetterGear(team));

        static bool IsOpened(CheckOpenSysButton.OpenSysType feature) => Hub.FuncIsOpen((int)feature);

        static OpenTypeData Advice(OpenTypeData.GotoType type, bool urgent = false) =>
            new() { type = type, IsHight = urgent ? 1 : 0 };
    }

    /// <returns>False when no hero of the team has anything better to wear.</returns>
    static bool PointSoulHallAtBetterGear(List<HeroModel> team)
    {
        // Takes the first such hero in team order. If there is none, GoProID keeps its former
        // value.
        if (team.Find(hero => Hub.IsShowFingerGuide(hero.RoleTable.ProfType)) is not { } needy)
            return false;

        Hub.gameData.GoProID = needy.RoleTable.ProfType;
        return true;
    }

    /// <summary>
    /// Urgent advice comes first, and equals follow the order of the GotoType values. The index is
    /// given after sorting, so it is the place in the shown list.
    /// </summary>
    void RefreshGotoData() =>
        GotoList.SetItems(
            Suggestions()
                .OrderByDescending(advice => advice.IsHight)
                .ThenBy(advice => advice.type)
                .Select((advice, index) => new FaliGotoModel(advice, index))
        );

    void RefreshData(Battle battle)
    {
        // Within one quality the higher id comes first here, whereas BattleYield.BestFirst puts
        // the lower id first.
        var souls = battle.equips.OrderByDescending(soul => soul.Table.Quality).ThenByDescending(soul => soul.Table.Id);
        List.SetItems([
            .. battle.PickedItems().Select(Cell),
            .. souls.Select(soul => new AwardItemModel { EquipModel = soul }),
            .. battle.Money().Select(Cell),
        ]);

        static AwardItemModel Cell((DRItems Item, int Count) stack) =>
            new() { ItemsTable = stack.Item, ItemsNum = stack.Count };
    }
}
