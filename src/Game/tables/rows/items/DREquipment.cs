namespace Emberband.Game.Tables;

/// <summary>One piece of equipment; soul items have taken its place, so the table is empty.</summary>
public sealed class DREquipment : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    public string Name { get; init; } = "";

    /// <summary>Sprite of the icon.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Template of its pick-up.</summary>
    public string Res { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    public string Desc { get; init; } = "";

    /// <summary>Quality, 1 to 6.</summary>
    public int Quality { get; init; }

    /// <summary>Level of the piece.</summary>
    public int Level { get; init; }

    /// <summary>Kind of piece.</summary>
    public int Type { get; init; }

    /// <summary>Hit points it adds.</summary>
    public int HpAdd { get; init; }

    /// <summary>Attack it adds.</summary>
    public int AtkAdd { get; init; }

    /// <summary>Magic it adds.</summary>
    public int MagicAdd { get; init; }
}
