using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;
using Emberband.Engine.Widgets;

namespace Emberband.Engine.Particles;

/// <summary>
/// Throws copies of a sprite, once or for ever, each time it starts to run. A particle is worked out from its number
/// and its age when it is drawn, so an emitter that nobody sees costs nothing. Lengths are in world units; on a widget
/// one unit is <see cref="Sprite.PixelsPerUnit"/> pixels and time is real.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    static uint starts;

    // The stage keeps an emitter's bounds, and they change on its clock: when its first particle is due and when its
    // last has gone. These wait for such moments; an entry from an earlier round is stale. What decides the moments
    // (loop, delay, over, life) is set only as the emitter is made.
    static Waiting[] waiting = new Waiting[256];
    static int waitingCount;
    static readonly List<ParticleEmitter> due = [];

    /// <summary>Seconds by which a moment is looked at early: the emitter itself decides whether it has come.</summary>
    const float Leeway = 0.01f;

    float startedAt;
    uint seed;
    bool isStopped;
    bool? isOnWidget;

    /// <summary>Whether the stage was last told that it shows, which it then draws wherever it is.</summary>
    bool isShown;

    [Bound]
    public required Sprite Sprite { get; set; }

    [Bound]
    public Color Color { get; set; } = Color.White;

    /// <summary>At the end of a particle's life, when it differs.</summary>
    [Bound]
    public Color? EndColor { get; set; }

    [Bound]
    public Blend Blend { get; set; }

    /// <summary>The particles of a burst, or those of a loop that are alive at once.</summary>
    [Bound]
    public int Count = 1;

    [Bound]
    public bool Loop { get; init; }

    /// <summary>Seconds before the first particle.</summary>
    [Bound]
    public float Delay { get; init; }

    /// <summary>Seconds from the first particle of a burst to its last.</summary>
    [Bound]
    public float Over { get; init; }

    [Bound]
    public Spread Life { get; init; } = 0.5f;

    /// <summary>Seconds until a burst is over; one round of a loop.</summary>
    public float Duration => Delay + Over + Life.Most;

    public bool IsPlaying => IsRunning && !isStopped && (Loop || Age < Duration);

    /// <summary>None before the first particle and after the last, so that the stage passes it by until it plays again.</summary>
    public override Rect? LocalBounds => IsShowing ? null : default(Rect);

    protected internal override bool HasSteadyBounds => true;

    bool IsShowing => IsPlaying && Age >= Delay;

    // Asked several times a frame by the emitter and the stage; a behaviour never changes its object.
    internal bool IsOnWidget => isOnWidget ??= Object is Widget;

    float Now => IsOnWidget ? Time.RealNow : Time.Now;

    float Age => Now - startedAt;

    /// <summary>Seconds from one particle to the next.</summary>
    float Gap => Loop ? Life.Most / Count : Over / Math.Max(1, Count - 1);

    public void Restart()
    {
        (startedAt, seed, isStopped) = (Now, ++starts, false);
        trail?.Clear();
        Restage();
    }

    /// <summary>Its particles vanish until it is restarted.</summary>
    public void Stop()
    {
        isStopped = true;
        Restage();
    }

    /// <summary>Tells the stage of the emitters whose bounds changed as the clocks moved on. Call it once they have.</summary>
    internal static void RestageDue()
    {
        var (gameTime, realTime) = (Time.Now, Time.RealNow);
        for (var i = 0; i < waitingCount; )
        {
            ref var entry = ref waiting[i];
            if (entry.Moment > (entry.OnRealTime ? realTime : gameTime))
            {
                i++;
                continue;
            }
            if (entry.Round == entry.Emitter.seed)
                due.Add(entry.Emitter);
            entry = waiting[--waitingCount];
            waiting[waitingCount] = default;
        }

        // Those whose moment has not quite come wait again, for the next frame.
        foreach (var emitter in due)
            emitter.Restage();
        due.Clear();
    }

    /// <summary>Tells the stage whether it shows, if that changed, and waits for the next moment that it changes by itself.</summary>
    void Restage()
    {
        if (IsShowing != isShown)
        {
            isShown = !isShown;
            InvalidateStaging();
        }
        if (NextChange() is not { } moment)
            return;

        if (waitingCount == waiting.Length)
            Array.Resize(ref waiting, 2 * waiting.Length);
        waiting[waitingCount++] = new Waiting(this, seed, moment - Leeway, IsOnWidget);
    }

    /// <summary>When it next starts or stops showing by itself, on its clock, if it ever does.</summary>
    float? NextChange() =>
        !IsRunning || isStopped ? null
        : Age < Delay ? startedAt + Delay
        : !Loop && Age < Duration ? startedAt + Duration
        : null;

    /// <summary>An emitter that waits for a moment on its clock, in one of its rounds.</summary>
    readonly record struct Waiting(ParticleEmitter Emitter, uint Round, float Moment, bool OnRealTime);

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart();
    }
}
