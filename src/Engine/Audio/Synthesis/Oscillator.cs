/*
 * Renders one layer of a note as single-channel samples, release included. Each block first works
 * out pitch, envelope level and filter cut-off, then its samples pass through waveform, low-pass,
 * high-pass and level in that order. Phases and filter state carry over from block to block, so
 * the sound runs on unbroken across their edges.
 */
using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>Turns one note into samples.</summary>
static class Oscillator
{
    const float Step = 1f / Mixer.SampleRate;

    /// <summary>Pitch, filters and envelope move slowly, so they are worked out once for this many samples.</summary>
    const int BlockLength = 32;

    /// <summary>A vibrato sets in gradually, as a player's does.</summary>
    const float VibratoOnset = 0.25f;

    public static float[] Render(Layer layer, float hertz, float held)
    {
        var samples = new float[(int)((held + layer.Release) * Mixer.SampleRate)];
        // Seeded by the length, so that the same note gets the same noise at each rendering.
        var noise = new Random(samples.Length);
        var lowPass = new LowPassFilter();
        var highPassRate = 1 - MathF.Exp(-MathF.Tau * layer.HighPass * Step);
        float phase = 0,
            ringPhase = 0,
            rumble = 0;

        for (var start = 0; start < samples.Length; start += BlockLength)
        {
            var time = start * Step;
            // Runs from 0 towards 1: about 0.63 after one Glide, 0.86 after two.
            var glided = 1 - MathF.Exp(-time / layer.Glide);
            var advance = Pitch(layer, hertz, time, glided) * Step;
            // The level at both ends of the block, between which each sample interpolates; one
            // level for each block would be heard as steps.
            var (level, nextLevel) = (Envelope(layer, held, time), Envelope(layer, held, time + BlockLength * Step));
            // Sweeps by ratio, not by difference: from 8000 Hz to 2000, half glided is 4000.
            lowPass.Tune(layer.LowPass.X * MathF.Pow(layer.LowPass.Y / layer.LowPass.X, glided), layer.Resonance);

            for (var i = start; i < Math.Min(start + BlockLength, samples.Length); i++)
            {
                phase = (phase + advance) % 1;
                ringPhase = (ringPhase + advance * layer.Ring.X) % 1;
                // The square is a saw less the same saw half a cycle on: -1 in the first half, 1
                // in the second.
                var raw = layer.Wave switch
                {
                    Wave.Sine => MathF.Sin(MathF.Tau * phase + MathF.Sin(MathF.Tau * ringPhase) * layer.Ring.Y * level),
                    Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                    Wave.Saw => Saw(phase, advance),
                    Wave.Square => Saw(phase, advance) - Saw((phase + 0.5f) % 1, advance),
                    _ => noise.NextSingle() * 2 - 1,
                };

                var filtered = lowPass.Pass(raw);
                // Follows only the slow part of the signal; subtracting it below makes the
                // high-pass.
                rumble += (filtered - rumble) * highPassRate;
                samples[i] =
                    (filtered - rumble) * float.Lerp(level, nextLevel, (i - start) / (float)BlockLength) * layer.Gain;
            }
        }

        return samples;
    }

    static float Pitch(Layer layer, float hertz, float time, float glided)
    {
        var semitones =
            layer.Vibrato.X * Maths.Clamp01(time / VibratoOnset) * MathF.Sin(MathF.Tau * layer.Vibrato.Y * time);
        return (layer.Hertz ?? hertz) * layer.Ratio * MathF.Pow(layer.Slide, glided) * MathF.Pow(2, semitones / 12);
    }

    static float Envelope(Layer layer, float held, float time)
    {
        var risen = Maths.Clamp01(time / layer.Attack);
        var decayed = float.Lerp(layer.Sustain, 1, MathF.Exp(-Math.Max(time - layer.Attack, 0) / layer.Decay));
        // Squared below, so a quarter of the level is left halfway through the release; it reaches
        // zero where the samples end.
        var unreleased = 1 - Maths.Clamp01((time - held) / layer.Release);
        return risen * decayed * unreleased * unreleased;
    }

    /// <summary>The jump is rounded off over two samples; a sharp one would fold back as a whine.</summary>
    static float Saw(float phase, float advance)
    {
        // Each term is above zero only within one advance of the jump, and the two sides meet at
        // 0: -1 + 1 just after it, 1 - 1 just before.
        var after = Math.Max(1 - phase / advance, 0);
        var before = Math.Max(1 - (1 - phase) / advance, 0);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, stable however fast it is swept.</summary>
    struct LowPassFilter
    {
        float slope;
        float feedback;
        float band;
        float low;

        public void Tune(float cutOff, float resonance)
        {
            // The cut-off must stay below half the sample rate, where the tangent runs off to
            // infinity.
            slope = MathF.Tan(MathF.PI * cutOff * Step);
            feedback = 1 / (1 + slope * (slope + 1 / resonance));
        }

        public float Pass(float sample)
        {
            var banded = feedback * (band + slope * (sample - low));
            var passed = low + slope * banded;
            // Both fields hold state for the next sample, which is why the output is kept apart in
            // passed.
            band = 2 * banded - band;
            low = 2 * passed - low;
            return passed;
        }
    }
}
