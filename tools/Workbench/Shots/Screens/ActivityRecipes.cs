/*
 * Poses the activity pages, the task screen and the prayer and endless boxes. Activity pages are
 * opened through the game's own activity navigation, the others directly as screens. Nearly all
 * start from the same prepared save, and some are then clicked further to reach another state.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ActivityRecipes : ScreenRecipes
{
    public ActivityRecipes()
    {
        // This subject and the next go through the same steps and differ only in name.
        Page(nameof(UIActivityNavigation), ActivityType.SevenDaySignIn);
        Page(nameof(UISevenDaySignIn), ActivityType.SevenDaySignIn);
        Page(nameof(UIPassport), ActivityType.WarOrder);
        Page(nameof(UIPassReward), ActivityType.WarOrder, game => game.Click("Achievement_OneClick"));
        Page(nameof(UIPrivilege), ActivityType.PrivilegeBadge);
        Page(nameof(UICumulative), ActivityType.AccumulatedRecharge);
        Page("UICumulative-spending", ActivityType.AccumulatedConsume);
        Page(nameof(UISevenDaysChallenge), ActivityType.SevenDaysChallenge);
        Page(nameof(UIPrayActivity), ActivityType.Pray, game => Pick(game, 2));
        Page("UIPrayActivity-confirm", ActivityType.Pray, AskToPray);
        Page(nameof(UILuckyDraw), ActivityType.LuckDraw);

        // Three pictures of one screen need distinct states, since a subject added twice throws.
        // This one alone keeps the default save.
        Add<UITask>(() => new Utils.UIParameter.UITask());
        Add<UITask>(() => new Utils.UIParameter.UITask(), Regular, game => game.Click("UITask_Tasks"), "tasks");
        Add<UITask>(() => new Utils.UIParameter.UITask(), Regular, OpenALockedBox, "locked-box");
        Add<UIPrayBox>(save: Regular);
        Add<UIEndlessBox>(() => new Utils.UIParameter.UIEndlessBox(), Regular);
        Add<UIEndlessBox>(
            () => new Utils.UIParameter.UIEndlessBox(),
            Regular,
            game => game.Click("Odds", nth: 1),
            "prizes"
        );
    }

    /// <summary>The notice of too little vitality, which must leave the box's threshold in view.</summary>
    static void OpenALockedBox(TestGame game)
    {
        game.Click("UITask_Tasks");
        game.Click("Box4");
        game.Wait(0.8f);
    }

    /// <summary>A player on the fourth day, with every activity open and some of each claimed.</summary>
    static void Regular(SaveData save)
    {
        // The mid-game save is laid down first, so that the values below replace or add to its
        // own.
        Saves.MidGame(save);
        (save.PlayerLevel, save.SignInDay, save.IsAnotherSignIn, save.BloodStone) = (24, 4, false, 640);
        save.SevenDayReceive.AddRange([new(1, 1), new(2, 0)]);
        save.SevenDaysChallenge.MedalNum = 110;
        save.SevenDaysChallenge.ReceivedMedal.Add(1);
        (save.prayBox.PrayBoxCount, save.prayBox.PrayBoxProcess, save.endlessTower.MaxLevel) = (2, 40, 12);
        // This and the daily tasks live in the running game rather than in the save passed in, so
        // the method works only once a game is up.
        ClientEntry.Global.PlayerInfo.CostDiamondNum = 420;

        var tasks = ClientEntry.Global.DailyTaskData;
        (tasks.CurVitality, tasks.PassTimes, tasks.killBossNum, tasks.killMonsterNum) = (70, 19, 2, 84);
        // One task counts as finished and one box as opened, so that claimed entries appear beside
        // unclaimed ones.
        tasks.FinishTaskID.Add(Utils.Table.LoadAll<DRTask>().First().Id);
        tasks.BoxOpenIndex.Add(0);
    }

    /// <summary>
    /// Clicks the first child of each of the first slots; the prayer screen must be open, and a
    /// shorter pool gives fewer clicks.
    /// </summary>
    static void Pick(TestGame game, int count)
    {
        foreach (var slot in game.Screen<UIPrayActivity>().PoolRoot.Take(count))
            game.Click(slot.Children[0]);
    }

    static void AskToPray(TestGame game)
    {
        Pick(game, 3);
        game.Click(game.Screen<UIPrayActivity>().BtnObj);
    }

    /// <summary>
    /// The page is chosen by its activity type, not by a screen type, so the subject has to be
    /// given by hand.
    /// </summary>
    void Page(string subject, ActivityType page, Action<TestGame>? then = null) =>
        AtHome(
            subject,
            game =>
            {
                Utils.UI.OpenActiviyUI(page);
                // The page gets time to open before anything on it is clicked, and the wait at the
                // end lets the outcome of the click show.
                game.Wait(1.5f);
                then?.Invoke(game);
                game.Wait(1);
            },
            Regular
        );
}
