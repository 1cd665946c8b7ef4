namespace Emberband.Desktop;

/// <summary>
/// Finds where a frame differs from the one before it, so that a software rasteriser need repaint only that. A pixel
/// outside every quad that changed is covered by the same quads as before, in the same order and drawn alike.
/// </summary>
sealed class FrameDamage
{
    DeviceVertex[] vertices = [];
    Batch[] batches = [];
    int vertexCount;
    int batchCount;
    (int Width, int Height, Color Background, int Textures)? last;
    readonly DamageAreas areas = new();

    /// <summary>Forgets the last frame, so that the next one counts as changed everywhere.</summary>
    public void Forget() => last = null;

    /// <summary>Compares a frame with the last one, and remembers it.</summary>
    /// <param name="textureChanges">
    /// How many times the textures have changed so far. A picture newly put in a page may lie under a quad that has not
    /// moved, so any change counts as a change everywhere.
    /// </param>
    /// <returns>
    /// Where to repaint, in a few rectangles of whole device pixels of the canvas with y up: none when nothing changed,
    /// and null when everything may have.
    /// </returns>
    public IReadOnlyList<Rect>? Compare(DrawList frame, (int Width, int Height) window, int textureChanges)
    {
        var state = (window.Width, window.Height, frame.Background, textureChanges);
        var damage = last == state ? Between(frame.Vertices, frame.Batches) : null;
        last = state;
        Keep(frame.Vertices, ref vertices, out vertexCount);
        Keep(frame.Batches, ref batches, out batchCount);
        return damage;
    }

    IReadOnlyList<Rect> Between(ReadOnlySpan<DeviceVertex> now, ReadOnlySpan<Batch> nowBatches)
    {
        var before = vertices.AsSpan(0, vertexCount);
        var beforeBatches = batches.AsSpan(0, batchCount);
        areas.Clear();
        var (current, earlier) = (0, 0);
        for (var first = 0; first < Math.Max(now.Length, before.Length); first += Batch.Corners)
        {
            var (isNew, isOld) = (first < now.Length, first < before.Length);
            if (isNew)
                current = BatchOf(first, nowBatches, current);
            if (isOld)
                earlier = BatchOf(first, beforeBatches, earlier);

            if (
                isNew
                && isOld
                && now.Slice(first, Batch.Corners).SequenceEqual(before.Slice(first, Batch.Corners))
                && DrawAlike(nowBatches[current], beforeBatches[earlier])
            )
                continue;

            if (isNew)
                Include(now.Slice(first, Batch.Corners));
            if (isOld)
                Include(before.Slice(first, Batch.Corners));
        }
        return areas.Parts();
    }

    /// <returns>The index of the batch that draws a vertex, looked for from the batch of an earlier one.</returns>
    static int BatchOf(int vertex, ReadOnlySpan<Batch> batches, int from)
    {
        while (vertex >= batches[from].FirstVertex + batches[from].VertexCount)
            from++;
        return from;
    }

    static bool DrawAlike(in Batch a, in Batch b) => a.Texture == b.Texture && a.Clip == b.Clip && a.Values == b.Values;

    void Include(ReadOnlySpan<DeviceVertex> quad)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in quad)
        {
            min = Vector2.Min(min, corner.Position);
            max = Vector2.Max(max, corner.Position);
        }
        areas.Add(min, max);
    }

    static void Keep<T>(ReadOnlySpan<T> items, ref T[] copy, out int count)
    {
        if (copy.Length < items.Length)
            copy = new T[items.Length * 2];
        items.CopyTo(copy);
        count = items.Length;
    }
}
