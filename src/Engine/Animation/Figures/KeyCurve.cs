using System.Globalization;
using System.Runtime.CompilerServices;
using Emberband.Engine.Core;

namespace Emberband.Engine.Animation;

/// <summary>
/// A value over the course of a clip, from 0 at its start to 1 at its end: keys, or a sine wave. Its keys are a run
/// of an array that may hold those of other curves, so that a clip's tracks read theirs from one place.
/// </summary>
readonly struct KeyCurve
{
    /// <param name="Arrival">How the value gets here from the key before; without an ease it jumps.</param>
    internal readonly record struct Key(float At, float Value, Ease? Arrival = Ease.InOutQuad);

    /// <param name="Lag">A share of a cycle.</param>
    readonly record struct Wave(float Middle, float Reach, float Cycles, float Lag);

    // Without keys it is a wave.
    readonly Key[]? keys;
    readonly int first;
    readonly int count;
    readonly Wave wave;

    KeyCurve(Key[] keys, int first, int count) => (this.keys, this.first, this.count) = (keys, first, count);

    KeyCurve(Wave wave) => this.wave = wave;

    /// <summary>How many keys it reads.</summary>
    public int KeyCount => count;

    /// <summary>Reads keys, "30:-40 45:60:out" (percent, value, ease), a sine wave, "sway 4 2 25" (reach, cycles, percent late), or one number.</summary>
    /// <param name="neutral">The value at both ends unless keyed there. Without it the first and last keys hold.</param>
    public static KeyCurve Parse(string text, float? neutral)
    {
        var words = AssetXml.Words(text);
        if (words is ["sway", .. var wave])
            return Sway([.. wave.Select(number => float.Parse(number, CultureInfo.InvariantCulture))], neutral);
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var constant))
            return new KeyCurve([new Key(0, constant), new Key(1, constant)], 0, 2);

        var keys = words.Select(ParseKey).ToList();
        if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.At >= pair.Second.At))
            throw new FormatException($"the keys \"{text}\" do not follow one another");

        if (keys[0].At > 0)
            keys.Insert(0, new Key(0, neutral ?? keys[0].Value));
        if (keys[^1].At < 1)
            keys.Add(new Key(1, neutral ?? keys[^1].Value));
        return new KeyCurve([.. keys], 0, keys.Count);
    }

    /// <summary>The same curve, with its keys copied into another array from a place on.</summary>
    public KeyCurve CopiedTo(Key[] into, int at)
    {
        if (keys is null)
            return this;

        Array.Copy(keys, first, into, at, count);
        return new KeyCurve(into, at, count);
    }

    public float ValueAt(float progress)
    {
        if (keys is null)
            return wave.Middle + wave.Reach * MathF.Sin((progress * wave.Cycles - wave.Lag) * MathF.Tau);

        var run = keys.AsSpan(first, count);
        for (var i = 1; i < run.Length; i++)
        {
            ref readonly var to = ref run[i];
            // A value that holds from one key to the next needs no ease.
            if (progress < to.At)
                return run[i - 1].Value == to.Value ? run[i - 1].Value : Between(run[i - 1], to, progress);
        }
        return run[^1].Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Between(in Key from, in Key to, float progress) =>
        float.Lerp(from.Value, to.Value, to.Arrival?.At((progress - from.At) / (to.At - from.At)) ?? 0);

    static KeyCurve Sway(float[] numbers, float? neutral)
    {
        if (numbers.Length is 0 or > 3)
            throw new FormatException("a sway has a reach, and may have cycles and a lag");

        var reach = numbers[0];
        var cycles = numbers.Length > 1 ? numbers[1] : 1;
        var lag = numbers.Length > 2 ? numbers[2] / 100 : 0;

        // Alpha has no room above 1, so it swings below.
        return new KeyCurve(new Wave(neutral ?? 1 - Math.Abs(reach), reach, cycles, lag));
    }

    static Key ParseKey(string text) =>
        text.Split(':') switch
        {
            [var at, var value] => new Key(
                float.Parse(at, CultureInfo.InvariantCulture) / 100,
                float.Parse(value, CultureInfo.InvariantCulture)
            ),
            [var at, var value, var ease] => new Key(
                float.Parse(at, CultureInfo.InvariantCulture) / 100,
                float.Parse(value, CultureInfo.InvariantCulture),
                EaseNamed(ease)
            ),
            _ => throw new FormatException($"\"{text}\" is not percent:value or percent:value:ease"),
        };

    static Ease? EaseNamed(string name) =>
        name switch
        {
            "linear" => Ease.Linear,
            "in" => Ease.InQuad,
            "out" => Ease.OutQuad,
            "back" => Ease.OutBack,
            "bounce" => Ease.OutBounce,
            "elastic" => Ease.OutElastic,
            "step" => null,
            _ => throw new FormatException($"there is no ease \"{name}\""),
        };
}
