namespace Emberband.Engine;

/// <summary>A value over the course of a clip, from 0 at its start to 1 at its end.</summary>
sealed class KeyCurve
{
    /// <param name="Arrival">How the value gets here from the key before; without an ease it jumps.</param>
    readonly record struct Key(float At, float Value, Ease? Arrival = Ease.InOutQuad);

    readonly Key[] keys;

    KeyCurve(Key[] keys) => this.keys = keys;

    /// <summary>Reads keys, "30:-40 45:60:out" (percent, value, ease), a sine wave, "sway 4 2 25" (reach, cycles, percent late), or one number.</summary>
    /// <param name="neutral">The value at both ends unless keyed there. Without it the first and last keys hold.</param>
    public static Func<float, float> Parse(string text, float? neutral)
    {
        var words = AssetXml.Words(text);
        if (words is ["sway", .. var wave])
            return Sway([.. wave.Select(float.Parse)], neutral);
        if (float.TryParse(text, out var constant))
            return _ => constant;

        var keys = words.Select(ParseKey).ToList();
        if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.At >= pair.Second.At))
            throw new FormatException($"the keys \"{text}\" do not follow one another");

        if (keys[0].At > 0)
            keys.Insert(0, new Key(0, neutral ?? keys[0].Value));
        if (keys[^1].At < 1)
            keys.Add(new Key(1, neutral ?? keys[^1].Value));
        return new KeyCurve([.. keys]).ValueAt;
    }

    float ValueAt(float progress)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // A value that holds from one key to the next needs no ease.
            if (progress < to.At)
                return from.Value == to.Value ? from.Value : Between(from, to, progress);
        }
        return keys[^1].Value;
    }

    static float Between(in Key from, in Key to, float progress) =>
        float.Lerp(from.Value, to.Value, to.Arrival?.At((progress - from.At) / (to.At - from.At)) ?? 0);

    static Func<float, float> Sway(float[] numbers, float? neutral)
    {
        if (numbers.Length is 0 or > 3)
            throw new FormatException("a sway has a reach, and may have cycles and a lag");

        var reach = numbers[0];
        var cycles = numbers.Length > 1 ? numbers[1] : 1;
        var lag = numbers.Length > 2 ? numbers[2] / 100 : 0;

        // Alpha has no room above 1, so it swings below.
        var middle = neutral ?? 1 - Math.Abs(reach);
        return progress => middle + reach * MathF.Sin((progress * cycles - lag) * MathF.Tau);
    }

    static Key ParseKey(string text) =>
        text.Split(':') switch
        {
            [var at, var value] => new Key(float.Parse(at) / 100, float.Parse(value)),
            [var at, var value, var ease] => new Key(float.Parse(at) / 100, float.Parse(value), EaseNamed(ease)),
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
