/*
 * Presents the level that the battle record holds and leads on to its team page, its bounty, the
 * store or back to the map. OnInitDisplay fills the whole page from the level's row and ends by
 * reopening the team page if a defeat asked for it. Later refreshes go through OnRefreshView,
 * which renews only the cost, the counts and the sweep button. Clicked ids are kept in last, while
 * reset makes OnClickIndex answer 0 for one call.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey;
using Goal = Emberband.Game.Const.TableDefine.Level.PassType;

namespace Emberband.Game.Screens.Levels;

public sealed class DataUILevelInfor : IUIDisplayData
{
    public Utils.UIParameter.UILevelInfor? levelData;
}

public sealed class ControllerUILevelInfor : ScreenController<DataUILevelInfor, Utils.UIParameter.UILevelInfor>
{
    /// <summary>
    /// Changes to the save or the game data refresh the page, which keeps the challenge and ticket
    /// counts current.
    /// </summary>
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>What the level in the battle record holds and costs, and the ways into it.</summary>
public sealed partial class UILevelInfor : UIDisplay<DataUILevelInfor>
{
    /// <summary>Bounties are not pressed on a player who is still in the first chapter.</summary>
    const int LastLevelWithoutOffer = (int)LevelRange.Common + Campaign.LevelsPerChapter;

    [Bound]
    public List<Image> StarList = [];

    [Bound]
    public required Image BgIcon;

    [Bound]
    public required Image ModeIcon;

    /// <summary>By difficulty.</summary>
    [Bound]
    public List<Sprite> ModeIconList = [];

    [Bound]
    public required Text LevelName;

    [Bound]
    public required Text CurLevelDec;

    [Bound]
    public required Text CurLevelTarget;

    [Bound]
    public required Text InforText;

    [Bound]
    public required Text DropText;

    [Bound]
    public required GridListAdapter MonsterList;

    [Bound]
    public required GridListAdapter ItemsList;

    /// <summary>The bounty button.</summary>
    [Bound]
    public required Image RewardIcon;

    /// <summary>
    /// Set by SetRewardData. It stays null for a level from the elite range up or one that belongs
    /// to no chapter, and the bounty button then does nothing.
    /// </summary>
    DRChapter? CurChapter;
    int last;
    bool reset;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>
    /// A level must be in the battle record before this page opens; without one, this throws.
    /// </summary>
    static DRLevel CurLevel =>
        Player.battleData.LevelTable ?? throw new InvalidOperationException("No level has been chosen.");

    public override void OnClickBackGround()
    {
        // The map may still be open beneath this page, so it is opened only when it is not.
        if (!Utils.UI.IsOpen(PrefabUI.UISelectLevel))
            Utils.UI.OpenUI(PrefabUI.UISelectLevel);
        CloseSelf();
    }

    /// <summary>Leaves the level for the store. Home stays beneath it, for the store has nowhere else to return to.</summary>
    public void OpenStore()
    {
        reset = true;
        // When the store is still shut for the player, the map and this page stay as they are.
        if (!StoreShortcut.Open())
            return;
        Utils.UI.DeleteUI(PrefabUI.UISelectLevel);
        CloseSelf();
    }

    public void OnClickBossBounty()
    {
        if (CurChapter is not null)
            UIBossBounty.Open(new() { table = CurChapter });
    }

    public void OnClickId(int id) => last = id;

    public void OnClickBgBtn() => reset = true;

    /// <summary>The id last clicked; or 0, once, when another button has been used since.</summary>
    public int OnClickIndex()
    {
        // A reset hides the id without erasing it: after OnClickId(7) and OnClickBgBtn, the first
        // call returns 0 and the next returns 7.
        var index = reset ? 0 : last;
        reset = false;
        return index;
    }

    protected override void OnInitDisplay()
    {
        var level = CurLevel;
        // Comes first so that counting has started before anything below asks for the challenges
        // left, as OpenEditTeam may.
        Player.StartCountingChallenges(level.Id);
        SetRewardData(level);
        OfferSweep();
        Describe(level);
        PassType(level);
        RefreshMonsterData(level);
        RefreshItemsData(level);
        ReopenTeamAfterDefeat();
    }

    /// <summary>A lost level's "Change the team" comes back to the level's own team page, over this one.</summary>
    void ReopenTeamAfterDefeat()
    {
        if (!Player.battleData.reopenTeam)
            return;

        // Cleared before the call, so the request is used up even if OpenEditTeam refuses, and the
        // next visit does not repeat it.
        Player.battleData.reopenTeam = false;
        OpenEditTeam();
    }

    void RefreshMonsterData(DRLevel level) =>
        MonsterList.SetItems(level.Enemies().Select(monster => new MonsterInforModel(monster)));

    void RefreshItemsData(DRLevel level) =>
        ItemsList.SetItems(level.PossibleDrops().Select(drop => new AwardInforModel(drop, 0)));

    protected override void OnRefreshView(object? customParam) => UpdateData();

    void Describe(DRLevel level)
    {
        LevelName.SetText(level.Name);
        CurLevelDec.SetText(UILevel.Describe, Utils.Text.GetLanguageText(level.Desc));
        InforText.SetText(UILevel.EnemyInfor, backslashSymbol: true);
        DropText.SetText(UILevel.DropOut, backslashSymbol: true);
        BgIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(level, nameof(level.Icon));
        // The mode's number is the position in ModeIconList. A level without a mode leaves the
        // icon as it was.
        if (Campaign.ModeOf(level.Id) is { } mode)
            ModeIcon.Sprite = ModeIconList[(int)mode];

        // With 2 stars, the images at 0 and 1 are shown and the rest are hidden.
        var stars = Player.GetCurSceneStarCount();
        foreach (var (index, star) in StarList.Index())
            star.Object.Active = index < stars;
    }

    void SetRewardData(DRLevel level)
    {
        // Bounties belong to levels below the elite range. Leaving here keeps both CurChapter and
        // the bounty button untouched.
        if (level.Id >= (int)LevelRange.Elite || Campaign.ChapterOf(level.Id) is not { } chapter)
            return;

        CurChapter = chapter;
        UIBossBounty.ShowButton(RewardIcon, chapter);

        var progress = Player.LevelData;
        // The bounty opens by itself only on a level of the plain type, in a chapter whose
        // condition is set and met. Taking the smaller of progress and level id requires both to
        // lie beyond the first chapter, so a veteran revisiting an early level is not interrupted.
        var isWorthOffering =
            level.LevelType == (int)LevelType.None
            && chapter.BountyCondition != 0
            && progress.PassLevel >= chapter.BountyCondition
            && Math.Min(progress.PassLevel, level.Id) > LastLevelWithoutOffer;
        // AddIfMissing is reached only when the offer is worthwhile, so an early visit does not
        // use it up. It succeeds once per chapter, and later visits leave the bounty to its
        // button. BossBountyID records offers, apart from the claims in BossBounty.
        if (isWorthOffering && progress.BossBountyID.AddIfMissing(chapter.Id))
            OnClickBossBounty();
    }

    void PassType(DRLevel level)
    {
        // A local function, so that the guarded role is looked up only for the two goals that name
        // it. Other levels need no valid GuardRoleID.
        string Ward() => Utils.Text.GetLanguageText(TableRows.Expect<DRRole>(level.GuardRoleID).Name);

        (string? Key, object?[] Values) goal = (Goal)level.PassType switch
        {
            Goal.KillAllMonster => (UILevel.PassTips_KillAll, []),
            Goal.ReachTarget => (UILevel.PassTips_ReachTarget, []),
            Goal.SurvivalTime => (UILevel.PassTips_Survival, [level.SurvivalTime]),
            Goal.KillBoss or Goal.ReachTargetByKillBoss => (UILevel.PassTips_KillBoss, []),
            Goal.GuardRoleByTime => (UILevel.PassTips_GuardRole, [Ward(), level.SurvivalTime]),
            Goal.GuardRoleByReachTarget => (UILevel.PassTips_GuardRoleReachTarget, [Ward()]),
            Goal.GuardByWaves => (UILevel.PassTips_GuardWaves, []),
            Goal.ReachTargetByBox => (UILevel.PassTips_ReachTargetByBox, []),
            _ => (null, []),
        };
        // An unknown goal is logged and leaves the target text unchanged.
        if (goal.Key is null)
            Log.Info("通关类型错误，请检查配表");
        else
            CurLevelTarget.SetText(goal.Key, goal.Values);
    }
}
