/*
 * Shows one entry of a trader's stall and sells it piece by piece. A click checks the stock, takes
 * the price from the battle, grants the goods and then calls OnClickEvent with the row's Index.
 * The row never raises BuyCount itself: the owner of the model does so in that callback, on the
 * same instance, and the row redraws its labels from it afterwards.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class ExchangeItemModel : ListItemModel
{
    public required DRItems itemTable { get; init; }

    /// <summary>The stock that the trader began with.</summary>
    public int itemCount { get; init; }
    public required DRItems costTable { get; init; }
    public int costCount { get; init; }
    public int BuyCount { get; set; }
    public int Index { get; init; }
    public required Action<int> OnClickEvent { get; init; }

    public int Left => itemCount - BuyCount;
}

/// <summary>One of a trader's goods, sold a piece at a time.</summary>
public sealed class UIExchangeItem : ListItemView<ExchangeItemModel>
{
    [Bound]
    public required CommonItemIconPrefab item;

    [Bound]
    public required Text itemLabel,
        costLabel,
        LimitLabel;

    [Bound]
    public required Image costIcon;

    [Bound]
    public required SceneObject SoldOutObject,
        Limit;

    public void OnClickExChange()
    {
        // Without a model, or with nothing left, the click ends here before anything is paid.
        if (data is not { Left: > 0 } goods)
            return;

        if (!Battle.Instance.CostItem(goods.costTable.Id, goods.costCount))
        {
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ExchangeItemDeficiency);
            return;
        }

        Grant(goods.itemTable);
        // Must come before the labels are redrawn: the callback raises BuyCount, from which Left
        // is computed, so the other order would show the stock from before this purchase.
        goods.OnClickEvent(goods.Index);
        UpdateBuyLabel(goods);
        Utils.UI.OpenUItips(Utils.StringKey.Tips.BuySucceed);
    }

    protected override void Show(ExchangeItemModel model)
    {
        item.UpdateViews(new CommonItemIconModel(model.itemTable, count: 1));
        itemLabel.SetText(model.itemTable.Name);
        itemLabel.Color = Utils.GetQualityColor(model.itemTable.Quality);
        itemLabel.Outline = Color.Parse(Utils.GetItmesOutColor(model.itemTable.Quality));
        costIcon.Sprite = IconOf(model.costTable);
        costLabel.Value = $"{model.costCount}";
        UpdateBuyLabel(model);
    }

    static void Grant(DRItems goods)
    {
        // A buff goes to the battle as a power-up by its DropId; other goods are added under their
        // own id.
        if ((ItemType)goods.Type == ItemType.Buff)
            Battle.Instance.AddPowerUpItem(goods.DropId);
        else
            Hub.AddItem(goods.Id, 1);

        if ((ItemType)goods.Type == ItemType.MagicScrollActivate)
            Battle.Instance.OnGetSkillScrollItem?.Invoke();
    }

    void UpdateBuyLabel(ExchangeItemModel goods)
    {
        Limit.Active = goods.Left > 0;
        SoldOutObject.Active = !Limit.Active;
        // A stock of 5 with 2 bought gives "3/5".
        LimitLabel.SetText("UIMaterialDeficiency_Astrict", $"{goods.Left}/{goods.itemCount}");
    }
}
