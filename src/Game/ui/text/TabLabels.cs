namespace Emberband.Game.UI;

/// <summary>The two looks of a tab's label: white on brown for the chosen tab, sand on dusk for the others.</summary>
public static class TabLabels
{
    static readonly Color ChosenInk = Color.Parse("#ffffff");
    static readonly Color ChosenOutline = Color.Parse("#7f4500");
    static readonly Color OtherInk = Color.Parse("#c4a382");
    static readonly Color OtherOutline = Color.Parse("#392b2b");

    /// <param name="outlined">Whether the outline changes too; some tabs keep the one of their style.</param>
    public static void Light(this Text label, bool chosen, bool outlined = true)
    {
        label.Color = chosen ? ChosenInk : OtherInk;
        if (outlined)
            label.Outline = chosen ? ChosenOutline : OtherOutline;
    }

    /// <summary>Lights the label of one tab and dims the others.</summary>
    public static void LightOnly(this IReadOnlyList<Text> labels, int chosen, bool outlined = true)
    {
        for (var tab = 0; tab < labels.Count; tab++)
            labels[tab].Light(tab == chosen, outlined);
    }
}
