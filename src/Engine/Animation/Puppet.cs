using Emberband.Engine.Core;

namespace Emberband.Engine.Animation;

/// <summary>One showing of a <see cref="Engine.Animation.Figure"/>: the clip that it plays, how far it has got, and what it wears.</summary>
public sealed partial class Puppet(Figure figure)
{
    /// <summary>Keeps a crowd that appears at once from blinking as one.</summary>
    const float HabitStagger = 0.21f;

    static int created;

    // A puppet may be made by the first drawing of its skeleton, on whichever thread records it.
    float habitTime = (Interlocked.Increment(ref created) - 1) % 16 * HabitStagger;
    float time;
    int plays;

    public Figure Figure => figure;

    public Clip? Clip { get; private set; }

    public string? ClipName => Clip?.Name;

    public bool IsLooping { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip, counting every lap. Setting it raises no events.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Max(value, 0);
            ShowNow();
        }
    }

    /// <summary>
    /// A looping clip's pose moves on only where <see cref="Core.Time.HoldsSlowMotion"/> lets it, or where the figure is
    /// drawn elsewhere than before, as a figure in the world's does; its time and events go on in every frame.
    /// </summary>
    public bool RestsWithTheView { get; init; }

    /// <summary>Whether the clip has reached its end at least once.</summary>
    public bool IsComplete => Clip is not null && time >= Clip.Length;

    /// <summary>Raised with the clip's name at its end, and at the end of each lap of a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the name of each clip event, once in each pass, however long the frame.</summary>
    public event Action<string>? EventReached;

    /// <summary>Starts a clip from its beginning, fading from the present pose. An unknown name is logged and changes nothing.</summary>
    public void Play(string clipName, bool loop)
    {
        if (figure.FindClip(clipName) is { } clip)
            Play(clip, loop);
        else
            Log.Error($"The figure {figure.Name} has no clip \"{clipName}\"");
    }

    public void Play(Clip clip, bool loop)
    {
        // Playing a finished clip again is a replay: an effect must not fade in from its own last frame.
        BeginFade(Clip is null || (Clip == clip && !IsLooping) ? 0 : clip.Fade);
        Begin(clip, loop);
    }

    /// <summary>Drops the clip and goes back to the resting pose.</summary>
    public void Stop()
    {
        BeginFade(0);
        Begin(null, loop: false);
    }

    void Begin(Clip? clip, bool loop)
    {
        Clip = clip;
        IsLooping = loop;
        Time = 0;
        plays++;
    }

    public void Advance(float seconds)
    {
        seconds *= Speed;
        if (seconds <= 0)
            return;

        var from = time;
        time += seconds;
        fadeLeft -= seconds;
        if (Clip is not { IsStill: true })
            habitTime += seconds;
        if (!(RestsWithTheView && IsLooping && fadeLeft <= 0))
            ShowNow();
        if (Clip is { } clip)
            Announce(clip, from, time);
    }

    /// <summary>Raises all that lies between two times, until a listener starts another clip.</summary>
    void Announce(Clip clip, float from, float to)
    {
        var play = plays;
        var firstLap = IsLooping ? (int)(from / clip.Length) : 0;
        var lastLap = IsLooping ? (int)(to / clip.Length) : 0;

        for (var lap = firstLap; lap <= lastLap && play == plays; lap++)
        {
            for (var i = 0; i < clip.Events.Count && play == plays; i++)
            {
                var at = lap * clip.Length + clip.Events[i].Time;
                if ((at > from || from == 0) && at <= to)
                    EventReached?.Invoke(clip.Events[i].Name);
            }

            var endsNow = IsLooping ? lap < lastLap : from < clip.Length && to >= clip.Length;
            if (endsNow && play == plays)
                Completed?.Invoke(clip.Name);
        }
    }
}
