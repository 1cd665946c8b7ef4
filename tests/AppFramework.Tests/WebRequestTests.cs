/*
 * Exercises the web request component against throwaway TCP listeners on the loopback address.
 * Serve answers one connection with canned bytes, or stays silent when given null, while Flood
 * keeps sending a large body. The servers run on background tasks, but a call finishes as the test
 * steps frames, so the tests poll with StepUntil before they read the outcome.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;

namespace Emberband.AppFramework.Tests;

public class WebRequestTests : FrameworkTest
{
    readonly WebRequestComponent web;

    public WebRequestTests() => web = Add<WebRequestComponent>();

    [Theory]
    [InlineData("200 OK", null)]
    [InlineData("503 Busy", "HTTP 503 Busy")]
    public void AGetBringsHeadersAsSentAndAnErrorStatusFails(string status, string? error)
    {
        using var server = Serve($"HTTP/1.1 {status}\r\nDate: some day\r\nContent-Length: 2\r\n\r\nhi", out var url);
        var call = web.Get(url);
        StepUntil(() => call.IsDone);
        // The server sent "Date", so finding it as "DATE" shows that header names ignore case. The
        // body "hi" is expected for the 503 as well: a failing status sets Error without dropping
        // the answer.
        Assert.Equal((error, "some day", "hi"), (call.Error, call.Header("DATE"), call.Text));
    }

    [Fact]
    public void ASilentServerTimesOutAndABadAddressFails()
    {
        // With null nothing accepts the connection or writes to it, so the call can end only
        // through the Timeout below.
        using var server = Serve(null, out var url);
        web.Timeout = 0.1f;
        WebCall[] calls = [web.Get(url), web.Get("not an address")];
        StepUntil(() => calls.All(call => call.IsDone));
        Assert.All(calls, call => Assert.NotNull(call.Error));
    }

    [Fact]
    public void WithNoAddressTheHostAnswersWithTheDate()
    {
        var call = web.Get("");
        // Even an answer that needs no network waits for the next step, so a caller can still
        // attach to the call it was handed.
        Assert.False(call.IsDone);
        Step();
        Assert.Equal((null, 200), (call.Error, call.Status));
        Assert.EndsWith("GMT", call.Header("date"));
    }

    [Fact]
    public void APostEndsInAnEventWithItsSerialId()
    {
        using var server = Serve("HTTP/1.1 200 OK\r\nContent-Length: 1\r\n\r\nA", out var url);
        WebRequestSucceededEvent? answer = null;
        Events.Subscribe<WebRequestSucceededEvent>((_, e) => answer = e);

        var serialId = web.Post(url, [1, 2]);
        StepUntil(() => answer is not null);

        Assert.Equal(serialId, answer?.SerialId);
        Assert.Equal("A"u8.ToArray(), answer?.Body);
    }

    [Fact]
    public void AnAnswerPastTheLimitIsRefusedAsItArrivesWithOneLine()
    {
        const long Offered = 256 << 20;
        // The async send loop cannot capture a ref, so the count lives in a box that both threads
        // reach through Interlocked.
        var sent = new StrongBox<long>();
        List<string> warnings = [];
        using var server = Flood(Offered, sent, out var url);
        Log.Written += Note;
        try
        {
            var call = web.Get(url);
            StepUntil(() => call.IsDone);
            Assert.NotNull(call.Error);
            Assert.Empty(call.Body);
        }
        finally
        {
            // Log.Written is static and would go on feeding this list during later tests.
            Log.Written -= Note;
        }

        Assert.Contains($"{1 << 20} bytes", Assert.Single(warnings));
        // Half of the 256 MiB on offer leaves room for what socket buffers swallow, yet proves
        // that the body was not read to its end before being refused.
        Assert.InRange(Interlocked.Read(ref sent.Value), 0, Offered / 2);

        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
    }

    /// <summary>Answers with a body of that length, for as long as the caller takes it in.</summary>
    static TcpListener Flood(long length, StrongBox<long> sent, out string url)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports for the url.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/";
        Task.Run(async () =>
        {
            using var client = await server.AcceptSocketAsync();
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n"));
            var zeros = new byte[1 << 16];
            try
            {
                // The loop ends early when the caller hangs up, because the pending send then
                // throws the SocketException caught below.
                while (Interlocked.Read(ref sent.Value) < length)
                    Interlocked.Add(ref sent.Value, await client.SendAsync(zeros));
            }
            catch (SocketException) { }
        });
        return server;
    }

    static TcpListener Serve(string? response, out string url)
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/";
        if (response is not null)
            Task.Run(async () =>
            {
                using var client = await server.AcceptSocketAsync();
                await client.SendAsync(Encoding.ASCII.GetBytes(response));
                // Ending the sending side and then reading until the client closes avoids a reset:
                // closing a socket with unread request bytes could discard the answer on its way.
                client.Shutdown(SocketShutdown.Send);
                while (await client.ReceiveAsync(new byte[1024]) > 0) { }
            });
        return server;
    }
}
