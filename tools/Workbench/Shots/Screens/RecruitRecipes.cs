/*
 * Registers the recruiting, tavern, training camp and handbook screens. Many of them differ only
 * in the buttons pressed, so Tavern, Camp and Train each fix the screen, its parameter and its
 * save, and take the labels to click. Clicks turns those labels into the step that the recipe runs
 * on the open screen. The parameter functions that add or change a hero do so in the global player
 * data each time they are called.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Recruit;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class RecruitRecipes : ScreenRecipes
{
    const int Astra = 25051;
    const int Liora = 24021;

    public RecruitRecipes()
    {
        Add<UIShowRole>(() =>
            new Parameter.UIShowRole
            {
                RoleId = Liora,
                isbattle = true,
                Ads = true,
            }
        );
        Add<UIShowRole>(() => new Parameter.UIShowRole { RoleId = Liora }, state: "profession");
        Add<UIExhibitionRole>(() => new Parameter.UIExhibitionRole { Hero = ClientEntry.Global.AddNewHero(Astra) });
        Add<UIPushRole>(() => new Parameter.UIPushRole { ShopList = [511, 512, 513] });
        Add<UIPushRole>(
            () => new Parameter.UIPushRole { ShopList = [501, 502, 503], NeedOnClik = true },
            then: Clicks("CardBack"),
            state: "lottery"
        );

        Add<UITavern>(
            () => new Parameter.UITavern { RoleList = [23031, 22041, Astra] },
            Saves.MidGame,
            Clicks("CardBack")
        );
        Tavern("first", "Auto");
        Tavern("odds", "UI_Tavern_Odds");
        Tavern("classes", "SysObj");
        Tavern("targeted", "SysObj", "Comm_Profession_Master", "TargetedRefresh");
        Tavern("help", "Help");

        Add<UIGamingCareer>(() => new Parameter.UIGamingCareer(), Awakened);
        Camp("books", "Upgrade");
        Camp("sheet", "Camp_AttDetail");
        Camp("batch", "Camp_BatchSplit");
        Camp("yield", "Camp_BatchSplit", "Tick", "MsgBox_Confirm");
        Camp("rename", "Rename");
        Add<UIGamingCareer>(() => new Parameter.UIGamingCareer(), Saves.New, AskForAMissingBook, "no-books");
        Add<UIGamingCareer>(() => new Parameter.UIGamingCareer(), then: ShowTrainingPanel, state: "panel");

        Train(null);
        Train("result", "awakenBtn");
        Train("skills", "AllSkills");
        Train("wash", "EntryConciseBtn");
        Train("washed", "EntryConciseBtn", "TenTimes");
        Train("reset", "SkillResetBtn", "TenTimes");

        Add<UIHandbook>();
        Add<UIHandbook>(then: Clicks("UI_HandBook_SoulHandBook"), state: "souls");
        Add<UIHandbook>(save: Saves.Late, then: Clicks("UI_HandBook_SoulHandBook", "UpBtn"), state: "level");
        Add<UIHandbook>(then: Clicks("UI_HandBook_SoulHandBook", "Help"), state: "help");
    }

    /// <summary>
    /// Spreads awakening stars over the roster by place, two heroes to a step. Places 0 and 1 get 3
    /// stars, 2 and 3 get 2, 4 and 5 get 1, and from place 6 on the result is held at 0 so that it
    /// can't turn negative.
    /// </summary>
    static void Awakened(SaveData save)
    {
        Saves.MidGame(save);
        foreach (var (place, hero) in save.heroList.Index())
            hero.awakenStar = Math.Max(3 - place / 2, 0);
    }

    /// <summary>
    /// Returns a step and clicks nothing yet. When run, it waits a second for the screen, clicks
    /// the labels in the order given, then waits three seconds for the outcome to settle. Order
    /// matters where one click brings up the next button, as in "targeted". Without labels only the
    /// two waits are left, as in Train(null).
    /// </summary>
    static Action<TestGame> Clicks(params string[] labels) =>
        game =>
        {
            game.Wait(1);
            foreach (var label in labels)
                game.Click(label);
            game.Wait(3);
        };

    void Tavern(string state, params string[] clicks) =>
        Add<UITavern>(() => new Parameter.UITavern(), then: Clicks(clicks), state: state);

    /// <summary>The notice that none is left, over the offer of where to find more.</summary>
    static void AskForAMissingBook(TestGame game)
    {
        // Clicks returns a step, so the second pair of brackets runs it at once, with both its
        // waits. The last click has only a short wait after it, so that the notice is still up
        // when the picture is taken.
        Clicks("Upgrade")(game);
        game.Click("Camp_Use");
        game.Wait(0.8f);
    }

    /// <summary>
    /// Shows the training panel that lies inside the career screen. The search includes inactive
    /// objects because the panel may be switched off, and Single throws unless there is exactly
    /// one. The hero is set before the panel is activated, so that it never wakes without one.
    /// </summary>
    static void ShowTrainingPanel(TestGame game)
    {
        var panel = game.Screen<UIGamingCareer>().Object.GetAllInChildren<TrainRole>(includeInactive: true).Single();
        panel.hero = ClientEntry.Global.AddNewHero(Astra);
        panel.Object.Active = true;
        Clicks("tenTimesBtn")(game);
    }

    /// <summary>
    /// Takes the last Astra in the roster, which the late save must contain, or Last throws. The
    /// star is raised first and the bonus is updated after it, so that the bonus follows the new
    /// star.
    /// </summary>
    static HeroModel OneStarHero()
    {
        var hero = ClientEntry.Global.gameData.HeroList.Last(hero => hero.RoleTable.Id == Astra);
        hero.UpAwakenStar();
        hero.UpdateAwakenAdd();
        return hero;
    }

    /// <summary>
    /// A null state registers the plain screen. The hero is prepared inside the lambda, so the star
    /// is raised when the parameter is built and not at registration.
    /// </summary>
    void Train(string? state, params string[] clicks) =>
        Add<UITrain>(
            () => new Parameter.UITrain { hero = OneStarHero(), awaken = true },
            Saves.Late,
            Clicks(clicks),
            state
        );

    void Camp(string state, params string[] clicks) =>
        Add<UIGamingCareer>(() => new Parameter.UIGamingCareer(), Awakened, Clicks(clicks), state);
}
