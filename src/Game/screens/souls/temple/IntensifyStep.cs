using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>One intensify level of an item, with what it adds to the base attribute.</summary>
public sealed class IntensifyStep : Behaviour
{
    const float GainPerLevel = 0.1f;

    [Bound]
    public required Text Level,
        LevelOfLimit,
        Attr,
        AttrValue;

    /// <summary>In single precision, so it may be one short of what the item gains.</summary>
    public static int Bonus(int value, int level) => (int)((1 + GainPerLevel * level) * value) - value;

    public void Show(DRSouling row, int level)
    {
        var (attribute, value) = row.Attribute.LastOrDefault();
        Level.Value = $"+{level}";
        LevelOfLimit.Value = $"({level}/{row.LvLimit})";
        Attr.Value = SoulTexts.GetAttributeType(attribute) + Utils.Text.GetLanguageText("：");
        AttrValue.Value = $"+{Bonus(value, level)}";
    }
}
