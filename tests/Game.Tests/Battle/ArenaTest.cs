/*
 * Gives each test its own arena and disposes it afterwards.
 */
namespace Emberband.Game.Tests;

public abstract class ArenaTest : IDisposable
{
    protected readonly Arena arena = new();

    protected TestGame game => arena.Game;

    public void Dispose() => arena.Dispose();
}
