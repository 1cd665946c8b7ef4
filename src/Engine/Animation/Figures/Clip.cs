namespace Emberband.Engine.Animation;

/// <summary>One motion of a figure, with the events that it raises on the way.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    /// <summary>In seconds; above 0.</summary>
    public required float Length { get; init; }

    /// <summary>Whether it repeats when an animator plays it.</summary>
    public bool Loops { get; init; }

    /// <summary>Whether the figure's habits stop while it plays.</summary>
    public bool IsStill { get; init; }

    /// <summary>The seconds over which the pose before gives way to this clip.</summary>
    public float Fade { get; init; }

    /// <summary>In order of time.</summary>
    public required IReadOnlyList<ClipEvent> Events { get; init; }

    internal Track[] Tracks { get; init; } = [];

    internal void Apply(Span<BonePose> pose, float time)
    {
        var progress = time / Length;
        foreach (ref readonly var track in Tracks.AsSpan())
            track.Apply(ref pose[track.Bone], progress);
    }
}

public readonly record struct ClipEvent(string Name, float Time);

/// <summary>Hears the events of the clips that play on its own object.</summary>
public interface IClipListener
{
    void OnClipEvent(string name);
}
