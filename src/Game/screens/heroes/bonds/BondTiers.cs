using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Heroes;

/// <summary>What a profession's row says about its bond. Tiers count from 0.</summary>
public static class BondTiers
{
    /// <summary>The number of skills that this many heroes of the profession activate.</summary>
    public static int BondLevel(this DRProfessionBig row, int heroes) =>
        row.SkillsAt(Reached(row.PartnerNum, heroes)).Length;

    /// <summary>The ids of the skills that are active at a tier, in the order in which they unlock.</summary>
    public static int[] SkillsAt(this DRProfessionBig row, int tier) =>
        [
            .. (row.SpecialSkills.ElementAtOrDefault(tier) ?? "")
                .Split('_', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => int.Parse(number, CultureInfo.InvariantCulture)),
        ];

    /// <summary>The numbers of heroes at which the bond gains a skill.</summary>
    public static List<int> UnlockCounts(this DRProfessionBig row) =>
        [.. row.PartnerNum.Where((_, tier) => tier == 0 || row.SkillsAt(tier).Length > row.SkillsAt(tier - 1).Length)];

    /// <returns>-1 below the first tier.</returns>
    public static int Reached(IEnumerable<int> counts, int heroes) =>
        counts.TakeWhile(count => heroes >= count).Count() - 1;
}
