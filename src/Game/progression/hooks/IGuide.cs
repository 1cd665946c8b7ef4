namespace Emberband.Game.Progression;

/// <summary>
/// The guide as the screens, the battle and the player's record reach it: the guide leads them all, so it stands
/// above them and they name nothing of it but this.
/// </summary>
public interface IGuide
{
    /// <summary>Whether a step is shown.</summary>
    bool IsGuiding { get; }

    /// <summary>The spot of the map that the step shown speaks of, if any.</summary>
    SceneObject? PointedSpot { get; }

    /// <summary>What a level's exit does once its gift step is over.</summary>
    Action? PushGiftUICompleteEvent { get; set; }

    /// <summary>Offers a step. One that plays by itself asks at once for the first step that may begin.</summary>
    /// <param name="target">The widget that the step points at, if any.</param>
    /// <param name="callback">Runs when this step is shown, however much later that is.</param>
    /// <param name="force">Offers it even to a player who has skipped the guide.</param>
    /// <returns>Whether some step began.</returns>
    bool AddCheckGuideID(int id, Widget? target, Action? callback, bool force);

    /// <summary>Begins the first pending step that may begin, in place of any that is shown.</summary>
    /// <returns>Whether one began.</returns>
    bool CheckGuide(Action? callBack);
}
