using Challenge = Emberband.Game.Const.TableDefine.SevenDaysChallenge;

namespace Emberband.Game;

/// <summary>A rewarded video offered within a battle.</summary>
public static class BattleAdvert
{
    /// <summary>Plays it and reports how it went. One that fails gives a tip in place of the reward.</summary>
    /// <param name="advertId">The offer's number in the analytics.</param>
    public static void Watch(string adType, int advertId, Action reward) =>
        ChannelLogic.PlayVedio(
            watched =>
            {
                ChannelLogic.UMEvent("AdsPlayRet", "AdsPlayRetId", $"{advertId}", "AdsResult", watched ? "1" : "0");
                if (!watched)
                {
                    Utils.UI.OpenUItips(Utils.StringKey.Tips.VideoPlaybackFailed);
                    return;
                }

                reward();
                ClientEntry.Global.ProcessChallenge(Challenge.CumuWatchAds, 1);
            },
            adType
        );
}
