namespace Emberband.Engine;

/// <summary>
/// The layer matrix. A layer meets every other until it is given a list of partners; two colliders meet only when
/// the layers of both allow it.
/// </summary>
public sealed class CollisionLayer
{
    const int MostLayers = 64;

    internal static readonly CollisionLayer Unnamed = new(0);
    static readonly Dictionary<string, CollisionLayer> ByName = [];

    readonly ulong bit;
    ulong partners = ulong.MaxValue;

    CollisionLayer(ulong bit) => this.bit = bit;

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
        partners = 0;
        foreach (var name in layers)
            partners |= Named(name).bit;
    }

    public void Ignore(params ReadOnlySpan<string> layers)
    {
        foreach (var name in layers)
            partners &= ~Named(name).bit;
    }

    public bool Meets(CollisionLayer other) => (partners & other.bit) != 0 && (other.partners & bit) != 0;
}
