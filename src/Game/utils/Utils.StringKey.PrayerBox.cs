/*
 * Holds the fixed lookup keys for the prayer box texts; two of them carry an extra Tips_ segment
 * that their member names leave out.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class PrayerBox
        {
            public const string GetMax = "PrayerBox_GetMax";
            public const string HasMax = "PrayerBox_HasMax";
            public const string CountNotEnough = "PrayerBox_Tips_CountNotEnough";
            public const string TodayOpenMax = "PrayerBox_Tips_TodayOpenMax";
        }
    }
}
