/*
 * Presents an altar's offer and passes the player's answer back to whoever opened it.
 * OnInitDisplay sets up the panel from the altar's type and words the two buttons. Each button
 * first checks whether its offer can be taken: a refusal shows a tip and leaves the box open,
 * while an accepted choice goes through Answer, which calls OnClickOKEvent and closes the box. The
 * effect of the choice is left to that event's handler.
 */
using System.Globalization;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Carries the opener's parameters to the display, which reads them through Altar.
/// </summary>
public sealed class DataUIAltarMsgBox : IUIDisplayData
{
    public required Utils.UIParameter.UIAltarMsgBox altarData;
}

public sealed class ControllerUIAltarMsgBox : ScreenController<DataUIAltarMsgBox, Utils.UIParameter.UIAltarMsgBox>;

/// <summary>What an altar offers: a little for nothing, or more for a video.</summary>
public sealed class UIAltarMsgBox : UIDisplay<DataUIAltarMsgBox>
{
    /// <summary>
    /// Turns a share into a percentage: 0.3 is shown as 30.
    /// </summary>
    const float Percent = 100;

    [Bound]
    public required GridListAdapter heroList,
        ItemList;

    [Bound]
    public required SceneObject SimpleRoot,
        DeadListRoot,
        SummonMonsterRoot,
        NotinfiniteSummonMonsterRoot,
        ItemCostRoot,
        FreeBtn,
        HpIcon,
        DiamondIcon,
        Frame;

    [Bound]
    public required Text Title,
        SimpleTipsLabel,
        DeadTipsLabel,
        UseTimesLabel,
        FreeButtomLabel,
        ADButtomLabel;

    /// <summary>
    /// Stays 0 until a toggle is chosen, and is sent only with the video answer; the free answer
    /// sends 0.
    /// </summary>
    int SelectSummonIndex;

    Utils.UIParameter.UIAltarMsgBox Altar => DisplayData.altarData;

    /// <summary>
    /// Matters for the revival altar alone; for other types an empty death list stops nothing.
    /// </summary>
    bool NobodyToRevive => Altar.altarType == AltarType.Rresurrection && Record.CurDeathList.Count == 0;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickFree()
    {
        // Comes before the cost, so that CostItemList is not called when there is nobody to
        // revive. A null or empty cost skips that call and is accepted.
        if (NobodyToRevive)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.FallRoleIsNothing);
        else if (Altar.itemCost is [_, ..] cost && !Battle.Instance.CostItemList(cost))
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ItemsDeficiency);
        else
            Answer(free: true, 0);
    }

    public void OnClickADBtn()
    {
        // A limit of 0 means no limit. With a limit of 3, a Count of 2 may still go on and a Count
        // of 3 is refused.
        if (Altar.CountLimit > 0 && Altar.Count >= Altar.CountLimit)
            Utils.UI.OpenUItips("Tips_TodayNotTimes");
        else if (NobodyToRevive)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.FallRoleIsNothing);
        else
            Answer(free: false, SelectSummonIndex);
    }

    /// <param name="choice">Named by its number.</param>
    public void OnSelectSummonItemIndex(Toggle choice)
    {
        // A toggle that is being switched off is ignored, so it cannot overwrite the new choice.
        // The object's name must be a whole number, or the parse throws.
        if (choice.IsOn)
            SelectSummonIndex = int.Parse(choice.Object.Name, CultureInfo.InvariantCulture);
    }

    protected override void OnInitDisplay()
    {
        UpdatePanel();
        (FreeButtomLabel.Value, ADButtomLabel.Value) = Offers();
        VideoOffer.ReportButton(SDKDefine.GetAltarADType((int)Altar.altarType));
    }

    protected override void OnRefreshView(object? customParam) { }

    static string Translate(string key) => Utils.Text.GetLanguageText(key);

    /// <summary>
    /// Shows at most one decimal, and none for a whole number: 12.5 gives 12.5% and 30 gives 30%.
    /// </summary>
    static string Healing(float percent) => $"{Translate(Words.UIAltar_Recovery)}<color=#00ff00>{percent:0.#}%</color>";

    static string Diamonds(ConstType amount) =>
        $"{Translate(Words.UIAltar_Get)}<color=#ffffff>{Const.GetTableConst(amount)}</color>";

    /// <summary>
    /// The handler runs before the box closes, while the box is still open.
    /// </summary>
    void Answer(bool free, int choice)
    {
        Altar.OnClickOKEvent?.Invoke(free, choice);
        CloseSelf();
    }

    /// <summary>
    /// Sets every root on or off from the altar's type, so nothing depends on what was visible
    /// before.
    /// </summary>
    void UpdatePanel()
    {
        var kind = Altar.altarType;
        Title.SetText(Altar.title);
        SimpleTipsLabel.SetText(Altar.content);
        DeadTipsLabel.SetText(Altar.content);
        HpIcon.Active = kind == AltarType.Hp;
        DiamondIcon.Active = kind == AltarType.Diamonds;
        // Reads back the two icons' states, so it must follow them. The same holds for the lines
        // below that read DeadListRoot and NotinfiniteSummonMonsterRoot.
        SimpleRoot.Active = HpIcon.Active || DiamondIcon.Active;
        DeadListRoot.Active = kind == AltarType.Rresurrection;
        SimpleTipsLabel.Object.Active = !DeadListRoot.Active;
        Frame.Active = kind != AltarType.Summon;
        SummonMonsterRoot.Active = kind == AltarType.Summon && Altar.infiniteSummon;
        NotinfiniteSummonMonsterRoot.Active = kind == AltarType.Summon && !Altar.infiniteSummon;
        // The free button is missing only for a summon that is not infinite.
        FreeBtn.Active = !NotinfiniteSummonMonsterRoot.Active;
        ItemCostRoot.Active = Altar.itemCost is [_, ..];

        // A missing cost becomes an empty list, which clears the items shown before.
        ItemList.SetItems(
            (Altar.itemCost ?? []).Select(cost => new CommonItemIconModel(
                TableRows.Expect<DRItems>(cost.id),
                cost.value
            ))
        );
        // Filled for every altar type, though its root shows only for a revival. OfType drops
        // heroes whose dataModel is null or not a HeroModel.
        heroList.SetItems(
            Record
                .CurDeathList.Select(hero => hero.data.dataModel)
                .OfType<HeroModel>()
                .Select(hero => new UIHeroHeadModel(hero, null))
        );
        UseTimesLabel.Value =
            Altar.CountLimit == 0
                ? ""
                : Utils.Text.GetLanguageText(Words.UIAltar_UseCount, Altar.Count, Altar.CountLimit);
    }

    (string Free, string ForVideo) Offers() =>
        Altar.altarType switch
        {
            AltarType.Hp => (Healing(Const.GetTableFloatConst(ConstType.FreeAltarHeal) * Percent), Healing(Percent)),
            AltarType.Rresurrection => (Translate(Words.UIAltar_ReviveOne), Translate(Words.UIAltar_ReviveAll)),
            AltarType.Diamonds => (Diamonds(ConstType.FreeAltarDiamond), Diamonds(ConstType.AdvertisementDiamond)),
            _ => (Translate("UIAltar_Summon"), Translate(Words.UIAltar_Open)),
        };
}
