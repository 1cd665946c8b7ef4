namespace Emberband.Desktop;

/// <summary>
/// Asks for the display a few times before giving up: one that is up may still refuse a new client for a moment, as
/// while the game that ran before lets go of it, and a player who starts the game then should not be told that there
/// is no display.
/// </summary>
public static class DisplayTries
{
    public const int Tries = 4;

    /// <summary>The pause before the second try; each after waits twice as long as the one before.</summary>
    public static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(250);

    /// <param name="attempt">Tries once, and says whether the display took it.</param>
    /// <param name="pause">Waits between tries.</param>
    /// <returns>Whether a try succeeded.</returns>
    public static bool Open(Func<bool> attempt, Action<TimeSpan> pause)
    {
        var wait = FirstPause;
        for (var tried = 1; ; tried++)
        {
            if (attempt())
                return true;
            if (tried == Tries)
                return false;
            pause(wait);
            wait *= 2;
        }
    }
}
