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
        keys.Add(new Key(Key.RankOf(renderer.Order, height), renderer.Serial));
        renderers.Add(renderer);
    }

    public void Clear()
    {
        keys.Clear();
        renderers.Clear();
    }

    public void Render(DrawList list)
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(renderers));
        foreach (var renderer in renderers)
            renderer.Render(list);
    }

    /// <summary>Order and height packed into one number that sorts as they do, so that most comparisons are one.</summary>
    readonly record struct Key(ulong Rank, long Serial) : IComparable<Key>
    {
        public static ulong RankOf(int order, float height)
        {
            // Both flips put the negative halves below the positive ones; the height's then counts down. Adding
            // nought makes -0 the same as 0.
            var orderBits = (uint)order ^ 0x8000_0000u;
            var heightBits = BitConverter.SingleToUInt32Bits(height + 0f);
            heightBits = (heightBits & 0x8000_0000u) != 0 ? ~heightBits : heightBits | 0x8000_0000u;
            return (ulong)orderBits << 32 | ~heightBits;
        }

        public int CompareTo(Key other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Serial.CompareTo(other.Serial);
    }
}
