namespace Emberband.Game.Screens.Souls;

/// <summary>Small ways of filling widgets that the soul item screens share.</summary>
public static class SoulWidgets
{
    const int RedQuality = 6;

    /// <summary>Red words in their own dark red outline cannot be read on slate, nor on their red frame.</summary>
    static readonly Color RedOutline = Color.Parse("#ffe9d6");

    /// <summary>Shows these words in the colour and the outline of a quality.</summary>
    public static void ShowInQuality(this Text label, string words, int quality)
    {
        label.Object.Active = true;
        label.Value = words;
        label.Color = ClientEntry.Global.SoulingQualityColor(quality);
        label.Outline = quality == RedQuality ? RedOutline : ClientEntry.Global.OutLineColor(quality);
    }

    public static void ShowName(this Text label, string key, int quality) =>
        label.ShowInQuality(Utils.Text.GetLanguageText(key), quality);

    /// <summary>Gives each label a line, and hides those left over.</summary>
    public static void ShowLines(this IReadOnlyList<Text> labels, IEnumerable<string> lines)
    {
        using var line = lines.GetEnumerator();
        foreach (var label in labels)
        {
            label.Object.Active = line.MoveNext();
            if (label.Object.Active)
                label.Value = line.Current;
        }
    }
}
