namespace Emberband.Game.Tables;

/// <summary>One floor of the tower; the id is the floor, and floors past the last row use that row.</summary>
public sealed class DREndlessTower : GameDataRowBase
{
    /// <summary>Text key of the floor's name (battle name).</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the floor's description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Unused; a tower battle always runs with goal 100 (EndlessTower).</summary>
    public int PassType { get; init; }

    /// <summary>Blood stones granted for passing the floor.</summary>
    public int BloodStone { get; init; }

    /// <summary>Audio id of the battle music.</summary>
    [RefersTo<DRAudio>]
    public int BgmID { get; init; }

    /// <summary>Battle scene names; one is picked at random for the floor.</summary>
    [Filled, TemplateName(TemplateFolder.Scene)]
    public List<string> Scenes { get; init; } = [];

    /// <summary>
    /// Line-ups to pick one from, each the monster group ids of the spawn points joined by underscores.
    /// </summary>
    [Filled, EntryForm("{MonsterGroup}", RepeatedBy = "_")]
    public List<string> MonsterGroup { get; init; } = [];

    /// <summary>Multiplier of the floor's monster attributes.</summary>
    public float Coefficient { get; init; }

    /// <summary>Power cards that its monsters get: one number, or a range with its end excluded.</summary>
    [ItemCount(1, 2)]
    public List<int> MonsterCardNum { get; init; } = [];

    /// <summary>Power-card ids from which that many distinct cards are drawn for the monsters.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> MonsterCards { get; init; } = [];

    /// <summary>
    /// Chance in percent that a spawned monster is an elite while the floor has fewer elites than EliteNum.
    /// </summary>
    public int EliteProbable { get; init; }

    /// <summary>Most elites on the floor; 0: none.</summary>
    public int EliteNum { get; init; }

    /// <summary>
    /// First two items: lowest (inclusive) and highest (exclusive) number of tokens a token box gives.
    /// </summary>
    [Filled, ItemCount(2)]
    public List<int> TokenSection { get; init; } = [];

    /// <summary>Card-pool ids, one per offered card of a card box, in slot order.</summary>
    [RefersTo<DREndlessTowerCardPool>]
    public List<int> CardPool { get; init; } = [];

    /// <summary>Blueprint-box id the floor's blueprint box starts from (its group's first level).</summary>
    [RefersTo<DRBlueprintBox>]
    public int BlueprintBox { get; init; }

    /// <summary>
    /// Weights of the three box kinds offered after the floor, by EndlessBoxType index: Token 0, PowerCard 1, Blueprint
    /// 2.
    /// </summary>
    [Filled, ItemCount(3)]
    public List<int> BoxWeight { get; init; } = [];

    /// <summary>Tokens granted for skipping a card box.</summary>
    public int SkipGetToken { get; init; }

    /// <summary>Blood stones granted for skipping a blueprint box.</summary>
    public int SkipGetBloodStone { get; init; }
}
