namespace Emberband.Engine.Timelines;

/// <summary>A script of a fixed length for a <see cref="TimelinePlayer"/>.</summary>
public sealed record Timeline(double Duration, IReadOnlyList<TimelineClip> Clips);

/// <summary>Something that happens during a stretch of a timeline.</summary>
public abstract class TimelineClip
{
    public double Start { get; init; }
    public double Duration { get; init; } = double.PositiveInfinity;

    internal bool IsCurrent { get; set; }

    public virtual void OnTimelineStart(TimelinePlayer player) { }

    public virtual void OnTimelineStop(TimelinePlayer player) { }

    /// <summary>The play head has come into the clip.</summary>
    public virtual void OnEnter(TimelinePlayer player) { }

    /// <summary>Called every frame that the play head is in the clip.</summary>
    public virtual void OnFrame(TimelinePlayer player) { }

    /// <summary>The play head has left the clip, or the timeline has stopped in it.</summary>
    public virtual void OnLeave(TimelinePlayer player) { }
}
