namespace Emberband.Engine.Core;

/// <summary>One sequence of rolls, and how far along it stands.</summary>
sealed class Dice(Random generator)
{
    /// <summary>How many rolls have been made since the sequence began.</summary>
    public long Rolls { get; private set; }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => Roll().Next((1 << 24) + 1) / (float)(1 << 24);

    public Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>A seed for another sequence, drawn from this one.</summary>
    public int NextSeed() => Roll().Next();

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty or reversed range gives
    /// <paramref name="min"/> or counts down from it.
    /// </summary>
    public int Range(int min, int max) => min <= max ? Roll().Next(min, max) : Roll().Next(max, min) + 1;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    Random Roll()
    {
        Rolls++;
        return generator;
    }
}
