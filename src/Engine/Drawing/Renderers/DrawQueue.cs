using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>Renderers waiting to be drawn back to front.</summary>
sealed class DrawQueue
{
    readonly List<Key> keys = [];
    readonly List<Renderer> renderers = [];

    /// <param name="height">Of equal orders, the higher lies behind.</param>
    public void Add(Renderer renderer, float height = 0)
    {
        keys.Add(new Key(renderer.Order, height, renderer.Serial, renderers.Count));
        renderers.Add(renderer);
    }

    public void Clear()
    {
        keys.Clear();
        renderers.Clear();
    }

    public void Render(DrawList list)
    {
        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (var key in keys)
            renderers[key.Index].Render(list);
    }

    readonly record struct Key(int Order, float Height, long Serial, int Index) : IComparable<Key>
    {
        public int CompareTo(Key other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Height != other.Height ? other.Height.CompareTo(Height)
            : Serial.CompareTo(other.Serial);
    }
}
