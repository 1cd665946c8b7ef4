using System.Globalization;

namespace Emberband.Game.Player;

/// <summary>Unique ids of heroes and soul items.</summary>
static class Uid
{
    /// <summary>The digits of the game clock followed by those of a counter.</summary>
    public static ulong From(int counter) =>
        ulong.Parse(
            string.Create(CultureInfo.InvariantCulture, $"{Utils.TimeHelp.GetTimeStamp()}{counter}"),
            CultureInfo.InvariantCulture
        );
}
