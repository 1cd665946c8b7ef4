/*
 * Hands out the ids 1, 2, 3 and so on, unique only within one run.
 */
namespace Emberband.Game;

public static partial class CommonLib
{
    static long lastId;

    public static long RuntimeUUID() => ++lastId;
}
