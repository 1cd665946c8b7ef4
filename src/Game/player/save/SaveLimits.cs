using System.Text;

namespace Emberband.Game.Player;

/// <summary>
/// Bounds far above anything that play can reach. A save past one can only have been made by hand, and is refused as
/// damaged before it can take the game's memory or time: the seal is a digest that anyone can make.
/// </summary>
public static class SaveLimits
{
    /// <summary>A late game's save is some 60 KB.</summary>
    public const int FileBytes = 16 * 1024 * 1024;

    /// <summary>The longest name that a player may take, in bytes of UTF-8.</summary>
    public const int NameBytes = 21;

    /// <summary>Any other text of the save: ids, and texts of a few ids joined.</summary>
    public const int TextBytes = 1024;

    /// <summary>Any list: a roster or a bag never nears it.</summary>
    public const int ListItems = 10_000;

    /// <summary>Tens of expansions beyond what a player of every chapter can pay for.</summary>
    public const int Heroes = 2_000;

    /// <returns>Why a decoded save cannot have come from play; null when it can.</returns>
    public static string? FaultOf(SaveData data) =>
        Encoding.UTF8.GetByteCount(data.yourName) > NameBytes ? "The name is longer than any that can be taken."
        : data.heroList.Count > Heroes ? $"The roster holds {data.heroList.Count} heroes."
        : null;
}
