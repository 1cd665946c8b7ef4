/*
 * Keeps the animator's parameters as floats, in the order of its graph's, so that conditions find
 * them by index. Bools are 1 or 0, and a trigger is a bool that falls back to 0 once used. The
 * setters end in Change, which reopens the search for a transition when a value differs.
 */
using Emberband.Engine.Core;
using static Emberband.Engine.Animation.AnimatorGraph;

namespace Emberband.Engine.Animation;

public sealed partial class Animator
{
    float[] Values => field ??= [.. Walked.Parameters.Select(parameter => parameter.Initial)];

    public bool HasParameter(string name) => Walked.IndexOfParameter(name) >= 0;

    /// <summary>Also sets or clears a trigger.</summary>
    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (Walked.IndexOfParameter(name) is >= 0 and var index)
            Change(index, value);
        else
            Log.Error($"The animator of {Object.Name} has no parameter \"{name}\"");
    }

    bool Hold(Condition[] conditions)
    {
        // Values must match exactly; without conditions, as when a way waits only for the clip's
        // end, the answer is true.
        foreach (var (parameter, value) in conditions)
            if (Values[parameter] != value)
                return false;
        return true;
    }

    void UseUpTriggers(Transition way)
    {
        foreach (var condition in way.Conditions)
            ClearIfTrigger(condition.Parameter);
    }

    void ClearTriggers()
    {
        for (var parameter = 0; parameter < Values.Length; parameter++)
            ClearIfTrigger(parameter);
    }

    void ClearIfTrigger(int parameter)
    {
        if (Walked.Parameters[parameter].IsTrigger)
            Change(parameter, 0);
    }

    void Change(int parameter, float value)
    {
        if (Values[parameter] == value)
            return;

        Values[parameter] = value;
        // Without this, FirstOpenWay would go on returning null until the clip's completion or the
        // state changed.
        wayIsClosed = false;
    }
}
