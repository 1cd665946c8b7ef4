/*
 * Holds the HTTP handlers, created with the component, and three sockets that are null until
 * assigned.
 */
using Emberband.Game.Net;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public MainGameHttp HttpHandlers { get; set; } = new();
    public MainGameSocket? SocketMain { get; set; }
    public BattleSocket? SocketBattle { get; set; }
    public ChatSocket? ChatSocket { get; set; }
}
