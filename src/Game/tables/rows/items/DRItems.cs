namespace Emberband.Game.Tables;

/// <summary>One item; the ids lie from 10001 to 19999.</summary>
public sealed class DRItems : GameDataRowBase
{
    /// <summary>Text key of the item's name.</summary>
    [Filled, TextKey]
    public string Name { get; init; } = "";

    /// <summary>
    /// A member of ItemType (1 to 21); gold, diamonds and the sweep ticket are the first rows of their types.
    /// </summary>
    [OneOf<Const.TableDefine.ItemType>]
    public int Type { get; init; }

    /// <summary>Sprite.</summary>
    [Filled, SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template of the item's pick-up in a level.</summary>
    [TemplateName(TemplateFolder.Pickup)]
    public string Res { get; init; } = "";

    /// <summary>Image of a dropped pick-up; empty: the template's own.</summary>
    [SpriteName]
    public string ResImg { get; init; } = "";

    /// <summary>Quality from 1 (frame and colour of the item's cells).</summary>
    [OneOf<Const.TableDefine.HeroQuality>]
    public int Quality { get; init; }

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>The drop it opens into; for a scroll item the scroll's row, for a battle item its power-up.</summary>
    public int DropId { get; init; }

    /// <summary>The DropType of that drop; 0: none. The contents are listed for types 1, 2 and 4.</summary>
    public int DropType { get; init; }

    /// <summary>Pieces needed to combine (Debris 17); experience the book gives (ExpBook 4).</summary>
    public int Value { get; init; }

    /// <summary>
    /// 1: the bag keeps the item in stacks of at most Overlay; any other value: in one entry of unlimited count.
    /// </summary>
    public int IsShow { get; init; }

    /// <summary>Most items per stack.</summary>
    public int Overlay { get; init; }

    /// <summary>1: the item can be sold from the bag.</summary>
    public int IsSell { get; init; }

    /// <summary>Gold per item sold.</summary>
    public int SellPrice { get; init; }

    /// <summary>True: a level's pick-up of this item can be taken once per save.</summary>
    public bool IsOnly { get; init; }

    /// <summary>
    /// True: the item lives in the battle's own item bag and is picked up and spent inside one battle.
    /// </summary>
    public bool BattleItem { get; init; }

    /// <summary>Where to get it, each a SkipType and a SkipToWay, as 2_3.</summary>
    [EntryForm("{screen}_{way}")]
    public List<string> GetWay { get; init; } = [];

    /// <summary>Player level needed to use the item; 0: none.</summary>
    public int UseLv { get; init; }

    /// <summary>Unused.</summary>
    public bool IsPassDue { get; init; }
}
