/*
 * Turns qualities and attribute values into display colours. The palettes are parsed once from
 * space-separated strings. Quality lookups go through OfQuality, while ChangeColor finds the table
 * band that holds a value and uses the band's position as the palette index.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    // Each by quality, from 1.
    static readonly Color[] QualityColors = Palette("#e1dcca #93d54e #4c90d5 #bd5af6 #ffac11 #D7230A");
    static readonly Color[] OutlineColors = Palette("#1e1f21 #10360c #003663 #42095f #6d1212 #6E0303");
    static readonly Color[] SoulColors = Palette("#e1eaf1 #9bdc54 #62dcff #ff90ee #ffef83 #D7230A");
    /// <summary>
    /// Needs one colour for each band in ChangeColor, in the same order.
    /// </summary>
    static readonly Color[] AffixColors = Palette("#eadcca #93d54e #4c90d5 #bd5af6 #ffac11");

    public Color QualityColor(int type) => OfQuality(QualityColors, type);

    public Color OutLineColor(int type) => OfQuality(OutlineColors, type);

    public Color SoulingQualityColor(int _type) => OfQuality(SoulColors, _type);

    /// <summary>Colours the text of a hero's extra attribute by how good its value is for that profession.</summary>
    public void ChangeColor(Text text, int vlue, int key, int pro)
    {
        // If several rows match, the last one decides.
        var row = Utils
            .Table.LoadAll<DRAttributeExColor>()
            .LastOrDefault(row => row.Attribute == key && row.ProfType == pro);
        if (row is null)
        {
            Log.Warning("词条颜色表异常");
            return;
        }

        IReadOnlyList<int>[] bands = [row.White, row.Green, row.Blue, row.Purple, row.Orange];
        // Spans accepts any value for an empty range, so empty bands must be skipped here. A value
        // above the orange band still turns orange below; one under or between the bands keeps the
        // text's colour.
        var band = Array.FindIndex(bands, range => range.Count > 0 && range.Spans(vlue));
        if (band >= 0)
            text.Color = AffixColors[band];
        else if (row.Orange is [_, var highest, ..] && vlue > highest)
            text.Color = AffixColors[^1];
    }

    /// <summary>
    /// Quality 1 takes index 0; with six colours, 0 and 7 both give white.
    /// </summary>
    static Color OfQuality(Color[] palette, int quality) =>
        quality >= 1 && quality <= palette.Length ? palette[quality - 1] : Color.White;

    static Color[] Palette(string colors) => [.. colors.Split(' ').Select(color => Color.Parse(color))];
}
