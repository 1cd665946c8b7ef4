using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Tells the player what is lacking, and where more is to be had.</summary>
public static class Shortage
{
    /// <summary>Lists an item's sources, if it has any.</summary>
    /// <param name="leave">Closes the asking screens when the player follows a source.</param>
    public static void Offer(DRItems item, int needed, Action leave)
    {
        if (item.GetWay.Count > 0)
            Open(item, needed, leave);
    }

    public static void OfGold(int needed, Action leave) =>
        OfCurrency(ItemType.Gold, Tips.GoldDeficiency, needed, leave);

    public static void OfDiamonds(int needed, Action leave) =>
        OfCurrency(ItemType.Diamond, Tips.DiamondDeficiency, needed, leave);

    static void OfCurrency(ItemType type, string tip, int needed, Action leave)
    {
        Utils.UI.OpenUItips(tip);
        Open(Utils.Table.LoadAll<DRItems>().First(row => row.Type == (int)type), needed, leave);
    }

    static void Open(DRItems item, int needed, Action leave) =>
        Utils.UI.OpenUI(
            ScreenPaths.UIMaterialDeficiency,
            new Parameter.UIMaterialDeficiency
            {
                itemtable = item,
                targetnum = needed,
                CloseUI = leave,
            }
        );
}
