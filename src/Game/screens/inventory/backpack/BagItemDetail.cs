/*
 * Fills the panel from the table row of a stack's item and decides which buttons it offers. Show
 * is the way in: a null stack hides the panel, and a stack with a row overwrites what the last one
 * left.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Inventory;

/// <summary>The backpack's panel for the highlighted stack.</summary>
public sealed class BagItemDetail : Behaviour
{
    const string LevelTooLow = "#ff0000";
    const string LevelReached = "#0FA10C";

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text InforItemName,
        InforItemNum,
        InforItemMsg,
        ItemUseLv;

    [Bound]
    public required SceneObject UseBtn,
        SellBtn;

    /// <summary>Without a stack, the panel hides.</summary>
    public void Show(ItemModel? stack)
    {
        Object.Active = stack is not null;
        if (stack is not { Table: { } item })
            return;

        Tile.Show(item);
        InforItemName.Value = new RewardRow(item).ColouredName;
        InforItemNum.SetText("UI_Backpack_CurOwnNum", stack.Count);
        InforItemMsg.Value = "";
        InforItemMsg.SetText(item.Desc, backslashSymbol: true);
        // Other item types get no use button. For these five, UIBackpack.Use picks the way in
        // which they are used.
        UseBtn.Active =
            (ItemType)item.Type
                is ItemType.Gift
                    or ItemType.SoulDrawing
                    or ItemType.Debris
                    or ItemType.Optional
                    or ItemType.Complex;
        SellBtn.Active = item.IsSell == (int)SellItemsType.Sell;

        // A UseLv of 0 hides the line. With a UseLv of 15, player level 14 gives the red colour
        // and 15 already the other.
        ItemUseLv.Object.Active = item.UseLv != 0;
        ItemUseLv.Value = Utils.RichTextColor(
            Utils.Text.GetLanguageText("UI_Backpack_UseLv", item.UseLv),
            ClientEntry.Global.PlayerLevel < item.UseLv ? LevelTooLow : LevelReached
        );
    }
}
