namespace Emberband.Engine;

enum Channel
{
    X,
    Y,
    Angle,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Scales the height and keeps the bulk: below 1 is flat and wide, above it tall and thin.</summary>
    Stretch,
    Alpha,
}

/// <summary>One channel of one bone through a clip. Moves and turns add to the pose, scales multiply it, alpha replaces it.</summary>
readonly record struct Track(int Bone, Channel Channel, Func<float, float> Curve)
{
    /// <summary>The value that leaves a pose as it is; alpha has none.</summary>
    public static float? NeutralOf(Channel channel) =>
        channel switch
        {
            Channel.X or Channel.Y or Channel.Angle => 0,
            Channel.Alpha => null,
            _ => 1,
        };

    public void Apply(ref BonePose pose, float progress)
    {
        var value = Curve(progress);
        pose = Channel switch
        {
            Channel.X => pose with { Position = pose.Position + new Vector2(value, 0) },
            Channel.Y => pose with { Position = pose.Position + new Vector2(0, value) },
            Channel.Angle => pose with { Angle = pose.Angle + value },
            Channel.Scale => pose with { Scale = pose.Scale * value },
            Channel.ScaleX => pose with { Scale = pose.Scale * new Vector2(value, 1) },
            Channel.ScaleY => pose with { Scale = pose.Scale * new Vector2(1, value) },
            Channel.Stretch => pose with { Scale = pose.Scale * new Vector2(1 / value, value) },
            _ => pose with { Alpha = Math.Clamp(value, 0, 1) },
        };
    }
}
