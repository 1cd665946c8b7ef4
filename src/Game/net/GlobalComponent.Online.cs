/*
 * Holds the online handlers: the HTTP one exists from the start, the sockets are null until
 * assigned.
 */
namespace Emberband.Game;

public sealed partial class GlobalComponent
{
    public MainGameHttp HttpHandlers { get; set; } = new();
    public MainGameSocket? SocketMain { get; set; }
    public BattleSocket? SocketBattle { get; set; }
    public ChatSocket? ChatSocket { get; set; }
}
