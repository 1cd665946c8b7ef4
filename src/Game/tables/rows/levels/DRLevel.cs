namespace Emberband.Game.Tables;

/// <summary>One level. Normal ids run from 1001, elite from 2001 and nightmare from 3001, eight to a chapter.</summary>
public sealed class DRLevel : GameDataRowBase
{
    /// <summary>Text key of the level's name (level information, secret realm, battle name).</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Title on the battle screen, shown as it stands (1-1); for a secret level, a text key.</summary>
    [Filled]
    public string LevelName { get; init; } = "";

    /// <summary>Text key of the description (level information, secret realm, battle screen).</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Sprite of the level's entry and of its information screen.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>
    /// Level id that the normal progress must reach before the level's entry in the main screen's level list unlocks;
    /// below 1: no lock.
    /// </summary>
    [RefersTo<DRLevel>]
    public int FrontID { get; init; }

    /// <summary>Audio id of the battle music.</summary>
    [RefersTo<DRAudio>]
    public int BgmID { get; init; }

    /// <summary>Battle scene names; one is picked at random on every entry.</summary>
    [Filled, TemplateName(TemplateFolder.Scene)]
    public List<string> Scenes { get; init; } = [];

    /// <summary>
    /// The goal: KillAllMonster 1, ReachTarget 2, SurvivalTime 3, KillBoss 4, GuardRoleByTime 5, GuardRoleByReachTarget
    /// 6, GuardByWaves 7, ReachTargetByBox 8, ReachTargetByKillBoss 9.
    /// </summary>
    [OneOf<Const.TableDefine.Level.PassType>]
    public int PassType { get; init; }

    /// <summary>Monster ids that must be killed when PassType is 4 or 9.</summary>
    [RefersTo<DRMonster>]
    public List<int> BOSSID { get; init; } = [];

    /// <summary>Hero id of the hero to guard; below 1: none.</summary>
    [RefersTo<DRRole>]
    public int GuardRoleID { get; init; }

    /// <summary>Seconds to survive (counted down on the battle screen).</summary>
    public int SurvivalTime { get; init; }

    /// <summary>Treasure box whose opening meets PassType 8.</summary>
    [RefersTo<DRTreasureBox>]
    public int NeedOpenBox { get; init; }

    /// <summary>Stamina spent on entering.</summary>
    public int Cost { get; init; }

    /// <summary>Rewards of every victory, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Rewards { get; init; } = [];

    /// <summary>Rewards of the first victory, same item form.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> FirstRewards { get; init; } = [];

    /// <summary>Seconds between two food ticks of the battle.</summary>
    public int EatTime { get; init; }

    /// <summary>Unused.</summary>
    public int MaxFood { get; init; }

    /// <summary>Unused.</summary>
    public int MonsterMaxLimit { get; init; }

    /// <summary>Most monsters alive at once.</summary>
    [Filled]
    public int ShowMonsterLimit { get; init; }

    /// <summary>Unused.</summary>
    public int BuffMaxNumber { get; init; }

    /// <summary>Monster-group ids, one per monster spawn point, chosen by the point's index.</summary>
    [RefersTo<DRMonsterGroup>]
    public List<int> MonsterGroup { get; init; } = [];

    /// <summary>Seconds between two waves of a spawn point.</summary>
    public float MonsterGroupRefreshTime { get; init; }

    /// <summary>Treasure-box ids, one per box point, chosen by the point's index.</summary>
    [RefersTo<DRTreasureBox>]
    public List<int> TreasureBoxGroup { get; init; } = [];

    /// <summary>Item ids, one per item point (and floating-item point), chosen by the point's index.</summary>
    [RefersTo<DRItems>]
    public List<int> ItemGroup { get; init; } = [];

    /// <summary>
    /// Food amount to weight in percent; a food point picks one entry by weight from a draw of 0 to 99, entries taken
    /// in cell order.
    /// </summary>
    public Dictionary<int, int> FoodPointWeight { get; init; } = [];

    /// <summary>Number of random wild heroes, as min~max with max excluded.</summary>
    [EntryForm("{min}~{max}")]
    public string RandomHeroCount { get; init; } = "";

    /// <summary>Hero ids from which each random wild hero is drawn.</summary>
    [RefersTo<DRRole>]
    public List<int> RandomHeroIDs { get; init; } = [];

    /// <summary>
    /// Hero id per fixed-hero point, chosen by the point's index; while the level is not yet passed in its difficulty
    /// these are spawned and no random wild heroes appear.
    /// </summary>
    [RefersTo<DRRole>]
    public List<int> FixedHeros { get; init; } = [];

    /// <summary>Gold for a normal monster: one number, or a range.</summary>
    [ItemCount(1, 2)]
    public List<int> Gold { get; init; } = [];

    /// <summary>Experience for a normal monster: one number, or a range.</summary>
    [ItemCount(1, 2)]
    public List<int> Exp { get; init; } = [];

    /// <summary>Gold for an elite or a boss: one number, or a range.</summary>
    [ItemCount(1, 2)]
    public List<int> BossGold { get; init; } = [];

    /// <summary>Experience for an elite or a boss: one number, or a range.</summary>
    [ItemCount(1, 2)]
    public List<int> BossExp { get; init; } = [];

    /// <summary>Number of gold-coin piles in the level.</summary>
    public int PileCount { get; init; }

    /// <summary>First two items: lowest (inclusive) and highest (exclusive) gold of one pile.</summary>
    [ItemCount(2)]
    public List<int> GoldCount { get; init; } = [];

    /// <summary>Hero ids added to the starting team for the level's story.</summary>
    [RefersTo<DRRole>]
    public List<int> StoryHeros { get; init; } = [];

    /// <summary>Story id of the dialogue played when the battle starts.</summary>
    [RefersTo<DRStory>]
    public int StoryID { get; init; }

    /// <summary>Challenges per day; when the day's count equals it, a bought extra challenge is used instead.</summary>
    public int ChallengeTime { get; init; }

    /// <summary>Unused.</summary>
    public int MonsterCount { get; init; }

    /// <summary>Unused.</summary>
    public int BossCount { get; init; }

    /// <summary>
    /// Drops of a sweep and the drop preview; each item 'dropId,count': a drop id and how many times it is rolled.
    /// </summary>
    [EntryForm("{Drop},{rolls}")]
    public List<string> DropItems { get; init; } = [];

    /// <summary>Seconds between two showings of the direction arrow (10 when no level row is set).</summary>
    public float ArrowIntervalTime { get; init; }

    /// <summary>Seconds the direction arrow stays shown (2 when no level row is set).</summary>
    public float ArrowShowTime { get; init; }

    /// <summary>Time limit in seconds; below 1: no limit.</summary>
    public int LimitTime { get; init; }

    /// <summary>LevelType: None 0, Secret 1.</summary>
    [OneOf<Const.TableDefine.LevelType>]
    public int LevelType { get; init; }

    /// <summary>
    /// Rules of a secret-realm level, Qualification: MaxRoleNum 1, AssignProfession 2, DisProfession 3, DisSkill 4,
    /// AssignSkill 5, DisAllSill 6, DeathToll 7.
    /// </summary>
    [OneOf<Const.TableDefine.Qualification>]
    public List<int> Qualification { get; init; } = [];

    /// <summary>Most heroes allowed to fight; 0: no rule.</summary>
    public int MaxRoleNum { get; init; }

    /// <summary>
    /// Professions not allowed (ProfessionType: Knight 1, Warrior 2, Assassin 3, Pastor 4, Master 5, Shooter 6).
    /// </summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public List<int> DisProfession { get; init; } = [];

    /// <summary>The only professions allowed (same values).</summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public List<int> AssignProfession { get; init; } = [];

    /// <summary>Magic-scroll groups not allowed.</summary>
    public List<int> DisSkill { get; init; } = [];

    /// <summary>Magic-scroll groups required.</summary>
    public List<int> AssignSkill { get; init; } = [];

    /// <summary>True: the leader-skill buttons of the battle screen are hidden.</summary>
    public bool DisAllSill { get; init; }

    /// <summary>Five descending clear times in seconds, one for each box of a secret level.</summary>
    [ItemCount(5)]
    public List<int> SecretPassTime { get; init; } = [];

    /// <summary>The five boxes of a secret level, each id,count,id,count and so on.</summary>
    [ItemCount(5), EntryForm("{Reward},{count}", RepeatedBy = ",")]
    public List<string> SecretAward { get; init; } = [];

    /// <summary>Hero-count threshold of the secret-realm rule 7 (applied when a hero falls).</summary>
    public int DeathToll { get; init; }

    /// <summary>Drop ids of the main part of the video reward box.</summary>
    [RefersTo<DRDrop>]
    public List<int> MainReward { get; init; } = [];

    /// <summary>Drop ids of the minor part of the video reward box.</summary>
    [RefersTo<DRDrop>]
    public List<int> MinorReward { get; init; } = [];

    /// <summary>
    /// Rolls of the video reward box's minor part; when the main part is also rolled, it is lessened by the number of
    /// main drops.
    /// </summary>
    public int RewardCount { get; init; }

    /// <summary>
    /// Preview 'id,count' of what passing this level gives, shown after a victory for the next level that has one.
    /// </summary>
    [EntryForm("{Reward},{count}")]
    public string PassShowItems { get; init; } = "";

    /// <summary>Text key of the video reward box's help text.</summary>
    [TextKey]
    public string AdBoxDesc { get; init; } = "";

    /// <summary>Gift offered after a failed battle on this level; below 1: none.</summary>
    [RefersTo<DRShop>]
    public int LimitedTimeGift { get; init; }

    /// <summary>One item per altar, chosen by the altar's index: the altar's drop ids joined by '|'.</summary>
    [EntryForm("{Drop}", RepeatedBy = "|")]
    public List<string> MonsterAltar { get; init; } = [];

    /// <summary>Monster ids an altar summons.</summary>
    [RefersTo<DRMonster>]
    public List<int> MonsterAltarMonsterGroup { get; init; } = [];

    /// <summary>Facing of the formation: 0 degrees 0, 180 degrees 1, 90 degrees 2, 270 degrees 3.</summary>
    public int Formation { get; init; }
}
