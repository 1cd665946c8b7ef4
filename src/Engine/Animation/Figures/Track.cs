namespace Emberband.Engine.Animation;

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
readonly record struct Track(int Bone, Channel Channel, KeyCurve Curve)
{
    /// <summary>The value that leaves a pose as it is; alpha has none.</summary>
    public static float? NeutralOf(Channel channel) =>
        channel switch
        {
            Channel.X or Channel.Y or Channel.Angle => 0,
            Channel.Alpha => null,
            _ => 1,
        };

    /// <summary>
    /// Puts a clip's tracks in the order of their bones, so that a pose is written from front to back, and lays their
    /// keys side by side in the same order, as every frame of the clip reads them all. The tracks of one bone keep their
    /// order, which decides how their scales round.
    /// </summary>
    public static Track[] Packed(IEnumerable<Track> tracks)
    {
        Track[] packed = [.. tracks.OrderBy(track => track.Bone)];
        var (keys, used) = (new KeyCurve.Key[packed.Sum(track => track.Curve.KeyCount)], 0);
        foreach (ref var track in packed.AsSpan())
        {
            track = track with { Curve = track.Curve.CopiedTo(keys, used) };
            used += track.Curve.KeyCount;
        }
        return packed;
    }

    public void Apply(ref BonePose pose, float progress)
    {
        var value = Curve.ValueAt(progress);
        switch (Channel)
        {
            case Channel.X:
                pose.Position += new Vector2(value, 0);
                break;
            case Channel.Y:
                pose.Position += new Vector2(0, value);
                break;
            case Channel.Angle:
                pose.Angle += value;
                break;
            case Channel.Scale:
                pose.Scale *= value;
                break;
            case Channel.ScaleX:
                pose.Scale *= new Vector2(value, 1);
                break;
            case Channel.ScaleY:
                pose.Scale *= new Vector2(1, value);
                break;
            case Channel.Stretch:
                pose.Scale *= new Vector2(1 / value, value);
                break;
            default:
                pose.Alpha = Math.Clamp(value, 0, 1);
                break;
        }
    }
}
