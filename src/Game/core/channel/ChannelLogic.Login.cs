/*
 * Passes login, payment and exit requests on to TalkingSDK unchanged, without the sdk field, the
 * double-click windows or the screen lock that guard videos and store purchases.
 */
namespace Emberband.Game.Core;

// The way to the channel's login service, whose answers reach VantorReceive.
public static partial class ChannelLogic
{
    public static void OnAgreePrivacy() => TalkingSDK.OnAgreePrivacy();

    public static void Login() => TalkingSDK.ThridLogin();

    public static void OnLogUserDataEnd(bool isNewUser) => TalkingSDK.OnLoginEnd(isNewUser);

    /// <summary>
    /// Returns nothing: the outcome goes to the listeners added through
    /// VantorReceive.AddOnGetThridPayReuslt, so add them before paying.
    /// </summary>
    public static void Pay(
        string orderId,
        string productId,
        string money,
        string productName,
        string productDes,
        string callBackUrl,
        string extendInfo
    ) => TalkingSDK.ThridPay(orderId, productId, money, productName, productDes, callBackUrl, extendInfo);

    public static void FinishTransactions(string transaction_id) => TalkingSDK.FinishTransactions(transaction_id);

    public static void TencentOrWeChatLogin(int type) => TalkingSDK.TencentOrWeChatLogin(type);

    public static void ExitGame() => TalkingSDK.ExitGame();
}
