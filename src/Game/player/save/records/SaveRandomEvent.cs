namespace Emberband.Game.Player;

public sealed class SaveRandomEvent
{
    public int EventID;

    /// <summary>When the current opening began.</summary>
    public long EventTime;

    // Positions in the row's lists of levels and of contents.
    public int LevelIndex;
    public int EventIndex;

    /// <summary>Openings today.</summary>
    public int Count;

    /// <summary>Battles won since the event last closed.</summary>
    public int LevelPassCount;
    public bool IsOpening;

    public void Reset()
    {
        Count = LevelPassCount = 0;
        IsOpening = false;
    }
}
