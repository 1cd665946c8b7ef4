namespace Emberband.Game.Net;

/// <summary>The online configuration's stored settings.</summary>
public static class NetSettings
{
    public const string SourceTagKey = "NetSourceTag";
    public const string BrokerAddressKey = "NetBrokerAddress";
    public const string BrokerPortKey = "NetBrokerPort";

    /// <summary>The word by which this kind of client is known to the server.</summary>
    public static string SourceTag => ClientEntry.Setting.GetString(SourceTagKey, "desktop");

    /// <summary>The numeric address of the server that takes messages by name over TCP.</summary>
    public static string BrokerAddress => ClientEntry.Setting.GetString(BrokerAddressKey, "");

    public static int BrokerPort => ClientEntry.Setting.GetInt(BrokerPortKey, 17070);
}
