/*
 * Turns one sound's markup into a Score of timed notes. Layer elements become notes directly,
 * while Voice elements are first laid out as steps, then resolved to pitches and spread over an
 * instrument's layers. Both paths append to the same list, which is measured only once they are
 * done, so an instance serves a single Read. The number of chords decides whether the sound loops
 * and for how long.
 */
using System.Globalization;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>Reads one sound of a bank. The notation is described in docs/sound.md.</summary>
sealed class ScoreReader(XElement sound, Dictionary<string, Layer[]> instruments)
{
    const float AccentGain = 1.5f;

    /// <summary>The share of its steps for which a note is held; the rest parts it from the next.</summary>
    const float Articulation = 0.92f;

    readonly List<Note> notes = [];
    readonly string[] chords = Symbols(sound.Element("Chords")?.Value ?? "");
    /// <summary>
    /// Seconds in a bar: 4 beats at tempo 120 give 4 * 60 / 120 = 2.
    /// </summary>
    readonly float barLength = sound.Read("beats", 4) * 60 / sound.Read("tempo", 120f);

    public Score Read()
    {
        foreach (var layer in sound.Elements("Layer"))
            AddLayer(layer);
        foreach (var voice in sound.Elements("Voice"))
            AddVoice(voice);

        var loops = chords.Length > 0;
        var reverb = sound.Read("reverb", 0f);
        // A loop lasts one bar per chord, whatever its notes do; otherwise the last release ends
        // it, so at least one note is needed, as Max throws on none.
        var length = loops ? chords.Length * barLength : notes.Max(note => note.End) + (reverb > 0 ? Reverb.Tail : 0);
        return new(notes, length, loops, reverb, sound.Read("level", 1f));
    }

    static string[] Symbols(string text) => TemplateValues.Words(text.Replace('|', ' '));

    void AddLayer(XElement markup)
    {
        const int DecaysUntilSilent = 4;
        var layer = new Layer(markup);
        var held = markup.Read("hold", layer.Attack + layer.Decay * DecaysUntilSilent);
        foreach (var start in markup.Read<float[]>("at", [0]))
            notes.Add(new(layer, start, held, Pitches.Hertz(Pitches.OfNote("a4")), 1, 0));
    }

    /// <summary>A voice plays its bars over and over through its stretch of the piece.</summary>
    void AddVoice(XElement voice)
    {
        var bars = voice.Value.Split('|').Select(TemplateValues.Words).Where(steps => steps.Length > 0).ToArray();
        // Bars count from 1 with both ends included: "3 4" gives first = 2 and plays indices 2 and
        // 3.
        var stretch = voice.Read("bars", new Vector2(1, chords.Length > 0 ? chords.Length : bars.Length));
        var first = (int)stretch.X - 1;

        List<Step> steps = [];
        for (var bar = first; bar < stretch.Y; bar++)
        {
            var symbols = bars[(bar - first) % bars.Length];
            var stepLength = barLength / symbols.Length;
            for (var i = 0; i < symbols.Length; i++)
            {
                // A "-" lengthens the step before it, even over a bar line. That step keeps the
                // bar it began in, and so its chord, which is why notes are made only after all
                // the steps are laid out.
                if (symbols[i] == "-")
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + stepLength };
                else
                    steps.Add(new(symbols[i], bar, bar * barLength + i * stepLength, stepLength));
            }
        }

        steps.ForEach(step => AddStep(voice, step));
    }

    void AddStep(XElement voice, Step step)
    {
        var gain = voice.Read("gain", 1f) * (step.Symbol == "X" ? AccentGain : 1);
        var instrument = voice.Read("instrument", "");
        foreach (var pitch in PitchesOf(step, voice.Read("octave", 4)))
        {
            foreach (
                var layer in instruments.GetValueOrDefault(instrument)
                    ?? throw new FormatException($"there is no instrument '{instrument}'")
            )
                notes.Add(
                    new(
                        layer,
                        step.Start,
                        step.Length * Articulation,
                        Pitches.Hertz(pitch),
                        gain,
                        voice.Read("pan", 0f)
                    )
                );
        }
    }

    /// <summary>
    /// The order of the arms matters, since whatever is not a mark or a number is read as note
    /// names. With octave 4, "4" over the chord D counts past [50, 54, 57] to 62, and "c4+e4" gives
    /// 48 and 52.
    /// </summary>
    int[] PitchesOf(Step step, int octave) =>
        step.Symbol switch
        {
            "." => [],
            "x" or "X" => [0],
            "*" => Pitches.OfChord(chords[step.Bar], octave),
            var tone when int.TryParse(tone, CultureInfo.InvariantCulture, out var number) =>
            [
                Pitches.OfTone(Pitches.OfChord(chords[step.Bar], octave), number),
            ],
            var names => Array.ConvertAll(names.Split('+'), Pitches.OfNote),
        };

    readonly record struct Step(string Symbol, int Bar, float Start, float Length);
}
