namespace Emberband.Desktop;

/// <summary>
/// The parts of a frame to repaint: the boxes of what changed, gathered into a few rectangles, so that two small changes
/// far apart, a flame in one corner and a pop-up's figure in the middle, are repainted apart and not with all between.
/// </summary>
sealed class DamageAreas
{
    /// <summary>
    /// Each part costs a pass over the frame's quads, but hands the driver only those that reach into it, so leaves or
    /// sparks strewn over a still world are repainted each alone: past this many, the two that join best are joined.
    /// </summary>
    const int Most = 32;

    /// <summary>Boxes this close cost less repainted as one than as two passes.</summary>
    const float Slack = 64 * 64;

    readonly List<Box> boxes = [];
    readonly List<DamagedPart> parts = [];

    public void Clear() => boxes.Clear();

    /// <param name="vertex">The first vertex of the quad that changed, in the frame's order.</param>
    public void Add(Vector2 min, Vector2 max, int vertex)
    {
        var box = new Box(min, max, vertex);
        for (var i = 0; i < boxes.Count; i++)
        {
            if (Waste(boxes[i], box) <= Slack)
            {
                boxes[i] = boxes[i].Join(box);
                return;
            }
        }
        boxes.Add(box);
        if (boxes.Count > Most)
            JoinBest();
    }

    /// <summary>In whole pixels, and one more all round for the filtering at the edges; none overlaps another.</summary>
    public IReadOnlyList<DamagedPart> Parts()
    {
        while (FindOverlap() is var (a, b))
        {
            boxes[a] = boxes[a].Join(boxes[b]);
            boxes.RemoveAt(b);
        }
        parts.Clear();
        foreach (var box in boxes)
            parts.Add(new(box.ToPixels(), box.First));
        return parts;
    }

    void JoinBest()
    {
        var (best, bestWaste) = ((0, 1), float.MaxValue);
        for (var a = 0; a < boxes.Count; a++)
        {
            for (var b = a + 1; b < boxes.Count; b++)
            {
                if (Waste(boxes[a], boxes[b]) is var waste && waste < bestWaste)
                    (best, bestWaste) = ((a, b), waste);
            }
        }
        boxes[best.Item1] = boxes[best.Item1].Join(boxes[best.Item2]);
        boxes.RemoveAt(best.Item2);
    }

    (int, int)? FindOverlap()
    {
        for (var a = 0; a < boxes.Count; a++)
        {
            for (var b = a + 1; b < boxes.Count; b++)
            {
                if (boxes[a].ToPixels().Overlaps(boxes[b].ToPixels()))
                    return (a, b);
            }
        }
        return null;
    }

    /// <summary>How much more a join repaints than the two boxes alone.</summary>
    static float Waste(Box a, Box b) => a.Join(b).Area - a.Area - b.Area;

    /// <param name="First">The first vertex, in the frame's order, of the quads that changed in it.</param>
    readonly record struct Box(Vector2 Min, Vector2 Max, int First)
    {
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

        public Box Join(Box other) =>
            new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max), Math.Min(First, other.First));

        public Rect ToPixels()
        {
            var corner = new Vector2(MathF.Floor(Min.X), MathF.Floor(Min.Y)) - Vector2.One;
            return new Rect(corner, new Vector2(MathF.Ceiling(Max.X), MathF.Ceiling(Max.Y)) + Vector2.One - corner);
        }
    }
}
