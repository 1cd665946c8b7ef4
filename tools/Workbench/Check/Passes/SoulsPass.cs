/*
 * Checks a soul item's id, limits, attributes and traits against what the store, temple, panels
 * and bag can handle. It also walks the item's run of intensify rows, which starts at
 * InitIntensifyId and is LvLimit long, to see that each step costs a known stone.
 */
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class SoulsPass : RowPass<DRSouling>
{
    /// <summary>The store sorts goods by their id's first digit, and takes a 2 for a hero.</summary>
    const int LastSoulId = 100_000;
    /// <summary>
    /// These three limits are the highest values allowed, so 10 levels, 6 entries and level 150
    /// still pass.
    /// </summary>
    const int MostIntensifyLevels = 10;
    const int MostEntries = 6;
    const int HighestWearingLevel = 150;

    protected override IEnumerable<string?> Check(DRSouling row, Content content)
    {
        yield return FollowRun(content, "SoulingIntensify", row.InitIntensifyId, row.LvLimit);
        // Both ends are excluded: the id must be above Equip's number and below 100000.
        if (row.Id is <= (int)TableType.Equip or >= LastSoulId)
            yield return $"a soul item's id lies from {(int)TableType.Equip + 1} to {LastSoulId - 1}, which the store sorts by";
        if (row.LvLimit is < 0 or > MostIntensifyLevels)
            yield return $"the temple intensifies up to {MostIntensifyLevels} levels";
        if (row.EntryNum.Any(count => count > MostEntries))
            yield return $"the panels show {MostEntries} entries at most";
        if (row.SoulingLV is < 1 or > HighestWearingLevel)
            yield return $"SoulingLV is a player level, from 1 to the bag's filter's {HighestWearingLevel}";
        // A start of 101 and a limit of 3 give steps 101, 102 and 103. Range throws on a negative
        // count, so a bad LvLimit, reported above, is raised to 0 here.
        foreach (var step in Enumerable.Range(row.InitIntensifyId, Math.Max(row.LvLimit, 0)))
        {
            // A missing step, or one without a row, falls back to stone 0, which is then looked up
            // like any other id.
            var stone = content.Rows<DRSoulingIntensify>().GetValueOrDefault(step)?.MaterialID ?? 0;
            if (
                content.Rows<DRItems>().GetValueOrDefault(stone) is not { } item
                || !IntensifyInfo.StoneNames.Contains(item.Name)
            )
                yield return $"intensify row {step} must cost one of the three stones";
        }
        if (row.Attribute.Count != 1)
            yield return "the screens show exactly one base attribute";
        // Matches only a list of exactly two items whose second is above 0, such as [0, 2].
        if (row.TraitCount is [_, > 0] && row.TraitList.Count == 0)
            yield return "it rolls traits, but TraitList is empty";
    }
}
