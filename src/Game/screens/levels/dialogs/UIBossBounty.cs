/*
 * Shows the reward set on a chapter's boss and pays it out once per chapter. A caller hands Open a
 * parameter holding the chapter row, and OnInitDisplay reads that row back from DisplayData to
 * fill in the boss, the advice and the reward list. The list shown and the rewards paid both come
 * from RewardsOf, so they agree. Claimed chapters are kept by id in Player.LevelData.BossBounty,
 * which hides the button and stops a second payment.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Levels;

public sealed class DataUIBossBounty : IUIDisplayData
{
    /// <summary>
    /// May be null or lack a table row: OnInitDisplay then logs an error and fills nothing in, and
    /// OnClickGetBtn does nothing.
    /// </summary>
    public Utils.UIParameter.UIBossBounty? Data;
}

public sealed class ControllerUIBossBounty : ScreenController<DataUIBossBounty, Utils.UIParameter.UIBossBounty>;

/// <summary>The price on a chapter's boss, with advice on how to earn it.</summary>
public sealed class UIBossBounty : UIDisplay<DataUIBossBounty>
{
    /// <summary>
    /// OnClickGOBtn compares its index with these three. Any other number opens no screen, but the
    /// map still closes.
    /// </summary>
    const int TavernButton = 1;
    const int CampButton = 2;
    const int TempleButton = 3;

    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required Text BossName;

    [Bound]
    public required Text BossDec;

    [Bound]
    public required Text GetBtnText;

    /// <summary>The boss stands here.</summary>
    [Bound]
    public required SceneObject Root;

    /// <summary>The receive button.</summary>
    [Bound]
    public required Image BtnObj;

    [Bound]
    public required SceneObject RedObj;

    // The slots of the two suggested line-ups: a profession and how many of it.
    [Bound]
    public List<Image> MatchPro_1 = [];

    [Bound]
    public List<Image> MatchPro_2 = [];

    [Bound]
    public List<Text> MatchText_1 = [];

    [Bound]
    public List<Text> MatchText_2 = [];

    [Bound]
    public List<Text> RoleText = [];

    [Bound]
    public List<Text> EquipText = [];

    /// <summary>By profession, from 1.</summary>
    [Bound]
    public List<Sprite> ProIcon = [];

    static GlobalComponent Player => ClientEntry.Global;

    public static void Open(Utils.UIParameter.UIBossBounty bounty)
    {
        ChannelLogic.GoogleEvent("BountyBoss_click");
        Utils.UI.OpenUI(PrefabUI.UIBossBounty, bounty);
    }

    /// <summary>Shows the button that leads here for as long as the chapter's bounty is on offer.</summary>
    public static void ShowButton(Image button, DRChapter chapter)
    {
        // The picture is loaded only for a visible button, so a chapter without a bounty on show
        // is not asked for one.
        button.Object.Active = chapter.ShowsBounty();
        if (button.Object.Active)
            button.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(
                chapter,
                nameof(chapter.BountyPrefab)
            );
    }

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGetBtn()
    {
        if (DisplayData.Data is not { table: { } chapter } bounty)
            return;

        // An unearned bounty's button is grey but still takes clicks, so the refusal is explained
        // here.
        if (!IsEarned(chapter))
        {
            Utils.UI.OpenUItips(Tips.Tips_NotReacht);
            return;
        }

        // The empty list is tested first, so a chapter with nothing to give is not marked as
        // claimed. AddIfMissing then tests and records in one step: a second click finds the id
        // present and pays nothing.
        var rewards = RewardsOf(chapter);
        if (rewards.Count == 0 || !Player.LevelData.BossBounty.AddIfMissing(chapter.Id))
            return;

        ChannelLogic.GoogleEvent("BountyBoss_receive");
        Player.GiveRewards(rewards);
        // Both callbacks are optional. They run once the claim is recorded and the rewards are
        // given, so they see the new state, and before this screen closes.
        bounty.action1?.Invoke();
        bounty.action?.Invoke();
        CloseSelf();
    }

    /// <summary>Leaves the map for a place where the band can grow stronger.</summary>
    public void OnClickGOBtn(int index)
    {
        (string Screen, object Parameter)? place = index switch
        {
            TavernButton => (PrefabUI.UITavern, new Utils.UIParameter.UITavern()),
            CampButton => (PrefabUI.UIGamingCareer, new Utils.UIParameter.UIGamingCareer()),
            TempleButton => (PrefabUI.UISoulingPalace, new Utils.UIParameter.UISoulingPalace()),
            _ => null,
        };
        // A place that the player's level keeps shut leaves the map as it was.
        if (place is var (screen, _) && !ScreenGate.Admits(screen))
            return;

        // Reached when the gate admits the screen or when the index is unknown. The map and the
        // level's page are removed before the new screen opens, so neither stays beneath it.
        Utils.UI.DeleteUI(PrefabUI.UISelectLevel);
        Utils.UI.DeleteUI(PrefabUI.UILevelInfor);
        if (place is var (shown, parameter))
            Utils.UI.OpenUI(shown, parameter);
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        if (DisplayData.Data?.table is not { } chapter)
        {
            Log.Error("数据为空");
            return;
        }

        SetShowData(chapter);
        ShowAdvice(chapter);
        List.SetItems(AwardInforModel.For(RewardsOf(chapter)));
    }

    /// <summary>
    /// Nothing to redraw: a successful claim closes the screen.
    /// </summary>
    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Reaching the level is enough: with a BountyLevel of 10, a PassLevel of 10 has earned it and
    /// 9 has not.
    /// </summary>
    static bool IsEarned(DRChapter chapter) => Player.LevelData.PassLevel >= chapter.BountyLevel;

    /// <summary>A hero or a soul item counts once, whatever the table says.</summary>
    static List<SaveCommonPair> RewardsOf(DRChapter chapter) =>
        [
            .. from entry in chapter.BountyReward.Select(TableRows.ParseReward)
            let reward = RewardRow.Of(entry.id)
            where reward is not null
            select new SaveCommonPair(entry.id, reward.Items is null ? 1 : entry.value),
        ];

    void SetShowData(DRChapter chapter)
    {
        BossName.SetText(chapter.BountyName);
        BossDec.SetText(chapter.BountyDescription);
        UISpine.Replace(Root, chapter.BountyBossModel);

        GetBtnText.SetText("Achievement_Receive");
        // Hidden once the chapter's id is in the claimed record, whether or not the player still
        // meets the condition.
        BtnObj.Object.Active = !Player.LevelData.BossBounty.Contains(chapter.Id);
        RedObj.Active = IsEarned(chapter);
        if (!IsEarned(chapter))
            Utils.SetUIMatGray(BtnObj);
    }

    void ShowAdvice(DRChapter chapter)
    {
        ShowLineup(chapter.LineupOne, MatchPro_1, MatchText_1);
        ShowLineup(chapter.LineupTwo, MatchPro_2, MatchText_2);

        // Needs at least four figures, in this order: two for the hero lines, then two for the
        // equipment lines. A shorter list throws.
        var figures = chapter.HeroSpiritStrategy;
        RoleText[0].SetText(UILevel.RoleDes1, figures[0]);
        RoleText[1].SetText(UILevel.RoleDes2, figures[1]);
        EquipText[0].SetText(UILevel.EquipDes1, figures[2]);
        EquipText[1].SetText(UILevel.EquipDes2, figures[3]);
    }

    /// <summary>
    /// Each entry is parsed like a reward, with the profession as its id and the number of heroes
    /// as its value. Slots beyond the end of the line-up keep the state they had, and a line-up
    /// longer than the slot lists throws.
    /// </summary>
    void ShowLineup(List<string> lineup, List<Image> professions, List<Text> counts)
    {
        foreach (var (slot, heroes) in lineup.Select(TableRows.ParseReward).Index())
        {
            professions[slot].Object.Active = counts[slot].Object.Active = true;
            // Professions count from 1 and the list from 0: id 3 takes ProIcon[2].
            professions[slot].Sprite = ProIcon[heroes.id - 1];
            counts[slot].Value = $"{heroes.value}";
        }
    }
}
