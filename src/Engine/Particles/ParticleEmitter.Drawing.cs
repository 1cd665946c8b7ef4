namespace Emberband.Engine;

public enum ParticleFacing
{
    /// <summary>It turns and mirrors with the emitter.</summary>
    Emitter,

    /// <summary>Its x axis points the way it heads.</summary>
    Heading,

    /// <summary>It stays upright, whatever the emitter does.</summary>
    Screen,
}

public sealed partial class ParticleEmitter
{
    Trail? trail;

    /// <summary>Particles stay where they were born when the emitter moves on.</summary>
    [Bound]
    public bool Trailing;

    /// <summary>Multiplies the sprite's own size.</summary>
    [Bound]
    public Spread Size = 1;

    /// <summary>Multiplies its size along each axis.</summary>
    [Bound]
    public Vector2 Stretch = Vector2.One;

    [Bound]
    public LifeCurve Grow = LifeCurve.One;

    [Bound]
    public LifeCurve GrowX = LifeCurve.One;

    [Bound]
    public LifeCurve GrowY = LifeCurve.One;

    [Bound]
    public LifeCurve Alpha = LifeCurve.FadingLate;

    [Bound]
    public ParticleFacing Facing;

    /// <summary>Degrees that it is turned by at birth.</summary>
    [Bound]
    public Spread Tilt;

    /// <summary>Degrees that it turns in its life.</summary>
    [Bound]
    public Spread Spin;

    /// <summary>The share of its spin that it has made.</summary>
    [Bound]
    public LifeCurve Turn = LifeCurve.Steady;

    /// <summary>Only a sector of the sprite shows, this many degrees wide about its x axis.</summary>
    [Bound("sector", Cloned = false)]
    float Sector
    {
        set => OwnMaterial.HalfAngle = value / 2;
    }

    public override void Draw(DrawList list)
    {
        var (time, gap) = (Age - Delay, Gap);
        if (!IsPlaying || time < 0)
            return;

        var toWorld = IsOnWidget ? Matrix3x2.CreateScale(Sprite.PixelsPerUnit) * list.Transform : list.Transform;
        var born = gap > 0 ? (int)(time / gap) + 1 : Count;
        if (!Loop)
            born = Math.Min(born, Count);
        if (Trailing)
            (trail ??= new Trail(Count)).Follow(toWorld.Translation, time, gap, born);

        // A loop is in full swing from the start, as if it had begun a round ago. A trail has no such past.
        var first =
            Loop && Trailing ? Math.Max(0, born - Count)
            : Loop ? born - Count
            : 0;
        list.Blend = Blend;
        for (var number = first; number < born; number++)
        {
            if (trail is not null)
                toWorld.Translation = trail[number];
            DrawParticle(list, toWorld, number + Count, time - number * gap);
        }
    }

    void DrawParticle(DrawList list, in Matrix3x2 toWorld, int number, float age)
    {
        var dice = new ParticleDice(seed, number);
        var progress = age / dice.Roll(Life);
        if (progress > 1)
            return;

        var (place, heading) = Locate(number, progress, ref dice);
        var unit = new Vector2(toWorld.M21, toWorld.M22).Length();
        var rise = dice.Roll(Rise) * Lift.At(progress) * unit;
        var angle =
            dice.Roll(Tilt) + dice.Roll(Spin) * Turn.At(progress) + (Facing == ParticleFacing.Heading ? heading : 0);

        var transform =
            Matrix3x2.CreateScale(Stretch * (dice.Roll(Size) / Sprite.PixelsPerUnit))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
            * (Facing == ParticleFacing.Screen ? Matrix3x2.CreateScale(unit) : toWorld);
        transform.Translation = Vector2.Transform(place, toWorld) + new Vector2(0, rise);
        list.Transform = transform;

        var color = Color.Lerp(Color, EndColor ?? Color, progress);
        var growth = Grow.At(progress) * new Vector2(GrowX.At(progress), GrowY.At(progress));
        list.DrawGrown(Sprite, growth, color with { A = color.A * Alpha.At(progress) });
    }
}
