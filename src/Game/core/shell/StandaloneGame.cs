using System.Globalization;

namespace Emberband.Game.Core;

/// <summary>The app shell: the build's flags, the run's shared state, the game clock's tick and the wait spinner.</summary>
public sealed class StandaloneGame : ISingletonMono<StandaloneGame>
{
    public enum PlatformType
    {
        /// <summary>Needs no host: purchases and videos succeed at once.</summary>
        Editor,
        Tap,
        IOS,
        Google,
    }

    public const string ADPackage = "com.Pelindra.android.";
    const int ChannelId = 3900;
    const float TickInterval = 1;

    public static string UserIdentifier = "";

    [Bound]
    public PlatformType platfrom;

    /// <summary>Plays offline: start-up goes to the title without connecting to any server.</summary>
    [Bound]
    public bool standalone;

    /// <summary>Off, every text shows as its key.</summary>
    [Bound]
    public bool _languageReplace = true;

    /// <summary>Logs analytics events as they are sent.</summary>
    [Bound]
    public bool DebugUMLog;

    /// <summary>Logs each step that the guide begins.</summary>
    [Bound]
    public bool DebugLog;

    /// <summary>Shows the developer panel and the battle's developer buttons.</summary>
    [Bound]
    public bool GM;

    [Bound]
    public bool SkipGuide;

    /// <summary>A page whose Date header sets the game clock. Empty, the device's clock answers.</summary>
    [Bound]
    public string WebTimeUrl = "";

    /// <summary>The geolocation service, which on the global build also gives the time.</summary>
    [Bound]
    public string RegionUrl = "";

    [Bound]
    public required GameWaitLock waitLock;

    [Bound]
    public required SDKReceive sdkReceive;

    float curTime;

    public string gameVersion { get; private set; } = "1.0";

    /// <summary>The anti-addiction service has been started, or this platform needs none.</summary>
    public bool IsAntiAddictionCheck { get; set; }

    /// <summary>The save is loaded, so purchases can be granted as they arrive.</summary>
    public bool isLoadData { get; set; }

    /// <summary>The loading view is up.</summary>
    public bool isLoading { get; set; }

    /// <summary>The player has accepted the privacy notice.</summary>
    public bool userPrivacy { get; set; }

    /// <summary>This is the global store's build.</summary>
    public bool GlobalVervion => platfrom == PlatformType.Google;

    public void Init()
    {
        gameVersion = Framework.Version;
        userPrivacy = false;
        IsAntiAddictionCheck = platfrom is PlatformType.Editor or PlatformType.IOS or PlatformType.Google;
        if (platfrom is PlatformType.Tap or PlatformType.Google)
            ChannelLogic.InitAndroid(ChannelId);
    }

    public void Lock() => waitLock.Lock();

    public void UnLock() => waitLock.UnLock();

    /// <summary>Sets the game clock, and tells the callback whether the time came from the web.</summary>
    public void GetWebTime(Action<bool> callBack) => StartRoutine(Utils.TimeHelp.GetWebTime(callBack));

    public void BeginAntiAddiction()
    {
        if (platfrom != PlatformType.Tap)
            return;
        ChannelLogic.BeginAntiAddiction();
        IsAntiAddictionCheck = true;
    }

    /// <summary>Answers a purchase as the store would after a success.</summary>
    public bool SDKReceiveGooglePay(string id) => sdkReceive.GooglePaySuc(id);

    /// <summary>Grants the purchases that arrived before the save was loaded.</summary>
    public void CheckGooglePaySuc()
    {
        isLoadData = true;
        sdkReceive.CheckCacheGooglePay();
    }

    protected override void OnUpdate()
    {
        // Time owed after a long frame is paid back one tick a frame.
        curTime += Time.RealDelta;
        if (curTime < TickInterval)
            return;
        curTime -= TickInterval;
        Utils.TimeHelp.Tick();
    }

    protected override void OnQuit() =>
        ChannelLogic.GoogleEvent(
            SDKDefine.GoogleRecordPoint.user_logout,
            "time",
            Time.RealNow.ToString("G7", CultureInfo.InvariantCulture)
        );
}
