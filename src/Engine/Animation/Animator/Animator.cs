using Emberband.Engine.Core;
using Emberband.Engine.Scene;
using static Emberband.Engine.Animation.AnimatorGraph;

namespace Emberband.Engine.Animation;

/// <summary>
/// Chooses the clips of the skeleton on its object by walking a graph of states. Disabling it freezes the pose and its
/// events; deactivating its object starts it over.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>Enough to pass from an ending attack through idling into a skill without losing a frame.</summary>
    const int MostTransitionsInFrame = 4;

    State? state;

    // No way out of the state held when last looked for, and none can open before a parameter changes, the state
    // changes or the clip comes to its end. Most frames do none of these.
    bool wayIsClosed;
    bool wasComplete;

    /// <summary>Without one, each clip is a state of its own name, and the first clip plays unasked.</summary>
    [Bound]
    public AnimatorGraph? Graph;

    [Bound]
    public float Speed = 1;

    /// <summary>Raised with the <see cref="Hash"/> of each state entered, the first one included.</summary>
    public event Action<int>? Entered;

    public event Action<int>? Exited;

    /// <summary>The name of the present state within its layer; null until the first frame.</summary>
    public string? StateName => state?.Name;

    AnimatorGraph Walked => field ??= Graph ?? OfClips(Puppet.Figure);

    ISkeleton Skeleton => field ??= Object.Require<ISkeleton>();

    Puppet Puppet => Skeleton.Puppet;

    /// <summary>The number by which a state's full path, such as "Base Layer.Idle", is reported. The same in every run.</summary>
    public static int Hash(string path)
    {
        var hash = 17;
        foreach (var character in path)
            hash = unchecked(hash * 31 + character);
        return hash;
    }

    /// <summary>Enters a state at once, by its name or full path, and plays it from its beginning.</summary>
    public void Play(string stateName)
    {
        if (Walked.FindState(stateName) is { } next)
            Enter(next);
        else
            Log.Error($"The animator of {Object.Name} has no state \"{stateName}\"");
    }

    protected override void OnDestroy() => Skeleton.IsDriven = false;

    protected override void OnDisable()
    {
        if (Object.ActiveInHierarchy)
            return;

        state = null;
        Puppet.Stop();
        ClearTriggers();
    }

    // Late, so that whatever the game asked for in this frame shows in this frame.
    protected override void OnLateUpdate()
    {
        if (state is null)
            Enter(Walked.States[0]);

        TakeTransitions();
        Puppet.Advance(Time.Delta * Speed * (state is { Speed: >= 0 } ? Values[state.Speed] : 1));
    }

    void TakeTransitions()
    {
        for (var taken = 0; taken < MostTransitionsInFrame && FirstOpenWay() is { } way; taken++)
        {
            UseUpTriggers(way);
            if (way.To is not null)
                Enter(way.To);
        }
    }

    Transition? FirstOpenWay()
    {
        var isComplete = Puppet.IsComplete;
        if (state is null || (wayIsClosed && isComplete == wasComplete))
            return null;

        foreach (var way in state.Ways)
            if ((!way.AtEnd || isComplete) && Hold(way.Conditions))
                return way;
        (wayIsClosed, wasComplete) = (true, isComplete);
        return null;
    }

    void Enter(State next)
    {
        var left = state;
        (state, wayIsClosed) = (next, false);
        Skeleton.IsDriven = true;
        Puppet.Play(next.Clip, Puppet.Figure.FindClip(next.Clip) is { Loops: true });

        if (left is not null)
            Exited?.Invoke(left.Hash);
        Entered?.Invoke(next.Hash);
    }
}
