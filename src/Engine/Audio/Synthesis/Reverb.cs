namespace Emberband.Engine.Audio;

/// <summary>A small hall: four delay lines that feed each other and lose their highs on every round.</summary>
static class Reverb
{
    /// <summary>The seconds after which the hall has fallen silent.</summary>
    public const float Tail = 1.2f;

    const float Feedback = 0.78f;
    const float Brightness = 0.45f;

    /// <summary>In samples; primes, so that the echoes never line up into a pitch.</summary>
    static readonly int[] delays = [1433, 1871, 2381, 2953];

    public static void Apply(float[] mix, float share, bool loops)
    {
        var lines = Array.ConvertAll(delays, delay => new float[delay]);
        var dulled = Vector4.Zero;

        // A loop begins with its own ending still in the hall, so that is played into it first, unheard.
        var leadIn = loops ? Math.Min(mix.Length, (int)(2 * Tail * Mixer.SampleRate) * 2) : 0;
        for (int at = -leadIn, frame = 0; at < mix.Length; at += 2, frame++)
        {
            var index = at < 0 ? at + mix.Length : at;
            var heard = new Vector4(Tap(0), Tap(1), Tap(2), Tap(3));
            dulled = Vector4.Lerp(dulled, heard, Brightness);

            var scattered = (dulled - new Vector4(Vector4.Sum(dulled) / 2)) * Feedback;
            var fed = scattered + new Vector4(mix[index], mix[index + 1], -mix[index], -mix[index + 1]) / 2;
            for (var line = 0; line < lines.Length; line++)
                Tap(line) = fed[line];

            if (at >= 0)
            {
                mix[at] += (heard.X + heard.W) * share;
                mix[at + 1] += (heard.Y + heard.Z) * share;
            }

            ref float Tap(int line) => ref lines[line][frame % delays[line]];
        }
    }
}
