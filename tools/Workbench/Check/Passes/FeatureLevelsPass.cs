/*
 * Reads from the player levels when each feature opens, then checks three things: level 1 opens
 * the level selection, no gated feature is left out, and no feature opens before the one that
 * leads to it. OpeningLevel serves the last two and gives null for a feature that no row lists.
 */
using Emberband.Game.Progression;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Every feature that code gates opens at some player level, and those that lead to others open first.</summary>
sealed class FeatureLevelsPass : LintPass
{
    const int LevelSelection = 7;
    const int Refining = 10;
    const int Traits = 9;
    const int Washing = 11;
    const int Resetting = 12;
    const int Awakening = 13;
    const int TargetedRecruiting = 47;

    /// <summary>
    /// Features 1 to 14, number 47 and the seven-day run; the + 1 keeps SevenDayChallenge itself in
    /// the range. A feature missing here is not checked for an opening level.
    /// </summary>
    static readonly int[] gated =
    [
        .. Enumerable.Range(1, 14),
        TargetedRecruiting,
        .. Enumerable.Range(FeatureGate.SevenDaySignIn, FeatureGate.SevenDayChallenge - FeatureGate.SevenDaySignIn + 1),
    ];

    /// <summary>A screen that opens only through another feature's, and that feature.</summary>
    static readonly (int Feature, int Way)[] reachedThrough =
    [
        (Traits, Refining),
        (Washing, Awakening),
        (Resetting, Awakening),
    ];

    public override IEnumerable<string> Faults(Content content)
    {
        var table = content.Table(typeof(DRPlayer));
        var levels = content.Rows<DRPlayer>().Values;
        // This takes the first row that lists the feature, which is the lowest level only while
        // the rows run upwards.
        int? OpeningLevel(int feature) => levels.FirstOrDefault(row => row.OpenSystem.Contains(feature))?.Level;

        if (levels.FirstOrDefault(row => row.Id == 1)?.OpenSystem.Contains(LevelSelection) != true)
            yield return $"{table}: level 1 must open feature {LevelSelection}, the level selection";
        foreach (var feature in gated.Where(feature => OpeningLevel(feature) is null))
            yield return $"{table}: no player level opens feature {feature}";
        // Opening at the same level is fine. A comparison with null is false, so a feature that
        // never opens is reported once, above, and not again here.
        foreach (var (feature, way) in reachedThrough)
            if (OpeningLevel(feature) < OpeningLevel(way))
                yield return $"{table}: feature {feature} opens before feature {way}, the only way to it";
    }
}
