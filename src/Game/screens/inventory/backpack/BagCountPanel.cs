/*
 * Lets the player choose a count up to the held amount and hands it to the callback given to Open.
 * The slider holds the choice; the buttons, the texts and the callback read it through Count,
 * which lifts anything below 1 to 1.
 */
using System.Globalization;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Asks how many of a stack to use or to sell.</summary>
public sealed class BagCountPanel : Behaviour
{
    [Bound]
    public required Text Title,
        UseAndSellName,
        ItemsDec,
        UseAndSellNum,
        SellPrice;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Slider slider;

    [Bound]
    public required SceneObject SellPriceObj;

    Action<int>? onConfirm;
    int unitPrice;

    /// <summary>The slider starts at 0 so that a stack of one shows a full bar, but never rests there.</summary>
    int Count => Math.Max((int)slider.Value, 1);

    public void Open(DRItems item, int held, bool isSell, Action<int> confirm)
    {
        (onConfirm, unitPrice) = (confirm, item.SellPrice);
        Title.SetText(isSell ? "UI_Backpack_SellItems" : "UI_Backpack_Ues");
        Tile.Show(item);
        UseAndSellName.SetText(item.Name);
        ItemsDec.SetText(item.Desc, backslashSymbol: true);
        SellPriceObj.Active = isSell;
        slider.Max = held;
        slider.Value = 1;
        // Called directly because the texts also depend on the new maximum and price, which can
        // change while the value stays 1.
        OnValueChange();
        Object.Active = true;
    }

    public void OnClickSubBtn() => slider.Value = Count - 1;

    public void OnClickAddBtn() => slider.Value = Count + 1;

    public void OnValueChange()
    {
        // Writes a value of 0 back as 1, without setting off another change.
        slider.Set(Count, notify: false);
        UseAndSellNum.Value = $"<color=#fff5d5>{Count}</color>/<color=#ff9d6d>{slider.Max}</color>";
        SellPrice.Value = (Count * unitPrice).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickOkBtn()
    {
        CloseUseAndSell();
        // Closing merely hides the panel, so the slider still holds the chosen count.
        onConfirm?.Invoke(Count);
    }

    public void CloseUseAndSell() => Object.Active = false;
}
