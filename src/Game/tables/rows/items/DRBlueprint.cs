namespace Emberband.Game.Tables;

/// <summary>One blueprint that the blacksmith forges soul items from.</summary>
public sealed class DRBlueprint : GameDataRowBase
{
    /// <summary>Text key of the blueprint's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>
    /// Profession of the blueprint (ProfessionType values), also the index of the profession icon shown.
    /// </summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public int Prof { get; init; }

    /// <summary>
    /// Soul-item part, SoulingPartType: Weapon 1, Armor 2, Helmel 3, Ring 4, Necklace 5, HandGuards 6, Belt 7, Shoe 8.
    /// </summary>
    [OneOf<Const.TableDefine.SoulingPartType>]
    public int Part { get; init; }

    /// <summary>Stars of the blueprint; also the index in ForgeList of the soul item shown.</summary>
    public int Star { get; init; }

    /// <summary>Item id to count paid to forge.</summary>
    [RefersTo<DRItems>]
    public Dictionary<int, int> Materials { get; init; } = [];

    /// <summary>The soul item forged at each star, 0 to 5.</summary>
    [Filled, ItemCount(6), RefersTo<DRSouling>]
    public List<int> ForgeList { get; init; } = [];

    /// <summary>Forge experience needed to reach each star from the one before, 0 to 5.</summary>
    [Filled, ItemCount(6)]
    public List<int> UpgradeExp { get; init; } = [];
}
