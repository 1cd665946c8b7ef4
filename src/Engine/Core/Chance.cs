namespace Emberband.Engine.Core;

/// <summary>
/// The one generator behind every roll that matters to play. A seed makes a run repeat exactly, and a battle starts
/// a sequence of its own, so that it plays the same whatever rolled before it.
/// </summary>
public static class Chance
{
    static Dice dice = new(new Random());
    static int? runSeed;

    /// <summary>How many rolls have been made since the last seed or restart: with it, where the generator stands.</summary>
    public static long Rolls => dice.Rolls;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => dice.Value;

    public static Vector2 InsideUnitCircle => dice.InsideUnitCircle;

    /// <summary>Seeds the run: this generator, <see cref="Flourish"/>, and every sequence restarted after.</summary>
    public static void Seed(int seed)
    {
        (dice, runSeed) = (new Dice(new Random(seed)), seed);
        Flourish.Seed(seed);
    }

    /// <summary>
    /// Begins a fresh sequence for one battle. In a seeded run it follows from the seed and the key alone, so that the
    /// same battle rolls the same whatever came before it; in a run never seeded, from a roll of the sequence so far.
    /// </summary>
    /// <param name="key">Tells the battle apart from others: its level or floor.</param>
    public static void Restart(int key) =>
        dice = new Dice(new Random(runSeed is { } seed ? Mix(seed, key) : dice.NextSeed()));

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty or reversed range gives
    /// <paramref name="min"/> or counts down from it.
    /// </summary>
    public static int Range(int min, int max) => dice.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => dice.Range(min, max);

    /// <summary>The same in every process, as a hash code is not.</summary>
    static int Mix(int seed, int key) => unchecked((int)(((uint)seed * 0x9E3779B1) ^ ((uint)key * 0x85EBCA6B)));
}
