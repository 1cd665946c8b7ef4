namespace Emberband.Game.Player;

/// <summary>Sums that stop at the ends of their type: a hoard at its most that wrapped would become a debt.</summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);

    /// <summary>A change below nothing takes away, down to nothing.</summary>
    public static ulong Add(ulong value, long change)
    {
        if (change >= 0)
            return ulong.MaxValue - value < (ulong)change ? ulong.MaxValue : value + (ulong)change;

        // Taken apart so, as the lowest long has no opposite among longs.
        var taken = (ulong)-(change + 1) + 1;
        return value < taken ? 0 : value - taken;
    }
}
