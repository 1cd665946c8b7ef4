using static Emberband.Game.Utils.TimeHelp;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>When the store's periods turn, by the local calendar, and how the time until then is written.</summary>
// Local time, as the day's and the week's resets keep: counted in one fixed zone, a countdown elsewhere would run to
// a moment when nothing resets (StoreTests.CountdownsRunToLocalMidnightAndMondayInAnyZone,
// LoadingTests.MidnightResetsTheDayOnce).
static class StoreClock
{
    const int DaysPerWeek = 7;

    public static long Now => GetTimeStamp();
    public static long NextMidnight => GetBeforeDawnTime() + day;
    public static long NextMonday => LastMonday + DaysPerWeek * day;

    public static long LastMonday =>
        GetBeforeDawnTime() - (TimeStampToDateTime(Now).DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek * day;

    /// <summary>The hours may exceed 24.</summary>
    public static string Digital(long seconds) =>
        $"{seconds / hour:D2}:{seconds % hour / minute:D2}:{seconds % minute:D2}";

    public static string Unpadded(long seconds) => $"{seconds / hour}:{seconds % hour / minute}:{seconds % minute}";

    public static string DaysAndHours(long seconds) =>
        Utils.Text.GetLanguageText(Keys.Common.Comm_DayHour, seconds / day, seconds % day / hour);

    public static string DaysOrDigital(long seconds) => seconds >= day ? DaysAndHours(seconds) : Digital(seconds);
}
