using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Tweens;

public enum LoopKind
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Every pass carries on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change spread over time. It runs as soon as it is made, on game time and easing out, unless told otherwise.
/// It takes its first step, and reads its start value, in the next tween phase, so no callback runs inside the
/// call that made it. Once its owner is removed it ends silently.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The pass count of a tween that never ends.</summary>
    public const int Forever = -1;

    Ease ease = Ease.OutQuad;
    LoopKind loopKind;
    int passes = 1;
    int pass;
    float delay;
    float elapsed;
    bool realTime;
    bool begun;
    bool inSequence;
    string? name;
    SceneObject? owner;

    /// <summary>Whether <see cref="Running"/> holds it.</summary>
    bool isRunning;

    /// <summary>The pass of the tween phase that it was restarted in, which it sits out as a new tween would.</summary>
    int restartedInPass = -1;
    Action? stepped;
    Action? completed;

    protected Tween(float duration)
    {
        Duration = Math.Max(duration, 0);
        Running.Add(this);
        isRunning = true;
    }

    /// <summary>The length of one pass in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Holds the tween where it is.</summary>
    public bool Paused { get; set; }

    internal float TotalTime => passes == Forever ? float.PositiveInfinity : delay + Duration * passes;

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="count">The number of passes in all, or <see cref="Forever"/>.</param>
    public Tween Looping(int count = Forever, LoopKind kind = LoopKind.Restart)
    {
        passes = count < 0 ? Forever : Math.Max(count, 1);
        loopKind = kind;
        return this;
    }

    /// <summary>Runs on the real clock, and so also while the game is paused.</summary>
    public Tween InRealTime(bool real = true)
    {
        realTime = real;
        return this;
    }

    /// <summary>Ends with the object, and can be killed through it, by name if it is given one.</summary>
    public Tween OwnedBy(SceneObject newOwner, string? tweenName = null)
    {
        owner = newOwner;
        name = tweenName;
        return this;
    }

    /// <summary>Calls back after every change that the tween makes.</summary>
    public Tween OnStep(Action? action)
    {
        stepped += action;
        return this;
    }

    /// <summary>Calls back at the end, unless the tween is killed first.</summary>
    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is, without completing. Harmless once it has ended.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>
    /// Plays it again from the start, as made, whether it runs, has completed or was killed: for a change that a fight
    /// makes at every blow. Its first step waits for the next tween phase, as a new tween's does.
    /// </summary>
    public void Restart()
    {
        if (inSequence)
            throw new InvalidOperationException("A step of a sequence plays with the sequence.");

        (elapsed, pass, begun, IsPlaying) = (0, 0, false, true);
        restartedInPass = isStepping ? stepPasses : -1;
        if (!isRunning)
        {
            Running.Add(this);
            isRunning = true;
        }
    }

    /// <summary>Jumps to the end and completes now. An endless tween just stops.</summary>
    public void Complete()
    {
        if (passes == Forever)
            Kill();
        else
            Seek(TotalTime);
    }

    /// <summary>Called once, before the first change: the moment to read start values.</summary>
    protected virtual void Begin() { }

    /// <summary>Makes the change. Progress is eased: 0 is the start, 1 the end, and it may lie beyond either.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Called between two passes that both run forwards.</summary>
    protected virtual void WrapAround() { }

    internal void JoinSequence() => inSequence = true;

    /// <summary>Shows the state at a time counted from the tween's creation.</summary>
    internal void Seek(float time)
    {
        if (owner is { IsRemoved: true })
            Kill();
        if (!IsPlaying || (time < delay && !begun))
            return;

        if (!begun)
        {
            begun = true;
            Begin();
        }

        var isOver = time >= TotalTime;
        var passesDone = isOver || Duration == 0 ? Math.Max(passes, 1) : Math.Max(time - delay, 0) / Duration;
        var currentPass = isOver ? passes - 1 : (int)passesDone;
        if (currentPass > pass && loopKind != LoopKind.Yoyo)
            WrapAround();
        pass = currentPass;

        Apply(Progress(passesDone - pass));
        if (IsPlaying)
            stepped?.Invoke();
        if (!isOver || !IsPlaying)
            return;

        // A sequence may play its steps again.
        IsPlaying = inSequence;
        completed?.Invoke();
    }

    float Progress(float shareOfPass) =>
        loopKind switch
        {
            LoopKind.Yoyo when pass % 2 == 1 => ease.At(1 - shareOfPass),
            LoopKind.Incremental => pass + ease.At(shareOfPass),
            _ => ease.At(shareOfPass),
        };
}
