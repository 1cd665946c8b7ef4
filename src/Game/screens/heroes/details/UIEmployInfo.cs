/*
 * Offers a hero for a price: OnInitDisplay shows the cost and the hero with its bare attributes,
 * and OnclickEmploy charges the price, then leaves the hiring itself to the request's callback. A
 * click on the background closes the screen without either. Display and charge both go through
 * Price, so they agree on what counts as free.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUIEmployInfo : IUIDisplayData
{
    public required Utils.UIParameter.UIEmployInfo employInfo;
}

public sealed class ControllerUIEmployInfo : ScreenController<DataUIEmployInfo, Utils.UIParameter.UIEmployInfo>;

/// <summary>Offers the services of a hero who is met in a level.</summary>
public sealed class UIEmployInfo : UIDisplay<DataUIEmployInfo>
{
    [Bound]
    public required SceneObject CostRoot;

    [Bound]
    public required Image CostIcon;

    [Bound]
    public required Text CostLabel;

    [Bound]
    public required RoleInforPrefab roleInfo;

    /// <summary>Null when the hero joins for nothing.</summary>
    SaveCommonPair? Price => DisplayData.employInfo.costItem is { id: > 0 } price ? price : null;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        UpdateItemCost();
        // Without a unit the hero is null, and ShowData then returns without drawing anything.
        roleInfo.SetData(DisplayData.employInfo.employHero?.data.dataModel, isRecruit: true);
        roleInfo.ShowData();
    }

    protected override void OnRefreshView(object? customParam) { }

    void UpdateItemCost()
    {
        // An id of 0 or less counts as free whatever the value beside it, and hides the whole cost
        // area.
        CostRoot.Active = Price is not null;
        if (Price is not { } price)
            return;

        CostIcon.ShowIcon(TableRows.Expect<DRItems>(price.id));
        CostLabel.Value = $"{price.value}";
    }

    void OnclickEmploy()
    {
        // A free hero skips CostItem altogether. When CostItem returns false, the callback does
        // not run and the screen stays open.
        if (Price is { } price && !Battle.Instance.CostItem(price))
        {
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ItemsDeficiency);
            return;
        }

        DisplayData.employInfo.OnEmployCalLBack?.Invoke();
        CloseSelf();
    }
}
