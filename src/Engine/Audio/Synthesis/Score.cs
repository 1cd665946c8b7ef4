namespace Emberband.Engine.Audio;

/// <summary>Everything needed to synthesise a sound.</summary>
/// <param name="Length">In seconds. What rings on past the end of a loop is heard at its beginning.</param>
/// <param name="Reverb">The share of the sound that the room gives back.</param>
/// <param name="Level">Loudness beside other sounds of its kind.</param>
sealed record Score(List<Note> Notes, float Length, bool Loops, float Reverb, float Level);

/// <param name="Start">In seconds.</param>
/// <param name="Held">The seconds until the note is released.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
readonly record struct Note(Layer Layer, float Start, float Held, float Hertz, float Gain, float Pan)
{
    public float End => Start + Held + Layer.Release;
}
