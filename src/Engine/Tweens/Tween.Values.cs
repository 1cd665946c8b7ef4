using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Hands <paramref name="set"/> the values between two numbers.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new NumberTween(from, to, seconds, set);

    public static Tween Value(Color from, Color to, float seconds, Action<Color> set) =>
        Value(() => from, to, seconds, set);

    /// <summary>Starts from whatever <paramref name="get"/> gives when the tween begins.</summary>
    public static Tween Value(Func<float> get, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(get, seconds, (from, t) => set(float.Lerp(from, to, t)));

    public static Tween Value(Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        new ValueTween<Vector3>(get, seconds, (from, t) => set(Vector3.Lerp(from, to, t)));

    public static Tween Value(Func<Color> get, Color to, float seconds, Action<Color> set) =>
        new ValueTween<Color>(get, seconds, (from, t) => set(Color.Lerp(from, to, t)));

    /// <summary>Counts through the whole numbers between two.</summary>
    public static Tween Count(int from, int to, float seconds, Action<int> set) =>
        Value(0, 1, seconds, t => set((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>An empty sequence, to be filled before the frame ends.</summary>
    public static Sequence Sequence(SceneObject? owner = null)
    {
        var sequence = new Sequence();
        if (owner is not null)
            sequence.OwnedBy(owner);
        return sequence;
    }
}

/// <summary>A tween that reads a start value when it begins and leaves the rest to a callback.</summary>
sealed class ValueTween<T>(Func<T> readStart, float seconds, Action<T, float> apply) : Tween(seconds)
    where T : struct
{
    T start;

    protected override void Begin() => start = readStart();

    protected override void Apply(float progress) => apply(start, progress);
}

/// <summary>A tween between two numbers known from the start, which a fight makes at every blow: one object, not five.</summary>
sealed class NumberTween(float from, float to, float seconds, Action<float> set) : Tween(seconds)
{
    protected override void Apply(float progress) => set(float.Lerp(from, to, progress));
}
