/*
 * Covers the two components that find message types and handlers by protobuf name, one over HTTP
 * and one over TCP. A shared answer holding a heartbeat travels both ways and should end in the
 * same handler. Handlers exist only after InstallHandlers, so a test decides when answers can be
 * dispatched. The handler keeps its results in a static list, as the tests hold no instance of it.
 */
using Broker;
using Emberband.Game.Core;
using Emberband.Game.Net;
using Google.Protobuf;
using static Emberband.Game.Tests.LoopbackServer;

namespace Emberband.Game.Tests;

public class MessagesByNameTests : NetTest
{
    /// <summary>An answer of 23 bytes that holds a CmdHeart with the time 9.</summary>
    static readonly string heart = $"1A 15 0A 0F {Convert.ToHexString("broker.CmdHeart"u8)} 12 02 08 09";

    /// <summary>
    /// The list is static and would carry beats over from the test before.
    /// </summary>
    public MessagesByNameTests() => HeartHandler.Times.Clear();

    [Fact]
    public void HttpPostsToTheTypeNameAndDispatchesTheAnswerByName()
    {
        var http = Start<NetHttpComponent>();
        NetHttpComponent.UrlGame = Server.Url + "/";
        NetHttpComponent.UrlPlatform = Server.Url;
        List<IMessage?> answers = [];

        http.SendGameMessage(new BuffMessage(), new(answers.Add));
        var post = Server.TakePost();
        Server.Answer(heart);
        // Without handlers the answer is dropped with an error and its callback is not called, as
        // the single entry in answers shows later; the request still leaves the list.
        Game.ExpectError("no handler registry", () => Server.Until(http.IsHoldingListEmpty));
        Assert.Equal("POST /rpcmsg.BuffMessage HTTP/1.1", post.RequestLine);
        // An empty message is posted as a single zero byte, not as an empty body.
        Assert.Equal([0], post.Body);
        Assert.Equal("application/x-protobuf", post.Headers["Content-Type"]);
        Assert.DoesNotContain("Authorization", post.Headers);

        InstallHandlers();
        http.SendPlatLoginMessage("shop", "ember", new CmdLogin { Plat = 1 }, new(answers.Add));
        Server.TakePost();
        Server.Answer("", status: 503);
        var retry = Server.TakePost();
        Server.Answer(heart);
        Server.Until(http.IsHoldingListEmpty);

        Assert.Equal("POST /platform/login/shop/ember HTTP/1.1", retry.RequestLine);
        Assert.Equal(Bytes("10 01"), retry.Body);
        Assert.Equal([new CmdHeart { Time = 9 }], answers);
        Assert.Equal([9], HeartHandler.Times);
    }

    [Fact]
    public void TcpLogsInAndOutlivesBadAnswers()
    {
        var codes = Record((DealErrorCodeEventArgs e) => e.ErrorCode);

        // This path reports even its ordinary steps at error level.
        foreach (var step in (string[])["m_Channel.", "GetType(", "Handle"])
            Game.Tolerate(step);
        // The component connects as it starts, so address, port and handlers must be in place
        // before Start.
        ClientEntry.Setting.SetString(NetSettings.BrokerAddressKey, "127.0.0.1");
        ClientEntry.Setting.SetInt(NetSettings.BrokerPortKey, Server.Port);
        InstallHandlers();
        Start<NetTcpComponent>();

        Server.Accept();
        // The login goes out unasked. Its length, 0x11 or 17 with the low byte first, is two bytes
        // of field header plus the 15 of the name.
        Server.Expect("00 00 11 00 00 00 0A 0F" + Convert.ToHexString("broker.CmdLogin"u8));

        // Four frames that bring no message: an empty one, one that does not parse, one with only
        // a text and one with only the code 7.
        Server.Write("00 00 00 00 00 00  00 00 01 00 00 00 FF  00 00 03 00 00 00 12 01 21  00 00 02 00 00 00 08 07");
        // The first two bytes differ from the other frames and must not matter; the length 0x17 is
        // the 23 bytes of the answer.
        Server.Write("07 07 17 00 00 00 " + heart);
        Game.ExpectError(
            "malformed",
            () =>
                Game.ExpectError(
                    "without a message",
                    () => Server.Until(() => codes.Count > 0 && HeartHandler.Times.Count > 0)
                )
        );

        // Only the frame with a code raises the error event.
        Assert.Equal([7u], codes);
        Assert.Equal([9], HeartHandler.Times);
    }

    static T Start<T>()
        where T : IFrameworkComponent
    {
        var component = SceneObject.Create(typeof(T).Name).Add<T>();
        component.OnInitComponent();
        return component;
    }

    static void InstallHandlers()
    {
        ClientEntry.MicroHandler = Start<HandlerComponent>();
        // The whole assembly is searched, which is how the nested handler below is found without
        // being named to the game.
        ClientEntry.MicroHandler.RegisterHandlersOf(typeof(HeartHandler).Assembly);
    }

    sealed class HeartHandler : HandlerBase
    {
        public static List<long> Times { get; } = [];

        public void OnHeart(CmdHeart beat) => Times.Add(beat.Time);
    }
}
