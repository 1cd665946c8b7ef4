using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A place where a video earns something, under the names that analytics knows it by.</summary>
sealed record VideoOffer(string Label, string Id)
{
    public static readonly VideoOffer SignIn = new(SDKDefine.AdType_SevenDaySignIn, "0");
    public static readonly VideoOffer PowerUp = new("开局增益", "4");
    public static readonly VideoOffer HalfRevival = new(SDKDefine.AdType_SmallResurrection, "5");
    public static readonly VideoOffer FullRevival = new(SDKDefine.AdType_AllResurrection, "6");
    public static readonly VideoOffer VictoryBox = new(SDKDefine.AdType_VictoryBox, "7");
    public static readonly VideoOffer CagedHero = new(SDKDefine.AdType_TempRescue, "8");
    public static readonly VideoOffer RescuedHero = new(SDKDefine.AdType_Rescue, "8");
    public static readonly VideoOffer CardSwap = new(SDKDefine.AdType_CardSwitch, "7");
    public static readonly VideoOffer PushedHero = new(SDKDefine.AdType_GuidePushGift, "7");
    public static readonly VideoOffer PushedGift = new(SDKDefine.AdType_GuidePushGift, "0");
    public static readonly VideoOffer Store = new(SDKDefine.AdType_ShopBuy, "0");

    public static VideoOffer Altar(AltarType kind) => new(SDKDefine.GetAltarADType((int)kind), $"{(int)kind + 1}");

    public static void ReportButton(string label) =>
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.ad_rewardVedioShow, "type", label);

    public void ReportShown()
    {
        ReportButton(Label);
        ReportExposure();
    }

    public void ReportExposure() => ChannelLogic.UMEvent(SDKDefine.RecordPoint.AdsExposure, "AdsExposureId", Id);

    /// <summary>Plays the video for a level object: it counts towards the seven-day challenge, and a failure is told.</summary>
    public void PlayCounted(Behaviour asker, Action onWatched) =>
        Play(
            asker,
            () =>
            {
                onWatched();
                ClientEntry.Global.ProcessChallenge(Const.TableDefine.SevenDaysChallenge.CumuWatchAds, 1);
            },
            Utils.StringKey.Tips.VideoPlaybackFailed
        );

    /// <summary>Plays the video. An answer that comes after <paramref name="asker"/> has gone earns nothing.</summary>
    public void Play(Behaviour asker, Action onWatched, string? failureTip = null) =>
        Play(
            () =>
            {
                if (asker.IsAlive())
                    onWatched();
            },
            failureTip
        );

    /// <summary>Plays the video for a reward that is due whenever the answer comes.</summary>
    public void Play(Action onWatched, string? failureTip) =>
        ChannelLogic.PlayVedio(
            watched =>
            {
                ChannelLogic.UMEvent(
                    SDKDefine.RecordPoint.AdsPlayRet,
                    "AdsPlayRetId",
                    Id,
                    "AdsResult",
                    watched ? "1" : "0"
                );
                if (watched)
                    onWatched();
                else if (failureTip is not null)
                    Utils.UI.OpenUItips(failureTip);
            },
            Label
        );
}
