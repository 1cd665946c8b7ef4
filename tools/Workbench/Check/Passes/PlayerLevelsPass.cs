/*
 * Holds each player-level row against its own id, the top-level and slot constants, the row one id
 * below it, and the features it opens. Rows are checked one at a time, so rules across levels are
 * phrased from the higher row looking down.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The player can rise to the top level, and is told truly when each feature and team slot opens.</summary>
sealed class PlayerLevelsPass : RowPass<DRPlayer>
{
    protected override IEnumerable<string?> Check(DRPlayer row, Content content)
    {
        var levels = content.Rows<DRPlayer>();
        if (row.Level != row.Id || row.Exp < 1)
            yield return "Level must equal the id, and Exp be above 0";
        // Ids must run from 1 without gaps for the row count to be the last id.
        if (row.Id == levels.Count && row.Id != content.Constant(ConstType.MaxPlayerLevel))
            yield return "the last row must be the top level that Const names";

        if (row.Id == 1 && row.Rewards.Count > 0)
            yield return "nobody reaches level 1, so its Rewards are never granted";
        if (row.MaxRefreshNum < 1 || row.MaxRefreshNum > content.Constant(ConstType.MaxRoleNum))
            yield return "MaxRefreshNum must be a number of slots that the team screen has";
        // Skipped when no row has the id below, as for level 1. Going from 3 slots to 4 passes; 3
        // to 5 or 4 to 3 is reported.
        if (levels.TryGetValue(row.Id - 1, out var before) && row.MaxRefreshNum - before.MaxRefreshNum is not (0 or 1))
            yield return "team slots must open one at a time";

        foreach (var id in row.OpenSystem)
        {
            if (content.Rows<DROpenFuncSys>().TryGetValue(id, out var feature) && feature.Lv != row.Level)
                yield return $"it opens feature {id}, whose Lv is {feature.Lv}";
        }
    }
}
