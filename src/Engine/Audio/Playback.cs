using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>One play of a clip. It ends on the real clock, so the game behaves the same with or without a device.</summary>
public sealed class Playback(AudioClip clip)
{
    const float FadeOutSeconds = 0.35f;
    const float WidestPan = 0.6f;

    readonly float startTime = Time.RealNow;
    Task<float[]>? samples;
    double cursor;
    float fade = 1;
    bool stopped;

    public AudioClip Clip => clip;
    public AudioGroup? Group { get; init; }
    public bool Loop { get; init; }
    public float Pitch { get; init; } = 1;
    public float Volume { get; set; } = 1;

    /// <summary>Where the sound comes from; null for one that is heard alike everywhere.</summary>
    public Vector2? Position { get; init; }

    /// <summary>The distance from the listener at which a positional sound has faded to nothing.</summary>
    public float MaxDistance { get; init; }

    public bool IsPlaying => !stopped && (Loop || Age < clip.Length / Pitch);

    internal float Age => Time.RealNow - startTime;

    /// <summary>Fades the sound out quickly, so that it ends without a click.</summary>
    public void Stop() => stopped = true;

    internal void Prepare() => samples = clip.Prepare();

    /// <summary>Adds the next stretch to the output.</summary>
    /// <returns>False once nothing is left to hear.</returns>
    internal bool MixInto(Span<float> output)
    {
        if (samples is not { IsCompletedSuccessfully: true })
            return !stopped && samples is { IsCompleted: false };

        var source = samples.Result;
        var frames = source.Length / 2;
        var gain = Gain();
        for (var i = 0; i < output.Length; i += 2)
        {
            if (stopped)
                fade -= 1 / (FadeOutSeconds * Mixer.SampleRate);
            if (fade <= 0 || (cursor >= frames && !Loop))
                return false;

            cursor %= frames;
            var frame = (int)cursor;
            var next = (frame + 1) % frames;
            var between = (float)(cursor - frame);
            output[i] += float.Lerp(source[2 * frame], source[2 * next], between) * gain.X * fade;
            output[i + 1] += float.Lerp(source[2 * frame + 1], source[2 * next + 1], between) * gain.Y * fade;
            cursor += Pitch;
        }

        return true;
    }

    /// <summary>For the left ear and the right.</summary>
    Vector2 Gain()
    {
        var volume = Group is { Muted: true } ? 0 : Volume * (Group?.Volume ?? 1);
        if (Position is not { } position || MaxDistance <= 0)
            return new(volume);

        var offset = (position - Mixer.ListenerPosition) / MaxDistance;
        var pan = Math.Clamp(offset.X, -1, 1) * WidestPan;
        return new Vector2(1 - Math.Max(pan, 0), 1 + Math.Min(pan, 0)) * volume * Maths.Clamp01(1 - offset.Length());
    }
}
