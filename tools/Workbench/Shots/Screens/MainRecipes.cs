/*
 * Registers the screens around the game's start and the home screen: login, naming, home, pop-ups,
 * settings, player details and stories. AtTitle recipes begin at the title and may change the
 * game's options; AtHome recipes begin at home and may take a save. Add recipes build a parameter
 * for one screen. The helpers below do the longer preparations, and SampleStory puts its own row
 * into the tables before a story screen is given its id.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class MainRecipes : ScreenRecipes
{
    /// <summary>
    /// The id of the row that SampleStory adds. It must stay clear of the ids in the shipped table.
    /// </summary>
    const int Story = 990_001;

    public MainRecipes()
    {
        AtTitle("UIMenu", _ => { });
        // Nothing is clicked or opened here: without consent the privacy screen comes up by
        // itself, and the step only lets the game settle.
        AtTitle("UIUserPrivacy", game => game.Settle(), options => options with { Consented = false });
        AtTitle("UILogin", game => game.Open<UILogin>());
        AtTitle("UICreateRole", game => game.Click(Keys.UICreateRole.Create_EntryGame));
        AtTitle("UICreateRole-wide", game => TypeName(game, new string('W', 24))); // the longest name, of wide letters
        // The name must be there before editing begins, or there would be nothing to select. The
        // short wait lets the selection reach the screen.
        AtTitle(
            "UICreateRole-selected",
            game =>
            {
                TypeName(game, "Old Name");
                game.Screen<UICreateRole>().inputname.BeginEditing();
                game.Tap(Key.SelectAll);
                game.Wait(0.2f);
            }
        );

        AtHome("UIMain", _ => { });
        AtHome("UIMain-new", _ => { }, Saves.New);
        AtHome("UIMain-late", _ => { }, WithAdventurer);
        AtTitle("UIMain-quick-battle", OpenQuickBattle, options => options with { DeveloperPanel = true });

        AtHome("UIbox", _ => Utils.UI.OpenMessage(Keys.UISetup.Setup_QuitGame, Keys.MsgBox.MsgBox_GameQuit));
        AtHome("UItips", _ => Utils.UI.OpenUItips(Keys.Tips.DiamondDeficiency));
        AtHome("UIPowerUpTips", _ => Utils.UI.OpenPowerUpTips(4862, 5120));

        AtHome("UILevelUpAndFuncOpen", _ => ClientEntry.Global.PlayerLevelUp(1), Saves.New);
        // The same call as in the recipe above, so only the save decides which form of the pop-up
        // is shown.
        AtHome("UILevelUpAndFuncOpen-plain", _ => ClientEntry.Global.PlayerLevelUp(1), save => save.PlayerLevel = 50);
        AtTitle("UIPlayerLevUp", ShowPlainLevelUp);
        Add<UINewFuncOpen>(() => new Parameter.UINewFuncOpen { param = (int)CheckOpenSysButton.OpenSysType.Pub });

        Add<UISetup>();
        Add<UIGMTest>();
        Add<UIPlayerInfo>(() => new Parameter.UIPlayerInfo());
        Add<UIPlayerInfo>(
            () => new Parameter.UIPlayerInfo(),
            then: game => game.Click("UI_PlayerInfo_Portrait"),
            state: "icons"
        );
        Add<UIPlayerInfo>(
            () => new Parameter.UIPlayerInfo(),
            then: game => game.Click("UI_PlayerInfo_Rename"),
            state: "rename"
        );

        Add<UIStoryDialog>(
            () => new Parameter.UIStoryDialog { startDialogID = SampleStory() },
            then: game => game.Wait(4)
        );
        Add<UIDialogueSwitch>(
            () => new Parameter.UIDialogueSwitch { startStoryID = SampleStory() },
            then: game => game.Wait(6)
        );
    }

    /// <summary>
    /// Clicks through to the naming screen first, since its input field can't be reached before the
    /// screen is open. The value is set directly and not typed key by key.
    /// </summary>
    static void TypeName(TestGame game, string name)
    {
        game.Click(Keys.UICreateRole.Create_EntryGame);
        game.Screen<UICreateRole>().inputname.Value = name;
        game.Wait(0.2f);
    }

    /// <summary>
    /// Builds on the late save and then adds a visitor whose adventure starts now. The visitor's
    /// role comes from the last hero in the global game data, not from the save that is passed in,
    /// so that list must hold at least one hero when this runs.
    /// </summary>
    static void WithAdventurer(SaveData save)
    {
        Saves.Late(save);
        var visitor = ClientEntry.Global.RandomHeroInfo(ClientEntry.Global.gameData.HeroList[^1].RoleTable);
        save.RandomAdventure = new()
        {
            isopen = true,
            hero = visitor,
            starttime = Utils.TimeHelp.GetTimeStamp(),
        };
    }

    /// <summary>
    /// Enters home with a mid-game save and goes through the menu. It relies on the DeveloperPanel
    /// option that its recipe sets.
    /// </summary>
    static void OpenQuickBattle(TestGame game)
    {
        game.EnterHome(Saves.MidGame).Click("MenuButton");
        game.Click("Quick battle");
    }

    static void ShowPlainLevelUp(TestGame game)
    {
        // At the title, no procedure opens the usual pop-up.
        ClientEntry.Global.LoadData();
        // The data has to be loaded before the level can rise, and the level has to rise before
        // the screen opens to show it.
        ClientEntry.Global.PlayerLevelUp(1);
        game.Open<UIPlayerLevUp>();
    }

    /// <summary>A row that uses all that the story screens can show.</summary>
    static int SampleStory()
    {
        // The row needs two roles, one for each side. With fewer than two in the table, cast[1]
        // throws.
        var cast = Utils.Table.LoadAll<DRRole>().Take(2).ToList();
        TableFixture.Add(
            new DRStory
            {
                Id = Story,
                IconType = (int)Const.TableDefine.StoryDialogIconType.Left,
                LeftIcon = cast[0].Model,
                RightIcon = cast[1].Model,
                Name = cast[0].Name,
                Desc = "UI_Create_Welcome",
                SelectMap = new() { [Keys.Common.Yes] = 0, [Keys.Common.No] = 0 },
            }
        );
        return Story;
    }
}
