namespace Emberband.Game.Tests;

static class Greying
{
    /// <summary>Whether a button shows that it can do nothing now.</summary>
    public static bool LooksOff(this Graphic button) => button.Material == ClientEntry.MaterialCache.ImageGrayMaterial;
}
