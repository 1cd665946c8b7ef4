namespace Emberband.Game.Combat.Landscape;

/// <summary>Smooth hills and dales over the plane, the same for the same seed.</summary>
/// <param name="wavelength">About the distance from a hill to a dale.</param>
readonly struct Noise(int seed, float wavelength)
{
    /// <summary>From -1 to 1.</summary>
    public float At(Vector2 point)
    {
        point /= wavelength;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, up) = (Eased(point.X - x), Eased(point.Y - y));
        return float.Lerp(
            float.Lerp(Height(x, y), Height(x + 1, y), across),
            float.Lerp(Height(x, y + 1), Height(x + 1, y + 1), across),
            up
        );
    }

    /// <summary>A region whose edge wanders by up to a distance.</summary>
    public Region Roughen(Region region, float distance)
    {
        var (across, up) = (this, new Noise(~seed, wavelength));
        return distance == 0
            ? region
            : region.Warped(point => point + new Vector2(across.At(point), up.At(point)) * distance, wavelength / 6);
    }

    static float Eased(float t) => t * t * (3 - 2 * t);

    float Height(int x, int y)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return (hash ^ hash >> 16) / (float)int.MaxValue - 1;
    }
}
