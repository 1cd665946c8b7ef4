namespace Emberband.Game.Player;

/// <summary>The local day that the daily state belongs to.</summary>
public sealed class TimeData
{
    /// <summary>Null until the loaded save has been checked against the clock.</summary>
    public DateOnly? Date;

    /// <summary>The day of the month; 0 before the first check.</summary>
    public int NowDay => Date?.Day ?? 0;
}
