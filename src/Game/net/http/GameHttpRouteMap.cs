using Brask.Proto;
using Brask.Proto.Path;

namespace Emberband.Game.Net;

/// <summary>The path that follows a server's base address, for each opcode and action.</summary>
public abstract class GameHttpRouteMap
{
    protected GameHttpRouteMap() => Reset();

    /// <summary>Whether the server's own routes have been stored since the last reset.</summary>
    public bool Initialized { get; private set; }

    protected Dictionary<(OpCode OpCode, uint Action), string> _Map { get; } = [];

    public void Reset()
    {
        Initialized = false;
        _Map.Clear();
        FillStaticRoute();
    }

    public string? GetPath(OpCode opCode, uint action) => _Map.GetValueOrDefault((opCode, action));

    public void InitGamePath(PathResponse pathResponse)
    {
        foreach (var item in pathResponse.Paths)
        {
            // Anything else could lengthen the host's name, and send the player's token to a stranger.
            if (item.Path.StartsWith('/'))
                _Map[((OpCode)item.Opcode, item.Action)] = item.Path;
            else
                Utils.Debugger.LogError($"The route '{item.Path}' is refused: it does not begin with '/'.");
        }

        Initialized = true;
    }

    /// <summary>Stores the routes that are known without asking the server.</summary>
    protected abstract void FillStaticRoute();
}
