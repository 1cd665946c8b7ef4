using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverSettings = nkast.Aether.Physics2D.Settings;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Emberband.Engine.Collisions;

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

    /// <summary>
    /// Lets go of the solver once no body or solid is left in it, so that the next scene's are numbered and paired as in
    /// a new run: its tree hands out again the numbers that earlier ones freed, and the order of its pairs, which follows
    /// those numbers, moves by a hair the solids that it pushes apart, and so a whole battle after some seconds.
    /// </summary>
    internal static void LetGoWhenEmpty()
    {
        if (solver is not null && Bodies.Count == 0 && ground?.FixtureList.Count is null or 0)
            (solver, ground) = (null, null);
    }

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
        var bodies = CollectionsMarshal.AsSpan(Bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            FetchAhead(bodies, i);
            bodies[i].Settle();
        }
    }

    internal static void Step()
    {
        var step = Time.FixedDelta;
        Settle();

        // Nothing in these walks calls out to code that could add or remove a collider or a body.
        var colliders = CollectionsMarshal.AsSpan(Contacts.Colliders);
        for (var i = 0; i < colliders.Length; i++)
        {
            FetchAhead(colliders, i);
            colliders[i].PrepareStep();
        }
        var bodies = CollectionsMarshal.AsSpan(Bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            FetchAhead(bodies, i);
            bodies[i].Drive(step);
        }

        // The solver's sweep for tunnelling allocates, so it runs only on the steps that need it.
        SolverSettings.ContinuousPhysics = Bodies.Exists(static body => body.NeedsSweep);
        solver?.Step(step);

        for (var i = 0; i < bodies.Length; i++)
        {
            FetchAhead(bodies, i);
            bodies[i].FinishStep(step);
        }
        for (var i = 0; i < colliders.Length; i++)
        {
            FetchAhead(colliders, i);
            if (colliders[i].Body is not null)
                colliders[i].Follow();
        }
        Contacts.Update();
    }

    /// <summary>Shows the bodies between their last two steps.</summary>
    internal static void Glide(float shareOfStep)
    {
        foreach (var body in Bodies)
            body.Glide(shareOfStep);
    }

    // Each asks for the item some places ahead of a walk, and for the parts of the one half as far ahead, whose own
    // lines have had time to arrive.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void FetchAhead(ReadOnlySpan<Collider> colliders, int at)
    {
        Prefetch.Lines(Prefetch.Ahead(colliders, at, 2 * Prefetch.Distance), Collider.Lines);
        Prefetch.Ahead(colliders, at, Prefetch.Distance)?.PrefetchParts();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void FetchAhead(ReadOnlySpan<Body> bodies, int at)
    {
        Prefetch.Lines(Prefetch.Ahead(bodies, at, 2 * Prefetch.Distance), Body.Lines);
        Prefetch.Ahead(bodies, at, Prefetch.Distance)?.PrefetchParts();
    }

    static SolverWorld NewSolver()
    {
        var world = new SolverWorld(new SolverBroadPhase()) { Gravity = Vector2.Zero.ForSolver() };
        world.BodyAdded = static (_, body) => body.SleepingAllowed = false;
        world.ContactManager.ContactFilter = static (a, b) => ((CollisionLayer)a.Tag).Meets((CollisionLayer)b.Tag);
        return world;
    }
}
