using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

/// <summary>The rules of the season pass: a free and a paid track of rewards, on tiers that player levels open.</summary>
public static class SeasonPass
{
    static GlobalComponent Player => ClientEntry.Global;

    public static bool IsReached(this DRFightPermit tier) => Player.PlayerLevel >= tier.UnlockLv;

    public static IEnumerable<SaveCommonPair> Rewards(this DRFightPermit tier, PassPortType track) =>
        (track == PassPortType.Com ? tier.FreeReward : tier.PaidReward).Select(entry =>
            TableRows.ParseReward(entry.Replace('_', ','))
        );

    public static IEnumerable<SaveCommonPair> Claimable(this DRFightPermit tier, PassPortType track) =>
        tier.IsReached() && (track == PassPortType.Com || Player.IsPassport)
            ? tier.Rewards(track).Where(reward => !Player.gameData.IsGetPassPort(tier.Id, track, reward.id))
            : [];

    public static bool HasClaimable(this DRFightPermit tier) =>
        tier.Claimable(PassPortType.Com).Any() || tier.Claimable(PassPortType.Advanced).Any();

    /// <summary>Grants all that these tiers have to claim, and shows it.</summary>
    /// <param name="missed">The tiers whose paid rewards a player without the pass is shown as well.</param>
    /// <param name="buy">Starts the purchase of the pass.</param>
    public static void Claim(IEnumerable<DRFightPermit> tiers, IEnumerable<DRFightPermit> missed, Action buy)
    {
        List<SaveCommonPair> claimed = [];
        foreach (var tier in tiers)
        foreach (var track in (PassPortType[])[PassPortType.Com, PassPortType.Advanced])
        foreach (var reward in tier.Claimable(track).ToList())
        {
            Player.gameData.AddPassPortData(tier.Id, track, reward.id);
            claimed.Add(reward);
        }

        var locked = Player.IsPassport ? [] : missed.SelectMany(tier => tier.Rewards(PassPortType.Advanced)).Merged();
        if (claimed.Count == 0 || locked.Count == 0)
        {
            Player.GiveRewards(claimed.Merged());
            return;
        }

        var offer = new Utils.UIParameter.UIPassReward
        {
            Get = claimed.Merged(),
            Lock = locked,
            action = buy,
        };
        Player.GrantRewards(offer.Claim);
        Utils.UI.OpenUI(ScreenPaths.UIPassReward, offer);
    }

    /// <summary>Replaces the children of <paramref name="root"/> by a cell for each reward of a track.</summary>
    /// <param name="claim">Null for cells that are only to be looked at.</param>
    /// <param name="most">How many of the track's rewards to show, from the first.</param>
    public static void ShowTrack(
        this DRFightPermit tier,
        PassPortType track,
        ItemsObj template,
        SceneObject root,
        Action<int, int>? claim,
        int most = int.MaxValue
    )
    {
        root.DestroyChildren();
        foreach (var (index, reward) in tier.Rewards(track).Take(most).Index())
            Utils
                .UI.InstantiateUI(template, root)
                .SetPassInfor(
                    tier,
                    reward.id,
                    reward.value,
                    tier.UnlockLv,
                    index,
                    (int)track,
                    claim,
                    OnlyShow: claim is null
                );
    }
}
