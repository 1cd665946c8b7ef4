/*
 * Offers the reward for a passed floor or an opened chest. OnInitDisplay draws one of three kinds
 * by the floor's weights, and the matching Update method turns on its root and gives its views
 * their callbacks. What the player takes goes through Choose, which accepts the first choice only,
 * saves, and then starts the next floor or resumes the fight. Rewards go to Hub; blueprints, and
 * stones taken in their place, are also noted in Record for the run's summary.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIPowerCardSelect : IUIDisplayData
{
    /// <summary>The floor is passed. Otherwise its chest was opened, and the fight goes on afterwards.</summary>
    public bool PassState;
}

public sealed class ControllerUIPowerCardSelect
    : ScreenController<DataUIPowerCardSelect, Utils.UIParameter.UIPowerCardSelect>
{
    protected override void Read(Utils.UIParameter.UIPowerCardSelect parameter) =>
        DisplayData.PassState = parameter.pass;
}

/// <summary>A floor's reward: tokens to take, cards to buy with them, or a blueprint to choose.</summary>
public sealed class UIPowerCardSelect : UIDisplay<DataUIPowerCardSelect>
{
    const float DealSeconds = 0.3f;
    const float DealInterval = 0.1f;

    [Bound]
    public required Text BloodStonelabel,
        LevelLabel,
        CardTokenLabel,
        TokenLabel,
        BlueprintNameLabel,
        BlueprintLevelLabel,
        BlueprintExp;

    [Bound]
    public required Slider BlueprintSlider;

    [Bound]
    public required SceneObject PassRoot,
        TokenRoot,
        CardRoot,
        BlueprintRoot,
        probility;

    [Bound]
    public List<PowerCardPrefab> Cards = [];

    [Bound]
    public List<UIBlueprintPrefab> Blueprints = [];

    [Bound]
    public required UITokenGetPrefab GetToken,
        CardSkip,
        BlueprintsSkip;

    /// <summary>The odds of each quality.</summary>
    [Bound]
    public List<Text> protxt = [];

    /// <summary>
    /// Stays zero unless the reward is a blueprint; the help button does nothing then.
    /// </summary>
    int blueprintpoolid;
    bool chosen;

    public void ClickGetToken(int tokens) => Choose(() => Hub.AddTowerToken(tokens));

    /// <summary>
    /// A player with exactly the price can buy. A refusal does not go through Choose, so the other
    /// choices stay open.
    /// </summary>
    public void BuyCard(DREndlessTowerCards card)
    {
        if (Hub.EndlessTower.Token < card.Token)
            Utils.UI.OpenUItips("Tips_ResNotEnough");
        else
            Choose(() => Hub.AddTowerPowerCard(card.Id, card.Token));
    }

    public void SelectBlueprint(DRBlueprint blueprint) =>
        Choose(() =>
        {
            if (Hub.AddBlueprint(blueprint.Id))
                Record.EndlessCacheBlueprint.Add(blueprint);
        });

    /// <summary>
    /// The stones are booked twice: Hub holds what the player owns, Record the tally that
    /// UIBattleVictory shows when the run ends.
    /// </summary>
    public void SkipBlueprint(int bloodStones) =>
        Choose(() =>
        {
            Hub.AddBloodStone(bloodStones);
            Record.BloodStone += bloodStones;
        });

    public void OnClickBluerpintHelp()
    {
        if (blueprintpoolid < 1)
            return;

        // Weights are printed as they stand, so they read as percentages only if they add up to
        // 100. Zip stops at the shorter of labels and weights.
        foreach (
            var (label, weight) in protxt.Zip(TableRows.Expect<DREndlessTowerBlueprintPool>(blueprintpoolid).Weight)
        )
            label.Value = $"{weight}%";
        probility.Active = true;
    }

    public void OnClickCloseHelp() => probility.Active = false;

    /// <summary>
    /// Taking nothing still goes through Choose, or the next floor would not start and a chest
    /// would leave the game paused.
    /// </summary>
    public void OnClickCancel() => Choose(() => { });

    public override void OnClickBackGround() => OnClickCancel();

    protected override void OnInitDisplay()
    {
        if (Record.CurEndLessTower is not { } floor)
        {
            Utils.Debugger.LogError("无尽塔数据为空!");
            return;
        }

        PassRoot.Active = DisplayData.PassState;
        LevelLabel.SetText(DisplayData.PassState ? "UIPowerCardSelect_PassGift" : "UIPowerCardSelect_Chest", floor.Id);
        BloodStonelabel.Value = Utils.NoBreakingSpace($"{Hub.BloodStone} <color=#00ff00>+{floor.BloodStone}</color>");
        TokenLabel.Value = CardTokenLabel.Value = $"{Hub.EndlessTower.Token}";
        // Matched by ResumeGame in Choose, under the same condition.
        if (!DisplayData.PassState)
            ClientEntry.Base.PauseGame();

        // The drawn value is cast straight to EndlessBoxType, so the order of BoxWeight must agree
        // with the enum's values.
        switch ((EndlessBoxType)Utils.RandomWeight(floor.BoxWeight))
        {
            case EndlessBoxType.Token:
                UpdateToken(floor);
                break;
            case EndlessBoxType.PowerCard:
                UpdateCard(floor);
                break;
            case EndlessBoxType.Blueprint:
                UpdateBlueprint(floor);
                break;
        }
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>The screen lingers while the next floor loads, so only the first choice counts.</summary>
    void Choose(Action take)
    {
        if (chosen)
            return;

        chosen = true;
        Hub.SaveAfter(take);
        if (DisplayData.PassState)
            Battle.Instance.NextEndlessTower();
        else
        {
            ClientEntry.Base.ResumeGame();
            CloseSelf();
        }
    }

    void UpdateToken(DREndlessTower floor)
    {
        TokenRoot.Active = true;
        // Needs two numbers; with fewer, the button is given no amount or callback, and the player
        // can only cancel.
        if (floor.TokenSection is [var least, var beyond, ..])
            GetToken.UpdateData(Chance.Range(least, beyond), ClickGetToken);
        else
            Log.Warning($"TokenSection 数组越界 {floor.Id}");
    }

    void UpdateCard(DREndlessTower floor)
    {
        CardRoot.Active = true;
        CardSkip.UpdateData(floor.SkipGetToken, ClickGetToken);
        // Zip stops at the shorter list. An empty pool skips its slot but keeps the place, so the
        // card at place 2 still waits 0.2 seconds.
        foreach (var (place, (slot, pool)) in Cards.Zip(floor.CardPool).Index())
        {
            if (Hub.GetEndlessTowerPoolCard(pool) is not { } card)
            {
                Log.Info($"{place} 索引没有卡片");
                continue;
            }

            Deal(slot.Object, place);
            slot.UpdateViews(new PowerCardModel(card, BuyCard, count: 0));
        }
    }

    void UpdateBlueprint(DREndlessTower floor)
    {
        BlueprintRoot.Active = true;
        var box = TableRows.Expect<DRBlueprintBox>(Hub.GetEndlessBlueprintRealID(floor.BlueprintBox, out var draws));
        BlueprintNameLabel.SetText(box.Name);
        BlueprintLevelLabel.Value = $"Lv.{box.Level}";
        BlueprintExp.Value = $"{draws}/{box.Exp}";
        // The cast keeps the fraction, as 3 draws of 12 give 0.25, and Math.Max avoids a division
        // by an Exp of zero.
        BlueprintSlider.Value = draws / (float)Math.Max(box.Exp, 1);
        foreach (var (place, (slot, pool)) in Blueprints.Zip(box.Pools).Index())
        {
            blueprintpoolid = pool;
            if (Hub.GetEndlessTowerPoolBlueprint(pool) is not { } blueprint)
                continue;

            Deal(slot.Object, place);
            slot.UpdateData(blueprint, SelectBlueprint);
        }

        BlueprintsSkip.UpdateData(floor.SkipGetBloodStone, SkipBlueprint);
        // Runs as the offer is shown, whatever is chosen afterwards; the labels above keep the
        // level and draws read before it.
        Hub.UpdateBlueprintLevelInfo(box);
    }

    /// <summary>
    /// Opens the card from zero width to full. Place 2 starts after 0.2 seconds and is open at 0.5.
    /// Real time is used because a chest pauses the game meanwhile.
    /// </summary>
    void Deal(SceneObject card, int place)
    {
        card.Active = true;
        card.LocalScale = new(0, 1, 1);
        AutoKillTweener(card.TweenScale(1, DealSeconds).Eased(Ease.OutBack).Delayed(place * DealInterval).InRealTime());
    }
}
