namespace Emberband.Game.Tables;

/// <summary>One chapter of one difficulty; the ids run from 1001, 2001 and 3001.</summary>
public sealed class DRChapter : GameDataRowBase
{
    /// <summary>Text key of the chapter's name in the chapter list.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the chapter's entry in the chapter list.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template of the chapter's map.</summary>
    [Filled, TemplateName(TemplateFolder.Chapter)]
    public string LevelPrefab { get; init; } = "";

    /// <summary>Difficulty, LevelMode: Common 0, Elite 1, Nightmare 2.</summary>
    [OneOf<Const.TableDefine.LevelMode>]
    public int Mode { get; init; }

    /// <summary>Level id that the normal progress must reach before the chapter opens.</summary>
    public int UnlockChapter { get; init; }

    /// <summary>Unused.</summary>
    public string BgIcon { get; init; } = "";

    /// <summary>Level id of the chapter's secret-realm level; 0: none.</summary>
    [RefersTo<DRLevel>]
    public int SecretId { get; init; }

    /// <summary>Level ids of the chapter's nodes, in node order.</summary>
    [Filled, ItemCount(8), RefersTo<DRLevel>]
    public List<int> LevelIds { get; init; } = [];

    /// <summary>Star counts that open the star boxes, by box index (0 copper, 1 silver, 2 gold).</summary>
    [Filled, ItemCount(3)]
    public List<int> AwardNode { get; init; } = [];

    /// <summary>The three star boxes, each id,count,id,count and so on.</summary>
    [Filled, ItemCount(3), EntryForm("{Reward},{count}", RepeatedBy = ",")]
    public List<string> Awards { get; init; } = [];

    /// <summary>Name of the figure view of the bounty boss.</summary>
    [TemplateName(TemplateFolder.UISpine)]
    public string BountyBossModel { get; init; } = "";

    /// <summary>Sprite of the bounty reward icon.</summary>
    [SpriteName]
    public string BountyPrefab { get; init; } = "";

    /// <summary>
    /// Level id that the normal progress must reach before the bounty reward shows; 0: the chapter has no bounty.
    /// </summary>
    [RefersTo<DRLevel>]
    public int BountyCondition { get; init; }

    /// <summary>
    /// Level id that the normal progress must reach before an unclaimed bounty is marked with a red dot.
    /// </summary>
    [RefersTo<DRLevel>]
    public int BountyLevel { get; init; }

    /// <summary>Bounty rewards; each item 'id,count' (heroes and soul items count 1).</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> BountyReward { get; init; } = [];

    /// <summary>Text key of the bounty boss's name.</summary>
    [TextKey]
    public string BountyName { get; init; } = "";

    /// <summary>Text key of the bounty boss's description.</summary>
    [TextKey]
    public string BountyDescription { get; init; } = "";

    /// <summary>
    /// First recommended line-up; each item 'icon,number': a profession icon counted from 1 and a number shown beside
    /// it.
    /// </summary>
    [EntryForm("{ProfessionBig},{count}")]
    public List<string> LineupOne { get; init; } = [];

    /// <summary>Second recommended line-up, same item form.</summary>
    [EntryForm("{ProfessionBig},{count}")]
    public List<string> LineupTwo { get; init; } = [];

    /// <summary>Four numbers for the bounty screen's advice: two about heroes, two about soul items.</summary>
    [ItemCount(4)]
    public List<int> HeroSpiritStrategy { get; init; } = [];
}
