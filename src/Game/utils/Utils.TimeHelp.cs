namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>The game clock, in whose seconds since 1970 all of the player's times are kept.</summary>
    public static partial class TimeHelp
    {
        public const long minute = 60;
        public const long hour = 60 * minute;
        public const long day = 24 * hour;
        public const long mounth = 30 * day;
        public const long year = 365 * day;

        /// <summary>Now; 0 until the first request for web time has ended.</summary>
        public static long _curTime { get; set; }

        /// <summary>A request for web time is under way, and the clock stands still.</summary>
        public static bool GetWebTiming { get; private set; }

        // Stamps count from the local time of the epoch, whatever the zone's offset has become since. Saves depend on it.
        static DateTime LocalEpoch => ToLocal(DateTimeOffset.UnixEpoch);

        /// <summary>Lets one second pass.</summary>
        public static void Tick()
        {
            if (_curTime != 0 && !GetWebTiming)
                _curTime++;
        }

        public static long GetTimeStamp() => _curTime;

        /// <summary>The local date and time of a stamp.</summary>
        public static DateTime TimeStampToDateTime(long time) => LocalEpoch.AddSeconds(time);

        /// <summary>The stamp of a local date and time.</summary>
        public static long ConvertDateTimeInt(DateTime time) => (time - LocalEpoch).Ticks / TimeSpan.TicksPerSecond;

        /// <summary>The day of the month.</summary>
        public static int Today() => TimeStampToDateTime(_curTime).Day;

        /// <summary>Whether a stamp lies on another local date than today's.</summary>
        // Whole dates, not the day of the month: a save of the 5th loaded on the 5th of a later month would pass for
        // the same day, and nothing would reset after a month away (GameClockTests.AnotherDayComparesWholeLocalDates,
        // LoadingTests.TheSameDayOfAnotherMonthIsANewDayEvenIfTheFirstLaunchIsCutShort).
        public static bool AnotherDay(long time) =>
            TimeStampToDateTime(time).Date != TimeStampToDateTime(_curTime).Date;

        /// <summary>Today's day of the month less that of a stamp.</summary>
        public static int OffsetDay(long time) => Today() - TimeStampToDateTime(time).Day;

        /// <summary>The stamp of last midnight.</summary>
        public static long GetBeforeDawnTime() => ConvertDateTimeInt(TimeStampToDateTime(_curTime).Date);

        public static string TimeToString(long time) =>
            $"{TimeStampToDateTime(time):yyyy'/'MM'-'dd} {TimeToStringHourMinute(time)}";

        public static string TimeToElectronicString(long time) => $"{TimeToStringHourMinute(time)}:00";

        public static string TimeToStringHourMinute(long time) =>
            $"{TimeToStringWholeHour(time):D2}:{TimeToStringMinute(time):D2}";

        public static int TimeToStringWholeHour(long time) => TimeStampToDateTime(time).Hour;

        public static int TimeToStringMinute(long time) => TimeStampToDateTime(time).Minute;

        /// <summary>Seconds as minutes and seconds: 125 is 02:05.</summary>
        public static string CountDownTimeToMS(int time) => $"{time / minute:D2}:{time % minute:D2}";

        /// <summary>The seconds between two times, whole days left out.</summary>
        public static int TimeBetweenTwoTime(DateTime Ago, DateTime Now) =>
            (int)(TimeBetweenTwoTimeTwo(Ago, Now) % day);

        /// <summary>The seconds between two times, whichever is the later.</summary>
        public static int TimeBetweenTwoTimeTwo(DateTime Ago, DateTime Now) => (int)(Now - Ago).Duration().TotalSeconds;

        static DateTime ToLocal(DateTimeOffset time) =>
            TimeZoneInfo.ConvertTime(time, Framework.Host.TimeZone).DateTime;
    }
}
