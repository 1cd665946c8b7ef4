using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>
/// A sound from a bank under Assets: "Sound/Effects/slash" is the sound "slash" of Sound/Effects.xml. Its length is
/// known at once; its samples are synthesised in the background, and only when there is a device to hear them on.
/// </summary>
public sealed class AudioClip : ITemplateValue<AudioClip>
{
    readonly Score score;
    readonly Lock gate = new();
    Task<float[]>? samples;

    internal AudioClip(string name, Score score)
    {
        Name = name;
        this.score = score;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => score.Length;

    /// <summary>Whether its end runs into its beginning without a seam, as music does.</summary>
    public bool IsSeamless => score.Loops;

    public static bool Exists(string name) => SoundBanks.Find(name) is not null;

    public static AudioClip Load(string name) =>
        SoundBanks.Find(name) ?? throw new FileNotFoundException($"there is no sound '{name}'");

    public static AudioClip Parse(string text) => Load(text);

    /// <param name="bank">Such as "Sound/Effects".</param>
    public static IEnumerable<AudioClip> AllIn(string bank) => SoundBanks.Bank(bank).Values;

    /// <summary>Makes the samples here and now: left and right in turn, at <see cref="Mixer.SampleRate"/>.</summary>
    public float[] Synthesise() => Synthesiser.Render(score);

    /// <summary>
    /// Makes the samples of short sounds one after another on a thread of their own, so that none comes late the first
    /// time it plays. Music is left to its plays. Without a device nothing is made.
    /// </summary>
    public static Task Warm(IEnumerable<AudioClip> clips)
    {
        if (!Mixer.HasDevice)
            return Task.CompletedTask;

        var wanted = clips.Where(clip => !clip.IsSeamless).Distinct().ToList();
        return Task.Run(() => wanted.ForEach(clip => clip.Prepare().Wait()));
    }

    /// <summary>Music is large and seldom replayed, so only its playback keeps its samples.</summary>
    internal Task<float[]> Prepare()
    {
        if (IsSeamless)
            return Task.Run(Synthesise);
        lock (gate)
            return samples ??= Task.Run(Synthesise);
    }
}
