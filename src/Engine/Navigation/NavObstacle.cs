using Emberband.Engine.Collisions;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Navigation;

/// <summary>Cuts its outline out of the maps beneath it for as long as it is switched on. It is not meant to move.</summary>
public sealed class NavObstacle : Behaviour
{
    const int CircleCorners = 10;

    internal static readonly List<NavObstacle> All = [];

    /// <summary>The outline. Without one it is a circle of <see cref="Radius"/> or else a box of <see cref="Size"/>.</summary>
    [Bound]
    public Points? Points;

    [Bound]
    public float Radius;

    [Bound]
    public Vector2 Size = Vector2.One;

    [Bound]
    public Vector2 Offset;

    /// <summary>The layer of the maps that it blocks.</summary>
    [Bound]
    public string MapLayer = SceneObject.DefaultLayer;

    internal IEnumerable<Vector2> Outline => LocalCorners().Select(c => Object.ToWorld(c + Offset));

    protected override void OnEnable()
    {
        All.Add(this);
        NavMap.InvalidateLayer(MapLayer);
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        NavMap.InvalidateLayer(MapLayer);
    }

    IEnumerable<Vector2> LocalCorners()
    {
        if (Points is not null || Radius <= 0)
            return (Points ?? Points.Box(Size)).Corners;

        return Enumerable.Range(0, CircleCorners).Select(i => Maths.Direction(i * 360f / CircleCorners) * Radius);
    }
}
