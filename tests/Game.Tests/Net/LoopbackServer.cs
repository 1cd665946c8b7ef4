/*
 * Plays the server side of a connection on the test's own thread. The client advances only as
 * frames run, so accepting and reading go through Until, which steps the game while it waits.
 * Reads, writes and hang-ups apply to the connection accepted last, so Accept or TakePost must
 * come first. Earlier connections are kept until Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Emberband.Game.Net;

namespace Emberband.Game.Tests;

/// <summary>A real server on loopback that the test itself plays, byte by byte, between the game's frames.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// With a sleep of at least 1 ms per frame, a wait lasts three seconds or more before the test
    /// fails instead of hanging.
    /// </summary>
    const int MostFrames = 3000;

    readonly TestGame game;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<Socket> peers = [];

    public LoopbackServer(TestGame game)
    {
        this.game = game;
        // The system chooses the port, as 0 was asked for, and it is known only once the listener
        // has started.
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Url => $"http://127.0.0.1:{Port}";
    public SocketParams Target => new("127.0.0.1", Port, "Test");
    public bool HasCaller => listener.Pending();

    Socket Peer => peers[^1];

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>Runs frames, yielding to the operating system, until the condition holds.</summary>
    public void Until(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < MostFrames, "Waited in vain.");
            game.Step();
            Thread.Sleep(1);
        }
    }

    public void Accept()
    {
        Until(listener.Pending);
        peers.Add(listener.AcceptSocket());
        // Small writes go out at once instead of being gathered, which the tests of split frames
        // need.
        Peer.NoDelay = true;
    }

    public byte[] Read(int count)
    {
        // Nothing is taken until all bytes have arrived, so a single Receive fills the array.
        Until(() => Peer.Available >= count);
        var bytes = new byte[count];
        if (count > 0)
            Peer.Receive(bytes);
        return bytes;
    }

    public void Expect(string hex) => Assert.Equal(Bytes(hex), Read(Bytes(hex).Length));

    public void Write(string hex) => Peer.Send(Bytes(hex));

    public void HangUp() => Peer.Close();

    public HttpPost TakePost()
    {
        Accept();
        var head = "";
        // Reading byte by byte stops exactly at the blank line and leaves the body in the socket.
        while (!head.EndsWith("\r\n\r\n"))
            head += (char)Read(1)[0];

        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines[1..].Select(line => line.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        return new(lines[0], headers, Read(int.Parse(headers.GetValueOrDefault("Content-Length", "0"))));
    }

    public void Answer(string hex, int status = 200)
    {
        var body = Bytes(hex);
        Peer.Send([
            .. Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"
            ),
            .. body,
        ]);
        // Every answer ends its connection, so a retry arrives as a new one.
        HangUp();
    }

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        listener.Dispose();
    }
}

sealed record HttpPost(string RequestLine, Dictionary<string, string> Headers, byte[] Body);
