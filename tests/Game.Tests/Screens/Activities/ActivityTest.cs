using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

/// <summary>A player at home for whom every activity is open.</summary>
public abstract class ActivityTest : InventoryTest
{
    protected ActivityTest()
        : base(save =>
        {
            Saves.New(save);
            save.PlayerLevel = 24;
        }) { }

    protected TPage OpenPage<TPage>(ActivityType type)
        where TPage : UIDisplay
    {
        Utils.UI.OpenActiviyUI(type);
        Game.WaitUntil(Game.IsOpen<TPage>);
        Game.Settle();
        return Game.Screen<TPage>();
    }

    /// <summary>Finds nothing that a sudden end of the game would lose, then quits and comes back.</summary>
    protected void ComeBack(TimeSpan after = default)
    {
        Assert.Empty(Game.Unsaved());
        Game.Relaunch(after).EnterHome();
    }

    protected void AssertTold(string tip)
    {
        Game.Settle();
        Assert.True(Game.Sees(tip), tip);
    }
}
