using System.Globalization;

namespace Emberband.Engine.Audio;

/// <summary>Reads the names of notes and chords. A pitch counts semitones, with middle C, "c4", at 48.</summary>
static class Pitches
{
    const int Octave = 12;
    const int ConcertA = 57;

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - ConcertA) / (float)Octave);

    /// <summary>Such as "c4", "f#5" or "bb3".</summary>
    public static int OfNote(string name) =>
        Root(name, out var octave) + Octave * int.Parse(octave, CultureInfo.InvariantCulture);

    /// <summary>The three pitches of a chord such as "D", "F#m", "Bb", "Asus" or "Bdim", rooted near an octave's C.</summary>
    public static int[] OfChord(string name, int octave)
    {
        var root = (Root(name, out var quality) + 5) % Octave - 5 + Octave * octave;
        return quality switch
        {
            "" => [root, root + 4, root + 7],
            "m" => [root, root + 3, root + 7],
            "sus" => [root, root + 5, root + 7],
            "dim" => [root, root + 3, root + 6],
            _ => throw new FormatException($"'{name}' is not a chord"),
        };
    }

    /// <summary>Counts up through a chord's tones, from 1, into the octaves above.</summary>
    public static int OfTone(int[] chord, int tone) => chord[(tone - 1) % 3] + (tone - 1) / 3 * Octave;

    static int Root(string name, out string rest)
    {
        var natural = "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0]));
        if (natural < 0)
            throw new FormatException($"'{name}' is not a note");

        var accidental = name[1..] switch
        {
            ['#', ..] => 1,
            ['b', ..] => -1,
            _ => 0,
        };
        rest = name[(1 + Math.Abs(accidental))..];
        return natural + accidental;
    }
}
