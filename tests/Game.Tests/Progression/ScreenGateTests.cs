/*
 * Follows four routes to a locked screen and checks that the player is told which level it needs
 * and that the screen stays shut. Each route comes down to a pair: the feature that refused, and a
 * delegate telling whether its screen came up. Click builds the pair for routes starting on
 * another screen, AskedForAtHome for the one through the main scene. The test waits for the tip
 * carrying LevelOf's number, then calls the delegate a second later.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Progression.CheckOpenSysButton;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

/// <summary>A player below the store's and the temples' levels, who finds a way towards each but the home's.</summary>
public class ScreenGateTests
{
    const int BelowTheTemples = 4;

    static GlobalComponent Player => ClientEntry.Global;

    [Theory]
    [InlineData("map's gold")]
    [InlineData("team's gold")]
    [InlineData("bounty's temple")]
    [InlineData("asked for at home")]
    public void EveryWayToALockedScreenNamesItsLevelAndLeavesThePlayerWhereTheyWere(string way)
    {
        using var game = TestGame.AtHome(save =>
        {
            Saves.New(save);
            save.PlayerLevel = BelowTheTemples;
        });

        // The arms act as well as choose: once the pair is here, the click or scene change has
        // already been made.
        var (locked, isShown) = way switch
        {
            "map's gold" => Click<UISelectLevel, UIStore>(game, () => game.Open<UISelectLevel>(), "Gold"),
            "team's gold" => Click<UIEditTeam, UIStore>(
                game,
                () => game.Open<UIEditTeam>(new Parameter.UIEditTeam()),
                "Gold"
            ),
            "bounty's temple" => Click<UIBossBounty, UISoulingPalace>(
                game,
                () =>
                {
                    UIBossBounty.Open(new Parameter.UIBossBounty { table = TableRows.Expect<DRChapter>(1001) });
                    return game.Screen<UIBossBounty>();
                },
                "UI_Level_ToTemple"
            ),
            _ => AskedForAtHome(game),
        };

        game.WaitUntil(() => game.Sees(Utils.Text.GetLanguageText("Tips_LevNotEnoughFunc", LevelOf(locked))));
        game.Wait(1);
        Assert.False(isShown());
    }

    /// <returns>The feature that the click met, and whether its screen came up.</returns>
    static (OpenSysType, Func<bool>) Click<TFrom, TLocked>(TestGame game, Func<TFrom> open, string label)
        where TFrom : FormLogic
        where TLocked : FormLogic
    {
        open();
        game.Click(label);
        // Every locked screen but UIStore counts as the temple, so a third one needs its own case.
        var feature = typeof(TLocked) == typeof(UIStore) ? OpenSysType.Shop : OpenSysType.SoulHall;
        // Losing the starting screen counts as a failure too, even if the locked one stays shut.
        return (feature, () => game.IsOpen<TLocked>() || !game.IsOpen<TFrom>());
    }

    static (OpenSysType, Func<bool>) AskedForAtHome(TestGame game)
    {
        // The request has to be in place before the scene change that acts on it.
        Player.battleData.openViewAction = AutoOpenViewAction.Shop;
        SceneChange.ToMain();
        return (OpenSysType.Shop, game.IsOpen<UIStore>);
    }

    static int LevelOf(OpenSysType feature) => Player.gameData.OpenFuncSys.GetOpenLevel((int)feature);
}
