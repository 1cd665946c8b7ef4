/*
 * Accepts channel and payment calls and does nothing with them, so a caller such as SceneMain
 * simply carries on.
 */
namespace Emberband.Game;

public static partial class ChannelLogic
{
    public static void InitAndroid(int channelId) { }

    public static void BeginAntiAddiction() { }

    public static void GoogleEvent(string eventId, string key = "", string value = "") { }
}

public sealed partial class SDKReceive : ISingletonMono<SDKReceive>
{
    public void GooglePaySuc(string id) { }

    public void CheckCacheGooglePay() { }
}
