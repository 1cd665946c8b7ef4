/*
 * Runs a behaviour's enumerator one step at a time, each step held back by the wait yielded last.
 * Start takes the first step inside the call, and UpdateAll drives the listed routines after that.
 * A routine whose owner's object is inactive at the start is never listed.
 */
using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>Steps that run over several frames; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    static readonly List<Routine> all = [];

    readonly Behaviour owner;
    readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Once the owner's era differs from this copy, the routine counts as ended.
    /// </summary>
    readonly int era;
    bool stopped;
    float waited;
    int waitingSinceFrame;

    Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        era = owner.RoutineEra;
        stopped = !owner.Object.ActiveInHierarchy;
    }

    public bool IsRunning => !stopped && era == owner.RoutineEra && !owner.IsRemoved;

    public void Stop() => stopped = true;

    internal static Routine Start(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            all.Add(routine);
            Log.Guard(routine, static started => started.TakeStep());
        }

        return routine;
    }

    internal static void UpdateAll()
    {
        // Indexed, as a step may start a routine and grow the list meanwhile.
        for (var i = 0; i < all.Count; i++)
            Log.Guard(all[i], static routine => routine.Update());
        all.RemoveAll(static routine => !routine.IsRunning);
    }

    void Update()
    {
        if (!IsRunning || waitingSinceFrame == Time.Frame)
            return;

        var wait = steps.Current;
        waited += Time.Delta;
        // With a duration of 0.5 and frames of 0.2, the third update passes; a null condition
        // passes too.
        if (waited >= wait.Duration && wait.Condition?.Invoke() != false)
            TakeStep();
    }

    void TakeStep()
    {
        waited = 0;
        waitingSinceFrame = Time.Frame;

        var hasMore = false;
        try
        {
            hasMore = steps.MoveNext();
        }
        finally
        {
            // A step that throws leaves hasMore false, which ends the routine; a Stop made within
            // the step is kept.
            stopped |= !hasMore;
        }
    }
}
