namespace Emberband.Engine;

public abstract partial class Tween
{
    static readonly List<Tween> Running = [];

    /// <summary>Kills the object's tweens: all of them, or those of one name.</summary>
    public static void KillAll(SceneObject owner, string? name = null)
    {
        foreach (var tween in Running)
            if (tween.owner == owner && (name is null || tween.name == name))
                tween.Kill();
    }

    internal static void StepAll()
    {
        // Tweens that callbacks make wait for the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
            Running[i].Step();

        Running.RemoveAll(static tween => !tween.IsPlaying || tween.inSequence);
    }

    void Step()
    {
        var delta = realTime ? Time.RealDelta : Time.Delta;
        if (inSequence || Paused || (delta == 0 && TotalTime > 0))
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
