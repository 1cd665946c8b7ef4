using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

public partial class UILogicButton
{
    static readonly Dictionary<string, long> timings = [];

    bool clockRuns;
    bool OpenLongPress;

    // Milliseconds of the current press.
    long OnPressTotalTime;
    long HighSpeedTime;
    long NextTime;

    /// <summary>The milliseconds between repeats at present.</summary>
    long _Accumulation;

    /// <summary>The milliseconds after which a press is a long one.</summary>
    public static long LongTime => Timing("LongPressStart", 1500);

    /// <summary>The first interval between repeats.</summary>
    public static long PressTriggerTime => Timing("LongPressInterval", 800);

    /// <summary>When the interval is first shortened.</summary>
    public static long LongPressSpeedStart => Timing("LongPressSpeedStart", 2000);

    /// <summary>How much each shortening takes off the interval.</summary>
    public static long LongPressSpeedStartInterval => Timing("LongPressSpeedStartInterval", 200);

    /// <summary>The shortest interval.</summary>
    public static long MaxTimeLongPressSpeed => Timing("MaxTimeLongPressSpeed", 10);

    /// <summary>The time from one shortening to the next.</summary>
    public static long SpeedupInterval => Timing("SpeedupInterval", 100);

    /// <summary>Raised in every frame of a long press.</summary>
    [Bound]
    public Signal onLongClick { get; } = new();

    /// <summary>Raised at each repeat of a long press.</summary>
    [Bound]
    public Signal onContinuousLongClick { get; } = new();

    /// <summary>Raised, in place of the click, when a long press ends on the button.</summary>
    [Bound]
    public Signal onEndLongClick { get; } = new();

    /// <summary>Whether the latest press has repeated.</summary>
    public bool HasTriggerLongPress { get; private set; }

    static long Timing(string key, int fallback)
    {
        if (timings.TryGetValue(key, out var known))
            return known;
        if (ClientEntry.Find<LogicConfigComponent>() is not { } config)
            return fallback;

        if (
            !int.TryParse(config.ClientConst.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var milliseconds)
        )
        {
            Utils.Debugger.LogError(new FormatException($"The client constant {key} is missing or no number"), "logic");
            milliseconds = fallback;
        }
        return timings[key] = milliseconds;
    }

    void OnLongStar()
    {
        clockRuns = true;
        OpenLongPress = HasTriggerLongPress = false;
        OnPressTotalTime = 0;
        HighSpeedTime = LongPressSpeedStart;
        NextTime = _Accumulation = PressTriggerTime;
    }

    void OnLongClick()
    {
        if (!clockRuns)
            return;

        OnPressTotalTime += (long)(Time.RealDelta * 1000);
        if (OnPressTotalTime >= LongTime)
        {
            onLongClick.Raise();
            OpenLongPress = true;
        }

        if (OnPressTotalTime >= HighSpeedTime && _Accumulation > MaxTimeLongPressSpeed)
        {
            _Accumulation = Math.Max(_Accumulation - LongPressSpeedStartInterval, MaxTimeLongPressSpeed);
            HighSpeedTime += SpeedupInterval;
        }

        if (OpenLongPress && OnPressTotalTime >= NextTime)
        {
            HasTriggerLongPress = true;
            onContinuousLongClick.Raise();
            NextTime = OnPressTotalTime + _Accumulation;
        }
    }

    void OnEndLongClick()
    {
        if (OpenLongPress)
            onEndLongClick.Raise();
        OpenLongPress = false;
    }
}
