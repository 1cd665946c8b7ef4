namespace Emberband.Engine.Particles;

/// <summary>Remembers where a moving emitter was when each of its living particles was born.</summary>
sealed class Trail(int capacity)
{
    readonly Vector2[] birthplaces = new Vector2[capacity];
    int recorded;
    (Vector2 Place, float Time)? seen;

    public Vector2 this[int particle] => birthplaces[particle % capacity];

    public void Clear() => (recorded, seen) = (0, null);

    /// <summary>Places the particles born since the last call along the way that the emitter has come.</summary>
    /// <param name="time">Seconds since the first particle was born.</param>
    public void Follow(Vector2 place, float time, float gap, int born)
    {
        var (before, then) = seen ?? (place, time);
        for (var particle = Math.Max(recorded, born - capacity); particle < born; particle++)
        {
            var share = time > then ? Math.Clamp((particle * gap - then) / (time - then), 0, 1) : 1;
            birthplaces[particle % capacity] = Vector2.Lerp(before, place, share);
        }
        (recorded, seen) = (born, (place, time));
    }
}
