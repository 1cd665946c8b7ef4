/*
 * Sends requests through the game's HTTP component to a loopback server and checks both the bytes
 * that go out and the events and callbacks that come back. The constructor points server row 0 at
 * that server, records response events and registers a handler that turns a routes answer into new
 * request paths. A test typically sends, takes the post, answers it and then runs frames until the
 * outcome shows. Events hold the opcode, action and error code, in that order.
 */
using Brask.Proto;
using Brask.Proto.Path;
using Emberband.Game.Net;
using Emberband.Game.Tables;
using static Emberband.Game.Tests.LoopbackServer;

namespace Emberband.Game.Tests;

public class HttpTests : NetTest
{
    /// <summary>Opcode 5, action 1, and the one route (2, 3) to "/h".</summary>
    const string RoutesBody = "22 10 08 05 10 01 1A 0A 0A 08 08 02 10 03 1A 02 2F 68";

    readonly List<(int, uint, uint)> events;

    public HttpTests()
    {
        events = Record((HttpResponseEvent e) => (e.OpCode, e.Action, e.ErrorCode));
        // Requests sent through Utils.HttpRequest take their address from this row; the ones sent
        // through Http name it themselves.
        TableFixture.Add(new DRServerConfig { Id = 0, Url = Server.Url });
        Http.AddHttpListener(new RouteHandler());
    }

    static GameHttpComponent Http => ClientEntry.HttpComponent;

    [Fact]
    public void ARequestCarriesItsEnvelopeAndHeadersAndIsTriedTwice()
    {
        NetHttpComponent.token = "secret";
        var failures = Record((GameHttpErrorEventArgs e) => e.ErrorRequest);
        Utils.HttpRequest.Broadcast.RequestGetBroadcastConfig();

        // The first 500 leads to a second post, and only the second 500 is reported as a failure.
        var first = Server.TakePost();
        Server.Answer("", status: 500);
        var second = Server.TakePost();
        Server.Answer("", status: 500);
        var logged = Game.ExpectError(
            "OnResponseFailed  cmd:99 action:2",
            () => Server.Until(() => failures.Count > 0)
        );

        Assert.Equal("POST / HTTP/1.1", first.RequestLine);
        // A retry repeats the body, here command 99 and action 2 without a payload, but carries a
        // new request id, as checked below.
        Assert.All([first, second], post => Assert.Equal(Bytes("08 63 10 02"), post.Body));
        string[] names =
        [
            "Source",
            "Content-Type",
            "Content-Encoding",
            "Proto-OpCode",
            "Proto-Action",
            "Authorization",
        ];
        Assert.Equal(
            ["desktop", "application/x-protobuf", "gzip", "99", "2", "Bearer secret"],
            names.Select(name => first.Headers[name])
        );
        Assert.Matches(@"^\w{3}, \d\d \w{3} \d{4} [\d:]{8} GMT$", first.Headers["X-Date"]);
        Assert.Matches("^[0-9a-f]{32}$", first.Headers["Requestuuid"]);
        Assert.NotEqual(first.Headers["Requestuuid"], second.Headers["Requestuuid"]);
        // A request that failed for good must not stay in the list of those in flight.
        Assert.True(Http.IsHoldingListEmpty());
        // The token belongs in the header only and must not reach the log.
        Assert.DoesNotContain(logged.Concat(Game.Warnings), line => line.Contains("secret"));
    }

    [Fact]
    public void SoundBodiesAreDispatchedOnTheMainThreadAndRoutesAreFollowed()
    {
        List<int> threads = [];
        Http.SendMessage(Server.Url, 5, 1, null, successCallback: _ => threads.Add(Environment.CurrentManagedThreadId));
        Assert.DoesNotContain("Authorization", Server.TakePost().Headers);

        // An empty body and one for command 99, which has no handler, come before the good one;
        // neither may keep it from being dispatched.
        Server.Answer("22 00  22 02 08 63 " + RoutesBody);
        Game.ExpectError("cmdId = 0", () => Game.ExpectError("no handler", () => Server.Until(() => events.Count > 0)));
        // One entry means that the callback ran once for the whole answer, not once per body, and
        // on the thread that runs the frames.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal([(5, 1u, 0u)], events);

        // The answer above mapped command 2, action 3 to "/h", so this post must go there, with
        // the item nested as its payload.
        Utils.HttpRequest.SendGameMessage(OpCode.Hero, 3, new PathItem { Opcode = 7 });
        var routed = Server.TakePost();
        Assert.Equal("POST /h HTTP/1.1", routed.RequestLine);
        Assert.Equal(Bytes("08 02 10 03 1A 02 08 07"), routed.Body);

        Utils.HttpRequest.SendPlatformMessage(OpCode.Account, 1, null);
        Assert.Equal("POST /platform HTTP/1.1", Server.TakePost().RequestLine);
    }

    [Fact]
    public void ARouteCannotLeadToAnotherHost()
    {
        var routes = new PathResponse
        {
            Paths =
            {
                new PathItem
                {
                    // Appended to a base address without a closing slash, a path that starts with
                    // "@" would turn the real host into user information and the text after it
                    // into the host.
                    Opcode = 2,
                    Action = 3,
                    Path = "@127.0.0.1:1/",
                },
            },
        };
        Game.ExpectError("refused", () => Utils.HttpRequest.InitGamePath(routes));

        // The refused route was not stored, so the message still goes to the default path.
        Utils.HttpRequest.SendGameMessage(OpCode.Hero, 3, null);
        Assert.Equal("POST / HTTP/1.1", Server.TakePost().RequestLine);
    }

    [Fact]
    public void AStatusCodeReplacesTheBodiesAndRubbishOrSilenceIsAFailure()
    {
        List<string> heard = [];
        void Send() =>
            Http.SendMessage(
                Server.Url,
                5,
                1,
                null,
                () => heard.Add("failed"),
                _ => heard.Add("body"),
                code => heard.Add($"code {code}")
            );

        Send();
        Server.TakePost();
        // The leading status 3 outweighs the routes behind it: the code callback runs in place of
        // the body callback, and the event carries 3.
        Server.Answer("08 03 " + RoutesBody);
        Server.Until(() => events.Count > 0);
        Assert.Equal([(5, 1u, 3u)], events);

        Send();
        Server.TakePost();
        Server.Answer("FF FF FF");
        Game.ExpectError("PB response parse error!", () => Server.Until(() => heard.Count == 2));

        // The server leaves the next request unanswered, so a short limit keeps the wait brief.
        ClientEntry.WebRequest.Timeout = 0.2f;
        Send();
        Game.ExpectError("timed out", () => Server.Until(() => heard.Count == 3));
        // Each of the three sends ended in exactly one callback.
        Assert.Equal(["code 3", "failed", "failed"], heard);
    }

    [Fact]
    public void AnAnswerCutShortAndAServerThatHangsUpAreEachTriedOnceMore()
    {
        var failures = Record((GameHttpErrorEventArgs e) => e.ErrorRequest);
        var failed = 0;
        Http.SendMessage(Server.Url, 5, 1, null, () => failed++);

        Server.TakePost();
        // The header promises nine bytes but two follow, so the hang-up must count as a failure
        // and not as a short answer. The head is turned into hex because Write takes nothing else.
        Server.Write(Convert.ToHexString("HTTP/1.1 200 X\r\nContent-Length: 9\r\n\r\n"u8) + "22 02");
        Server.HangUp();
        Server.TakePost();
        Server.HangUp();
        Game.ExpectError("OnResponseFailed", () => Server.Until(() => failures.Count > 0));
        // The callback reports the request as a whole, not each try.
        Assert.Equal(1, failed);

        Assert.Single(Game.Warnings, line => line.Contains("ResponseFailed RetryConnect"));
        Assert.Equal(["{ \"cmdId\": 5, \"action\": 1 }"], failures);
        Assert.Equal([], events);
        Assert.True(Http.IsHoldingListEmpty());
    }

    [Fact]
    public void AForwardedErrorWithoutAModuleReachesTheCatchAllHandler()
    {
        ClientEntry.Global.HttpHandlers.Init();
        // The message has a code but no body, hence the command and action of 0 in the event.
        Http.OnSocketFowarded(new PBResponse { Code = 11403 });
        Game.Step();

        Assert.Equal([(0, 0u, 11403u)], events);
        Assert.Contains(Game.Warnings, line => line.EndsWith("errorCode:PveAdventureFinished"));
    }

    [Fact]
    public void SigningFollowsTheStandard() =>
        Assert.Equal(
            Bytes("effcdf6ae5eb2fa2d27416d5f184df9c259a7c79"),
            GameHttpRequestUtils.HMACSHA1Text("what do ya want for nothing?", "Jefe")
        );

    sealed class RouteHandler : BaseHttpHandler
    {
        public override int GetOpCode() => (int)OpCode.Path;

        /// <summary>
        /// Registered for action 1 of the path opcode, which is how the routes in an answer reach
        /// InitGamePath.
        /// </summary>
        protected override void OnInitAction() =>
            AddAction<PathResponse>(1, routes => Utils.HttpRequest.InitGamePath(routes!));
    }
}
