namespace Emberband.Harness;

/// <summary>Four fingers on the movement keys.</summary>
sealed class Steering
{
    /// <summary>A way is taken only if this much of it is open, so that the pilot does not lean on an edge.</summary>
    const float Feeler = 0.15f;
    const float CornerReach = 0.25f;
    const float HalfAnOctant = 0.38f;

    /// <summary>A way that turns further from the wanted one than this cosine is not worth taking.</summary>
    const float WidestTurn = -0.2f;

    /// <summary>
    /// A player keeps the keys that he holds while the way he wants lies within this cosine of them, some 60 degrees:
    /// the game's own steering takes a held key round a road's bends.
    /// </summary>
    const float KeptWhileWithin = 0.5f;

    readonly HashSet<Key> held = [];
    Vector2 holding;

    /// <summary>
    /// Holds keys as a player does: the eight-way key nearest the way wanted, kept for as long as that way lies near it,
    /// and whatever lies ahead, which the game steers round. Otherwise it picks the open way nearest the wanted one
    /// afresh in every frame.
    /// </summary>
    public bool LikeAPlayer { get; init; }

    /// <summary>The eight directions that the keys can give.</summary>
    public static IReadOnlyList<Vector2> Compass { get; } =
    [.. Enumerable.Range(0, 8).Select(octant => Maths.Direction(octant * 45))];

    /// <summary>The direction of the path's next corner. Those that have been passed are taken off it.</summary>
    public static Vector2 Along(List<Vector2> path, Vector2 here)
    {
        while (path.Count > 1 && Vector2.Distance(path[0], here) < CornerReach)
            path.RemoveAt(0);
        return path.Count == 0 ? Vector2.Zero : (path[0] - here).Normalized;
    }

    /// <summary>Holds the keys of the open direction that is nearest to the wanted one.</summary>
    public void Head(Vector2 wanted, Vector2 here, NavMap ground, float feeler = Feeler)
    {
        if (LikeAPlayer)
        {
            Hold(wanted);
            return;
        }
        var (best, bestMatch) = (wanted, WidestTurn);
        foreach (var way in wanted == Vector2.Zero ? [] : Compass)
        {
            var match = Vector2.Dot(way, wanted);
            if (match > bestMatch && ground.Contains(here + way * feeler) && ground.Contains(here + way * feeler / 2))
                (best, bestMatch) = (way, match);
        }
        Push(best);
    }

    public void LetGo() => Push(holding = Vector2.Zero);

    void Hold(Vector2 wanted)
    {
        if (wanted == Vector2.Zero)
            holding = Vector2.Zero;
        else if (holding == Vector2.Zero || Vector2.Dot(holding, wanted.Normalized) < KeptWhileWithin)
            holding = Compass.MaxBy(way => Vector2.Dot(way, wanted));
        Push(holding);
    }

    void Push(Vector2 direction)
    {
        Set(Key.D, direction.X > HalfAnOctant);
        Set(Key.A, direction.X < -HalfAnOctant);
        Set(Key.W, direction.Y > HalfAnOctant);
        Set(Key.S, direction.Y < -HalfAnOctant);
    }

    void Set(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            Input.QueueKey(key, down);
    }
}
