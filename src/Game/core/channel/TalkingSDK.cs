/*
 * Forwards requests to the channel's host methods, whose names start with "_Vantor_", through a
 * bridge that InitData stores. Most calls go through Announce, which logs a line and returns the
 * bridge, so the log shows the request even when there is no host to take it.
 */
namespace Emberband.Game.Core;

/// <summary>Calls the host's channel service for login, orders and videos. Until <see cref="Init"/>, calls are skipped.</summary>
public static class TalkingSDK
{
    const int QQ = 1;
    const int WeChat = 2;

    static IHostBridge? _ajc;

    public static void Init() => InitData();

    public static void InitData()
    {
        // The bridge is read again at each call and stored before the host is told to initialise.
        _ajc = Framework.Host.Bridge;
        Announce("初始化渠道数据")?.Call("_Vantor_InitData", "");
    }

    public static void OnAgreePrivacy() => Announce("当同意隐协议----")?.Call("_Vantor_OnAgreePrivacy");

    public static void ThridLogin() => Announce("开始拉起第三方登录----")?.Call("_Vantor_Login");

    /// <summary>
    /// The flag travels as the text "True" or "False", not as a boolean.
    /// </summary>
    public static void OnLoginEnd(bool isNewUser) =>
        Announce("当登录完成----")?.Call("_Vantor_OnLoginEnd", isNewUser.ToString());

    /// <summary>
    /// The host gets eight arguments for these seven parameters: an empty text stands between
    /// callBackUrl and extendInfo, and the order matters.
    /// </summary>
    public static void ThridPay(
        string orderId,
        string productId,
        string money,
        string productName,
        string productDes,
        string callBackUrl,
        string extendInfo
    ) =>
        Announce("开始拉起第三方支付----")
            ?.Call("_Vantor_Pay", orderId, productId, money, productName, productDes, callBackUrl, "", extendInfo);

    public static void FinishTransactions(string transaction_id) =>
        _ajc?.Call("_Vantor_FinishTransactions", transaction_id);

    public static void ThridPlayVedio() => Announce("播放视频")?.Call("_Vantor_PlayVideo");

    public static void ThridMaidian(string eventId, string param) => _ajc?.Call("_Vantor_Maidian", eventId, param);

    /// <summary>Lets the host end the game, or ends it here when there is no host.</summary>
    public static void ExitGame()
    {
        // With a host the game keeps running here; VantorReceive.OnReceiveThirdGameExit quits it
        // when the host calls back.
        if (Announce("退出游戏") is { } host)
            host.Call("_Vantor_Exit");
        else
            Framework.Quit();
    }

    public static void TencentOrWeChatLogin(int type)
    {
        // The check only picks the log text; another type still goes to the host.
        if (type is QQ or WeChat)
            Log.Warning(type == QQ ? "QQ登录" : "微信登录");
        _ajc?.Call("_Vantor_TecentOrWeChatLogin", type);
    }

    static IHostBridge? Announce(string warning)
    {
        Log.Warning(warning);
        return _ajc;
    }
}
