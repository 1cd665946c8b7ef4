using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>One of a temple's eight slots.</summary>
public sealed class SoulSlot : Behaviour
{
    [Bound]
    public required ItemTile Tile;

    /// <summary>The buttons of the filled and of the empty slot.</summary>
    [Bound]
    public required SceneObject IconSoul,
        btnHighLight;

    [Bound]
    public required SceneObject HighLight;

    /// <summary>A faint picture of what belongs here, and its name.</summary>
    [Bound]
    public required Image Hint;

    [Bound]
    public required Text PartName;

    public void ValueIconSoul(SoulingModel? worn, int profession, int part)
    {
        IconSoul.Active = worn is not null;
        btnHighLight.Active = worn is null;
        PartName.Value = Const.EnumName.GetSoulingPartType(part) ?? "";
        if (worn is not null)
            Tile.Show(worn);
        else if (
            Utils.Table.LoadAll<DRSouling>().FirstOrDefault(row => row.Type == profession && row.PartType == part) is
            { } sample
        )
            Hint.ShowIcon(sample);
    }
}
