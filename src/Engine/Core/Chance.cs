namespace Emberband.Engine.Core;

/// <summary>The one generator behind every roll that matters to play. A seed makes a run repeat exactly.</summary>
public static class Chance
{
    static Random generator = new();

    /// <summary>How many rolls have been made since the last seed: with the seed, where the generator stands.</summary>
    public static long Rolls { get; private set; }

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Roll().Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => (generator, Rolls) = (new Random(seed), 0);

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty or reversed range gives
    /// <paramref name="min"/> or counts down from it.
    /// </summary>
    public static int Range(int min, int max) => min <= max ? Roll().Next(min, max) : Roll().Next(max, min) + 1;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    static Random Roll()
    {
        Rolls++;
        return generator;
    }
}
