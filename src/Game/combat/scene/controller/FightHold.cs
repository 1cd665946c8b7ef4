namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Stops the shown battle's clock while a card over it is open, and starts it again as the card closes, unless the
/// clock was already stopped when the card opened.
/// </summary>
/// <remarks>
/// A finished fight is held too: its world would otherwise go on moving behind the card's dimmer in every frame, and
/// a software rasteriser would repaint the whole window under a card that nobody touches.
/// </remarks>
public struct FightHold
{
    bool holding;

    public void Begin()
    {
        holding = Battle.Shown is not null && !ClientEntry.Base.IsGamePaused;
        if (holding)
            ClientEntry.Base.PauseGame();
    }

    public void End()
    {
        if (holding)
            ClientEntry.Base.ResumeGame();
        holding = false;
    }
}
