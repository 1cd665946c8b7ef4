/*
 * Collects channel names in a set, where adding one twice has no effect. Joining and leaving only
 * change the set; DoRegister hands it to the socket, so the channels wanted must be in it by then.
 */
using Brask.Proto.Broadcast;
using Emberband.Game.Core;

namespace Emberband.Game.Net;

/// <summary>The broadcast channels that this client wants to listen to.</summary>
public sealed class BroadcastChannelManager : IFrameworkComponent
{
    public HashSet<string> LogicAddChannels { get; } = [];

    /// <summary>
    /// On server 3 the name "Chat" becomes "Chat_3". Leaving needs the same flag as joining, or the
    /// names differ and nothing is removed.
    /// </summary>
    public static string GetChannelName(string name, bool isGameServer) =>
        isGameServer ? $"{name}_{Utils.HttpRequest.GetServerId()}" : name;

    public void InChannel(string name, bool isGameServer) => LogicAddChannels.Add(GetChannelName(name, isGameServer));

    public void OutChannel(string name, bool isGameServer) =>
        LogicAddChannels.Remove(GetChannelName(name, isGameServer));

    public void InitPrebuildChannel()
    {
        foreach (var name in Enum.GetNames<PrebuildBroadcastChannel>())
            InChannel(name, isGameServer: true);
    }

    public void DoRegister() => Utils.Socket.RegisterBroadCast.Register(LogicAddChannels);
}
