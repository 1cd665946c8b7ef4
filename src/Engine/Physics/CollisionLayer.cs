namespace Emberband.Engine.Collisions;

/// <summary>
/// The layer matrix. A layer meets every other until it is given a list of partners; two colliders meet only when
/// the layers of both allow it.
/// </summary>
public sealed class CollisionLayer
{
    const int MostLayers = 64;

    internal static readonly CollisionLayer Unnamed = new(0);
    static readonly Dictionary<string, CollisionLayer> ByName = [];

    CollisionLayer(ulong bit) => Bit = bit;

    internal ulong Bit { get; }

    /// <summary>The bits of the layers that this one meets.</summary>
    internal ulong Partners { get; private set; } = ulong.MaxValue;

    /// <summary>The layer of the objects whose <see cref="SceneObject.Layer"/> is this name.</summary>
    public static CollisionLayer Named(string name)
    {
        if (ByName.TryGetValue(name, out var layer))
            return layer;
        if (ByName.Count == MostLayers)
            throw new InvalidOperationException($"There is no room for the collision layer '{name}'.");
        return ByName[name] = new CollisionLayer(1UL << ByName.Count);
    }

    public void MeetOnly(params ReadOnlySpan<string> layers)
    {
        Partners = 0;
        foreach (var name in layers)
            Partners |= Named(name).Bit;
    }

    public void Ignore(params ReadOnlySpan<string> layers)
    {
        foreach (var name in layers)
            Partners &= ~Named(name).Bit;
    }

    public bool Meets(CollisionLayer other) => (Partners & other.Bit) != 0 && (other.Partners & Bit) != 0;
}
