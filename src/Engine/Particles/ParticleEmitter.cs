namespace Emberband.Engine;

/// <summary>
/// Throws copies of a sprite, once or for ever, each time it starts to run. A particle is worked out from its number
/// and its age when it is drawn, so an emitter that nobody sees costs nothing. Lengths are in world units; on a widget
/// one unit is <see cref="Sprite.PixelsPerUnit"/> pixels and time is real.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    static uint starts;

    float startedAt;
    uint seed;
    bool isStopped;
    bool? isOnWidget;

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
    public bool Loop;

    /// <summary>Seconds before the first particle.</summary>
    [Bound]
    public float Delay;

    /// <summary>Seconds from the first particle of a burst to its last.</summary>
    [Bound]
    public float Over;

    [Bound]
    public Spread Life = 0.5f;

    /// <summary>Seconds until a burst is over; one round of a loop.</summary>
    public float Duration => Delay + Over + Life.Most;

    public bool IsPlaying => IsRunning && !isStopped && (Loop || Age < Duration);

    /// <summary>None before the first particle and after the last, so that the stage passes it by until it plays again.</summary>
    public override Rect? LocalBounds => IsPlaying && Age >= Delay ? null : default(Rect);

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
    }

    /// <summary>Its particles vanish until it is restarted.</summary>
    public void Stop() => isStopped = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart();
    }
}
