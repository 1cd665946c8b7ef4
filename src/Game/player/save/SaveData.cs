namespace Emberband.Game.Player;

/// <summary>
/// The root of everything that is saved. The names and the order of the fields, here and in the records below, are
/// the file format. Times are Unix seconds of the game clock.
/// </summary>
public sealed partial class SaveData
{
    /// <summary>The stamina of a record that has never been played.</summary>
    public const float StaminaNotSet = -1;

    /// <summary>The format that wrote the record. A save from before there was one has none, and reads as this one.</summary>
    public int FormatVersion = SaveFormat.Version;

    public string yourName = "";
    public int HeadIconId;
    public int PlayerLevel = 1;
    public int PlayerExp;

    /// <summary>Stamina.</summary>
    public float PhysicalPower = StaminaNotSet;

    /// <summary>Above 0 when the player owns the ad-free card.</summary>
    public int VIP;

    /// <summary>Above 0 when the player owns the season pass.</summary>
    public int Passport;
    public int Gold;
    public int Diamond;
    public int BloodStone;
    public bool SkipGuide;
    public List<int> guideIds = [];

    /// <summary>When the record was last saved; 0 if never.</summary>
    public long offlineTime;
    public int TeamNum;
    public int ExpandCount;

    // Today's tavern refreshes by kind, and today's swapped cards.
    public int goldOnClickNum;
    public int diamondOnClickNum;
    public int OrientOnClickNum;
    public int ChangeHeroNum;

    /// <summary>Roster expansions bought, counted from 1.</summary>
    public int ExpansionRoleTimes = 1;

    /// <summary>Paid refreshes of the endless soul shop, counted from 1.</summary>
    public int EndlessShopRefreshNum = 1;
    public long EndlessShopLastRefTime;

    // The tavern's last free refresh, whether another is due, and its recruit score.
    public long LastRefreshTime;
    public bool IsFree;
    public int Score;

    /// <summary>The version of the last notice shown.</summary>
    public int VersionId;

    // What has been taken from levels for good, each as "level_thing".
    public List<string> StarList = [];
    public List<string> TreasureBoxList = [];
    public List<string> RewardOnlyItemList = [];

    /// <summary>The leader skill in each slot; 0 is an empty slot.</summary>
    public List<int> EquipMagicScrollSkills = [];
    public List<SaveMagicScroll> MagicScrollList = [];
    public List<HeroSaveInfo> heroList = [];
    public List<HeroSaveInfo> TavernList = [];

    /// <summary>The kind of the tavern's current pool.</summary>
    public int RefreshType;
    public SaveLevelData LevelData = new();
    public List<SaveShopInfo> shopList = [];
    public List<SaveShopInfo> RandomShopList = [];

    /// <summary>Units bought of each random-shop row.</summary>
    public List<SaveCommonPair> ShopAppearTimes = [];
    public List<SavePushGiftData> PushGiftList = [];
    public SaveEndlessTower endlessTower = new();
    public SaveAltar altar = new();
    public List<SaveLevelInfo> LevelInfoList = [];
    public SaveBag bag = new();
    public List<SaveSoulingInfo> SoulingList = [];
    public List<SoulingData> EndlessSoulList = [];
    public SaveRedeemCode redeemCode = new();
    public SaveDailyTask dailyTaskData = new();
    public SavePlayerInfo playerInfo = new();
    public List<SaveRandomEvent> randomEventList = [];
    public bool SkillLeaderGuide;
    public bool FormationGuide;
    public List<int> BlueprintList = [];
    public SaveHandBook saveHandBook = new();
    public SaveRandomAdventure RandomAdventure = new();

    /// <summary>The offer that won battles open at random.</summary>
    public SaveLimitedTimeGift LimitedTimeGift = new();

    /// <summary>The offers that defeats, level-ups and recruits have opened.</summary>
    public List<SaveLimitedTimeGift> GiftList = [];

    /// <summary>When each level's defeat offer last opened.</summary>
    public List<SaveCommonPair> BattleFailGiftlist = [];
    public List<SaveCommonPair> LimitedTimePurchaseNum = [];

    /// <summary>The cumulative rewards already claimed.</summary>
    public List<int> CumulationStatue = [];
    public List<int> PlotList = [];

    // The tavern's draw counter, the counts at which it owes a special recruit, and those already paid.
    public int RandomLottery;
    public List<int> RandomValue = [];
    public List<int> GetRandomAward = [];
    public int CurTeamID = 1;
    public bool OpenStarResolve;

    /// <summary>1 while the team fights in gathered formation.</summary>
    public int gatherModel;

    /// <summary>Advert boxes opened on the victory screen today.</summary>
    public int UIBattleVictoryOpenNum;
    public List<SavePassport> PassportData = [];
    public int SignInDay;

    /// <summary>Today's sign-in is still due.</summary>
    public bool IsAnotherSignIn = true;

    /// <summary>For each claimed sign-in day, 1 if it was claimed doubled and otherwise 0.</summary>
    public List<SaveCommonPair> SevenDayReceive = [];
    public SaveSevenDayChallenge SevenDaysChallenge = new();

    // Whether each badge's free diamonds have been claimed.
    public bool LowPrivilege;
    public bool AdvPrivilege;

    // The prayer's pool, the rewards chosen from it, 1 once they can be collected, and whether the player has prayed.
    public List<string> PrayData = [];
    public List<string> PrayAward = [];
    public int IsGetTime;
    public bool IsPraing;
    public SaveLuckyDraw LuckyData = new();
    public SavePrayBox prayBox = new();

    /// <returns>False when the star had been earned already.</returns>
    public bool AddStar(string key) => StarList.AddIfMissing(key);

    public bool GetStar(string key) => StarList.Contains(key);

    public void AddChapterBoxList(int boxId, int ChapterId) =>
        LevelData.ChapterBoxList.Add(new() { Id = ChapterId, BoxId = boxId });

    public void ResetInforList() => LevelInfoList.ForEach(level => level.Reset());

    public void ResetTavenrnData() => goldOnClickNum = diamondOnClickNum = OrientOnClickNum = ChangeHeroNum = 0;

    public void ResetBoxNum() => UIBattleVictoryOpenNum = 0;

    public void ResetRandomEventData() => randomEventList.ForEach(saved => saved.Reset());
}
