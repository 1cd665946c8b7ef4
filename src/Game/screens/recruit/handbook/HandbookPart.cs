using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The handbook level of one part of the soul items. A part that the save has no page for stands at level 0.</summary>
public readonly record struct HandbookPart(int Type)
{
    /// <summary>The <c>Exp</c> of a part's last level row.</summary>
    public const int TopMark = -1;

    public int Level => Math.Max(ClientEntry.Global.GetSoulLevel(Type), 0);
    public int Exp => Math.Max(ClientEntry.Global.GetSoulExp(Type), 0);
    public DRIllustrations? Row => RowOf(Level);
    public bool IsAtTop => Row?.Exp == TopMark;
    public bool CanRise => Row is { Exp: not TopMark } row && Exp >= row.Exp;

    /// <summary>A row's last bonus. The percentage keeps the decimal places of its cell: 0.05 gives 5.00.</summary>
    public static (int Attribute, decimal Percent) BonusOf(DRIllustrations row) =>
        row.Attr.LastOrDefault()?.Split(',') is [var attribute, var fraction]
            ? (
                int.Parse(attribute, CultureInfo.InvariantCulture),
                decimal.Parse(fraction, System.Globalization.CultureInfo.InvariantCulture) * 100
            )
            : (row.Group, 0);

    public DRIllustrations? RowOf(int level)
    {
        var type = Type;
        return Utils.Table.LoadAll<DRIllustrations>().FirstOrDefault(row => row.Group == type && row.LV == level);
    }
}
