/*
 * Shows what the next intensify level of an item costs and gives, and carries out attempts at it.
 * IsOpenMaxLevel sets IntensifyModel and draws the panel; the start button then works on that
 * item. NextStep finds the table row for the coming level, and its null means that the limit is
 * reached, both for the button and for the display. A paid attempt runs inside SaveAfter, after
 * which the panel is drawn again from the item's new state.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

/// <summary>The temple's panel that raises an item's intensify level, one paid attempt at a time.</summary>
public sealed class IntensifyInfo : ComponentBase
{
    const int HighestLevel = 10;
    const int AttemptSound = 18;
    const int SuccessSound = 19;
    const int FailureSound = 20;

    /// <summary>The name keys by which the three tiers of stone are known.</summary>
    public static readonly string[] StoneNames = ["初级强化石", "中级强化石", "高级强化石"];

    [Bound]
    public required EquipInfoPrefab Header;

    [Bound]
    public required IntensifyStep curInfo,
        targetInfo,
        maxAttr;

    /// <summary>One shows while there is a level to gain, the other when there is none.</summary>
    [Bound]
    public required SceneObject consumeObj,
        MaxLevel;

    /// <summary>The stock of each tier of stone.</summary>
    [Bound]
    public List<Text> materialNum = [];

    [Bound]
    public List<Image> materialIcon = [];

    /// <summary>Owned and needed: first the stones, then the gold.</summary>
    [Bound]
    public List<Text> curNum = [],
        consumeNum = [];

    [Bound]
    public required Image consumeIcon;

    [Bound]
    public required Text finishPro;

    public SoulingModel? IntensifyModel { get; private set; }

    static GlobalComponent Player => ClientEntry.Global;

    public void IsOpenMaxLevel(SoulingModel soul)
    {
        IntensifyModel = soul;
        Object.Active = true;
        InitIntensifyInfo(soul);
    }

    public void OnCloseintensifyInfo() => Object.Active = false;

    public void OnStartIntensifyBtn()
    {
        // No item, or one already at level 10, closes the panel instead. The item's own LvLimit is
        // tested separately, by NextStep.
        if (IntensifyModel is not { Level: < HighestLevel } soul)
        {
            OnCloseintensifyInfo();
            return;
        }

        ClientEntry.LogicSound.Play(AttemptSound);
        if (NextStep(soul) is not { } step || !CheckCost(step))
            return;

        Player.SaveAfter(() => Attempt(soul, step));
        // Drawn after the attempt, because the level, stock and gold it reads may have changed.
        InitIntensifyInfo(soul);
        UISoulingPalace.Shown?.InitGoldAndDiamond();
    }

    static void CloseUI() => Utils.UI.DeleteUI(Const.Path.PrefabUI.UISoulingPalace);

    /// <summary>
    /// Steps lie in consecutive rows from InitIntensifyId. With a first id of 101 and level 3, row
    /// 104 describes the step to level 4. At LvLimit there is no next row to ask for, so the result
    /// is null.
    /// </summary>
    static DRSoulingIntensify? NextStep(SoulingModel soul) =>
        soul.Level < soul.Table.LvLimit
            ? TableRows.Expect<DRSoulingIntensify>(soul.Table.InitIntensifyId + soul.Level)
            : null;

    /// <summary>
    /// Several item rows may share a stone's name, and each counts. A name outside StoneNames
    /// matches nothing, so its stock is 0.
    /// </summary>
    static IEnumerable<DRItems> StonesNamed(string name) =>
        Utils.Table.LoadAll<DRItems>().Where(item => item.Name == name && StoneNames.Contains(name));

    static int StockOf(string name) => StonesNamed(name).Sum(stone => Player.GetItemCount(stone.Id));

    static bool CheckCost(DRSoulingIntensify step)
    {
        // Gold is tested first, so a player short of both is told only of the gold.
        if (Player.Gold < step.CostGold)
        {
            Shortage.OfGold(step.CostGold, CloseUI);
            return false;
        }

        var stone = TableRows.Expect<DRItems>(step.MaterialID);
        if (StockOf(stone.Name) >= step.MalNum)
            return true;

        Utils.UI.OpenUItips("Tips_MaterialsDeficiency");
        Shortage.Offer(stone, step.MalNum, CloseUI);
        return false;
    }

    /// <summary>
    /// Stones and gold are taken before the roll, so a failure costs the same as a success. Failure
    /// returns early: the level stays, and the daily count, challenge and achievement calls are
    /// left to successes.
    /// </summary>
    static void Attempt(SoulingModel soul, DRSoulingIntensify step)
    {
        Player.RemoveItem(step.MaterialID, step.MalNum);
        Player.ReduceGold(step.CostGold, "强化魂器");
        var succeeds = Utils.Probability(step.SuccessPro);
        Utils.UI.OpenUItips(succeeds ? "Tips_IntensifySucceed" : "Tips_IntensifyFaill");
        ClientEntry.LogicSound.Play(succeeds ? SuccessSound : FailureSound);
        if (!succeeds)
            return;

        soul.IntensifySouling();
        Player.DailyTaskData.equipIntensifyTimes++;
        Player.ProcessChallenge(SevenDaysChallenge.IntensifySoul, soul.Table.SoulingLV);
        UISoulingPalace.Shown?.UpdateTrait(soul);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.EquipIntensifyTimes);
    }

    void InitIntensifyInfo(SoulingModel soul)
    {
        Header.UpdateInfo(soul);
        var step = NextStep(soul);
        consumeObj.Active = step is not null;
        MaxLevel.Active = step is null;
        // At the limit only maxAttr is filled; there is no step from which to show a cost or a
        // target.
        if (step is null)
        {
            maxAttr.Show(soul.Table, soul.Level);
            return;
        }

        curInfo.Show(soul.Table, soul.Level);
        // The target is drawn as if the level were already gained: from level 4, a base value of
        // 200 shows +100 for level 5.
        targetInfo.Show(soul.Table, soul.Level + 1);
        ShowStock();
        ShowCost(step);
    }

    void ShowStock()
    {
        // The tier is the position in StoneNames, so materialNum and materialIcon must hold their
        // entries in that same order.
        foreach (var (tier, name) in StoneNames.Index())
        {
            materialNum[tier].Value = $"{StockOf(name)}";
            // Where rows share the name, the last one lends its icon; a name without rows leaves
            // the icon as it is.
            if (StonesNamed(name).LastOrDefault() is { } stone)
                materialIcon[tier].ShowIcon(stone);
        }
    }

    void ShowCost(DRSoulingIntensify step)
    {
        finishPro.SetText("Souling_IntensifyFinishPro", step.SuccessPro);
        consumeIcon.ShowIcon(TableRows.Expect<DRItems>(step.MaterialID));
        curNum.ShowLines([$"{Player.GetItemCount(step.MaterialID)}", $"{Player.Gold}"]);
        // The slash joins this text to the owned amount: 12 owned and 5 needed read "12" and "/5".
        consumeNum.ShowLines([$"/{step.MalNum}", $"/{step.CostGold}"]);
    }
}
