using System.Runtime.InteropServices;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Joins the batches of a frame that draw alike, where nothing drawn between them overlaps what is moved: a crowd's
/// pictures lie on several pages, and drawn strictly back to front they would switch textures hundreds of times, each
/// switch a call that a software driver pays dearly for. Every pixel still gets its quads in the order recorded, so the
/// picture is the same to the bit.
/// </summary>
public sealed class BatchMerger
{
    /// <summary>The side of the squares of the canvas that say which group last drew there.</summary>
    const int CellSide = 16;

    /// <summary>Far enough back to find the group that a batch joins, in all but frames of many kinds of batch.</summary>
    const int MostKinds = 16;

    readonly List<Batch> merged = [];
    DeviceVertex[] vertices = new DeviceVertex[4096];
    int vertexCount;

    /// <summary>For each cell, the latest group that drew in it, as one more than its index this frame.</summary>
    int[] latestInCell = [];
    int columns;
    int rows;

    /// <summary>The groups' quads, as a chain for each group through the index of each quad.</summary>
    int[] nextQuad = [];
    Chain[] chains = new Chain[64];

    /// <summary>The latest group of each kind, the latest made last.</summary>
    readonly List<int> kinds = [];

    public ReadOnlySpan<DeviceVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(merged);

    /// <param name="canvas">The size of the canvas in device pixels, which every clip lies within.</param>
    public void Merge(ReadOnlySpan<DeviceVertex> recorded, ReadOnlySpan<Batch> batches, Vector2 canvas)
    {
        Begin(recorded.Length, canvas);
        foreach (ref readonly var batch in batches)
        {
            // The groups of other kinds that are made meanwhile leave the latest of this one as it is.
            var group = LatestLike(batch);
            for (var quad = batch.FirstVertex; quad < batch.FirstVertex + batch.VertexCount; quad += Batch.Corners)
                group = Place(quad / Batch.Corners, recorded.Slice(quad, Batch.Corners), batch, group);
        }
        Gather(recorded);
    }

    void Begin(int corners, Vector2 canvas)
    {
        (columns, rows) = ((int)MathF.Ceiling(canvas.X / CellSide) + 1, (int)MathF.Ceiling(canvas.Y / CellSide) + 1);
        if (latestInCell.Length < columns * rows)
            latestInCell = new int[columns * rows];
        latestInCell.AsSpan(0, columns * rows).Clear();
        if (nextQuad.Length < corners / Batch.Corners)
            nextQuad = new int[corners / Batch.Corners * 2];
        if (vertices.Length < corners)
            vertices = new DeviceVertex[corners * 2];
        vertexCount = 0;
        merged.Clear();
        kinds.Clear();
    }

    /// <summary>
    /// Puts a quad in the latest group that draws alike, unless a later group draws where it may; then it begins a
    /// group of its own.
    /// </summary>
    /// <param name="alike">The latest group that draws alike, or -1.</param>
    /// <returns>The group that it went into, now the latest that draws alike.</returns>
    int Place(int quad, ReadOnlySpan<DeviceVertex> corners, in Batch batch, int alike)
    {
        var (left, bottom, right, top) = CellsUnder(corners, batch.Clip);
        var width = right - left + 1;
        var latest = 0;
        for (var row = bottom; row <= top; row++)
        {
            foreach (var group in latestInCell.AsSpan(row * columns + left, width))
                latest = Math.Max(latest, group);
        }

        nextQuad[quad] = -1;
        var chosen = alike >= 0 && alike >= latest - 1 ? Extend(alike, quad) : Begin(batch, quad);
        for (var row = bottom; row <= top; row++)
        {
            foreach (ref var group in latestInCell.AsSpan(row * columns + left, width))
                group = Math.Max(group, chosen + 1);
        }
        return chosen;
    }

    int Extend(int group, int quad)
    {
        ref var chain = ref chains[group];
        nextQuad[chain.Last] = quad;
        (chain.Last, chain.Quads) = (quad, chain.Quads + 1);
        return group;
    }

    int Begin(in Batch batch, int quad)
    {
        var group = merged.Count;
        if (group == chains.Length)
            Array.Resize(ref chains, 2 * chains.Length);
        chains[group] = new Chain(quad, quad, 1);
        merged.Add(batch);

        var kind = KindOf(batch);
        if (kind >= 0)
            kinds.RemoveAt(kind);
        else if (kinds.Count == MostKinds)
            kinds.RemoveAt(0);
        kinds.Add(group);
        return group;
    }

    /// <returns>The latest group that draws as a batch does, or -1.</returns>
    int LatestLike(in Batch batch) => KindOf(batch) is >= 0 and var kind ? kinds[kind] : -1;

    int KindOf(in Batch batch)
    {
        var groups = CollectionsMarshal.AsSpan(merged);
        for (var kind = kinds.Count - 1; kind >= 0; kind--)
        {
            if (DrawsAlike(groups[kinds[kind]], batch))
                return kind;
        }
        return -1;
    }

    /// <summary>Writes each group's quads in its order, and has its batch point at them.</summary>
    void Gather(ReadOnlySpan<DeviceVertex> recorded)
    {
        var batches = CollectionsMarshal.AsSpan(merged);
        for (var group = 0; group < batches.Length; group++)
        {
            var chain = chains[group];
            batches[group].FirstVertex = vertexCount;
            batches[group].VertexCount = chain.Quads * Batch.Corners;
            for (var quad = chain.First; quad >= 0; quad = nextQuad[quad])
            {
                recorded.Slice(quad * Batch.Corners, Batch.Corners).CopyTo(vertices.AsSpan(vertexCount));
                vertexCount += Batch.Corners;
            }
        }
    }

    /// <summary>The cells that a quad may draw in: those under its box, within its clip.</summary>
    (int Left, int Bottom, int Right, int Top) CellsUnder(ReadOnlySpan<DeviceVertex> corners, Rect clip)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        for (var corner = 1; corner < corners.Length; corner++)
        {
            min = Vector2.Min(min, corners[corner].Position);
            max = Vector2.Max(max, corners[corner].Position);
        }
        var limit = new Vector2(columns - 1, rows - 1);
        var first = CellOf(Vector2.Max(min, clip.Min));
        var last = CellOf(Vector2.Min(max, clip.Max));
        // A corner that is no number could be anywhere.
        if (!float.IsFinite(first.X + first.Y + last.X + last.Y))
            return (0, 0, columns - 1, rows - 1);

        first = Vector2.Clamp(first, Vector2.Zero, limit);
        last = Vector2.Clamp(last, first, limit);
        return ((int)first.X, (int)first.Y, (int)last.X, (int)last.Y);
    }

    static Vector2 CellOf(Vector2 point) => new(MathF.Floor(point.X / CellSide), MathF.Floor(point.Y / CellSide));

    static bool DrawsAlike(in Batch a, in Batch b) =>
        a.Texture == b.Texture && a.Clip == b.Clip && a.Values == b.Values;

    record struct Chain(int First, int Last, int Quads);
}
