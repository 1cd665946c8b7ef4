namespace Emberband.Game.Combat.Units;

/// <summary>How a kind of floating number moves: it rises while small, then swells to its full size where it is.</summary>
readonly record struct NumberMotion(float RiseSeconds, float SwellSeconds, float StartScale)
{
    /// <summary>Damage, heals, energy and armour.</summary>
    public static readonly NumberMotion Number = new(0.7f, 0.4f, 0.8f);

    /// <summary>Words, and the gains of a shield.</summary>
    public static readonly NumberMotion Words = new(0.7f, 1, 0.7f);
}

/// <summary>
/// One number or word in the air: it rises, swells, holds a moment and goes. A hit added to a number swells it again
/// where it is, so that the new total is seen to land.
/// </summary>
struct NumberFlight
{
    /// <summary>Long enough at full size for a total to be read after its last hit.</summary>
    const float HoldSeconds = 0.25f;

    /// <summary>What it was taken from, and of: put back through them.</summary>
    public HeadPart Owner;
    public object Template;
    public SceneObject Item;

    /// <summary>Null for words, which take no hits.</summary>
    public HeadDmgItem? Number;
    public DmgType Type;
    public int Amount;

    /// <summary>How much it matters beside the others: a lesser one gives way to it.</summary>
    public int Weight;

    public NumberMotion Motion;

    /// <summary>Where it starts and how far it rises, in the units of its layer.</summary>
    public Vector2 From;
    public Vector2 Rise;

    /// <summary>Its own size at full scale, in the units of its layer.</summary>
    public Vector2 Measured;

    /// <summary>How much larger than its own size it shows, so that a camera drawn back leaves it as large on the screen.</summary>
    public float Magnifier;

    public float Born;
    public float SwellsAt;
    public float Ends;

    /// <summary>The last move, in UI points, that kept it on the screen and off the controls.</summary>
    public Vector2 Clearance;

    public NumberFlight(HeadPart owner, object template, SceneObject item, NumberMotion motion, Vector2 rise, float now)
    {
        (Owner, Template, Item, Motion, Born) = (owner, template, item, motion, now);
        (From, Rise, Magnifier) = (item.LocalPosition.XY, rise, 1);
        SwellsAt = now + motion.RiseSeconds;
        Ends = SwellsAt + motion.SwellSeconds + HoldSeconds;
    }

    public readonly SceneObject? Layer => Item.Parent;

    /// <summary>Its size at full scale, as it shows, in the units of its layer.</summary>
    public readonly Vector2 Size => Measured * Magnifier;

    public readonly Vector2 PlaceAt(float now) => From + Rise * Ease.OutQuad.At((now - Born) / Motion.RiseSeconds);

    public readonly float ScaleAt(float now) =>
        Magnifier * Maths.Lerp(Motion.StartScale, 1, Ease.OutQuad.At((now - SwellsAt) / Motion.SwellSeconds));

    /// <summary>What is left of its way up, in the units of its layer.</summary>
    public readonly Rect WayLeft(float now) => Rect.Around(PlaceAt(now), Size).Union(Rect.Around(From + Rise, Size));

    /// <summary>Counts another hit in, and swells again if it has risen already.</summary>
    public void Add(int amount, float now)
    {
        Amount += amount;
        if (now < SwellsAt)
            return;
        SwellsAt = now;
        Ends = now + Motion.SwellSeconds + HoldSeconds;
    }
}
