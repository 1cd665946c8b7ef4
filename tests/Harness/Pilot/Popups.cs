using Screens = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Harness;

/// <summary>Answers whatever opens over the game, by its buttons' looks. It never pays and never watches a video.</summary>
/// <param name="trace">Hears of each click.</param>
sealed class Popups(TestGame game, Action<string> trace)
{
    /// <summary>Longer than a screen takes to open, and than a button ignores a second click.</summary>
    const float ReadingTime = 0.55f;

    /// <summary>A button that has been clicked this often without closing its screen gives way to the next best.</summary>
    const int ClicksPerButton = 3;
    const int MostClicks = 200;

    /// <summary>Screens that sell something.</summary>
    static readonly string[] offers =
    [
        Screens.UILevelFailResurrection,
        Screens.UIExchangePointShop,
        Screens.UIEmployInfo,
        Screens.UIPushGift,
        Screens.UIPushRole,
    ];

    /// <summary>The names of the buttons that lead away from a screen.</summary>
    static readonly string[] waysOut = ["ReturnBtn", "SecretBtn", "EndlessBtn", "closeBtn", "Close", "Back", "Dimmer"];
    static readonly string[] tones = ["gold", "green", "blue"];
    static readonly string[] prices = ["Icon/video", "Icon/diamond"];

    readonly Dictionary<Control, int> clicks = [];

    /// <summary>Whether a question is answered with yes.</summary>
    public bool Agrees { get; set; } = true;

    /// <summary>The numbered choice to make where a talk offers some.</summary>
    public int? Choice { get; set; }

    /// <summary>The screens over <paramref name="isExpected"/> ones that take clicks.</summary>
    public static IEnumerable<Form> Open(Func<Form, bool> isExpected) =>
        ClientEntry.UI.Loaded().Reverse().Where(form => !isExpected(form) && Buttons(form).Any());

    public static string NameOf(Form form) => Path.GetFileNameWithoutExtension(form.AssetName);

    /// <summary>Clicks once on the screen, after a look at it.</summary>
    public void Answer(Form form)
    {
        game.Wait(ReadingTime);
        if (!form.IsAlive() || !Buttons(form).Any())
            return;
        if (
            Buttons(form).Where(IsFree).MinBy(button => (Clicks(button) / ClicksPerButton, Rank(form, button)))
            is not { } best
        )
            throw game.Failure($"{NameOf(form)} cannot be left without paying.");
        if ((clicks[best] = Clicks(best) + 1) > MostClicks)
            throw game.Failure($"{NameOf(form)} does not close.");

        trace($"click {best.Object.Name} on {NameOf(form)}");
        if (TestGame.ReachablePoint(best.Widget) is { } point)
            game.Click(point);
    }

    static IEnumerable<Control> Buttons(Form form) =>
        form
            .Object.GetAllInChildren<Control>()
            .Where(button => button.IsUsable && TestGame.ReachablePoint(button.Widget) is not null);

    static bool Is(Form form, string screen) => form.AssetName.Contains(screen);

    static bool IsFree(Control button) =>
        !button.Object.GetAllInChildren<Image>().Exists(image => prices.Contains(image.Sprite?.Name));

    static int? PlaceIn(string[] list, Predicate<string> match) =>
        Array.FindIndex(list, match) is >= 0 and var place ? place : null;

    int Clicks(Control button) => clicks.GetValueOrDefault(button);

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
        form.Logic is UIbox ? !Agrees : Is(form, Screens.UIBattleVictory) || offers.Any(offer => Is(form, offer));
}
