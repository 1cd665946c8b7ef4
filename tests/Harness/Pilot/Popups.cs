using Emberband.Game.Guidance;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Main;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Harness;

/// <summary>Answers whatever opens over the game, by its buttons' looks. It never pays and never watches a video.</summary>
/// <param name="trace">Hears of each click.</param>
sealed class Popups(TestGame game, Action<string> trace)
{
    /// <summary>Longer than a screen takes to open, and than a button ignores a second click.</summary>
    const float ReadingTime = 0.55f;

    /// <summary>A button that has been clicked this often without closing its screen gives way to the next best.</summary>
    const int ClicksPerButton = 3;
    const int MostClicks = 400;
    const float LongestAnimation = 4;

    /// <summary>Pop-ups whose main action sells something, or leads elsewhere.</summary>
    static readonly string[] declined =
    [
        ScreenPaths.UIBattleVictory,
        ScreenPaths.UIBattleFail,
        ScreenPaths.UILevelUpAndFuncOpen,
        ScreenPaths.UINewFuncOpen,
        ScreenPaths.UILevelInfor,
        ScreenPaths.UIBossBounty,
        ScreenPaths.UILevelFailResurrection,
        ScreenPaths.UIExchangePointShop,
        ScreenPaths.UIEmployInfo,
        ScreenPaths.UIPushGift,
        ScreenPaths.UIPushRole,
    ];

    /// <summary>The names of the buttons that lead away from a screen.</summary>
    static readonly string[] waysOut =
    [
        "ReturnBtn",
        "SecretBtn",
        "EndlessBtn",
        "closeBtn",
        "Close",
        "Back",
        "Next",
        "Dimmer",
    ];
    static readonly string[] tones = ["gold", "green", "blue"];
    static readonly string[] prices = ["Icon/video", "Icon/diamond"];

    readonly Dictionary<(Control Button, string Words), int> tries = [];
    readonly Dictionary<Form, int> clicks = [];

    /// <summary>Whether a question is answered with yes.</summary>
    public bool Agrees { get; set; } = true;

    /// <summary>The numbered choice to make where a talk offers some.</summary>
    public int? Choice { get; set; }

    /// <summary>The uppermost screen that waits for a click. A toast does not.</summary>
    public static Form? Top =>
        ClientEntry
            .UI.Loaded()
            .LastOrDefault(form =>
                form.Logic is not UIAchievementTips && (Finger(form) is not null || Buttons(form).Any())
            );

    public static string NameOf(Form form) => Path.GetFileNameWithoutExtension(form.AssetName);

    /// <summary>Takes the time to look at a screen.</summary>
    /// <returns>False if it has gone or been covered meanwhile.</returns>
    public bool Read(Form form)
    {
        game.Wait(ReadingTime);
        return Top == form;
    }

    /// <summary>Clicks once on the screen: where the guide points, or else on the best of its buttons.</summary>
    public void Answer(Form form)
    {
        if (Finger(form) is { } finger)
        {
            Click(form, "where the finger points", finger.Position.XY);
            return;
        }

        // A button whose click changed the words, such as a story's, has done its job and may be clicked again.
        var words = string.Concat(form.Object.GetAllInChildren<Text>().Select(text => text.Value));
        var best =
            Buttons(form).Where(IsFree).MinBy(button => (Tries(button) / ClicksPerButton, Rank(form, button)))
            ?? throw game.Failure($"{NameOf(form)} cannot be left without paying.");
        tries[(best, words)] = Tries(best) + 1;
        Click(form, best.Object);

        int Tries(Control button) => tries.GetValueOrDefault((button, words));
    }

    /// <summary>Clicks a widget of the screen as soon as it shows, scrolling to it if it lies out of sight in a list.</summary>
    public void Click(Form form, SceneObject target)
    {
        var widget = (Widget)target;
        ScrollTo(widget);
        game.TryWaitUntil(() => TestGame.ReachablePoint(widget) is not null || Top != form, LongestAnimation);
        if (Top != form)
            return;

        var point = TestGame.ReachablePoint(widget) ?? throw game.Failure($"{target.Path} cannot be reached.");
        Click(form, target.GetInChildren<Text>()?.Value is { Length: > 0 } words ? $"'{words}'" : target.Name, point);
    }

    void Click(Form form, string what, Vector2 point)
    {
        if ((clicks[form] = clicks.GetValueOrDefault(form) + 1) > MostClicks)
            throw game.Failure($"Clicking {what} on {NameOf(form)} leads nowhere.");

        trace($"click {what} on {NameOf(form)}");
        game.Click(point);
    }

    void ScrollTo(Widget widget)
    {
        const int MostNotches = 30;
        if (widget.GetInParents<ScrollView>() is not { } list)
            return;

        for (var notch = 0; notch < MostNotches && TestGame.ReachablePoint(widget) is null; notch++)
        {
            var offset = widget.WorldRect.Center - list.Widget.WorldRect.Center;
            game.Scroll(list, Math.Sign(Math.Abs(offset.X) > Math.Abs(offset.Y) ? offset.X : -offset.Y));
            game.Wait(ReadingTime);
        }
    }

    static SceneObject? Finger(Form form) =>
        form.Object.GetInChildren<GuidePrefab>()?.finger is { ActiveInHierarchy: true } finger ? finger : null;

    static IEnumerable<Control> Buttons(Form form) =>
        form
            .Object.GetAllInChildren<Control>()
            .Where(button => button.IsUsable && TestGame.ReachablePoint(button.Widget) is not null);

    static bool Is(Form form, string screen) => form.AssetName.Contains(screen);

    /// <summary>A whole screen with a way back, rather than a question.</summary>
    static bool IsPage(Form form) => Buttons(form).Any(button => button.Object.Name == "Back");

    static bool IsFree(Control button) =>
        !button.Object.GetAllInChildren<Image>().Exists(image => prices.Contains(image.Sprite?.Name));

    static int? PlaceIn(string[] list, Predicate<string> match) =>
        Array.FindIndex(list, match) is >= 0 and var place ? place : null;

    /// <summary>The lowest is clicked first: the wanted choice, the main action, and then the way out.</summary>
    int Rank(Form form, Control button)
    {
        const int Second = 10;
        const int Last = 100;
        if (button.Object.Name == Choice?.ToString())
            return -1;

        var action = PlaceIn(tones, tone => button.Object.Get<Image>()?.Sprite?.Name == $"Kit/button-{tone}");
        var wayOut = PlaceIn(waysOut, name => name == button.Object.Name);
        return (Declines(form) ? wayOut ?? action + Second : action ?? wayOut + Second) ?? Last;
    }

    bool Declines(Form form) =>
        form.Logic switch
        {
            UIbox => !Agrees,
            UICreateRole => false,
            _ => IsPage(form) || declined.Any(screen => Is(form, screen)),
        };
}
