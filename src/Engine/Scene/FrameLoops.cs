namespace Emberband.Engine.Scene;

/// <summary>The hooks that the world calls on many behaviours in turn.</summary>
[Flags]
enum Hooks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    Quit = 16,
}

/// <summary>Holds the running behaviours in the order that they began, each only in the loops whose hook it has.</summary>
static class FrameLoops
{
    static readonly List<Behaviour> starting = [];
    static readonly List<Behaviour> fixedUpdating = [];
    static readonly List<Behaviour> updating = [];
    static readonly List<Behaviour> lateUpdating = [];

    public static void Enlist(Behaviour behaviour)
    {
        var wanted = behaviour.HasStarted ? behaviour.FrameHooks : Hooks.Start;
        var missing = wanted & ~behaviour.Listed;
        behaviour.Listed |= missing;

        if (missing.HasFlag(Hooks.Start))
            starting.Add(behaviour);
        if (missing.HasFlag(Hooks.FixedUpdate))
            fixedUpdating.Add(behaviour);
        if (missing.HasFlag(Hooks.Update))
            updating.Add(behaviour);
        if (missing.HasFlag(Hooks.LateUpdate))
            lateUpdating.Add(behaviour);
    }

    /// <summary>Starts whatever has begun to run since the last call, and whatever that brings with it.</summary>
    public static void Start()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            var behaviour = starting[i];
            behaviour.Listed &= ~Hooks.Start;
            if (behaviour.IsRunning)
                behaviour.Run(Hooks.Start);
        }

        starting.Clear();
    }

    public static void FixedUpdate() => Run(fixedUpdating, Hooks.FixedUpdate);

    public static void Update() => Run(updating, Hooks.Update);

    public static void LateUpdate() => Run(lateUpdating, Hooks.LateUpdate);

    /// <summary>Calls the hook, and drops the behaviours that have stopped running in the same pass.</summary>
    static void Run(List<Behaviour> loop, Hooks hook)
    {
        Start();

        var count = loop.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = loop[i];
            if (behaviour.IsRunning)
            {
                // Most frames drop nothing, and then the list is left unwritten.
                if (kept != i)
                    loop[kept] = behaviour;
                kept++;
                behaviour.Run(hook);
            }
            else
            {
                behaviour.Listed &= ~hook;
            }
        }

        loop.RemoveRange(kept, count - kept);
    }
}
