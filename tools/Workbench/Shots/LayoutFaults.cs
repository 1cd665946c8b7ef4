namespace Emberband.Workbench;

/// <summary>Finds what a player could not read or reach on the screen as it stands.</summary>
static class LayoutFaults
{
    const float Tolerance = 1;

    public static IEnumerable<string> Find()
    {
        foreach (var text in World.FindAll<Text>().Where(IsOnScreenCanvas))
        {
            if (text.Overflows)
                yield return $"{text.Object.Path}: \"{text.Value.ReplaceLineEndings(" ")}\" does not fit";
            if (!IsDevelopers(text) && LanguageFault(text.Value) is { } fault)
                yield return $"{text.Object.Path}: \"{text.Value.ReplaceLineEndings(" ")}\" {fault}";
        }

        foreach (var control in World.FindAll<Control>().Where(IsOnScreenCanvas))
        {
            // What is masked is scrolled into view.
            var place = control.Widget.WorldRect;
            var screen = Screen.UIRect.Grow(Tolerance);
            var coversScreen = place.Contains(Screen.UIRect.Min) && place.Contains(Screen.UIRect.Max);
            var isWithin = screen.Contains(place.Min) && screen.Contains(place.Max);
            if (!isWithin && !coversScreen && control.Object.GetInParents<Mask>() == null)
                yield return $"{control.Object.Path}: the control is off screen";
        }
    }

    /// <summary>
    /// What a player of the language should not read: a text key (those that are words of their own, such as "Camp",
    /// read as themselves), or Chinese on an English screen.
    /// </summary>
    static string? LanguageFault(string shown)
    {
        var localization = ClientEntry.Localization;
        if (shown.Contains('_') && !shown.Contains(' ') && localization.Has(shown))
            return "is a text key, not its text";
        if (localization.Language == Language.English && shown.Any(WordingPass.IsHan) && !endonyms.Contains(shown))
            return "is Chinese on an English screen";
        return null;
    }

    /// <summary>The developer's panel and quick battle, hidden from players, show what the tables hold as it stands.</summary>
    static bool IsDevelopers(Text text) =>
        text.Object.GetInParents<UIGMTest>() is not null
        || text.Object.GetInParents<SelectLevelItemPrefab>() is not null
        || text.Object.GetInParents<SelectRoleItemPrefab>() is not null;

    /// <summary>Each language is offered in its own words.</summary>
    static readonly HashSet<string> endonyms = ["简体中文", "繁體中文"];

    static bool IsOnScreenCanvas(Behaviour behaviour) =>
        behaviour.IsRunning
        && behaviour.Object.GetInParents<Canvas>() is { InWorld: false }
        && behaviour.Object.LocalToWorld.GetDeterminant() != 0;
}
