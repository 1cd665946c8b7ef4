/*
 * Registers the reward, item and backpack screens as subjects that can be shot. The constructor
 * only stores recipes: each names a screen, a function that builds its parameter and, where
 * needed, a save, steps to take on the running game and a state that tells recipes of one screen
 * apart. The parameter functions and steps are lambdas or method groups, so items are looked up
 * when a recipe is played and not when it is registered.
 */
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class InventoryRecipes : ScreenRecipes
{
    public InventoryRecipes()
    {
        Add<UIReward>(SomeRewards);
        Add<UIReward>(
            SomeRewards,
            then: game =>
            {
                Utils.UI.OpenUItips(Utils.StringKey.Tips.BuySucceed);
                game.Wait(0.8f);
            },
            state: "bought"
        );
        Add<UIItemInfor>(() => new Parameter.UIItemInfor { table = First(ItemType.Material) });
        Add<UIItemInfor>(() => new Parameter.UIItemInfor { table = First(ItemType.Optional) }, state: "contents");
        Add<UIOptionalAward>(
            () => new Parameter.UIOptionalAward { table = First(ItemType.Optional) },
            then: game => game.Click("Option(Clone)")
        );
        Add<UISweep>();
        Add<UITemporaryBag>();

        Add<UIBackpack>(() => new Parameter.UIBackpack());
        Add<UIBackpack>(() => new Parameter.UIBackpack(), save: Saves.New, state: "empty");
        Add<UIBackpack>(() => new Parameter.UIBackpack(), then: game => UseOnly(game, ItemType.Gift), state: "use");
        Add<UIBackpack>(
            () => new Parameter.UIBackpack(),
            then: game => UseOnly(game, ItemType.Complex),
            state: "pieces"
        );
        Add<UIBackpack>(() => new Parameter.UIBackpack { OpenEquip = true }, state: "souls");
        Add<UIBackpack>(() => new Parameter.UIBackpack { OpenEquip = true }, then: PickSouls, state: "picking");
    }

    static object SomeRewards() =>
        new Parameter.UIReward { rewardList = [new(10004, 2400), new(10005, 60), new(10012, 5), new(21021, 1)] };

    /// <summary>
    /// Takes the first row of this type in table order, so a reordered table changes the picture.
    /// It throws when no row has the type.
    /// </summary>
    static DRItems First(ItemType type) => Utils.Table.LoadAll<DRItems>().First(item => item.Type == (int)type);

    /// <summary>
    /// Leaves only stacks of one type, so that the use button acts on such an item. A stack without
    /// a table row goes too, because its null type differs from any number. The open screen must
    /// refresh before the click, or it would still work from the longer list.
    /// </summary>
    static void UseOnly(TestGame game, ItemType type)
    {
        ClientEntry.Global.gameData.ItemList.RemoveAll(stack => stack.Table?.Type != (int)type);
        game.Screen<UIBackpack>().RefreshData();
        game.Click("UI_Backpack_Ues");
    }

    static void PickSouls(TestGame game)
    {
        game.Click("UI_Backpack_Batch");
        game.Click("BagCell(Clone)", nth: 1);
    }
}
