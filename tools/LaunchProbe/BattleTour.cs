using System.Diagnostics;
using Emberband.Game;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Guidance;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Screens = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.LaunchProbe;

/// <summary>
/// Stands still under each of the battle's own screens in turn, and says how busy each kept the machine while nothing
/// was touched. With a save in the data folder it enters the first level from home, and watches the fight, the pause
/// panel, a rescue card, the level-up card, the level won and the level lost; with none it is a new player's first
/// launch, and watches Maud's words and her first lesson in the first level.
/// </summary>
public sealed class BattleTour
{
    const int Level = 1001;

    /// <summary>The names that the figures of a tour from home take, in the order in which it watches them.</summary>
    public static readonly string[] FromHome = ["-fight", "-pause", "-rescue", "-levelup", "-victory", "-defeat"];

    /// <summary>The names that the figures of a first launch take: Maud's words as the first level begins, and her first lesson.</summary>
    public static readonly string[] FirstLaunched = [Story, Lesson];

    const string Story = "-story",
        Lesson = "-lesson";

    static readonly TimeSpan Longest = TimeSpan.FromMinutes(4);

    readonly Stopwatch life = Stopwatch.StartNew();
    readonly Queue<Func<bool>> steps = [];

    public BattleTour()
    {
        steps.Enqueue(HomeTour.Enter);
        steps.Enqueue(HoldsASave() ? FromTheHome : FirstLaunch);
    }

    /// <summary>Called after each frame.</summary>
    /// <returns>Whether the tour goes on.</returns>
    public bool Watch()
    {
        while (steps.TryPeek(out var step) && step())
            steps.Dequeue();
        return steps.Count > 0 && life.Elapsed < Longest;
    }

    static bool HoldsASave() =>
        File.Exists(
            Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? "", "Emberband", "gameData.json")
        );

    bool FirstLaunch()
    {
        if (!Utils.UI.IsOpen(Screens.UIBeginingPlot))
            return false;

        steps.Enqueue(() =>
        {
            World.Find<UIBeginingPlot>()?.OnClickBackGround();
            return Utils.UI.IsOpen(Screens.UIStoryDialog);
        });
        Watch(Story, () => { });
        steps.Enqueue(() =>
        {
            World.Find<UIStoryDialog>()?.OnNoWayBack();
            return World.Find<GuidePrefab>() is not null;
        });
        Watch(Lesson, () => { });
        return true;
    }

    bool FromTheHome()
    {
        // A pop-up that greets the arrival cannot be closed while it is still loading, and would open over the fight.
        if (Utils.UI.FindUI(Screens.UIMain) is null || HomeTour.IsLoadingAPopUp())
            return false;

        HomeTour.CloseEveryPopUp();
        EnterLevel();
        steps.Enqueue(() => Battle.Shown is { StartHeroCreateOK: true, TeamLeader: not null, StartStoryID: < 1 });
        Watch("-fight", () => Utils.UI.DeleteUI(Screens.UIStoryDialog));
        Watch("-pause", () => World.Find<UIBattle>()?.onClickPause());
        Watch(
            "-rescue",
            () =>
            {
                World.Find<UIBattle>()?.onClickContinue();
                Utils.UI.OpenUI(
                    Screens.UIRescueMsgBox,
                    new Utils.UIParameter.UIRescueMsgBox { heroTable = Battle.Instance.TeamLeader }
                );
            }
        );
        Watch(
            "-levelup",
            () =>
            {
                Utils.UI.DeleteUI(Screens.UIRescueMsgBox);
                ClientEntry.Global.PlayerLevelUp(1);
            }
        );
        steps.Enqueue(() =>
        {
            Utils.UI.DeleteUI(Screens.UILevelUpAndFuncOpen);
            Battle.Instance.PassLevel(0);
            return true;
        });
        steps.Enqueue(() => Utils.UI.IsOpen(Screens.UIBattleVictory));
        Watch("-victory", () => { });
        Watch(
            "-defeat",
            () =>
            {
                Utils.UI.DeleteUI(Screens.UIBattleVictory);
                Utils.UI.OpenUI(Screens.UIBattleFail);
            }
        );
        return true;
    }

    void Watch(string name, Action open) =>
        steps.Enqueue(HomeTour.StandStill(name, open, goesAway: false, HomeTour.Settling));

    static void EnterLevel()
    {
        var hub = ClientEntry.Global;
        hub.battleData.LevelTable = Utils.Table.Load<DRLevel>(Level);
        var team = hub.gameData.GetTeamData(IsSecret: false);
        (hub.battleData.fightList, hub.battleData.BattleCount) = (team, team.Count);
        if (!SceneMain.Instance.EnterBattle(BattleType.Normal))
            throw new InvalidOperationException("The first level names no scene.");
    }
}
