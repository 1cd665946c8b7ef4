/*
 * Synthesises the clips of the named banks, or of the default ones, prints a row of measurements
 * for each and reports those beyond the limits as findings. Run makes the clips in parallel and
 * holds their samples in memory, then measures, judges and optionally writes them one by one in
 * order. Seamless clips are treated as loops, judged by long stretches and by their seam; the
 * others by their loudest moment and their ends. Samples are interleaved stereo floats, which the
 * chunk sizes, the seam's indexing and the WAV header rely on.
 */
using System.Diagnostics;

namespace Emberband.Workbench;

/// <summary>Synthesises every sound of the banks and prints how loud each is, so that levels can be compared.</summary>
sealed class SoundsVerb : Verb
{
    const int Channels = 2;
    /// <summary>
    /// One second of samples with both channels counted; the chunk lengths and the WAV byte rate
    /// derive from it.
    /// </summary>
    const int Frame = Mixer.SampleRate * Channels;

    /// <summary>Music is judged over stretches of two seconds, an effect by its loudest tenth of a second.</summary>
    const int MusicStretch = 2 * Frame;
    const int EffectMoment = Frame / 10;

    /// <summary>
    /// In decibels, to compare with what Power returns (-40 is a root mean square of 0.01), while
    /// the two limits below are plain amplitudes.
    /// </summary>
    const float Silence = -40;
    const float Clipping = 0.95f;
    const float Click = 0.01f;

    static readonly string[] banks = ["Sound/Music", "Sound/Effects"];

    public override string Usage => "[BANK...] [--out DIR]";

    public override string Purpose =>
        "Measures each sound: peak, loudness, the jump at its ends or seam, and the time it takes to make. --out also writes them as WAV files.";

    public override string Run(Arguments arguments, Findings findings)
    {
        // AsOrdered keeps the rows in bank order although the clips finish in any order, and
        // ToList completes the synthesis before the first row is printed.
        var clips = (arguments.Words.Count > 0 ? arguments.Words : banks)
            .SelectMany(AudioClip.AllIn)
            .AsParallel()
            .AsOrdered()
            .Select(clip =>
            {
                // This is elapsed time, taken while other clips may be competing for the
                // processor, so it varies with the load.
                var start = Stopwatch.GetTimestamp();
                var samples = clip.Synthesise();
                return (Clip: clip, Samples: samples, Milliseconds: Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            })
            .ToList();
        if (clips.Count == 0)
            throw new UsageException("Those banks hold no sounds.");

        Console.WriteLine(
            $"{"sound", -26} {"seconds", 7} {"peak dB", 8} {"loudness dB", 16} {"jump", 7} {"made in ms", 10}"
        );
        foreach (var (clip, samples, milliseconds) in clips)
        {
            var measure = Measure(clip, samples);
            Console.WriteLine(
                $"{clip.Name, -26} {clip.Length, 7:F2} {Decibels(measure.Peak), 8:F1} {measure.Loudness, 16} {measure.Jump, 7:F4} {milliseconds, 10:F0}"
            );
            Judge(clip, measure, findings);
            // Slashes in a clip's name become hyphens, so that they don't turn into subfolders.
            if (arguments.Text("out") is { } folder)
                Wave.Save(samples, Path.Combine(folder, clip.Name.Replace('/', '-') + ".wav"));
        }

        // The summary takes music by its power over the whole clip, so its range differs from the
        // rows, which show the quietest and loudest stretch.
        var effects = clips.Where(made => !made.Clip.IsSeamless).Select(made => Loudest(made.Samples)).ToList();
        var music = clips.Where(made => made.Clip.IsSeamless).Select(made => Average(made.Samples)).ToList();
        return $"{clips.Count} sounds: effects {Spread(effects)}, music {Spread(music)}";
    }

    /// <summary>
    /// Quietest is the level that the silence limit tests: a loop's quietest stretch, but an
    /// effect's loudest moment, so an effect may fade out without a finding.
    /// </summary>
    sealed record Measurement(float Peak, string Loudness, float Quietest, float Jump);

    static Measurement Measure(AudioClip clip, float[] samples)
    {
        var peak = samples.Max(MathF.Abs);
        if (!clip.IsSeamless)
        {
            var loudest = Loudest(samples);
            // An effect has silence on either side, so the distance of an end from zero is the
            // step heard there.
            var edges = Math.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1]));
            return new(peak, $"{loudest:F1} loudest", loudest, edges);
        }

        // A loop has no ends: what matters is how far its first sample lies from where its last two were heading.
        var stretches = samples.Chunk(MusicStretch).SkipLast(1).Select(Power).ToList();
        // A line through a channel's last two samples foretells the next one, 2 * last - previous.
        // For channel 0 these are samples[^2] and samples[^4]: with 0.03 last and 0.02 before it,
        // 0.04 is expected, so a first sample of 0.05 makes a jump of 0.01.
        var seam = Enumerable
            .Range(0, Channels)
            .Max(channel =>
                MathF.Abs(samples[channel] - (2 * samples[^(Channels - channel)] - samples[^(2 * Channels - channel)]))
            );
        // The last chunk was dropped, full or not, so a loop must run longer than one stretch;
        // otherwise the list is empty and Min throws.
        return new(peak, $"{stretches.Min():F1} to {stretches.Max():F1}", stretches.Min(), seam);
    }

    static void Judge(AudioClip clip, Measurement measure, Findings findings)
    {
        if (measure.Quietest < Silence)
            findings.Add($"{clip.Name} is silent for a while ({measure.Quietest:F1} dB).");
        if (measure.Peak > Clipping)
            findings.Add($"{clip.Name} comes close to clipping (peak {measure.Peak:F2}).");
        if (measure.Jump > Click)
            findings.Add($"{clip.Name} clicks at its {(clip.IsSeamless ? "seam" : "ends")} ({measure.Jump:F4}).");
    }

    /// <summary>
    /// The chunks don't overlap, and a shorter last one is averaged over its own length.
    /// </summary>
    static float Loudest(float[] samples) => samples.Chunk(EffectMoment).Max(Power);

    static float Average(float[] samples) => Power(samples);

    /// <summary>
    /// The check for an empty list comes first because Min, Max and Median would throw on one.
    /// </summary>
    static string Spread(List<float> levels) =>
        levels.Count == 0 ? "none" : $"{levels.Min():F1} to {levels.Max():F1} dB (median {Median(levels):F1})";

    /// <summary>
    /// An even count takes the upper of the two middle values: of 4 levels, the third.
    /// </summary>
    static float Median(List<float> levels) => levels.Order().ElementAt(levels.Count / 2);

    /// <summary>The mean power, in decibels below a full-scale square wave.</summary>
    static float Power(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample) + 1e-12f);

    /// <summary>
    /// An amplitude takes the factor 20 where Power's squared samples take 10, so both share one
    /// scale: 0.5 is about -6 dB. The tiny addend keeps the logarithm of 0 finite, at -240.
    /// </summary>
    static float Decibels(float amplitude) => 20 * MathF.Log10(amplitude + 1e-12f);

    static class Wave
    {
        /// <summary>Writes 16-bit stereo PCM, making the folder if need be.</summary>
        public static void Save(float[] samples, string path)
        {
            var file = new FileInfo(path);
            file.Directory?.Create();
            using var writer = new BinaryWriter(file.Create());
            var bytes = samples.Length * sizeof(short);
            writer.Write("RIFF"u8);
            // The RIFF size counts what follows this field: 4 bytes of "WAVE", 24 of the format
            // chunk, 8 of the data chunk's header, then the samples.
            writer.Write(36 + bytes);
            writer.Write("WAVEfmt "u8);
            // Length of the format chunk's body, the six fields from the format tag (1 is PCM) to
            // the bits per sample.
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)Channels);
            writer.Write(Mixer.SampleRate);
            writer.Write(Frame * sizeof(short));
            writer.Write((short)(Channels * sizeof(short)));
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(bytes);
            // Without the clamp, a sample beyond full scale would not fit a short. 1 becomes 32767
            // and -1 becomes -32767.
            foreach (var sample in samples)
                writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}
