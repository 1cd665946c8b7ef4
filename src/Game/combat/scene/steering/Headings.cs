namespace Emberband.Game.Combat.Scene;

/// <summary>Comparisons of headings on the ground, as the steering of a held key makes them.</summary>
static class Headings
{
    /// <summary>Whether two unit headings lie within <paramref name="degrees"/> of each other.</summary>
    public static bool Within(Vector2 a, Vector2 b, float degrees) =>
        Vector2.Dot(a, b) >= MathF.Cos(float.DegreesToRadians(degrees));
}
