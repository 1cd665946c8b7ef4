namespace Emberband.Game.Tables;

/// <summary>One sub-profession; the ids are the members of the Profession enumeration.</summary>
public sealed class DRProfession : GameDataRowBase
{
    /// <summary>Text key of the name; the texts must differ from row to row.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the badge.</summary>
    [SpriteName]
    public string ProfessionUI { get; init; } = "";

    /// <summary>Text key of the role text shown when a new hero is presented.</summary>
    [TextKey]
    public string Orientation { get; init; } = "";

    /// <summary>Text key of the trait text shown beside it.</summary>
    [TextKey]
    public string Characteristic { get; init; } = "";
}
