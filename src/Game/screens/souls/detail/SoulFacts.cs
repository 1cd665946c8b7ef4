using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>The widgets for what a soul item's row fixes, which every description of one begins with.</summary>
public sealed class SoulFacts : Behaviour
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text equipname,
        equiplevel,
        equiptype,
        equipparttype,
        equipDes;

    /// <summary>The base attribute's name, and its value before intensifying.</summary>
    [Bound]
    public required Text BaseName,
        BaseValue;

    public void Show(DRSouling row)
    {
        Tile.Show(row);
        equipname.ShowName(row.Name, row.Quality);
        equiplevel.SetText("Souling_WearLevel", row.SoulingLV);
        equiptype.Value = SoulTexts.ProfessionLine(row);
        equipparttype.Value = SoulTexts.PartLine(row);
        equipDes.SetText(row.DesSoul, backslashSymbol: true);

        var (attribute, value) = row.Attribute.LastOrDefault();
        BaseName.Value = SoulTexts.GetAttributeType(attribute) ?? "";
        BaseValue.Value = $"+{value}";
    }
}
