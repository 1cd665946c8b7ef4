using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverSettings = nkast.Aether.Physics2D.Settings;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Emberband.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>
/// Moves bodies and answers questions about colliders. The library's solver keeps solids apart; who touches whom is
/// worked out by <see cref="Contacts"/>, since the solver's own reports leave out whatever is not a dynamic body.
/// </summary>
public static class Physics
{
    internal static readonly List<Body> Bodies = [];

    static SolverWorld? solver;
    static SolverBody? ground;

    internal static SolverWorld Solver => solver ??= NewSolver();

    /// <summary>Holds the solids that have no body.</summary>
    internal static SolverBody Ground => ground ??= Solver.CreateBody();

    /// <summary>The first collider along a ray, as the last step left them.</summary>
    /// <param name="layers">The layers that stop the ray; null for all.</param>
    public static RayHit? Raycast(
        Vector2 origin,
        Vector2 direction,
        float length,
        IReadOnlyCollection<string>? layers = null,
        bool hitTriggers = false
    )
    {
        var ray = new Segment(origin, origin + direction.Normalized * length);
        RayHit? first = null;
        foreach (var collider in Contacts.Colliders)
        {
            if ((collider.IsTrigger && !hitTriggers) || layers?.Contains(collider.Object.Layer) == false)
                continue;
            if (collider.Shape.Stops(ray, out var share) && !(first?.Distance <= share * length))
                first = new RayHit(collider, Vector2.Lerp(ray.From, ray.To, share), share * length);
        }
        return first;
    }

    /// <summary>The colliders that cover a point right now, oldest first.</summary>
    public static List<Collider> CollidersAt(Vector2 point)
    {
        foreach (var collider in Contacts.Colliders)
            collider.Follow();
        return [.. Contacts.Colliders.Where(c => c.Shape.Contains(point)).OrderBy(c => c.Serial)];
    }

    /// <summary>Runs before the fixed updates, so that they see true positions.</summary>
    internal static void Settle()
    {
        foreach (var body in Bodies)
            body.Settle();
    }

    internal static void Step()
    {
        var step = Time.FixedDelta;
        Settle();
        foreach (var collider in Contacts.Colliders)
            collider.PrepareStep();
        foreach (var body in Bodies)
            body.Drive(step);

        // The solver's sweep for tunnelling allocates, so it runs only on the steps that need it.
        SolverSettings.ContinuousPhysics = Bodies.Exists(static body => body.NeedsSweep);
        solver?.Step(step);

        foreach (var body in Bodies)
            body.FinishStep(step);
        foreach (var collider in Contacts.Colliders)
            if (collider.Body is not null)
                collider.Follow();
        Contacts.Update();
    }

    /// <summary>Shows the bodies between their last two steps.</summary>
    internal static void Glide(float shareOfStep)
    {
        foreach (var body in Bodies)
            body.Glide(shareOfStep);
    }

    static SolverWorld NewSolver()
    {
        var world = new SolverWorld(new SolverBroadPhase()) { Gravity = Vector2.Zero.ForSolver() };
        world.BodyAdded = static (_, body) => body.SleepingAllowed = false;
        world.ContactManager.ContactFilter = static (a, b) => ((CollisionLayer)a.Tag).Meets((CollisionLayer)b.Tag);
        return world;
    }
}
