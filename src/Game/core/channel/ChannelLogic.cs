using Emberband.Game.Tables;
using static Emberband.Game.Core.SDKDefine;
using static Emberband.Game.Core.StandaloneGame;

namespace Emberband.Game.Core;

/// <summary>The road to the host's videos, store and analytics. On the Editor platform it answers by itself.</summary>
public static partial class ChannelLogic
{
    /// <summary>Real seconds within which a second request counts as a double click.</summary>
    const float RepeatWindow = 1.5f;

    static ISDK? sdk;
    static float? lastClickADTime;
    static float? lastClickPayTime;

    static StandaloneGame Shell => StandaloneGame.Instance;

    public static void InitAndroid(int _channelID)
    {
        sdk = new SDKAndroid();
        sdk.Init();
    }

    public static void BeginAntiAddiction()
    {
        if (Shell.platfrom is not (PlatformType.Editor or PlatformType.Google))
            sdk?.AntiAddiction();
    }

    /// <summary>Asks for a rewarded video, unless the player's card or a free turn spares it.</summary>
    /// <param name="_callBack">
    /// Told whether to grant the reward. A double click and a declined free turn get no answer, and neither does a
    /// request that the host layer is not there to take. A platform without a host layer at all says no at once.
    /// </param>
    /// <param name="_type">The placement, one of the texts of <see cref="SDKDefine"/>.</param>
    public static void PlayVedio(Action<bool>? _callBack, string _type)
    {
        var player = ClientEntry.Global;
        if (player.NoAD)
            GrantWithoutVideo();
        else if (IsRepeat(lastClickADTime))
            return;
        else if (player.CurADIsFree())
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIADFree,
                new Utils.UIParameter.UIADFree { _CallBack = CountAndGrant },
                Definition.UI.GroupName.Top
            );
        else if (Shell.platfrom == PlatformType.Editor)
            CountAndGrant();
        else
            RequestVideo(_callBack, _type);

        void CountAndGrant()
        {
            player.AddViewADCount();
            GrantWithoutVideo();
        }

        void GrantWithoutVideo()
        {
            GoogleEvent(GoogleRecordPoint.ad_rewardVedioClick_Free, "type", _type);
            _callBack?.Invoke(true);
        }
    }

    /// <summary>Buys a store product. A double click gets no answer, and neither does a platform without a store.</summary>
    /// <param name="_callBack">Given true and the id after the grant, or false and an empty text.</param>
    /// <returns>Whether an answer has been given, or will be.</returns>
    public static bool GooglePay(string _id, Action<bool, string>? _callBack, string _type = "1")
    {
        if (IsRepeat(lastClickPayTime))
            return false;
        lastClickPayTime = Time.RealNow;

        if (Shell.platfrom == PlatformType.Editor)
        {
            Log.Info($"Pay {_id}  {_type}");

            // Answered by what was granted, not always as a success: a purchase that delivers nothing would tell
            // "purchase finished" for goods never received (ShopTests.APurchaseThatGrantsNothingFailsAndCountsNothing).
            var accepted = Shell.SDKReceiveGooglePay(_id);
            _callBack?.Invoke(accepted, _id);
        }
        else if (Shell.platfrom == PlatformType.Google)
        {
            Shell.Lock();
            SDKReceive.Instance.AddGooglePayResultEvent(_callBack, _id);
            sdk?.GooglePay(_id, _type);
        }
        return Shell.platfrom is PlatformType.Editor or PlatformType.Google;
    }

    /// <summary>Sends an event of <see cref="GoogleRecordPoint"/>, on the Google platform only.</summary>
    public static void GoogleEvent(
        string _eventID,
        string _key1 = "",
        string _val1 = "",
        string _key2 = "",
        string _val2 = ""
    )
    {
        if (sdk is not null && Shell.platfrom == PlatformType.Google)
            sdk.GoogleEvent(_eventID, _key1, _val1, _key2, _val2);
    }

    /// <summary>Sends an event of <see cref="RecordPoint"/>, on every platform with a host but Google.</summary>
    public static void UMEvent(
        string _eventID,
        string _key1 = "",
        string _value1 = "",
        string _key2 = "",
        string _value2 = "",
        string _key3 = "",
        string _value3 = ""
    )
    {
        if (StandaloneGame.Existing is { platfrom: PlatformType.Editor, DebugUMLog: true })
            Log.Info($"Event {_eventID} -> {_key1}/{_value1} - {_key2}/{_value2} - {_key3}/{_value3}");
        else if (sdk is not null && Shell.platfrom != PlatformType.Google)
            sdk.Event(_eventID, _key1, _value1, _key2, _value2, _key3, _value3);
    }

    // Real time, not game time: the screens that offer a revival video pause the game, and a window on game time
    // would drop every retry until the game resumed
    // (ChannelTests.AVideoGoesToTheHostAndDoubleClicksAreDroppedEvenWhilePaused).
    static bool IsRepeat(float? lastClick) => Time.RealNow <= lastClick + RepeatWindow;

    static void RequestVideo(Action<bool>? callBack, string placement)
    {
        if (sdk is null)
        {
            callBack?.Invoke(false);
            return;
        }

        lastClickADTime = Time.RealNow;
        SDKReceive.Instance.AddVedioResultEvent(callBack);
        sdk.PlayVideo(placement);
        UMEvent(RecordPoint.AdsClick, "AdsClickId", placement);
        GoogleEvent(GoogleRecordPoint.ad_rewardVedioClick, "type", placement);
    }
}
