/*
 * Checks what the game asks of its host for videos, purchases, analytics and login, and how it
 * takes the answers. A test triggers a channel call, reads the recorded host calls as lines of
 * text through Calls, and replies through Answer as the host would. WithPaidVideos prepares a home
 * scene for a chosen platform, with or without a bridge to the host. The callbacks' results gather
 * in one list, which starts empty because xUnit builds a new instance for each test.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Core.StandaloneGame;

namespace Emberband.Game.Tests;

public sealed class ChannelTests
{
    readonly List<bool> answers = [];

    [Fact]
    public void AVideoGoesToTheHostAndDoubleClicksAreDroppedEvenWhilePaused()
    {
        using var game = WithPaidVideos(PlatformType.Google);
        Time.Scale = 0;

        // Clicks fall at 0, 1 and 1.6 seconds. The second comes a full second after the first and
        // passes; the third follows by 0.6 seconds and is dropped, hence two host calls. With the
        // time scale at 0, the gap has to be measured in unscaled time.
        foreach (var pause in new[] { 1, 0.6f, 0 })
        {
            ChannelLogic.PlayVedio(answers.Add, SDKDefine.AdType_ShopBuy);
            game.Wait(pause);
        }
        Assert.Equal(["LoadRewardVideo 商店购买", "LoadRewardVideo 商店购买"], Calls(game, "LoadRewardVideo"));
        Assert.Contains("""HaiwaiMaidian ad_rewardVedioClick {"type":"商店购买"}""", Calls(game));
        Assert.Empty(answers);

        Answer(game, nameof(SDKReceive.PlayVideoSuccess));
        // The request has already been answered, so this failure must not reach the callback: the
        // list stays at one true. The view count goes from the 1 set in WithPaidVideos to 2.
        Answer(game, nameof(SDKReceive.PlayVideoFail));
        Assert.Equal([true], answers);
        Assert.Equal(2, ClientEntry.Global.PlayerInfo.CurViewADCount);
    }

    /// <summary>
    /// An empty expectation means that the callback was never called, since joining an empty list
    /// gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Editor, "True")]
    [InlineData(PlatformType.IOS, "False")]
    [InlineData(PlatformType.Tap, "")]
    [InlineData(PlatformType.Google, "")]
    public void WithoutAHostOnlyAPlatformWithoutAChannelAnswersAVideo(PlatformType platform, string answered)
    {
        using var game = WithPaidVideos(platform, hasBridge: false);

        ChannelLogic.PlayVedio(answers.Add, SDKDefine.AdType_ShopBuy);
        game.Wait(1);

        Assert.Equal(answered, string.Join(' ', answers));
    }

    [Fact]
    public void APurchaseLocksInputUntilTheHostAnswers()
    {
        using var game = WithPaidVideos(PlatformType.Google);

        ChannelLogic.GooglePay("gems", (paid, _) => answers.Add(paid));
        // Comes while the first purchase is still open, so it causes no second host call, and its
        // callback is not answered either.
        ChannelLogic.GooglePay("gems", (paid, _) => answers.Add(paid));
        Assert.Equal(["GooglePay gems 1"], Calls(game, "GooglePay"));
        Assert.True(StandaloneGame.Instance.waitLock.Object.Active);

        Answer(game, nameof(SDKReceive.GooglePayFail));
        Assert.Equal([false], answers);
        Assert.False(StandaloneGame.Instance.waitLock.Object.Active);
    }

    [Fact]
    public void APurchaseAnsweredBeforeTheSaveIsLoadedIsGrantedOnceAfterwards()
    {
        using var game = TestGame.AtTitle();

        // The answer arrives at the title, before there is a save to grant it to. It has to be
        // kept until the checks below, where the shop row added on entering home matches the
        // product "pass".
        game.Host.Answer(nameof(SDKReceive), nameof(SDKReceive.GooglePaySuc), "pass");
        game.Step();
        game.EnterBareHome(_ =>
            TableFixture.Add(
                new DRShop
                {
                    Id = 9001,
                    GoolePayID = "pass",
                    StorType = (int)StorType.PassPort,
                }
            )
        );
        StandaloneGame.Instance.CheckGooglePaySuc();
        // The repeated check must not enter the order a second time.
        StandaloneGame.Instance.CheckGooglePaySuc();

        Assert.Equal(["pass"], ClientEntry.Global.PlayerInfo.RechargeOrderList);
    }

    [Fact]
    public void EachPlatformSendsOnlyItsOwnEvents()
    {
        using var game = WithPaidVideos(PlatformType.Tap);

        ChannelLogic.GoogleEvent("user_login");
        // The arguments after the event name are pairs of key and value. The pair with the empty
        // key is dropped, and the empty value of "id" is sent as "0". An event without pairs
        // carries "test" with 1 instead.
        ChannelLogic.UMEvent("Level", "", "lost", "id", "");
        ChannelLogic.UMEvent("Bare");

        Assert.Equal(
            [
                """TapMaidian #Level {"#id":"0"}""",
                """UMMaidian Level {"id":"0"}""",
                """TapMaidian #Bare {"test":1}""",
                """UMMaidian Bare {"test":1}""",
            ],
            Calls(game)
        );
    }

    [Fact]
    public void TheLoginServiceIsCalledOnlyOnceOpenedAndItsAnswersAreRead()
    {
        using var game = TestGame.AtTitle();
        var receiver = SceneObject.Create("Login").Add<VantorReceive>();
        var logins = new List<(bool, string, string, string)>();
        receiver.OnThridLoginAction = (success, id, info, extra) => logins.Add((success, id, info, extra));
        receiver.AddOnGetThridPayReuslt(answers.Add);

        // Comes before Init and must leave no host call, so the recorded list begins with the
        // initialisation.
        ChannelLogic.Login();
        TalkingSDK.Init();
        ChannelLogic.Pay("o", "p", "m", "n", "d", "u", "x");
        // The numeric verifyId is passed on as the text "7". SdkImei ends up in the static imei
        // field, while the callback's last value stays empty.
        receiver.OnThridLoginSuccess("""{"data":{"verifyId":7,"validateInfo":"ok","SdkImei":"i"}}""");
        receiver.OnReceiveThridPayResult("""{"result":"1"}""");
        // A missing result counts as a failed payment, which gives the second answer, false.
        receiver.OnReceiveThridPayResult(null);

        Assert.Equal(["_Vantor_InitData ", "_Vantor_Pay o p m n d u  x"], Calls(game));
        Assert.Equal([(true, "7", "ok", "")], logins);
        Assert.Equal(("7", "i"), (VantorReceive.uid, VantorReceive.imei));
        Assert.Equal([true, false], answers);
    }

    /// <summary>A game whose player has had the free first video.</summary>
    static TestGame WithPaidVideos(PlatformType platform, bool hasBridge = true)
    {
        var game = TestGame
            .AtTitle(new() { Platform = platform, Launching = () => ((TestHost)Framework.Host).HasBridge = hasBridge })
            .EnterBareHome();
        ClientEntry.Global.gameData.SkipADCount = 4;
        ClientEntry.Global.PlayerInfo.CurViewADCount = 1;
        // Drops the calls made while starting up, so tests can compare the whole list exactly.
        game.Host.Calls.Clear();
        return game;
    }

    /// <summary>
    /// A call without arguments, or with one empty argument, ends in a space, and an empty argument
    /// among others shows as two spaces; the expected texts rely on this.
    /// </summary>
    static IEnumerable<string> Calls(TestGame game, string? method = null) =>
        game
            .Host.Calls.Where(call => method is null || call.Method == method)
            .Select(call => $"{call.Method} {string.Join(' ', call.Arguments)}");

    static void Answer(TestGame game, string method)
    {
        game.Host.Answer(nameof(SDKReceive), method);
        game.Step();
    }
}
