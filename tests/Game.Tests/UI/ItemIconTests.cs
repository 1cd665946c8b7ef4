/*
 * Checks what an item icon shows for each kind of model and which screen a click on it opens. The
 * click test needs the home entered first and its screens closed; the other updates a single cell
 * again and again, so anything left over from the previous model would show.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class ItemIconTests : UITest
{
    [Theory]
    [InlineData(Const.DiamondID, typeof(UIItemInfor))]
    [InlineData(21021, typeof(UIRoleInfo))]
    public void AClickOpensTheDetailsOfWhatIsShown(int rewardId, Type details)
    {
        Game.EnterHome();
        // With the other screens closed, the top one after the click is the one it opened.
        Utils.UI.CloseAll();
        var icon = Show<CommonItemIconPrefab>("<ItemIcon />");
        icon.UpdateViews(Assert.IsType<CommonItemIconModel>(CommonItemIconModel.ForReward(rewardId, 1)));

        Game.Click(icon);
        Game.Settle();

        Assert.IsType(details, ClientEntry.LogicUI.GetTopActiveUI());
    }

    [Fact]
    public void OneCellShowsAnItemASoulItemAndAHeroInTurn()
    {
        // Stands a white sprite in for "probe" in each kind's own folder, so the rows made up
        // below need no real art.
        foreach (var folder in (string[])["Item", "Soul", "Portrait"])
            ClientEntry.Resource.Substitutes[$"{AssetNames.Root}TableReference/Sprite/{folder}/probe.prefab"] =
                Sprite.White;

        var icon = Show<CommonItemIconPrefab>("<ItemIcon />");
        var soul = new DRSouling
        {
            Icon = "probe",
            Quality = 6,
            SoulingLV = 12,
            Star = 3,
        };
        icon.UpdateViews(new CommonItemIconModel(soul, 1));
        Assert.Equal(3, icon.soulstar.Count(star => star.Object.ActiveInHierarchy));
        Assert.Equal("<color=#D7230A>Lv.12</color>", icon.soullevel?.Value);
        Assert.False(icon.CountLable.Object.Active);

        var item = new DRItems { Icon = "probe", Quality = 2 };
        // The label puts what the bag holds before the count asked for, hence 3/5.
        icon.UpdateViews(new CommonItemIconModel(item, count: 5, bagCount: 3));
        Assert.Equal("<color=#9BDC54>3/5</color> ", icon.CountLable.Value);
        Assert.Equal(("Kit/frame-2", Color.Parse("#10360C")), (icon.Frameback.Sprite?.Name, icon.CountLable.Outline));
        // The soul item before it hid the count and lit stars; both must be undone.
        Assert.Equal((true, false), (icon.CountLable.Object.Active, icon.star?.Active));

        // A rarity that has no frame keeps the last one.
        icon.UpdateViews(new CommonItemIconModel(new DRRole { Icon = "probe", Rarity = 7 }, 1));
        Assert.Equal("Kit/frame-2", icon.Frameback.Sprite?.Name);
    }
}
