using Emberband.Game.Screens.Combat;

namespace Emberband.Game.Screens.Heroes;

public static class FingerHints
{
    /// <summary>Shows a guide finger and starts it afresh, or hides it.</summary>
    public static void Point(this LevelFingerPrefab finger, bool shown)
    {
        finger.Object.Active = shown;
        if (shown)
            finger.PlayGuide();
    }
}
