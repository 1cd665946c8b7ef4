/*
 * Sets the game clock from a web page's Date header. GetWebTime sends the request and waits,
 * ReadDate checks the answer, and FormattingGMT turns the header into local time; a null from
 * either makes the clock fall back to the device. GetWebTime is an iterator, so nothing happens
 * until its sequence is stepped through.
 */
using System.Globalization;
using Emberband.Game.Core;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class TimeHelp
    {
        const string OffsetDateFormat = "ddd, dd MMM yyyy HH':'mm':'ss zzz";

        /// <summary>Sets the clock from the Date header of a web page or, failing that, from the device.</summary>
        /// <param name="callBack">Told whether the web gave the time.</param>
        public static IEnumerable<Wait> GetWebTime(Action<bool>? callBack)
        {
            // Tick adds no seconds while this is set, so the clock cannot move until the new time
            // is in place.
            GetWebTiming = true;
            var shell = StandaloneGame.Instance;
            var url = shell.GlobalVervion ? shell.RegionUrl : shell.WebTimeUrl;
            Log.Info($"开始获取服务器时间... 获取地址是: {url}");

            // Read before the wait, so a fallback sets the clock to the moment of the request.
            var deviceTime = ToLocal(Framework.Host.Now);
            var call = ClientEntry.WebRequest.Get(url);
            yield return Wait.Until(() => call.IsDone);

            var webTime = ReadDate(call);
            _curTime = ConvertDateTimeInt(webTime ?? deviceTime);
            // Cleared before the callback, which thus finds the clock set and running, on failure
            // as on success.
            GetWebTiming = false;
            callBack?.Invoke(webTime is not null);
        }

        /// <summary>The local time of an HTTP date; null, with an error logged, when the text is none.</summary>
        public static DateTime? FormattingGMT(string gmt)
        {
            var culture = CultureInfo.InvariantCulture;
            try
            {
                // Tested before the plain GMT case, because a text with an offset may hold both
                // marks: "08:00:00 GMT+0800" becomes "08:00:00 +0800", which the offset format can
                // read.
                if (gmt.Contains("+0"))
                    return ToLocal(
                        DateTimeOffset.ParseExact(
                            gmt.Replace("GMT", ""),
                            OffsetDateFormat,
                            culture,
                            DateTimeStyles.AllowWhiteSpaces
                        )
                    );

                return gmt.Contains("GMT", StringComparison.OrdinalIgnoreCase)
                    ? ToLocal(DateTimeOffset.ParseExact(gmt, "r", culture))
                    : DateTime.Parse(gmt, culture);
            }
            catch (FormatException failure)
            {
                Log.Error($"时间转换错误...{failure.Message}");
                return null;
            }
        }

        static DateTime? ReadDate(WebCall call)
        {
            if (call.Error is not null)
            {
                Log.Warning("网络获取失败，使用本地时间");
                return null;
            }
            // The pattern turns away a missing header and an empty one alike.
            if (call.Header("DATE") is not { Length: > 0 } header)
            {
                Log.Error("没有获取到key为DATE对应的Value值...使用本地时间");
                return null;
            }
            if (FormattingGMT(header) is not { } time)
                return null;

            Log.Info($"{header} ;网络时间:{time} ;  网络时间转时间戳：{ConvertDateTimeInt(time)}");
            return time;
        }
    }
}
