using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>Sums everything that plays into the stream that the host's device pulls, from any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>A crowd that strikes at once is heard as one blow, and never as more than a few.</summary>
    const float SameInstant = 0.04f;
    const int MostPlaysOfOneClip = 4;

    /// <summary>The level up to which the limiter leaves the mix alone.</summary>
    const float Knee = 0.7f;

    static readonly Lock gate = new();
    static readonly List<Playback> audible = [];
    static Vector2 muffled;

    /// <summary>Set by a host that will call <see cref="Fill"/>. Without one, nothing is ever synthesised.</summary>
    [KeptBetweenRuns]
    public static bool HasDevice { get; set; }

    public static MixProfile Profile { get; set; } = MixProfile.Clear;
    public static Vector2 ListenerPosition { get; set; }

    public static Playback Play(Playback playback)
    {
        lock (gate)
        {
            if (HasDevice && HasRoomFor(playback))
            {
                playback.Prepare();
                audible.Add(playback);
            }
        }

        return playback;
    }

    /// <summary>Writes the next samples, left and right in turn.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = audible.Count - 1; i >= 0; i--)
            {
                if (!audible[i].MixInto(output))
                    audible.RemoveAt(i);
            }
        }

        var (volume, muffle) = Profile;
        for (var i = 0; i < output.Length; i += 2)
        {
            muffled = Vector2.Lerp(new(output[i], output[i + 1]), muffled, muffle);
            output[i] = Limit(muffled.X * volume);
            output[i + 1] = Limit(muffled.Y * volume);
        }
    }

    static bool HasRoomFor(Playback playback)
    {
        var plays = 0;
        foreach (var other in audible)
        {
            if (other.Clip != playback.Clip || !other.IsPlaying)
                continue;
            if (other.Age < SameInstant || ++plays == MostPlaysOfOneClip)
                return playback.Loop;
        }

        return true;
    }

    static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
    }
}
