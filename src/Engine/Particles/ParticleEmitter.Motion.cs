using System.Runtime.CompilerServices;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Particles;

public sealed partial class ParticleEmitter
{
    const float FullTurn = 360;
    const double GoldenShare = 0.6180339887;

    /// <summary>How far a particle may stray from its even share of the fan or the line, in shares.</summary>
    [Bound]
    public float Scatter = 1;

    /// <summary>The middle of the fan that particles leave in, in degrees.</summary>
    [Bound]
    public float Heading;

    /// <summary>The full opening of that fan.</summary>
    [Bound]
    public float Fan = FullTurn;

    /// <summary>How far out along its heading a particle is born.</summary>
    [Bound]
    public Spread From;

    /// <summary>How much further it gets in its life. Less than nothing draws it inwards.</summary>
    [Bound]
    public Spread Distance;

    /// <summary>Multiplies <see cref="From"/> and <see cref="Distance"/>, so that one design fits any radius.</summary>
    [Bound]
    public float Reach = 1;

    /// <summary>The share of its distance that it has gone.</summary>
    [Bound]
    public LifeCurve Travel = LifeCurve.Slowing;

    /// <summary>Degrees that it circles the emitter in its life.</summary>
    [Bound]
    public Spread Orbit;

    /// <summary>Flattens all of the above from top to bottom, to lay a ring on the ground.</summary>
    [Bound]
    public float Flatten = 1;

    /// <summary>The particles of a burst are born one after another along the x axis, as far as this.</summary>
    [Bound]
    public float Line;

    /// <summary>The size of a box around its birthplace, anywhere in which it may begin.</summary>
    [Bound]
    public Vector2 Box;

    /// <summary>How far up the screen it goes, however the emitter is turned.</summary>
    [Bound]
    public Spread Rise;

    /// <summary>The share of its rise that it has made: one that comes back to 0 is a toss.</summary>
    [Bound]
    public LifeCurve Lift = LifeCurve.Steady;

    /// <returns>
    /// Where a particle is, before its rise, and the way it heads in degrees, with its sine and cosine if they were
    /// needed for the place.
    /// </returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (Vector2 Place, float Heading, (float Sin, float Cos)? Bearing) Locate(
        int number,
        float progress,
        bool isShuffled,
        ref ParticleDice dice
    )
    {
        var inTurn = (number % Count + 0.5f + (dice.Roll() - 0.5f) * Scatter) / Count;
        var share = isShuffled ? Fraction((seed + number) * GoldenShare) : inTurn;
        var heading = Heading + (share - 0.5f) * Fan + dice.Roll(Orbit) * progress;
        var radius = (dice.Roll(From) + Along(dice.Roll(Distance), Travel, progress)) * Reach;
        var birthplace = new Vector2(Line * inTurn, 0) + Box * new Vector2(dice.Roll() - 0.5f, dice.Roll() - 0.5f);
        if (radius == 0)
            return (birthplace, heading, null);

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        return (birthplace + new Vector2(cos, sin * Flatten) * radius, heading, (sin, cos));
    }

    /// <summary>What is left of a number that is not negative after its whole part.</summary>
    static float Fraction(double number) => (float)(number - Math.Floor(number));
}
