/*
 * Turns service calls into calls by method name on the host bridge, which Init takes from
 * Framework.Host. Analytics events are first made into JSON by GetJsonData and go out through
 * Send, which can log them; the other services call the bridge directly.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Emberband.Game.Core;

/// <summary>Calls the methods of the Android activity. Without an activity every call is skipped.</summary>
public sealed class SDKAndroid : ISDK
{
    static readonly JsonSerializerOptions readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    IHostBridge? _ajc;

    /// <summary>
    /// Says that Init has run, not that a bridge was found; a second Init does not look again.
    /// </summary>
    public bool IsInit { get; private set; }

    /// <summary>An event's payload: the pairs that have a key, each key after a prefix.</summary>
    public static string GetJsonData(string _char, params ReadOnlySpan<(string Key, string Value)> pairs)
    {
        var payload = new JsonObject();
        foreach (var (key, value) in pairs)
        {
            // ChannelLogic fills unused pairs with empty keys, which are dropped here. An empty
            // value becomes "0", so the prefix "#" with the key AdsClickId and no value gives
            // {"#AdsClickId":"0"}.
            if (key.Length > 0)
                payload[_char + key] = value.Length > 0 ? value : "0";
        }
        if (payload.Count == 0)
            payload["test"] = 1;
        return payload.ToJsonString(readable);
    }

    public override void Init()
    {
        if (!IsInit)
            (_ajc, IsInit) = (Framework.Host.Bridge, true);
    }

    public override void AntiAddiction() => _ajc?.Call("InitTAPFCMSDK", StandaloneGame.UserIdentifier);

    /// <summary>
    /// The placement goes along only when GlobalVervion is set; otherwise the host method is called
    /// without arguments.
    /// </summary>
    public override void PlayVideo(string _type) =>
        _ajc?.Call("LoadRewardVideo", StandaloneGame.Instance.GlobalVervion ? [_type] : []);

    public override void Pay(int _id) { }

    public override void Event(
        string _eventID,
        string _key1,
        string _value1,
        string _key2,
        string _value2,
        string _key3,
        string _value3
    )
    {
        ReadOnlySpan<(string, string)> pairs = [(_key1, _value1), (_key2, _value2), (_key3, _value3)];
        // Each event goes out twice: AdsClick is sent as "#AdsClick" with "#" before its keys,
        // then plainly.
        Send("TapMaidian", "#" + _eventID, GetJsonData("#", pairs), loggedAs: "TapMainDian");
        Send("UMMaidian", _eventID, GetJsonData("", pairs));
    }

    public override void GoogleEvent(string? _eventID, string _key1, string _value1, string _key2, string _value2) =>
        Send("HaiwaiMaidian", _eventID ?? "", GetJsonData("", (_key1, _value1), (_key2, _value2)));

    public override void GooglePay(string _id, string _type)
    {
        Log.Info($"Pay {_id}  {_type}");
        _ajc?.Call("GooglePay", _id, _type);
    }

    void Send(string method, string name, string payload, string? loggedAs = null)
    {
        if (StandaloneGame.Instance.DebugUMLog)
            Log.Info($"Send {loggedAs ?? method} {name} -> {payload}");
        _ajc?.Call(method, name, payload);
    }
}
