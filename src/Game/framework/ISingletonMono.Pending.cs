/*
 * Finds the T in the world on first use and keeps it; a search that finds none throws.
 */
namespace Emberband.Game;

public abstract class ISingletonMono<T> : Behaviour
    where T : ISingletonMono<T>
{
    public static T Instance => field ??= World.Find<T>() ?? throw new InvalidOperationException();
}
