using Emberband.Game.Core;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int LevelsToTheTop = 100;

    /// <summary>The features that level-ups have opened and that are still to be shown to the player.</summary>
    public readonly List<int> newOpenFuncList = [];

    /// <summary>The levels that have been reached and paid for, and are still to be shown to the player.</summary>
    readonly List<DRPlayer> reachedLevels = [];

    /// <summary>The hero that unlocks each head icon of that kind.</summary>
    readonly Dictionary<int, int> headIcon = [];

    /// <summary>Raised by a level-up with <see cref="newOpenFuncList"/>, when that is not empty.</summary>
    public event Action<List<int>>? OnPlayerSystemOpen;
    public event Action? OnPlayerLevUpEvent;

    public int PlayerLevel => saveData.PlayerLevel;
    public int PlayerExp => saveData.PlayerExp;

    static int MaxPlayerLevel => Tuning(ConstType.MaxPlayerLevel);

    DRPlayer? PlayerRow => Utils.Table.Load<DRPlayer>(PlayerLevel);

    /// <summary>Grants experience, which at the top level is lost.</summary>
    public void AddPlayerExp(int addExp)
    {
        if (PlayerLevel >= MaxPlayerLevel)
            return;

        var exp = PlayerExp + addExp;
        var level = PlayerLevel;
        for (; level < MaxPlayerLevel && Utils.Table.Load<DRPlayer>(level) is { } row && exp >= row.Exp; level++)
            exp -= row.Exp;

        // Stored first: whoever hears of the level-up may save.
        saveData.PlayerExp = exp;
        if (level > PlayerLevel)
            PlayerLevelUp(level - PlayerLevel);
        AnnounceSaveData();
    }

    /// <summary>Raises the level, with the features and rewards of each level on the way.</summary>
    public void PlayerLevelUp(int upLevel)
    {
        var old = PlayerLevel;
        if (old >= MaxPlayerLevel)
            return;

        saveData.PlayerLevel = Math.Min(old + upLevel, MaxPlayerLevel);
        foreach (var feature in FeaturesOfLevels(old + 1, PlayerLevel))
            if (gameData.OpenFuncSys.OpenFuncList.AddIfMissing(feature))
                newOpenFuncList.Add(feature);

        GrantLevelRewards(old + 1, PlayerLevel);

        if (newOpenFuncList.Count > 0)
            OnPlayerSystemOpen?.Invoke(newOpenFuncList);
        OnPlayerLevUpEvent?.Invoke();
        CheckRandomEvent();
        CheckHighLigh(HighLight.PlayerLevel);
        ChannelLogic.UMEvent("PlayerLv", "PlayerLvId", $"{PlayerLevel}");
        Report("each_user_level", "level", PlayerLevel);
    }

    /// <summary>The developer panel's level-up.</summary>
    public void PlayerLevUpTest(bool max)
    {
        PlayerLevelUp(max ? LevelsToTheTop : 1);
        AnnounceSaveData();
    }

    public bool FuncIsOpen(int feature) => gameData.OpenFuncSys.OpenFuncList.Contains(feature);

    /// <summary>Takes the next newly opened feature to show; 0 when there is none.</summary>
    public int PopOpenFuncType()
    {
        if (newOpenFuncList is not [var feature, ..])
            return 0;

        newOpenFuncList.RemoveAt(0);
        return feature;
    }

    /// <summary>Takes the levels reached since the last call, in order.</summary>
    public List<DRPlayer> TakeReachedLevels()
    {
        List<DRPlayer> levels = [.. reachedLevels];
        reachedLevels.Clear();
        return levels;
    }

    /// <summary>Whether the player may wear this head icon.</summary>
    public bool CheckHeadIcon(DRHeadIcon row) =>
        (HeadIconUnlockCondition)row.UnlockCondition switch
        {
            HeadIconUnlockCondition.Achievement => TracksAchievement(row.Para)
                && Utils.Table.Load<DRAchievement>(row.Para) is { } achievement
                && AchievementProgress.IsFinished(achievement),
            HeadIconUnlockCondition.Level => LevelData.PassLevel >= row.Para,
            _ => PlayerInfo.UnlockHeadIcon.Contains(row.Id),
        };

    // Granted here and not by the pop-up, which a scene change or a quit can forestall.
    void GrantLevelRewards(int first, int last)
    {
        var levels = Utils.Table.LoadAll<DRPlayer>().Where(row => row.Id >= first && row.Id <= last).ToList();
        reachedLevels.AddRange(levels);
        foreach (var (reward, count) in levels.SelectMany(row => row.Rewards))
            AddItemAllType(reward, count, "");
    }

    // Also pays what is owed: the first hero joins before this map exists.
    void InitHeadIcon()
    {
        foreach (var row in Utils.Table.LoadAll<DRHeadIcon>())
            if ((HeadIconUnlockCondition)row.UnlockCondition == HeadIconUnlockCondition.Role)
                headIcon.TryAdd(row.Id, row.Para);

        saveData.heroList.ForEach(hero => UnlockHeadIconsOf(hero.tableId));
    }

    void UnlockHeadIconsOf(int heroId)
    {
        foreach (var (icon, hero) in headIcon)
            if (hero == heroId)
                PlayerInfo.UnlockHeadIcon.AddIfMissing(icon);
    }

    static IEnumerable<int> FeaturesOfLevels(int first, int last)
    {
        for (var level = first; level <= last; level++)
            foreach (var feature in Utils.Table.Load<DRPlayer>(level)?.OpenSystem ?? [])
                yield return feature;
    }
}
