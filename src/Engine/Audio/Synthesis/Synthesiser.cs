/*
 * Renders a score's notes into one stereo buffer, then applies reverb, a fade and a final gain.
 * The order matters: the fade must also silence the reverb's tail, and the gain must measure the
 * finished mix.
 */
using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>Plays a score into samples, left and right in turn, at a loudness level with every other sound.</summary>
static class Synthesiser
{
    /// <summary>Music is levelled by its average, and lies under the effects, which are levelled by their loudest moment.</summary>
    const float MusicLoudness = 0.07f;
    const float EffectLoudness = 0.12f;
    const int MomentLength = Mixer.SampleRate / 10 * 2;
    const float HighestPeak = 0.85f;
    const int EndingLength = Mixer.SampleRate / 50 * 2;

    public static float[] Render(Score score)
    {
        var mix = new float[(int)(score.Length * Mixer.SampleRate) * 2];
        // Notes alike in layer, pitch and hold share one rendering; only their start, gain and pan
        // differ.
        foreach (var alike in score.Notes.GroupBy(note => (note.Layer, note.Hertz, note.Held)))
        {
            var samples = Oscillator.Render(alike.Key.Layer, alike.Key.Hertz, alike.Key.Held);
            foreach (var note in alike)
                Add(mix, samples, note);
        }

        if (score.Reverb > 0)
            Reverb.Apply(mix, score.Reverb, score.Loops);
        if (!score.Loops)
            FadeEnding(mix);
        Level(mix, score);
        return mix;
    }

    static void Add(float[] mix, float[] samples, Note note)
    {
        // Pan -1, 0 and 1 become 0, 45 and 90 degrees, so the squares of the two gains always sum
        // to 1.
        var gain = Maths.Direction(45 + 45 * note.Pan) * note.Gain;
        var at = (int)(note.Start * Mixer.SampleRate) * 2;
        foreach (var sample in samples)
        {
            // What runs past the end goes on from the beginning, which carries a loop's ringing
            // notes over its seam.
            if (at >= mix.Length)
                at = 0;
            mix[at++] += sample * gain.X;
            mix[at++] += sample * gain.Y;
        }
    }

    static void FadeEnding(float[] mix)
    {
        for (var i = 0; i < EndingLength; i++)
            mix[^(i + 1)] *= i / (float)EndingLength;
    }

    static void Level(float[] mix, Score score)
    {
        var wanted = score.Loops
            ? MusicLoudness / Loudness(mix, mix.Length)
            : EffectLoudness / mix.Chunk(MomentLength).Max(moment => Loudness(moment, MomentLength));
        // The cap wins over the wanted loudness, so no sample exceeds 0.85.
        var gain = Math.Min(wanted * score.Level, HighestPeak / mix.Max(MathF.Abs));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }

    static float Loudness(float[] samples, int over) => MathF.Sqrt(samples.Sum(sample => sample * sample) / over);
}
