namespace Emberband.Game.Combat.Units;

/// <summary>Something that floats over an object and can rise clear of its neighbours'.</summary>
interface ISpacedHead
{
    SceneObject Object { get; }

    /// <summary>What must not lie on a neighbour's, where it would be without any lift, in the world; null while it is hidden.</summary>
    Rect? RestingRect { get; }

    /// <summary>How far it is raised from where it rests, in world units.</summary>
    float Lift { get; set; }
}

/// <summary>
/// Keeps the heads over a crowd apart: where those of objects that stand together would lie on each other, the head of
/// the one further back rises above the other, and settles again as they part.
/// </summary>
sealed class HeadSpacing(float gap)
{
    /// <summary>The bars over units. Only the bars count: the rest of a head may overlap a neighbour's.</summary>
    public static readonly HeadSpacing Bars = new(0.04f);

    /// <summary>The names over pick-ups that lie side by side.</summary>
    public static readonly HeadSpacing Labels = new(0.02f);

    /// <summary>The share of the way to its place that a head goes in one frame, so that it glides and does not jump.</summary>
    const float Glide = 0.25f;

    /// <summary>World units from its place within which a head is put there at once.</summary>
    const float Snap = 0.005f;

    static readonly Comparison<ISpacedHead> frontFirst = static (a, b) =>
        a.Object.Position.Y.CompareTo(b.Object.Position.Y);

    readonly List<ISpacedHead> heads = [];
    readonly List<Rect> placed = [];
    int spacedIn = -1;

    public void Add(ISpacedHead head) => heads.Add(head);

    public void Remove(ISpacedHead head) => heads.Remove(head);

    /// <summary>Places every head, once a frame, from the front of the crowd to its back.</summary>
    public void SpaceOut()
    {
        if (spacedIn == Time.Frame)
            return;
        spacedIn = Time.Frame;

        heads.Sort(frontFirst);
        placed.Clear();
        foreach (var head in heads)
        {
            if (head.RestingRect is not { } rect)
            {
                GlideTo(head, 0);
                continue;
            }

            var rise = Clear(rect);
            placed.Add(rect with { Y = rect.Y + rise });
            GlideTo(head, rise);
        }
    }

    static void GlideTo(ISpacedHead head, float lift)
    {
        var next = Math.Abs(lift - head.Lift) < Snap ? lift : head.Lift + (lift - head.Lift) * Glide;
        if (next != head.Lift)
            head.Lift = next;
    }

    /// <summary>How far a head must rise to be clear of all those placed before it.</summary>
    float Clear(Rect rect)
    {
        var rise = 0f;
        for (var tries = 0; tries <= placed.Count; tries++)
        {
            var moved = false;
            foreach (var other in placed)
            {
                if (other.Overlaps(rect with { Y = rect.Y + rise }))
                    (rise, moved) = (other.Max.Y + gap - rect.Y, true);
            }
            if (!moved)
                break;
        }
        return rise;
    }
}
