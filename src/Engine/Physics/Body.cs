using System.Runtime.CompilerServices;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Emberband.Engine.Collisions;

/// <summary>
/// Moves its object on the fixed step, without gravity. The object may still be placed directly at any time.
/// Between steps it is shown part of the way, so that it glides at any frame rate.
/// </summary>
public sealed class Body : Behaviour
{
    /// <summary>A kinematic body pushes others and is pushed by nothing.</summary>
    [Bound]
    public bool Kinematic;

    /// <summary>Keeps a fast body from passing through solids within one step.</summary>
    [Bound]
    public bool Continuous;

    [Bound]
    public float Mass = 1;

    /// <summary>How quickly it slows down by itself, per second.</summary>
    [Bound]
    public float Drag;

    public Vector2 Velocity;

    /// <summary>In degrees per second. Contacts never turn a body.</summary>
    public float Spin;

    Vector2 force;
    Vector2? destination;
    Vector2 previous;
    Vector2 shown;
    SolverBody? solverBody;

    /// <summary>While off, the body does not move and its colliders meet nothing.</summary>
    [Bound]
    public bool Simulated
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                foreach (var collider in Object.GetAllInChildren<Collider>())
                    collider.UpdatePresence();
        }
    } = true;

    /// <summary>Where the last step left it.</summary>
    internal Vector2 Position { get; private set; }

    internal bool NeedsSweep => Continuous && solverBody is not null && Velocity != Vector2.Zero;

    internal SolverBody SolverBody => solverBody ??= Physics.Solver.CreateBody();

    /// <summary>How many cache lines the fields of a body take.</summary>
    internal const int Lines = 2;

    /// <summary>How many of the solver's body a step reads.</summary>
    const int SolverLines = 4;

    /// <summary>Pushes it for the length of the next step: it gains force x step / mass in speed.</summary>
    public void AddForce(Vector2 push) => force += push;

    /// <summary>As <see cref="AddForce"/>, for turning, in radians.</summary>
    public void AddTorque(float torque) => Spin += float.RadiansToDegrees(torque * Time.FixedDelta / Mass);

    /// <summary>Goes there during the next step, pushing others aside and stopping at walls.</summary>
    public void MoveTo(Vector2 point) => destination = point;

    protected override void OnEnable()
    {
        previous = shown = Position = Object.Position.XY;
        Physics.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Bodies.RemoveSame(this);
        (Velocity, Spin, force, destination) = (default, 0, default, null);
        if (solverBody is not null)
            Physics.Solver.Remove(solverBody);
        solverBody = null;
        Physics.LetGoWhenEmpty();
    }

    /// <summary>Asks ahead for what a step reads of the body beyond its own fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void PrefetchParts()
    {
        Owner?.PrefetchPlacement();
        Prefetch.Lines(solverBody, SolverLines);
    }

    /// <summary>Puts the object where the body really is, or the body where the object has been put.</summary>
    internal void Settle()
    {
        if (!TakePlacement())
            Show(Position);
    }

    internal void Glide(float shareOfStep)
    {
        if (previous != Position && !TakePlacement())
            Show(Vector2.Lerp(previous, Position, shareOfStep));
    }

    internal void Drive(float step)
    {
        if (!Kinematic)
            Velocity = (Velocity + force * (step / Mass)) / (1 + Drag * step);
        force = default;
        if (solverBody is null)
            return;

        // The solver's setters are not free, so only a change reaches them.
        var type = Kinematic ? SolverBodyType.Kinematic : SolverBodyType.Dynamic;
        if (solverBody.BodyType != type)
            solverBody.BodyType = type;
        if (solverBody.IsBullet != Continuous)
            solverBody.IsBullet = Continuous;
        if (!solverBody.FixedRotation)
            solverBody.FixedRotation = true;
        if (!Kinematic && solverBody.Mass != Mass)
            solverBody.Mass = Mass;
        var position = Position.ForSolver();
        if (solverBody.Position != position)
            solverBody.SetTransformIgnoreContacts(ref position, 0);
        solverBody.LinearVelocity = (destination is { } goal ? (goal - Position) / step : Velocity).ForSolver();
    }

    internal void FinishStep(float step)
    {
        previous = Position;
        if (Simulated)
        {
            Position = solverBody?.Position.FromSolver() ?? destination ?? Position + Velocity * step;
            if (solverBody is not null && destination is null)
                Velocity = solverBody.LinearVelocity.FromSolver();
            if (Spin != 0)
                Object.Angle += Spin * step;
            Show(Position);
        }
        destination = null;
    }

    bool TakePlacement()
    {
        var placed = Object.Position.XY;
        if (placed == shown)
            return false;

        previous = shown = Position = placed;
        return true;
    }

    void Show(Vector2 point)
    {
        if (point == shown)
            return;

        Object.Position = new Vector3(point, Object.Position.Z);

        // Read back, because a parent's transform may round it.
        shown = Object.Position.XY;
    }
}
