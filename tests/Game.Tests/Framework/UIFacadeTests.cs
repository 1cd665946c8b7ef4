/*
 * Checks what the Utils.UI and ChannelLogic entry points do with the screens they open. StandIn
 * replaces the real screen first, so that Shown can read the parameter it received. Opening takes
 * frames, and a test therefore calls Settle or Wait before it looks.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Tests;

public sealed class UIFacadeTests : IDisposable
{
    readonly TestGame game = TestGame.AtTitle().EnterBareHome();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMessageIsDroppedWhileTheBoxLoadsAndReplacesOneThatIsShown()
    {
        StandIn.For<Utils.UIParameter.UIbox>(ScreenPaths.UIbox);

        Utils.UI.OpenMessage("", "first");
        // No frame has passed since the first call, so the box is still loading and this message
        // is lost instead of queued. Once the box is open, a new message replaces the old one.
        Utils.UI.OpenMessage("", "dropped");
        game.Settle();
        Assert.Equal("first", Shown<Utils.UIParameter.UIbox>(ScreenPaths.UIbox).Message);

        Utils.UI.OpenTipMessage("", "second");
        game.Settle();
        // A tip differs from a message in that both its close button and its background button are
        // off.
        Assert.True(
            Shown<Utils.UIParameter.UIbox>(ScreenPaths.UIbox)
                is { Message: "second", CloseBtnSwitch: false, bgbtn: false }
        );
    }

    [Fact]
    public void TheFirstVideoIsFreeAndRewardsOnlyOnceAccepted()
    {
        StandIn.For<Utils.UIParameter.UIADFree>(ScreenPaths.UIADFree);
        ClientEntry.Global.gameData.SkipADCount = 4;
        var rewards = new List<bool>();

        ChannelLogic.PlayVedio(rewards.Add, SDKDefine.AdType_ShopBuy);
        game.Settle();
        // The first request only opens the offer. The reward comes when the screen's callback is
        // invoked, and the second request then rewards at once, without a screen or a step.
        Assert.Empty(rewards);

        Shown<Utils.UIParameter.UIADFree>(ScreenPaths.UIADFree)._CallBack?.Invoke();
        ChannelLogic.PlayVedio(rewards.Add, SDKDefine.AdType_ShopBuy);
        Assert.Equal([true, true], rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheActivityHubOpensOnlyWithWebTime(bool online)
    {
        StandIn.For<Utils.UIParameter.UIActivityNavigation>(ScreenPaths.UIActivityNavigation);
        // Cleared first, so that finding it true later proves that opening the hub fetched the
        // time.
        ClientEntry.Global.UseWebTime = false;
        // Null leaves the host's usual answer in place; the other case answers every request with
        // a bad gateway.
        game.Host.Web = online ? null : _ => new(System.Net.HttpStatusCode.BadGateway);

        Utils.UI.OpenActiviyUI(ActivityType.Pray);
        game.Wait(0.2f);

        Assert.Equal(
            (online, online),
            (Utils.UI.IsOpen(ScreenPaths.UIActivityNavigation), ClientEntry.Global.UseWebTime)
        );
        // The wait lock has to be released after a failed request as well, or the player would be
        // left unable to act.
        Assert.False(StandaloneGame.Instance.waitLock.Object.Active);
    }

    /// <summary>
    /// Fails the test when the screen is not open, because the null from FindUI is not of type T.
    /// </summary>
    static T Shown<T>(string screen) => Assert.IsType<T>(Utils.UI.FindUI<ParameterHolderView>(screen)?.Parameter);
}
