using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Tweens;

public abstract partial class Tween
{
    static readonly List<Tween> Running = [];

    // Which pass of the tween phase runs, so that a tween restarted in it waits for the next.
    static int stepPasses;
    static bool isStepping;

    /// <summary>Kills the object's tweens: all of them, or those of one name.</summary>
    public static void KillAll(SceneObject owner, string? name = null)
    {
        foreach (var tween in Running)
            if (tween.owner == owner && (name is null || tween.name == name))
                tween.Kill();
    }

    internal static void StepAll()
    {
        // Tweens that callbacks make or restart wait for the next frame.
        var count = Running.Count;
        (isStepping, stepPasses) = (true, stepPasses + 1);
        try
        {
            for (var i = 0; i < count; i++)
                Running[i].Step();
        }
        finally
        {
            isStepping = false;
        }

        Running.RemoveAll(static tween => tween.LeavesRunning());
    }

    bool LeavesRunning()
    {
        if (IsPlaying && !inSequence)
            return false;
        isRunning = false;
        return true;
    }

    void Step()
    {
        var delta = realTime ? Time.RealDelta : Time.Delta;
        if (inSequence || Paused || (delta == 0 && TotalTime > 0) || restartedInPass == stepPasses)
            return;

        try
        {
            Seek(elapsed += delta);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }
    }
}
