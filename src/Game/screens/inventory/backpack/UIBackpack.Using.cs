/*
 * Carries out what the player does with the highlighted stack: using, selling or combining it. Use
 * sends the item by type to the smithy, the pieces panel or the count panel, and Sell goes to the
 * count panel too. From there the confirmed count reaches Spend, for gifts by way of Open. Spend
 * and OnClickSynthesisBtn hand the removal and the goods to Trade together.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Inventory;

public sealed partial class UIBackpack
{
    [Bound]
    public required BagCountPanel UseAndSell;

    [Bound]
    public required BagPiecesPanel PiecesObj;

    public void Use()
    {
        if (CurItem is not { Table: { } item } stack)
            return;

        if (Hub.PlayerLevel < item.UseLv)
            Utils.UI.OpenUItips("Tips_LvNot");
        else if ((ItemType)item.Type == ItemType.SoulDrawing)
            TakeToTheSmithy(item);
        else if ((ItemType)item.Type is ItemType.Debris or ItemType.Complex)
            PiecesObj.OpenPieces(item, stack.Count);
        else
            UseAndSell.Open(item, stack.Count, isSell: false, count => Open(stack, item, count));
    }

    public void Sell()
    {
        if (CurItem is { Table: { } item } stack)
            UseAndSell.Open(
                item,
                stack.Count,
                isSell: true,
                count => Spend(stack, count, [new(GoldItem, count * item.SellPrice)])
            );
    }

    /// <summary>Combines every complete set of the highlighted pieces.</summary>
    public void OnClickSynthesisBtn()
    {
        if (CurItem is not { Table: { } piece } stack)
            return;

        if (piece.Value <= 0 || BagPiecesPanel.TargetOf(piece) is not { } target)
        {
            Utils.Debugger.LogError($"The pieces {piece.Id} combine into nothing.");
            return;
        }

        // Whole division: 25 pieces with a Value of 10 make 2 sets, which take 20 and leave 5. The
        // check above keeps a Value of 0 from reaching it.
        var sets = stack.Count / piece.Value;
        if (sets == 0)
        {
            Utils.UI.OpenUItips("Tips_ItemsDeficiency");
            return;
        }

        Trade(() => Hub.RemoveItem(piece.Id, sets * piece.Value), target.Reward.Times(sets));
        PiecesObj.ClosePieces();
        HightLight(0);
    }

    void TakeToTheSmithy(DRItems drawing)
    {
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMaking,
            new Utils.UIParameter.UIMaking { soul = drawing.DrawnSoul(), itemid = drawing.Id }
        );
        // The drawing is not removed here; its id goes along to the making screen.
        CloseSelf();
    }

    void Open(ItemModel stack, DRItems gift, int count)
    {
        // The choice is made, and the gifts are used up, on a screen of its own.
        if ((ItemType)gift.Type == ItemType.Optional)
        {
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIOptionalAward,
                new Utils.UIParameter.UIOptionalAward { table = gift, Count = count }
            );
            return;
        }

        var drop = Utils.Table.Load<DRDrop>(gift.DropId);
        // Each gift rolls for itself, and a missing drop row counts as rolling nothing. The gifts
        // are spent even when nothing comes out.
        var rolled = Enumerable.Range(0, count).SelectMany(_ => drop?.Roll() ?? []).Merged();
        if (rolled.Count == 0)
            Utils.UI.OpenUItips("Tips_BadLuck");
        Spend(stack, count, rolled);
    }

    void Spend(ItemModel stack, int count, List<SaveCommonPair> goods)
    {
        // The callback holds the stack from when the panel was opened, so a stack that has gone or
        // shrunk since is not traded.
        if (Hub.gameData.ItemList.Contains(stack) && count <= stack.Count)
        {
            // A stack used up entirely loses its cell, so the highlight moves one back.
            if (count == stack.Count)
                OnClickLightNum--;
            Trade(() => Hub.RemoveItems(stack.ItemId, count, stack.groupId), goods);
        }

        RefreshData();
    }
}
