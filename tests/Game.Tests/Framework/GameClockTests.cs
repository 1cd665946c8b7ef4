/*
 * Checks how the game clock is set from a web server's Date header, what it falls back to, and how
 * its stamps compare as local days. Responses come from a one-shot TCP server on the loopback
 * interface, or from a host substitute that stays silent. RequestTime starts a request and runs
 * the game until the callback reports whether the web time was obtained.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Emberband.Game.Core;
using static Emberband.Game.Utils.TimeHelp;

namespace Emberband.Game.Tests;

public sealed class GameClockTests : IDisposable
{
    /// <summary>
    /// Tue, 15 Nov 1994 08:12:31 GMT in Unix seconds. The GMT+0800 case names the same instant, as
    /// 16:12:31 less eight hours.
    /// </summary>
    const long HeaderStamp = 784887151;

    readonly TestGame game = TestGame.AtTitle();

    /// <summary>
    /// Waits until no request is under way, since a late answer could set the clock in the middle
    /// of a test.
    /// </summary>
    public GameClockTests() => game.WaitUntil(() => !GetWebTiming);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("200 OK\r\ndate: Tue, 15 Nov 1994 08:12:31 GMT", true, null)]
    [InlineData("200 OK\r\nDate: Tue, 15 Nov 1994 16:12:31 GMT+0800", true, null)]
    [InlineData("500 Oops\r\nDate: Tue, 15 Nov 1994 08:12:31 GMT", false, null)]
    [InlineData("200 OK", false, "DATE")]
    [InlineData("200 OK\r\nDate: teatime GMT", false, "时间转换错误")]
    public void TheClockIsSetFromAServersDateOrElseFromTheDevice(string response, bool fromWeb, string? error)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Runs on another thread because the test's own thread is busy stepping the game while it
        // waits for the answer.
        _ = Task.Run(() => Serve(server, response));
        StandaloneGame.Instance.WebTimeUrl = $"http://{server.LocalEndpoint}/";
        // Five hours off UTC, so mixing up local time and UTC would put the stamp out by 18,000
        // seconds, far beyond the one second allowed.
        game.Host.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), null, null);
        var deviceStamp = game.Host.Now.ToUnixTimeSeconds();

        if (error is null)
            Request();
        else
            game.ExpectError(error, Request);

        Assert.InRange(_curTime - (fromWeb ? HeaderStamp : deviceStamp), 0, 1);

        void Request() => Assert.Equal(fromWeb, RequestTime());
    }

    [Fact]
    public void ASilentServerStopsTheClockOnlyUntilTheRequestTimesOut()
    {
        game.Host.Web = _ => null;
        _curTime = HeaderStamp;
        bool? result = null;
        StandaloneGame.Instance.GetWebTime(obtained => result = obtained);

        game.Wait(3);
        Assert.Equal(HeaderStamp, _curTime);
        game.WaitUntil(() => result == false, timeout: 15);

        var set = _curTime;
        game.Wait(3);
        Assert.InRange(_curTime - set, 2, 4);
    }

    [Theory]
    [InlineData("2030-03-13 00:00", false)]
    [InlineData("2030-03-12 23:59", true)]
    [InlineData("2030-02-13 12:00", true)]
    public void AnotherDayComparesWholeLocalDates(string then, bool expected)
    {
        game.Host.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-7), null, null);
        // 21:05 at seven hours behind UTC is already 04:05 on the 14th in UTC, so comparing UTC
        // dates would wrongly call midnight of the 13th another day. The February case has the
        // same day number in another month.
        _curTime = ConvertDateTimeInt(new DateTime(2030, 3, 13, 21, 5, 0));

        Assert.Equal(expected, AnotherDay(ConvertDateTimeInt(DateTime.Parse(then))));
        Assert.Equal("2030/03-13 21:05", TimeToString(_curTime));
    }

    bool RequestTime()
    {
        bool? result = null;
        StandaloneGame.Instance.GetWebTime(obtained => result = obtained);
        game.WaitUntil(() => result is not null, timeout: 15);
        return result == true;
    }

    static void Serve(TcpListener server, string response)
    {
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // Reads the request up to the blank line that ends its headers before replying.
        while (request.ReadLine() is { Length: > 0 }) { }
        client
            .GetStream()
            .Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {response}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
    }
}
