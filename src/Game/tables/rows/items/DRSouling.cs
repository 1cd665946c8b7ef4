namespace Emberband.Game.Tables;

/// <summary>One soul item, the equipment of heroes; the ids lie from 30001.</summary>
public sealed class DRSouling : GameDataRowBase
{
    /// <summary>Text key of the name.</summary>
    [Filled, TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the icon.</summary>
    [Filled, SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template of the item when it drops in battle.</summary>
    [TemplateName(TemplateFolder.Pickup)]
    public string Res { get; init; } = "";

    /// <summary>Sprite shown on the dropped item; empty: none.</summary>
    [SpriteName]
    public string ResImg { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string DesSoul { get; init; } = "";

    /// <summary>
    /// Profession that wears it, ProfessionType: Knight 1, Warrior 2, Assassin 3, Pastor 4, Master 5, Shooter 6.
    /// </summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public int Type { get; init; }

    /// <summary>
    /// Slot, SoulingPartType: Weapon 1, Armor 2, Helmel 3, Ring 4, Necklace 5, HandGuards 6, Belt 7, Shoe 8.
    /// </summary>
    [OneOf<Const.TableDefine.SoulingPartType>]
    public int PartType { get; init; }

    /// <summary>Soul level, which is also the player level needed to wear it.</summary>
    public int SoulingLV { get; init; }

    /// <summary>Quality, from 1; picks the frame and colour.</summary>
    [OneOf<Const.TableDefine.HeroQuality>]
    public int Quality { get; init; }

    /// <summary>Number of stars shown.</summary>
    public int Star { get; init; }

    /// <summary>
    /// SoulingIntensify id of the item's first intensify step; the step from level n to n + 1 is the row
    /// InitIntensifyId + n.
    /// </summary>
    [RefersTo<DRSoulingIntensify>]
    public int InitIntensifyId { get; init; }

    /// <summary>Highest intensify level.</summary>
    public int LvLimit { get; init; }

    /// <summary>Base attributes, AttributeTypeEx key to value; each intensify level adds a tenth.</summary>
    [OneOf<Const.TableDefine.AttributeTypeEx>]
    public Dictionary<int, int> Attribute { get; init; } = [];

    /// <summary>Lowest and highest number of random attribute entries a new item rolls, both included.</summary>
    [Filled, ItemCount(2)]
    public List<int> EntryNum { get; init; } = [];

    /// <summary>SoulingEntry id of the pool those entries are rolled from.</summary>
    [Filled, RefersTo<DRSoulingEntry>]
    public int EntryPoor { get; init; }

    /// <summary>Gold gained when the item is decomposed.</summary>
    public int ResolveGold { get; init; }

    /// <summary>Item id to count needed to make the item; an empty map: the item cannot be made.</summary>
    [RefersTo<DRItems>]
    public Dictionary<int, int> MakeMaterial { get; init; } = [];

    /// <summary>The Energize row from which it draws a passive skill; 0: none.</summary>
    [RefersTo<DREnergize>]
    public int LiftId { get; init; }

    /// <summary>Forge experience it gives as blueprint material; 0: it cannot be material.</summary>
    public int BlueprintMatExp { get; init; }

    /// <summary>
    /// Lowest and highest number of traits a new item rolls, both included; fewer than two items: no traits.
    /// </summary>
    [ItemCount(2)]
    public List<int> TraitCount { get; init; } = [];

    /// <summary>SoulingTrait ids; each trait of a new item comes from one of them, picked with equal chance.</summary>
    [RefersTo<DRSoulingTrait>]
    public List<int> TraitList { get; init; } = [];

    /// <summary>The item is listed in the handbook.</summary>
    public bool IsShow { get; init; }
}
