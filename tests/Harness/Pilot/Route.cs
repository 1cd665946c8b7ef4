namespace Emberband.Harness;

/// <summary>A way over one navigation map.</summary>
sealed record Route(List<Vector2> Corners, float Length)
{
    /// <summary>A goal in the middle of a gap is as near to both banks; this tips it towards the walker's.</summary>
    const float Lean = 0.1f;

    /// <param name="slack">How far short of a goal that lies off the ground the way may end.</param>
    /// <returns>Null when there is no way.</returns>
    public static Route? Find(NavMap ground, Vector2 from, Vector2 goal, float slack)
    {
        var end = ground.NearestPoint(goal);
        if (end != goal)
            end = ground.NearestPoint(goal + (from - goal).Normalized * Lean);

        List<Vector2> corners = [];
        if (Vector2.Distance(end, goal) > slack || !ground.FindPath(from, end, corners))
            return null;

        return new(corners, corners.Prepend(from).Zip(corners, Vector2.Distance).Sum());
    }
}
