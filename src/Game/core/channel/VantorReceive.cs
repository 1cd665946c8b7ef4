/*
 * Receives the login, payment and video results that follow requests made through TalkingSDK, and
 * passes them to whoever has subscribed. Login details are kept in static properties, so they
 * outlive the instance, while the subscriptions belong to the instance that OnStart publishes.
 * Subscribers therefore need Instance to be set first.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Emberband.Game.Core;

/// <summary>Takes the answers of the channel's login service, which calls these methods by name.</summary>
public sealed class VantorReceive : Behaviour
{
    const string Paid = "1";
    const int VideoWatched = 2;

    /// <summary>
    /// Listeners stay after an answer, unlike the callbacks of SDKReceive, and hear every later
    /// payment until they are removed.
    /// </summary>
    Action<bool>? OnGetThridPayReuslt;

    public static VantorReceive? Instance { get; private set; }

    // What the last successful login told.
    public static string? subSdkChannel { get; private set; }
    public static string? sdkChannel { get; private set; }
    public static string? uid { get; private set; }
    public static string? deviceid { get; private set; }
    public static string? imei { get; private set; }
    public static string? oaid { get; private set; }

    /// <summary>Given the outcome, the verify id, the validate info and the extra parameter.</summary>
    public Action<bool, string, string, string>? OnThridLoginAction { get; set; }

    public Action<bool>? OnGetThridPlayVedioResult { get; set; }

    public void AddOnGetThridPayReuslt(Action<bool> listener) => OnGetThridPayReuslt += listener;

    public void RemoveOnGetThridPayReuslt(Action<bool> listener) => OnGetThridPayReuslt -= listener;

    /// <summary>
    /// The properties are set before the action runs, so a subscriber can read them. A missing
    /// member keeps its earlier property value but reaches the action as an empty text:
    /// {"data":{"verifyId":"7"}} sets uid to "7", leaves the rest and passes true, "7" and two
    /// empty texts.
    /// </summary>
    public void OnThridLoginSuccess(string json)
    {
        var data = JsonNode.Parse(json)?["data"];
        subSdkChannel = Member("SubSdkChannel") ?? subSdkChannel;
        sdkChannel = Member("SdkChannel") ?? sdkChannel;
        deviceid = Member("SdkDeviceId") ?? deviceid;
        imei = Member("SdkImei") ?? imei;
        oaid = Member("SdkOaId") ?? oaid;
        uid = Member("verifyId") ?? uid;
        OnThridLoginAction?.Invoke(
            true,
            Member("verifyId") ?? "",
            Member("validateInfo") ?? "",
            Member("Param1") ?? ""
        );

        string? Member(string name) => data?[name]?.ToString();
    }

    /// <summary>
    /// The reason is neither logged nor passed on; subscribers learn only that the login failed.
    /// </summary>
    public void OnThridLoginFail(string reason) => OnThridLoginAction?.Invoke(false, "", "", "");

    public void OnReceiveThridPayResult(string? json)
    {
        Log.Warning(json is null ? "没接收到支付数据?????" : $"接收到支付数据 {json}");
        // Emptiness is tested first because parsing an empty text throws. Comparing as text
        // accepts both {"result":"1"} and {"result":1}; a missing result counts as unpaid.
        OnGetThridPayReuslt?.Invoke(!string.IsNullOrEmpty(json) && JsonNode.Parse(json)?["result"]?.ToString() == Paid);
    }

    /// <summary>
    /// Only "2" counts as watched; another number, or text that is no number, gives false.
    /// </summary>
    public void OnGetPlayVideoResult(string result) =>
        OnGetThridPlayVedioResult?.Invoke(
            int.TryParse(result, CultureInfo.InvariantCulture, out var code) && code == VideoWatched
        );

    public void OnReceiveThirdGameExit() => Framework.Quit();

    // The host calls these too, and fails if they are missing.
    public void GetChannelData(string data) { }

    public void OnReceiveChangeAcount(string account) { }

    public void ShowTecentOrWeChatLogin() { }

    protected override void OnStart() => Instance = this;
}
