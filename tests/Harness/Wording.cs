using Emberband.Game.Screens.Levels;

namespace Emberband.Harness;

/// <summary>What a player of the language should not read.</summary>
public static class Wording
{
    /// <summary>Each language is offered in its own words.</summary>
    static readonly HashSet<string> endonyms = ["简体中文", "繁體中文"];

    /// <summary>
    /// Why a text does not read: it is a text key (those that are words of their own, such as "Camp", read as
    /// themselves), or Chinese on an English screen. Null when it reads.
    /// </summary>
    public static string? Fault(string shown)
    {
        var localization = ClientEntry.Localization;
        if (shown.Contains('_') && !shown.Contains(' ') && localization.Has(shown))
            return "is a text key, not its text";
        if (localization.Language == Language.English && shown.Any(IsHan) && !endonyms.Contains(shown))
            return "is Chinese on an English screen";
        return null;
    }

    /// <summary>The quick battle's levels, hidden from players, are named as the table holds them.</summary>
    public static bool IsDevelopers(Text text) => text.Object.GetInParents<SelectLevelItemPrefab>() is not null;

    public static bool IsHan(char letter) => letter is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF';
}
