using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Emberband.Game.Core;

/// <summary>Logs this device's addresses: A those in use, B all of IPv4, C all of IPv6, G the public one.</summary>
public sealed class IPTest : Behaviour
{
    public enum ADDRESSFAM
    {
        IPv4,
        IPv6,
    }

    /// <summary>A web service that answers with its caller's address.</summary>
    [Bound]
    public string EchoUrl = "";

    /// <summary>Logs every address of a family.</summary>
    /// <returns>The last of them; empty when there is none, null when the system lacks the family.</returns>
    public static string? GetIP(ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;

        var last = "";
        foreach (var address in Addresses(Addfam, _ => true))
            Log.Info("IP:" + (last = address.ToString()));
        return last;
    }

    public static void TestGetIP()
    {
        foreach (var address in Addresses(ADDRESSFAM.IPv4, IsInUse))
            Log.Info(address.ToString());

        static bool IsInUse(NetworkInterface card) =>
            card
                is {
                    OperationalStatus: OperationalStatus.Up,
                    NetworkInterfaceType: NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet
                };
    }

    public IEnumerable<Wait> GetPublicIP()
    {
        var call = ClientEntry.WebRequest.Get(EchoUrl);
        yield return Wait.Until(() => call.IsDone);
        Log.Info(call.Text);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
            TestGetIP();
        if (Input.WasPressed(Key.B))
            GetIP(ADDRESSFAM.IPv4);
        if (Input.WasPressed(Key.C))
            GetIP(ADDRESSFAM.IPv6);
        if (Input.WasPressed(Key.G))
            StartRoutine(GetPublicIP());
    }

    static IEnumerable<IPAddress> Addresses(ADDRESSFAM family, Func<NetworkInterface, bool> wanted) =>
        from card in NetworkInterface.GetAllNetworkInterfaces().Where(wanted)
        from unicast in card.GetIPProperties().UnicastAddresses
        where
            unicast.Address.AddressFamily
            == (family == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6)
        select unicast.Address;
}
