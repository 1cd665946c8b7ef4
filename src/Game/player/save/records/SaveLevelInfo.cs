namespace Emberband.Game.Player;

/// <summary>Today's challenges of one level.</summary>
public sealed class SaveLevelInfo
{
    public int LevelID;

    /// <summary>Free challenges used.</summary>
    public int ChallengeTime;

    /// <summary>Extra challenges bought.</summary>
    public int Frequency;

    /// <summary>Bought challenges not yet used.</summary>
    public int CurExtra;

    public void Reset() => ChallengeTime = Frequency = CurExtra = 0;
}
