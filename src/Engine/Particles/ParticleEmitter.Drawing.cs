using System.Runtime.CompilerServices;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Particles;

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

    /// <summary>The world units that one of the sprite's pixels covers in the largest of its particles, before the emitter's scale.</summary>
    internal Vector2 LargestParticle => Stretch * (Size.Most / Sprite.PixelsPerUnit);

    public override void Draw(DrawList list)
    {
        var (time, gap) = (ShownAge - Delay, Gap);
        if (!IsPlaying || time < 0)
            return;

        var toWorld = IsOnWidget ? Matrix3x2.CreateScale(Sprite.PixelsPerUnit) * list.Transform : list.Transform;
        var shared = new Shared(toWorld, Facing, isShuffled: Scatter > 0 && gap > 0);
        var born = gap > 0 ? (int)(time / gap) + 1 : Count;
        if (!Loop)
            born = Math.Min(born, Count);
        if (Trailing)
            (trail ??= new Trail(Count)).Follow(shared.ToWorld.Translation, time, gap, born);

        // A loop is in full swing from the start, as if it had begun a round ago. A trail has no such past.
        var first =
            Loop && Trailing ? Math.Max(0, born - Count)
            : Loop ? born - Count
            : 0;
        list.Blend = Blend;
        for (var number = first; number < born; number++)
        {
            if (trail is not null)
                shared.ToWorld.Translation = trail[number];
            DrawParticle(list, shared, number + Count, time - number * gap);
        }
    }

    /// <summary>
    /// The age that its particles are shown at. A loop in the world, a pick-up's glints or a fire, moves with the world's
    /// other slow motions, only in the played steps while the view stands (<see cref="Time.HoldsSlowMotion"/>), so that
    /// a fight at rest is not repainted in the frames between for a few sparks. Its clock goes on, and it is shown as it
    /// has come to be in the next played step.
    /// </summary>
    float ShownAge
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var age = Age;
            if (!Loop || Trailing || IsOnWidget || !Time.HoldsSlowMotion || shownAge > age)
                shownAge = age;
            return shownAge;
        }
    }

    /// <summary>The age that its particles were last shown at.</summary>
    float shownAge;

    void DrawParticle(DrawList list, in Shared shared, int number, float age)
    {
        var dice = new ParticleDice(seed, number);
        var progress = age / dice.Roll(Life);
        if (progress > 1)
            return;

        var (place, heading, bearing) = Locate(number, progress, shared.IsShuffled, ref dice);
        var rise = Along(dice.Roll(Rise), Lift, progress) * shared.Unit;
        var angle =
            dice.Roll(Tilt) + Along(dice.Roll(Spin), Turn, progress) + (Facing == ParticleFacing.Heading ? heading : 0);
        var scale = Stretch * (dice.Roll(Size) / Sprite.PixelsPerUnit);

        // Most particles are never turned, and they are spared the sine and cosine.
        var (sin, cos) =
            angle == 0 ? (0f, 1f)
            // One that points the way it heads, and no further, turns by the angle that placed it.
            : angle == heading && bearing is { } known ? known
            : MathF.SinCos(float.DegreesToRadians(angle));
        var transform = new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, 0, 0) * shared.Axes;
        transform.Translation = Vector2.Transform(place, shared.ToWorld) + new Vector2(0, rise);
        list.Transform = transform;

        var color = EndColor is { } end ? Color.Lerp(Color, end, progress) : Color;
        var growth = Grow.At(progress) * new Vector2(GrowX.At(progress), GrowY.At(progress));
        list.DrawGrown(Sprite, growth, color with { A = color.A * Alpha.At(progress) });
    }

    /// <summary>So much of a particle's amount as a curve has made by now; a curve that moves nothing is not read.</summary>
    /// <remarks>
    /// Always inlined, as the code compiled ahead inlines it: called for the first time from the runtime's optimised
    /// copy of a caller, it would put off the rest of that optimising by two seconds (see docs/performance.md).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Along(float amount, LifeCurve curve, float progress) => amount == 0 ? 0 : amount * curve.At(progress);

    /// <summary>What all the particles of one frame have in common.</summary>
    struct Shared
    {
        /// <summary>From the emitter to the world, with a trail's birthplace as its origin.</summary>
        public Matrix3x2 ToWorld;

        /// <summary>The length of a world unit up the emitter.</summary>
        public readonly float Unit;

        /// <summary>What turns, mirrors and scales a particle after its own size and tilt.</summary>
        public readonly Matrix3x2 Axes;

        /// <summary>Particles that are born one by one take their headings out of turn, or they would draw a spiral.</summary>
        public readonly bool IsShuffled;

        public Shared(Matrix3x2 toWorld, ParticleFacing facing, bool isShuffled)
        {
            IsShuffled = isShuffled;
            ToWorld = toWorld;
            Unit = new Vector2(toWorld.M21, toWorld.M22).Length();
            Axes = facing == ParticleFacing.Screen ? Matrix3x2.CreateScale(Unit) : toWorld;
        }
    }
}
