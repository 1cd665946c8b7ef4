/*
 * Checks a tier's preview, its unlock level against the tier one id below, and its two reward
 * tracks.
 */
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A tier previews a tier, and names no reward twice on a track: claims are recorded by the reward's id.</summary>
sealed class SeasonPassPass : RowPass<DRFightPermit>
{
    protected override IEnumerable<string?> Check(DRFightPermit row, Content content)
    {
        yield return content.Follow("FightPermit", row.PreviewReward);
        // Matches only a tier that exists and has no free reward; a missing one is left to the
        // Follow above.
        if (content.Rows<DRFightPermit>().GetValueOrDefault(row.PreviewReward) is { FreeReward.Count: 0 })
            yield return "it previews a tier without a free reward";
        // Equal levels are a fault too: 5 then 5 is reported, 5 then 6 passes. Without a tier
        // below, nothing is compared.
        if (
            content.Rows<DRFightPermit>().GetValueOrDefault(row.Id - 1) is { } before
            && before.UnlockLv >= row.UnlockLv
        )
            yield return "UnlockLv must rise from tier to tier";
        // Each track is counted separately, so the same reward id may stand once on both.
        foreach (var track in (PassPortType[])[PassPortType.Com, PassPortType.Advanced])
            if (row.Rewards(track).CountBy(reward => reward.id).Any(same => same.Value > 1))
                yield return $"its {track} track repeats a reward";
    }
}
