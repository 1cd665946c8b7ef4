using System.Buffers;

namespace Emberband.Engine.Core;

/// <summary>A borrowed copy of a list, to walk while callbacks change the list itself.</summary>
public readonly ref struct Snapshot<T>
{
    readonly T[] buffer;

    public Snapshot(List<T> list)
    {
        buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(buffer);
        Items = buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
