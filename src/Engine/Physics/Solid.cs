/*
 * Keeps one solver fixture in step with a collider's shape. Follow measures the shape from its
 * running body's position, or from the world origin without one, and rebuilds the fixture only
 * when that, the holding body or the layer differs from the last build. Remove takes the fixture
 * out, and SolverVectors converts vectors to and from the solver's type.
 */
using Emberband.Engine.Scene;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Emberband.Engine.Collisions;

/// <summary>Stands for a solid collider in the solver, which keeps solids apart.</summary>
sealed class Solid(Collider collider)
{
    const float Tolerance = 0.005f;

    Fixture? fixture;
    SolverBody? holder;
    CollisionLayer? layer;
    Vector2 min;
    Vector2 max;
    Vector2 firstCorner;

    /// <summary>Builds the fixture anew whenever the shape has changed against its body.</summary>
    public void Follow()
    {
        var body = collider.Body is { IsRunning: true } running ? running : null;
        var origin = body?.Position ?? default;
        var wantedHolder = body?.SolverBody ?? Physics.Ground;
        var shape = collider.Shape;
        var corner = (shape.IsCircle ? shape.Centre : shape.Corners[0]) - origin;
        // A square given a quarter turn keeps its bounds but not its first corner, so both are
        // compared. The recorded values change only on a rebuild, so slow drift adds up until it
        // reaches Tolerance.
        var isSame = IsNear(min, shape.Min - origin) && IsNear(max, shape.Max - origin) && IsNear(firstCorner, corner);
        if (isSame && holder == wantedHolder && layer == collider.Layer)
            return;

        // Comes before holder is overwritten, since the fixture must leave the body that has it.
        Detach();
        (holder, layer) = (wantedHolder, collider.Layer);
        (min, max, firstCorner) = (shape.Min - origin, shape.Max - origin, corner);
        fixture = Build(holder, shape, origin);
        // Holder and layer stay recorded, so a shape too thin to build is not tried again until
        // something changes.
        if (fixture is null)
            return;

        fixture.Friction = 0;
        fixture.Tag = layer;
    }

    public void Remove()
    {
        Detach();
        Physics.LetGoWhenEmpty();
    }

    /// <summary>
    /// Forgets the holder too, so the next Follow builds again even for an unchanged shape.
    /// </summary>
    void Detach()
    {
        if (fixture is not null && holder?.World is not null)
            holder.Remove(fixture);
        (fixture, holder) = (null, null);
    }

    static Fixture? Build(SolverBody body, Shape shape, Vector2 origin)
    {
        // An object scaled to nothing has no shape to speak of.
        var size = shape.Max - shape.Min;
        if (Math.Min(size.X, size.Y) < Tolerance)
            return null;
        return shape.IsCircle
            ? body.CreateCircle(shape.Radius, 1, (shape.Centre - origin).ForSolver())
            : BuildOutline(body, shape, origin);
    }

    static Fixture BuildOutline(SolverBody body, Shape shape, Vector2 origin)
    {
        var corners = new Vertices(shape.Corners.Select(corner => (corner - origin).ForSolver()));
        return shape.IsHollow ? body.CreateLoopShape(corners) : body.CreatePolygon(corners, 1);
    }

    static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;
}

static class SolverVectors
{
    public static SolverVector ForSolver(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromSolver(this SolverVector v) => new(v.X, v.Y);
}
