using Emberband.Game.Core;

namespace Emberband.Game.Player;

/// <summary>The settings of a scene's days and nights. Its time stands still.</summary>
public sealed class DateFromGame : ComponentBase
{
    [Bound]
    public bool IsNight;

    [Bound]
    public int Day;

    [Bound]
    public int Week = 1;

    [Bound]
    public float DayTime = 120;

    [Bound]
    public float NightTime = 60;

    [Bound]
    public float CurTime;

    [Bound]
    public float tickTime;

    public override bool IsEnableUpdateEveryFrame => true;
}
