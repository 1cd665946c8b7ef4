/*
 * Decomposes heroes into books and materials, either the selected one or a batch chosen by
 * quality. OnSplitBtn goes straight to the yield step, while OnLotSplitBtn starts at the choice of
 * qualities; selRarity remembers which way was taken. OnOKBtn moves from choice to yield, and from
 * there carries out the deed through Decompose, which changes the save, the shown list and the
 * selection.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Store;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UIGamingCareer
{
    /// <summary>Better heroes can only be decomposed one at a time.</summary>
    const int BestBatchQuality = (int)HeroQuality.A;

    [Bound]
    public required SceneObject SplitPanel;

    [Bound]
    public required Text SplitTitle;

    /// <summary>The panel's two steps: choosing qualities, and the yield.</summary>
    [Bound]
    public required SceneObject ChoosingStep;

    [Bound]
    public required SceneObject YieldStep;

    [Bound]
    public required GridListAdapter RarityList;

    [Bound]
    public required GridListAdapter GoodsList;

    /// <summary>The qualities chosen for a batch.</summary>
    readonly HashSet<int> Rarity = [];

    /// <summary>The panel decomposes a batch, not the selected hero.</summary>
    bool selRarity;

    static int OwnedHeroes => Player.gameData.HeroList.Count;
    /// <summary>
    /// Closing the panel does not reset this; ShowSplitStep sets it anew at each opening.
    /// </summary>
    bool isSplit => YieldStep.Active;
    /// <summary>
    /// Filtered afresh at each read into a new list, so Decompose can trim DRole without disturbing
    /// the batch it was given.
    /// </summary>
    List<HeroModel> removerole => DRole.FindAll(hero => !hero.IsTeam && Rarity.Contains(hero.RoleTable.Rarity));

    void OnSplitBtn()
    {
        if (SelectedOrTell() is not { } hero)
            return;

        selRarity = false;
        if (hero.IsTeam)
            Utils.UI.OpenUItips(Tips.InEditTeamNotResolve);
        else
            UpdateGoodsList([hero]);
    }

    void OnLotSplitBtn()
    {
        selRarity = true;
        Rarity.Clear();
        // Rebuilding the rows unticks them, which keeps the ticks in step with the emptied set.
        UpdateRarityList();
        ShowSplitStep(showsYield: false);
    }

    void UpdateRarityList()
    {
        // Best quality first, down to 1. Qualities above the limit get no row and so cannot enter
        // the set.
        var qualities = Enumerable.Range(1, BestBatchQuality).Reverse();
        RarityList.SetItems(qualities.Select(quality => new RarityModel(quality, GetRarity, DRole)));
    }

    void GetRarity(int quality, bool ison)
    {
        if (ison)
            Rarity.Add(quality);
        else
            Rarity.Remove(quality);
    }

    void OnOKBtn()
    {
        if (isSplit)
        {
            OnCloseSplitBtn();
            Utils.UI.OpenUItips(selRarity ? DecomposeBatch() : DecomposeSelected());
        }
        else if (removerole is { Count: > 0 } batch)
            UpdateGoodsList(batch);
        else
            Utils.UI.OpenUItips(Tips.Tips_SelectHero);
    }

    void OnReturnBtn()
    {
        // A batch steps back to its qualities with the ticks kept, as the list is not rebuilt; a
        // single hero has no earlier step, so the panel closes.
        if (selRarity && isSplit)
            ShowSplitStep(showsYield: false);
        else
            OnCloseSplitBtn();
    }

    void OnCloseSplitBtn() => SplitPanel.Active = ClearBackground.Active = false;

    void UpdateGoodsList(List<HeroModel> heroes)
    {
        // The same YieldOf serves the grant, so the preview and the goods received follow one
        // calculation.
        GoodsList.SetItems(HeroGrowth.YieldOf(heroes).Select((goods, place) => new GoodsModel(goods, place)));
        ShowSplitStep(showsYield: true);
    }

    void ShowSplitStep(bool showsYield)
    {
        SplitPanel.Active = ClearBackground.Active = true;
        (ChoosingStep.Active, YieldStep.Active) = (!showsYield, showsYield);
        SplitTitle.SetText(showsYield ? Keys.UICamp.Camp_RoleSplit : Keys.UICamp.Camp_BatchSplit);
    }

    /// <returns>The tip that tells how it went.</returns>
    string DecomposeSelected()
    {
        // The hero's state is checked again here, on confirmation, and not only when the panel was
        // opened.
        if (Selected is not { } hero)
            return OwnedHeroes == 1 ? Tips.Tips_DecomposeOnlyOne : Tips.Tips_ProfDecomposeOver;
        if (hero.IsTeam)
            return Tips.Tips_HeroInTeamCantDecompose;
        if (OwnedHeroes == 1)
            return Tips.NotResolve;

        // Keeps the current place in the list, whereas a batch returns to the top.
        Decompose([hero], thenSelect: index);
        return Tips.ResolveSucceed;
    }

    /// <inheritdoc cref="DecomposeSelected"/>
    string DecomposeBatch()
    {
        if (Rarity.Count == 0)
            return Tips.UnselectedQuality;
        // Counts against all owned heroes, not just those in DRole, so that one is left: with 5
        // owned, a batch of 5 is refused and one of 4 goes through.
        if (removerole.Count >= OwnedHeroes)
            return Tips.Tips_NeedLessOneHeroReset;

        Decompose(removerole, thenSelect: 0);
        if (DRole.Count == 0)
            return Tips.Tips_ProfDecomposeOver;
        // Tells the player that nothing is left for a batch: a single hero is owned, or DRole
        // holds only S heroes.
        return OwnedHeroes == 1 || DRole.All(hero => (HeroQuality)hero.RoleTable.Rarity == HeroQuality.S)
            ? Tips.AllResolve
            : Tips.ResolveSucceed;
    }

    /// <summary>Grants the books and materials that the heroes leave behind.</summary>
    static void FinishGetExpBook(List<HeroModel> heroes) =>
        HeroGrowth.YieldOf(heroes).ForEach(goods => Player.AddItem(goods.id, goods.value, ""));

    void Decompose(List<HeroModel> heroes, int thenSelect)
    {
        // Removal and yield share one SaveAfter call, so they are saved together. The yield is
        // worked out from the list passed in, not from the roster, and can therefore follow the
        // removal.
        Player.SaveAfter(() =>
        {
            heroes.ForEach(hero => Player.RemoveHero(hero.UID));
            FinishGetExpBook(heroes);
        });
        // DRole is trimmed by hand, and before GetSelectValue, so that the new selection is made
        // from the heroes that remain.
        DRole.RemoveAll(heroes.Contains);
        GetSelectValue(thenSelect);
    }
}
