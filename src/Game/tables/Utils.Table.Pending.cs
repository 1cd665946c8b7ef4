/*
 * Load returns null for every id, so callers must handle a missing row.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static class Table
    {
        public static T? Load<T>(int tableId)
            where T : GameDataRowBase, new() => null;
    }
}
