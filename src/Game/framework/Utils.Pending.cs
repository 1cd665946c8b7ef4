/*
 * Offers SceneMain a collection call that has no effect.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static void TryGC() { }
}
