namespace Emberband.Game.Tables;

/// <summary>
/// The bands that colour one kind of extra attribute for one profession; ids 1 to 9 are kinds 1 to 9.
/// </summary>
public sealed class DRAttributeExColor : GameDataRowBase
{
    /// <summary>Extra-attribute kind (AttributeTypeEx, 1 to 9).</summary>
    public int Attribute { get; init; }

    /// <summary>Lowest and highest value shown in white.</summary>
    [Filled, ItemCount(2)]
    public List<int> White { get; init; } = [];

    /// <summary>Lowest and highest value shown in green.</summary>
    [Filled, ItemCount(2)]
    public List<int> Green { get; init; } = [];

    /// <summary>Lowest and highest value shown in blue.</summary>
    [Filled, ItemCount(2)]
    public List<int> Blue { get; init; } = [];

    /// <summary>Lowest and highest value shown in purple.</summary>
    [Filled, ItemCount(2)]
    public List<int> Purple { get; init; } = [];

    /// <summary>Lowest and highest value shown in orange.</summary>
    [Filled, ItemCount(2)]
    public List<int> Orange { get; init; } = [];

    /// <summary>Profession type the row applies to (ProfessionType, 1 to 6).</summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public int ProfType { get; init; }
}
