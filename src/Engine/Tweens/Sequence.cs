/*
 * Keeps steps with their start times and seeks them as its own progress moves. Apply turns
 * progress into a time, then PlayTo goes forward in the order added, or RewindTo goes back in
 * reverse. Both compare against shownTime, the time last shown, to pick the steps that the move
 * touches.
 */
using Emberband.Engine.Core;

namespace Emberband.Engine.Tweens;

/// <summary>Tweens, pauses and calls laid out on one clock, the sequence's own.</summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Lies below 0 so that a step of no length at time 0 still counts as not yet played.
    /// </summary>
    const float BeforeStart = -1;

    readonly List<(float Start, Tween Tween)> steps = [];
    float lastStart;
    float shownTime = BeforeStart;

    internal Sequence()
        : base(0) => Eased(Ease.Linear);

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Plays the tween together with the one added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence At(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalTime))
            throw new ArgumentException("An endless tween cannot be a step; loop the sequence instead.");

        tween.JoinSequence();
        steps.Add((seconds, tween));
        lastStart = seconds;
        // A step that ends inside the present length does not extend it, and Then goes on from the
        // furthest end.
        Duration = Math.Max(Duration, seconds + tween.TotalTime);
        return this;
    }

    public Sequence ThenWait(float seconds)
    {
        Duration += seconds;
        lastStart = Duration;
        return this;
    }

    public Sequence ThenCall(Action action) => Then(new Sequence().OnComplete(action));

    protected override void Apply(float progress)
    {
        var time = Math.Clamp(progress, 0, 1) * Duration;
        if (time < shownTime)
            RewindTo(time);
        else
            PlayTo(time);
    }

    /// <summary>
    /// Finishes the steps, then takes them all back, so that the next round plays each again.
    /// </summary>
    protected override void WrapAround()
    {
        PlayTo(Duration);
        RewindTo(BeforeStart);
    }

    void PlayTo(float time)
    {
        for (var i = 0; i < steps.Count && IsPlaying; i++)
        {
            var (start, tween) = steps[i];
            var end = start + tween.TotalTime;
            // A step jumped over whole is still taken to its end; one finished earlier is left
            // alone.
            if (time >= start && shownTime < end)
                tween.Seek(time >= end ? tween.TotalTime : time - start);
        }
        shownTime = time;
    }

    void RewindTo(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = steps[i];
            if (shownTime >= start && time < start + tween.TotalTime)
                tween.Seek(time - start);
        }
        shownTime = time;
    }
}
