/*
 * Sets the calls by which a socket drives its agent, from OnInit at construction through each
 * connection attempt to OnDestory.
 */
using static Emberband.Game.Tables.Definition.Socket;

namespace Emberband.Game.Net;

/// <summary>The policy of one connection.</summary>
public interface INetSocketAgent
{
    NetSocketConnectParam ConnectParam { get; }
    NetSocket? Socket { get; set; }

    void OnStartConnect();

    void NetworkConnected();

    void NetworkError(eSocketErrorTypes kind, string message);

    void OnInit(NetSocket socket);

    void OnDestory();
}
