/*
 * Tests the game's socket agents with raw frames over loopback: framing, dispatch, request
 * callbacks, logging, reconnection, heartbeats and channel registration. A small agent registers a
 * handler for command 7 that notes each time stamp and the thread it ran on. The constructor only
 * creates this agent; a test calls Connect when it wants it on line. A stamp sent last often
 * serves as a marker that everything before it has been handled.
 */
using System.Text.RegularExpressions;
using Brask.Proto.HeartBeat;
using Emberband.Game.Net;
using static Emberband.Game.Tables.Definition.Socket;

namespace Emberband.Game.Tests;

public class TcpTests : NetTest
{
    /// <summary>
    /// The header has seven bytes: two marker bytes, a code and a length of four bytes, low byte
    /// first. Here 4 bytes follow, for command 10 and action 1.
    /// </summary>
    const string HeartBeatFrame = "AB 09 00 04 00 00 00 08 0A 10 01";

    /// <summary>Command 7, action 1, with the time stamp 9. The marker bytes are wrong on purpose.</summary>
    const string Stamp = "00 00 00 0A 00 00 00 22 08 08 07 10 01 1A 02 08 09";

    readonly StampSocket agent;

    public TcpTests() => agent = ClientEntry.Socket.CreateSocket<StampSocket>();

    /// <summary>
    /// Null as long as the agent has no socket.
    /// </summary>
    eSocketState? State => agent.Socket?.State;

    [Fact]
    public void FramesMayArriveSplitJoinedOrMalformed()
    {
        Connect();
        foreach (var piece in Stamp.Split(' '))
        {
            // One byte per frame, so even the header arrives in pieces.
            Server.Write(piece);
            Game.Step();
        }

        // Two stamps enclose a frame that does not parse and one of length 0. Both are skipped by
        // their length, so the second stamp is still found.
        Server.Write($"{Stamp} AB 09 00 02 00 00 00 FF FF  AB 09 00 00 00 00 00 {Stamp}");
        Game.ExpectError("malformed", () => Server.Until(() => agent.Stamps.Count == 3));

        Assert.Equal([9, 9, 9], agent.Stamps);
        Assert.Equal([Environment.CurrentManagedThreadId], agent.Threads);
        Assert.Equal(eSocketState.Success, State);
    }

    [Fact]
    public void OnlyASuccessCompletesARequest()
    {
        Connect();
        var errors = Record((ServerErrorEventArgs e) => (e.CmdId, e.ActionId, e.Code, e.info));
        var answers = Record((ServerResponseEventArgs e) => e.ErrorCode);
        var completed = 0;

        agent.AwaitResponse(7, 1, _ => completed++);
        Server.Write($"{Stamp} {Stamp}");
        Server.Until(() => answers.Count == 2);

        agent.AwaitResponse(7, 1, _ => completed++);
        // Code 5 ends the second wait without its callback, so the good stamp behind it finds
        // nobody waiting and the count stays at 1.
        Server.Write("AB 09 00 08 00 00 00 08 05 22 04 08 07 10 01 " + Stamp);
        // A code in the header, 255, raises the server error event with its text and does not
        // appear among the answers.
        Server.Write("AB 09 FF 09 00 00 00 12 01 21 22 04 08 0A 10 01");
        Game.ExpectError("NetHandle:code-255 cmdId-10", () => Server.Until(() => errors.Count > 0));

        Assert.Equal(1, completed);
        Assert.Equal([0u, 0u, 5u, 0u], answers);
        Assert.Equal([(10u, 1u, 255, "!")], errors);
        Assert.Equal(5032705ul, ClientNetSocketAgentBase.CalcKey(1, 43));
    }

    /// <param name="frame">A message that nothing takes, a malformed envelope, and a frame that carries an error code.</param>
    [Theory]
    [InlineData("AB 09 00 06 00 00 00 22 04 08 63 10 01", "msg process 99 has not been registered")]
    [InlineData("AB 09 00 02 00 00 00 FF FF", "malformed")]
    [InlineData("AB 09 FF 09 00 00 00 12 01 21 22 04 08 0A 10 01", "NetHandle:code-255 cmdId-10")]
    public void AFloodOfBadFramesIsLoggedOnceASecondWithACount(string frame, string logged)
    {
        const int Flood = 20_000;
        Connect();
        var began = Time.RealNow;

        var lines = Game.ExpectError(
            logged,
            () =>
            {
                Server.Write($"{string.Join(' ', Enumerable.Repeat(frame, Flood))} {Stamp}");
                // The stamp comes after the flood, so its arrival shows that the bad frames have
                // been worked through.
                Server.Until(() => agent.Stamps.Count == 1);
                // Once the second is over, one more bad frame brings out a line with the count
                // held back until then.
                Game.Wait(1);
                Server.Write(frame);
                Game.Wait(0.1f);
            }
        );

        Assert.InRange(lines.Count, 2, 1 + (int)(Time.RealNow - began));
        // Each line stands for itself and those it held back. If the flood fits into one second,
        // that is 1 + (1 + 19999) = 20001.
        Assert.Equal(Flood + 1, lines.Sum(line => 1 + HeldBack(line)));

        static int HeldBack(string line) =>
            Regex.Match(line, @"\((\d+) more") is { Success: true } count ? int.Parse(count.Groups[1].Value) : 0;
    }

    /// <summary>
    /// The first three rows give lengths of the largest int, of -1 when read as signed, and of over
    /// 900 million. The fourth promises ten bytes and sends one; the last ends cleanly between
    /// frames.
    /// </summary>
    [Theory]
    [InlineData("AB 09 00 FF FF FF 7F", false, "BadHeader")]
    [InlineData("AB 09 00 FF FF FF FF", false, "BadHeader")]
    [InlineData("5E C1 77 93 0D E4 38 B2 6A", false, "BadHeader")]
    [InlineData("AB 09 00 0A 00 00 00 22", true, "within a frame")]
    [InlineData("", true, "NetworkClosed")]
    public void ABrokenConnectionIsLoggedAndMadeAnew(string lastWords, bool hangsUp, string logged)
    {
        Connect();
        Server.Write(lastWords);
        // In the other rows the client must drop the connection itself.
        if (hangsUp)
            Server.HangUp();
        Server.Until(() => State == eSocketState.Disconnect);
        Assert.Contains(Game.Warnings, line => line.Contains(logged));

        // Reconnection comes about five seconds after the break: not yet at 4.8, but by 5.1.
        Game.Wait(4.8f);
        Assert.Equal(eSocketState.Disconnect, State);
        Game.Wait(0.3f);
        Server.Accept();
        Server.Write(Stamp);
        Server.Until(() => agent.Stamps.Count == 1);
    }

    [Fact]
    public void ASilentServerGetsHeartBeatsAndIsGivenUp()
    {
        Connect();
        var start = Time.RealNow;
        Server.Expect(HeartBeatFrame);
        Assert.InRange(Time.RealNow - start, 4.8f, 6);

        // A message that is no heartbeat answer arrives before the second beat, at which the
        // connection must still be up; only the silence after that ends it.
        Server.Write(Stamp);
        Server.Expect(HeartBeatFrame);
        Assert.Equal(eSocketState.Success, State);

        Server.Until(() => State == eSocketState.Disconnect);
        Assert.Contains(Game.Warnings, line => line.Contains("HeartBeatMiss  MissCount 1"));
    }

    [Theory]
    [InlineData(true, "invalid actionId 1 cmd:10")]
    [InlineData(false, "msg process 10 has not been registered")]
    public void OnlyTheBattleSocketHasAHandlerForHeartBeatAnswers(bool battle, string logged)
    {
        var answers = Record((ServerResponseEventArgs e) => (e.CmdId, e.ActionId, e.ErrorCode, e.Packet));
        ClientNetSocketAgentBase socket = battle
            ? ClientEntry.Socket.CreateSocket<BattleSocket>()
            : ClientEntry.Socket.CreateSocket<MainGameSocket>();
        ((LogicNetsocketAgentBase)socket).Connect(Server.Target);
        Server.Accept();
        Server.Until(() => socket.IsConnected);

        Server.Write("AB 09 00 06 00 00 00 22 04 08 0A 10 01");
        // The wait needs to see the line while frames still run, whereas ExpectError hands its
        // lines over only at the end.
        var heard = false;
        void Hear(LogLevel level, string message) => heard |= message.Contains(logged);
        Log.Written += Hear;
        Game.ExpectError(logged, () => Server.Until(() => heard));
        // The event is static, so the listener has to be taken off again.
        Log.Written -= Hear;
        // Two more frames give a stray event time to arrive, or the empty list for the main socket
        // would prove little.
        Game.Step(2);

        // The battle socket knows command 10 but not action 1, and still raises the event, without
        // a packet.
        Assert.Equal(battle ? [(10u, 1u, 0u, null)] : [], answers);
    }

    [Fact]
    public void ADestroyedSocketDoesNotComeBack()
    {
        // A host name is refused, as the address must be numeric.
        Game.ExpectError("ParseIpError", () => agent.Connect(new("localhost", Server.Port, "Test")));
        // A valid target is set so that a reconnection would have somewhere to go.
        agent.SetupConnectInfo(Server.Target);
        ClientEntry.Socket.DestorySocket(agent);
        // Longer than the five seconds or so after which a broken connection is made anew.
        Game.Wait(6);

        Assert.Equal(eSocketState.Destory, State);
        Assert.False(Server.HasCaller);
    }

    [Fact]
    public void BroadcastChannelsAreRegisteredOverTheMainConnection()
    {
        var main = ClientEntry.Global.SocketMain = ClientEntry.Socket.CreateSocket<MainGameSocket>();
        main.Connect(Server.Target);
        Server.Accept();
        Server.Until(() => main.IsConnected);

        ClientEntry.Global.AccountUserData.ServerId = 7;
        var channels = ClientEntry.BroadcastChannelManager;
        channels.InitPrebuildChannel();
        // Preparing twice must not register the channel twice, and joining and leaving "Guild"
        // cancel out.
        channels.InitPrebuildChannel();
        channels.InChannel("Guild", isGameServer: false);
        channels.OutChannel("Guild", isGameServer: false);
        channels.DoRegister();

        // The length 0x10 covers exactly one channel, named after server 7; a second name would
        // change it.
        Server.Expect("AB 09 00 10 00 00 00 08 63 10 01 1A 0A 0A 08" + Convert.ToHexString("System_7"u8));
    }

    void Connect()
    {
        agent.Connect(Server.Target);
        Server.Accept();
        // The server can accept before the client has noticed its own success, so both are
        // awaited.
        Server.Until(() => State == eSocketState.Success);
    }

    sealed class StampSocket : CommonLogicNetsocketAgentImpl
    {
        public List<long> Stamps { get; } = [];
        /// <summary>
        /// A set, so a single entry proves that all stamps were handled on one thread.
        /// </summary>
        public HashSet<int> Threads { get; } = [];

        public override void RegisterAllProtocolHandler() => AddHandler(7, new StampHandler(this));
    }

    sealed class StampHandler(StampSocket socket) : BaseSCPacketHandler
    {
        public override void InitActions() => AddHandle<HeartBeat>(1, Note, HeartBeat.Parser);

        void Note(HeartBeat? beat)
        {
            socket.Stamps.Add(beat!.TimeStamp);
            socket.Threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
