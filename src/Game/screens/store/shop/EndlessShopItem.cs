/*
 * Sells soul items for gold in the endless shop. The model wraps the soul on offer and works out
 * its price and ownership; the cell draws them, asks for confirmation on a buy click, and then
 * takes the payment and hands over the soul.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

public sealed class EndlessShopModel(SoulingData souling) : ListItemModel
{
    public readonly SoulingData souling = souling;

    /// <summary>
    /// Built once with the model, so its UID stays the same for the ownership check below.
    /// </summary>
    public SoulingModel Soul { get; } = new(souling.info);
    public StorePrice Price => new(CurrencyType.Gold, souling.Price);
    /// <summary>
    /// Searches the player's souls on each read, so a purchase shows up without rebuilding the
    /// model.
    /// </summary>
    public bool IsOwned => ClientEntry.Global.gameData.SoulingList.Exists(owned => owned.UID == Soul.UID);
}

/// <summary>A soul item of the endless shop.</summary>
public sealed class EndlessShopItem : ListItemView<EndlessShopModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    [Bound]
    public required StorePriceLabel Price;

    [Bound]
    public required SceneObject SoldOut;

    protected override void Show(EndlessShopModel model)
    {
        Tile.Show(model.Soul.Table);
        Name.SetText(model.Soul.Table.Name);
        Price.Show(model.Price);
        SoldOut.Active = model.IsOwned;
    }

    void OnIconBtn() =>
        Utils.UI.OpenUI(ScreenPaths.UIEquipInfor, new Utils.UIParameter.UIEquipInfor { equip = data?.Soul });

    void OnCostBtn()
    {
        // A soul already owned fails the pattern, so a click on a sold-out cell does nothing.
        if (data is { IsOwned: false } model)
            Question.Ask(
                Keys.MsgBox.MsgBox_Tips,
                Utils.Text.GetLanguageText(Keys.MsgBox.MsgBox_CostBuy, model.Price.Words, Name.Value),
                () => IsCostFinish(model)
            );
    }

    void IsCostFinish(EndlessShopModel model)
    {
        // Gold is checked only after the player confirms; when short, he sees a tip and nothing is
        // changed.
        if (!model.Price.IsAffordable)
        {
            Utils.UI.OpenUItips(Keys.Tips.ItemsDeficiency);
            return;
        }

        // Handing over the soul and paying share one SaveAfter call, so that neither is saved
        // without the other.
        ClientEntry.Global.SaveAfter(() =>
        {
            ClientEntry.Global.HoldEndlessShopSoul(model.souling.info);
            model.Price.Pay();
        });
        // Show does not run again here, so the sold-out mark is set by hand.
        SoldOut.Active = true;
        Utils.UI.OpenUItips(Keys.Tips.BuySucceed);
    }
}
