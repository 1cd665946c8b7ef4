namespace Emberband.Game.UI;

/// <summary>
/// A hand that shows the player the one thing to press on a page. While it points, Enter presses that thing or nothing:
/// never the page's other way forward.
/// </summary>
public interface IPointingHand
{
    /// <summary>Where its finger touches, in UI points; null while it shows the way to nothing.</summary>
    Vector2? Touches { get; }

    /// <summary>What it belongs to: only a thing within this is pressed for it, not a pop-up that lies over it.</summary>
    SceneObject? Owner { get; }
}
