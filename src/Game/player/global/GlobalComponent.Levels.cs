/*
 * Keeps the campaign progress in the save: the latest pass per difficulty, stars and pickups,
 * chapter star boxes, plots, and challenge counters per level. Stars, treasure boxes and one-time
 * items are stored under a key built from the level being fought, so their methods must be called
 * while battleData still holds that level. Only AddStar and AddPlotID call Save themselves; after
 * the other changes the caller sees to saving.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int LevelsPerChapter = 8;

    public SaveLevelData LevelData => saveData.LevelData;
    public List<SaveLevelInfo> LevelInfos => saveData.LevelInfoList;

    int BattleLevelId => battleData.LevelTable?.Id ?? 0;

    /// <summary>
    /// Stores the level as given, without comparing it to the old value, so passing a lower one
    /// moves progress back. Only this difficulty counts towards the daily passes.
    /// </summary>
    public void SetPassLevel(int level)
    {
        LevelData.PassLevel = level;
        NotePass(level, LevelRange.Common);
        DailyTaskData.PassTimes++;
    }

    public void SetElitePassLevel(int level)
    {
        LevelData.ElitePassLevel = level;
        NotePass(level, LevelRange.Elite);
    }

    public void SetNightmarePassLevel(int level)
    {
        LevelData.NightmarePassLevel = level;
        NotePass(level, LevelRange.Nightmare);
    }

    /// <summary>What follows any won level: the random events move on, and the fallen are forgotten.</summary>
    public void PassNormalLevel()
    {
        CheckRandomEvent();
        AddRDEventPassLevelCount();
        battleData.ClearDeadHeroData();
    }

    public void AddSecretRedHot(int chapterId) => LevelData.SecretIsShowRedHot.Add(chapterId);

    /// <summary>Records a star of the level being fought, and saves.</summary>
    public void AddStar(int index)
    {
        saveData.AddStar(KeyInLevel(index));
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.GetStarNum);
        Save();
    }

    public bool GetStar(int index) => saveData.GetStar(KeyInLevel(index));

    /// <summary>
    /// Each star is its own key, so the number of keys that start with a level's id is its star
    /// count.
    /// </summary>
    public int GetSceneStarCount(int levelID) => LevelsOfStars().Count(level => level == levelID);

    public int GetCurSceneStarCount() => GetSceneStarCount(BattleLevelId);

    public int GetAllStartCount() => LevelsOfStars().Count();

    public void AddTreasureBoxID(int id) => saveData.TreasureBoxList.AddIfMissing(KeyInLevel(id));

    public bool TreasureBoxIsReward(int id) => saveData.TreasureBoxList.Contains(KeyInLevel(id));

    public void AddOnlyItemID(int id) => saveData.RewardOnlyItemList.AddIfMissing(KeyInLevel(id));

    public bool OnlyItemIsReward(int id) => saveData.RewardOnlyItemList.Contains(KeyInLevel(id));

    /// <summary>Records that a plot has played, and saves if that is news.</summary>
    public void AddPlotID(int id)
    {
        if (IsLoaded && saveData.PlotList.AddIfMissing(id))
            Save();
    }

    public bool PlotIsHappen(int id) => saveData.PlotList.Contains(id);

    /// <summary>Records a chapter's star box as reached.</summary>
    public void AddBoxList(int boxId, int ChapterId) => saveData.AddChapterBoxList(boxId, ChapterId);

    public bool GetChapterBox(int boxId, int ChapterId) => ChapterBoxes(boxId, ChapterId).Count > 0;

    /// <summary>
    /// A box that has not been reached has no record and reads as closed.
    /// </summary>
    public bool GetBoxIsOpen(int boxId, int ChapterId) => ChapterBoxes(boxId, ChapterId) is [{ IsOpen: true }, ..];

    /// <summary>Opens a chapter's star box.</summary>
    public void ChangeChapterBoxList(int boxId, int ChapterId) =>
        ChapterBoxes(boxId, ChapterId).ForEach(box => box.IsOpen = true);

    /// <summary>Starts daily counters for every level, unless some level has them.</summary>
    public void InitLevel()
    {
        if (LevelInfos.Count == 0)
            LevelInfos.AddRange(Utils.Table.LoadAll<DRLevel>().Select(row => new SaveLevelInfo { LevelID = row.Id }));
    }

    public void StartCountingChallenges(int levelId)
    {
        // Existing counters are kept, so a repeated call does not wipe what was already used.
        if (CountersOf(levelId) is null)
            LevelInfos.Add(new() { LevelID = levelId });
    }

    /// <summary>Today's, bought ones included.</summary>
    public int ChallengesLeft(DRLevel level) =>
        level.ChallengeTime + (CountersOf(level.Id) is { } today ? today.CurExtra - today.ChallengeTime : 0);

    /// <summary>Uses one of the day's challenges, or a bought one when those are gone.</summary>
    public void CountChallenge(DRLevel level)
    {
        // Either branch lowers ChallengesLeft by one. With a limit of 3, 3 used and 2 bought, 2
        // are left; counting one takes CurExtra to 1 and leaves ChallengeTime at 3. Check
        // ChallengesLeft first, as nothing here stops at zero.
        if (GetChangeTimeNum(level.Id) == level.ChallengeTime)
            SubCurExtra(level.Id);
        else
            AddChallengeTime(level.Id);
    }

    // A level without counters counts nothing, and reads as -1.
    public void AddChallengeTime(int levelId) => CountersOf(levelId)?.ChallengeTime += 1;

    public void AddFrequency(int levelId) => CountersOf(levelId)?.Frequency += 1;

    public void AddCurExtra(int levelId) => CountersOf(levelId)?.CurExtra += 1;

    public void SubCurExtra(int levelId) => CountersOf(levelId)?.CurExtra -= 1;

    public int GetChangeTimeNum(int levelId) => CountersOf(levelId)?.ChallengeTime ?? -1;

    public int GetFrequencyNum(int levelId) => CountersOf(levelId)?.Frequency ?? -1;

    public int GetCurExtra(int levelId) => CountersOf(levelId)?.CurExtra ?? -1;

    public void ChangeFristEType(int mark) => LevelData.IsFristOpenEliteModel = mark;

    public void ChangeFristNType(int mark) => LevelData.IsFristOpenNightmareModel = mark;

    public void ChangeEliteRedHotType(bool mark) => LevelData.IsFristElite = mark;

    public void ChangeNightmareRedHotType(bool mark) => LevelData.IsFristNightmare = mark;

    void NotePass(int level, LevelRange difficulty)
    {
        // The enum value is the offset at which a difficulty's level ids start. A remainder of 0
        // marks a chapter's last level: 16 past the offset gives chapter 2, stored as offset + 2,
        // while 17 stores nothing.
        var (chapter, rest) = Math.DivRem(level - (int)difficulty, LevelsPerChapter);
        if (rest == 0)
            AddSecretRedHot((int)difficulty + Math.Max(1, chapter));
        ChannelLogic.UMEvent("LevelChallenge", "reslut", $"{level}");
    }

    /// <summary>
    /// Level 1016 with id 2 gives "1016_2". LevelsOfStars splits on the underscore, so the format
    /// must change in both places, and saved keys depend on it.
    /// </summary>
    string KeyInLevel(int id) => $"{BattleLevelId}_{id}";

    /// <summary>
    /// Yields a level id once per star, repeats included; keys without exactly two parts are
    /// skipped.
    /// </summary>
    IEnumerable<int> LevelsOfStars() =>
        saveData
            .StarList.Select(key => key.Split('_'))
            .Where(parts => parts.Length == 2)
            .Select(parts => NumberOrZero<int>(parts[0]));

    /// <summary>
    /// Here Id is the chapter and BoxId the box. No match gives an empty list, so opening an
    /// unreached box does nothing.
    /// </summary>
    List<SaveChapterBox> ChapterBoxes(int boxId, int chapterId) =>
        LevelData.ChapterBoxList.FindAll(box => box.BoxId == boxId && box.Id == chapterId);

    /// <summary>
    /// Null when the level has no counters, which the callers turn into -1 or no change.
    /// </summary>
    SaveLevelInfo? CountersOf(int levelId) => LevelInfos.Find(counters => counters.LevelID == levelId);
}
