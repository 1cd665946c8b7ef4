/*
 * Takes static calls to open, find and close forms; FindUI returns null whatever the name.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UI
    {
        public static void OpenUI(string name, object? userData = null) { }

        public static void OpenUItips(string key) { }

        public static FormLogic? FindUI(string name) => null;

        public static void CloseAll() { }
    }
}
