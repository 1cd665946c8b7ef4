namespace Emberband.Harness;

/// <summary>A way over one navigation map.</summary>
sealed record Route(List<Vector2> Corners, float Length)
{
    /// <param name="slack">How far short of a goal that lies off the ground the way may end.</param>
    /// <returns>Null when there is no way.</returns>
    public static Route? Find(NavMap ground, Vector2 from, Vector2 goal, float slack)
    {
        var end = ground.NearestPoint(goal);
        List<Vector2> corners = [];
        if (Vector2.Distance(end, goal) > slack || !ground.FindPath(from, end, corners))
            return null;

        return new(corners, corners.Prepend(from).Zip(corners, Vector2.Distance).Sum());
    }
}
