/*
 * Tick has no effect, and GetWebTime yields no waits and leaves its callback uncalled.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class TimeHelp
    {
        public static void Tick() { }

        public static IEnumerable<Wait> GetWebTime(Action<bool> callBack) => [];
    }
}
