using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>One oscillator with its envelope and filters. An instrument is a few of them. Times are in seconds.</summary>
sealed class Layer(XElement markup)
{
    public Wave Wave { get; } = markup.Read("wave", Wave.Sine);
    public float Gain { get; } = markup.Read("gain", 1f);

    /// <summary>The layer's pitch as a multiple of the note's.</summary>
    public float Ratio { get; } = markup.Read("ratio", 1f);

    /// <summary>A pitch of its own, for drums and effects, in place of the note's.</summary>
    public float? Hertz { get; } = markup.Read<float?>("hz", null);

    /// <summary>The multiple of its first pitch that the layer slides to, taking about <see cref="Glide"/>.</summary>
    public float Slide { get; } = markup.Read("slide", 1f);

    /// <summary>The pace of <see cref="Slide"/> and of the low-pass filter's sweep.</summary>
    public float Glide { get; } = markup.Read("glide", 0.1f);

    public float Attack { get; } = markup.Read("attack", 0.004f);

    /// <summary>The time in which the level falls most of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; } = markup.Read("decay", 0.2f);

    public float Sustain { get; } = markup.Read("sustain", 0f);
    public float Release { get; } = markup.Read("release", 0.08f);

    /// <summary>The low-pass filter's cut-off in hertz, first and last.</summary>
    public Vector2 LowPass { get; } = markup.Read("lowpass", new Vector2(9000));

    public float Resonance { get; } = markup.Read("resonance", 0.7f);
    public float HighPass { get; } = markup.Read("highpass", 25f);

    /// <summary>Depth in semitones, and rate in hertz.</summary>
    public Vector2 Vibrato { get; } = markup.Read("vibrato", Vector2.Zero);

    /// <summary>The pitch ratio and strength of a sine that bends this one, fading as it does: bells and metal.</summary>
    public Vector2 Ring { get; } = markup.Read("ring", Vector2.Zero);
}

static class SoundMarkup
{
    public static T Read<T>(this XElement markup, string attribute, T fallback) =>
        markup.Attribute(attribute) is { } given ? TemplateValues.Parse<T>(given.Value) : fallback;
}
