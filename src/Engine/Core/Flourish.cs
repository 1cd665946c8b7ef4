namespace Emberband.Engine.Core;

/// <summary>
/// The generator for what is only shown or heard: a number's drift, a spark's tilt, a tip, a pitch. It is apart from
/// <see cref="Chance"/>, so that what is shown, and how long a loading bar creeps, never changes what happens.
/// </summary>
public static class Flourish
{
    static Dice dice = new(new Random());

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => dice.Value;

    /// <inheritdoc cref="Chance.Range(int, int)"/>
    public static int Range(int min, int max) => dice.Range(min, max);

    /// <inheritdoc cref="Chance.Range(float, float)"/>
    public static float Range(float min, float max) => dice.Range(min, max);

    internal static void Seed(int seed) => dice = new Dice(new Random(~seed));
}
