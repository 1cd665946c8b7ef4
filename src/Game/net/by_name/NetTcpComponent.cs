/*
 * Opens one TCP channel to the broker at startup, and sends a CmdLogin as soon as it is connected.
 * SendMessage wraps a message with its full type name, by which the receiver can tell what to
 * parse, and MicroChannelHelper frames it. OnInitComponent must run first, as it creates the
 * channel.
 */
using System.Net;
using Broker;
using Emberband.Game.Core;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Connects once to the server that takes messages by name, and logs in.</summary>
public sealed class NetTcpComponent : IFrameworkComponent
{
    const string ChannelName = "testName";

    readonly MicroChannelHelper m_NetworkChannelHelper = new();
    NetworkChannel? m_Channel;

    public override void OnInitComponent()
    {
        // Host names are not resolved here. With a bad address no channel is created, and
        // SendMessage then does nothing.
        if (!IPAddress.TryParse(NetSettings.BrokerAddress, out var address))
        {
            Log.Error($"The setting {NetSettings.BrokerAddressKey} holds no numeric address.");
            return;
        }

        // Subscribed before Connect, so that its outcome cannot arrive unheard.
        ClientEntry.Event.Subscribe<NetworkConnectedEvent>(OnConnected);
        ClientEntry.Event.Subscribe<NetworkErrorEvent>(OnError);
        m_Channel = ClientEntry.Network.CreateChannel(ChannelName, m_NetworkChannelHelper);
        m_Channel.Connect(address, NetSettings.BrokerPort);
        Log.Error($"m_Channel.Connect({address}, {NetSettings.BrokerPort});");
    }

    public void SendMessage(IMessage message) => m_Channel?.Send(new CSPacketMicro(Wrap(message)));

    static BuffMessage Wrap(IMessage message) => new() { Name = message.FullName(), Data = message.ToByteString() };

    void OnConnected(object? sender, NetworkConnectedEvent connected)
    {
        // The event is shared by the network's channels, so those of others are passed over.
        if (connected.Channel != m_Channel)
            return;

        var login = new CmdLogin();
        Log.Error($"GetType({login.FullName()}));");
        SendMessage(login);
        Log.Error($"m_Channel.Send(new CSPacketMicro({Wrap(login)}));");
    }

    void OnError(object? sender, NetworkErrorEvent error)
    {
        if (error.Channel == m_Channel)
            Log.Error($"{ChannelName}: {error.Code}, {error.Message}");
    }
}
