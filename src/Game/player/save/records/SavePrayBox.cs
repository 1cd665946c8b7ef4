/*
 * Holds pray box counts and a flag as bare fields, with no limits enforced.
 */
namespace Emberband.Game.Player;

public sealed class SavePrayBox
{
    public bool hasOpenPrayBox;
    public int PrayBoxCount;

    /// <summary>Points towards the next box.</summary>
    public int PrayBoxProcess;
    public int PrayBoxTodayGetCount;
    public int PrayBoxTodayOpenCount;
}
