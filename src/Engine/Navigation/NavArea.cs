using Emberband.Engine.Collisions;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Navigation;

/// <summary>An outline of walkable ground, or of a hole in it, for the <see cref="NavMap"/> on or above its object.</summary>
public sealed class NavArea : Behaviour
{
    [Bound]
    public Points Points = Points.None;

    [Bound]
    public bool IsHole;
}
