namespace Emberband.Game.Tables;

/// <summary>
/// One achievement. Which condition columns apply depends on Type; a condition of 0 does not restrict.
/// </summary>
public sealed class DRAchievement : GameDataRowBase
{
    /// <summary>Text key of the achievement's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the achievement's icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Unused.</summary>
    public int Group { get; init; }

    /// <summary>Unused.</summary>
    public int IntragroupLevel { get; init; }

    /// <summary>
    /// 1: the achievement is active from the start (added to the player's list when the achievements are set up).
    /// </summary>
    public int Initial { get; init; }

    /// <summary>Id of the achievement that becomes active when this one is claimed; 0: none.</summary>
    [RefersTo<DRAchievement>]
    public int Behind_Id { get; init; }

    /// <summary>Unused.</summary>
    public int Skip { get; init; }

    /// <summary>Text key of the achievement's description.</summary>
    [TextKey]
    public string Description { get; init; } = "";

    /// <summary>Achievement points granted when the achievement is claimed.</summary>
    public int Points { get; init; }

    /// <summary>
    /// Level passed 1, kills 2, profession level 3, suit 4, pick-ups 5, intensifying 6, diamonds 7, gold 8 and stamina
    /// 9 spent, boxes 10, stars 11, recruits 12.
    /// </summary>
    [OneOf<Const.TableDefine.AchievementType>]
    public int Type { get; init; }

    /// <summary>
    /// Type 1: the level (level id) to pass; type 5: when above 0, the level in which the items must be picked up.
    /// </summary>
    [RefersTo<DRLevel>]
    public int Level { get; init; }

    /// <summary>Type 2: the monster id whose kills count (used when Translation is 0 or less).</summary>
    [RefersTo<DRMonster>]
    public int Monster { get; init; }

    /// <summary>Type 2: when above 0, kills of every monster whose Monster.Race equals it count.</summary>
    public int Translation { get; init; }

    /// <summary>
    /// Type 1: when 1 or more, every hero of the team that passed must be of this profession type; type 3: the
    /// profession type whose heroes' levels count.
    /// </summary>
    public int ProfType { get; init; }

    /// <summary>Type 12: when above 0, only recruits of this hero (role id) count.</summary>
    [RefersTo<DRRole>]
    public int Role { get; init; }

    /// <summary>Type 4: the soul suit whose eight pieces must all be equipped.</summary>
    [RefersTo<DRSuit>]
    public int Suit { get; init; }

    /// <summary>Type 5: the item whose pick-ups count.</summary>
    [RefersTo<DRItems>]
    public int Items { get; init; }

    /// <summary>Type 12 with Role 0: recruits of heroes of this quality (Role.Rarity) count.</summary>
    public int Quality { get; init; }

    /// <summary>Type 1: when 1 or more, the level must be passed within this many seconds of fight time.</summary>
    public int TimeLimit { get; init; }

    /// <summary>
    /// Count that finishes the achievement (progress shown as progress/TargetNum); type 1: when 1 or more, the largest
    /// number of heroes the passing team may have.
    /// </summary>
    public int TargetNum { get; init; }

    /// <summary>Unused.</summary>
    public int OpenLevel { get; init; }

    /// <summary>Unused.</summary>
    public Dictionary<int, int> Reward { get; init; } = [];

    /// <summary>Unused.</summary>
    public int Show { get; init; }
}
