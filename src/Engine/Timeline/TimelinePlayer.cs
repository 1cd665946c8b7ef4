/*
 * Moves a play head along a timeline on frame time and tells the clips when it enters, stays in or
 * leaves them. Play starts the clips, OnUpdate advances the head, and Stop, which disabling also
 * calls, leaves and stops them. Whether a clip is current is stored on the clip itself, so two
 * players cannot share one at the same time.
 */
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Timelines;

/// <summary>What a timeline does at its end.</summary>
public enum TimelineWrap
{
    Hold,
    Loop,
    None,
}

/// <summary>Plays a <see cref="Engine.Timelines.Timeline"/> on game time.</summary>
public sealed class TimelinePlayer : Behaviour
{
    [Bound]
    public TimelineWrap Wrap = TimelineWrap.None;

    /// <summary>Where <see cref="Play"/> starts, in seconds.</summary>
    [Bound]
    public double InitialTime;

    IReadOnlyList<TimelineClip> clips = [];

    public Timeline? Timeline { get; set; }
    public double CurrentTime { get; set; }
    public bool IsPlaying { get; private set; }
    public double Duration => Timeline?.Duration ?? 0;

    public void Play()
    {
        if (IsPlaying)
            return;

        IsPlaying = true;
        CurrentTime = InitialTime;
        // Kept for the whole run, so Stop reaches the clips that were started even if Timeline has
        // been replaced.
        clips = Timeline?.Clips ?? [];
        foreach (var clip in clips)
            clip.OnTimelineStart(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        foreach (var clip in clips)
        {
            SetCurrent(clip, false);
            clip.OnTimelineStop(this);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        var before = CurrentTime;
        CurrentTime = Math.Min(CurrentTime + Time.Delta, Duration);
        // A clip's callback may stop the player, which ends the loop.
        for (var i = 0; i < clips.Count && IsPlaying; i++)
        {
            var clip = clips[i];
            // Testing the whole step catches clips shorter than a frame: going from 0.99 to 1.02
            // still enters one that spans 1.00 to 1.01.
            SetCurrent(clip, CurrentTime >= clip.Start && before <= clip.Start + clip.Duration);
            if (clip.IsCurrent)
                clip.OnFrame(this);
        }

        if (CurrentTime < Duration)
            return;
        if (Wrap == TimelineWrap.Loop)
            CurrentTime = 0;
        else if (Wrap == TimelineWrap.None)
            Stop();
    }

    void SetCurrent(TimelineClip clip, bool current)
    {
        if (clip.IsCurrent == current)
            return;

        // Set before the callback, so a Stop called from OnEnter still makes the clip leave.
        clip.IsCurrent = current;
        if (current)
            clip.OnEnter(this);
        else
            clip.OnLeave(this);
    }
}
