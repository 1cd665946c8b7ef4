namespace Emberband.Desktop;

/// <summary>
/// Finds where a frame differs from the one before it, so that a software rasteriser need repaint only that. A pixel
/// outside every quad that changed is covered by the same quads as before, in the same order and drawn alike, from the
/// same pixels of their textures.
/// </summary>
/// <remarks>
/// Quads are matched by their place from the start of the frame, and where the frame gained or lost some, those after
/// the last that changed by their place from its end: a figure that shows one more piece of itself leaves everything
/// drawn after it where it was.
/// </remarks>
sealed class FrameDamage
{
    DeviceVertex[] vertices = [];
    Batch[] batches = [];
    int vertexCount;
    int batchCount;
    (int Width, int Height, Color Background, int Textures)? last;
    readonly DamageAreas areas = new();

    /// <summary>How the last frame's vertices map onto the frame compared with it: see <see cref="Follow"/>.</summary>
    (int AlignedEnd, int MovedFrom, int By) moves;

    /// <summary>Forgets the last frame, so that the next one counts as changed everywhere.</summary>
    public void Forget() => last = null;

    /// <summary>Compares a frame with the last one, and remembers it.</summary>
    /// <param name="textureChanges">
    /// How many times textures have been made, grown or deleted so far. A texture's name may be given again to another,
    /// so any such change counts as a change everywhere.
    /// </param>
    /// <param name="written">
    /// Where pictures were written into textures since the last frame, in shares of each texture's size: a picture
    /// newly put in a page may lie under a quad that has not moved.
    /// </param>
    /// <returns>
    /// Where to repaint, in a few rectangles of whole device pixels of the canvas with y up, each with the first quad
    /// that changed in it: none when nothing changed, and null when everything may have.
    /// </returns>
    public IReadOnlyList<DamagedPart>? Compare(
        DrawList frame,
        (int Width, int Height) window,
        int textureChanges,
        IReadOnlyList<(uint Texture, Rect Area)> written
    )
    {
        var state = (window.Width, window.Height, frame.Background, textureChanges);
        var damage = last == state ? Between(frame.Vertices, frame.Batches, written) : null;
        last = state;
        Keep(frame.Vertices, ref vertices, out vertexCount);
        Keep(frame.Batches, ref batches, out batchCount);
        return damage;
    }

    /// <summary>
    /// Where a place between two vertices of the last frame lies in the frame compared with it: everything that the last
    /// frame drew before it, the new one draws before the place returned, in the same order. Null where the quads
    /// around it were lost.
    /// </summary>
    public int? Follow(int vertex) =>
        vertex <= moves.AlignedEnd ? vertex
        : vertex >= moves.MovedFrom ? vertex + moves.By
        : null;

    IReadOnlyList<DamagedPart> Between(
        ReadOnlySpan<DeviceVertex> now,
        ReadOnlySpan<Batch> nowBatches,
        IReadOnlyList<(uint Texture, Rect Area)> written
    )
    {
        var before = vertices.AsSpan(0, vertexCount);
        var beforeBatches = batches.AsSpan(0, batchCount);
        areas.Clear();

        var kept = now.Length == before.Length ? 0 : KeptAtEnd(now, nowBatches, before, beforeBatches, written);
        var (newEnd, oldEnd) = (now.Length - kept, before.Length - kept);
        moves = (Math.Min(newEnd, oldEnd), oldEnd, now.Length - before.Length);

        var (current, earlier) = (0, 0);
        for (var first = 0; first < Math.Max(newEnd, oldEnd); first += Batch.Corners)
        {
            var (isNew, isOld) = (first < newEnd, first < oldEnd);
            if (isNew)
                current = BatchOf(first, nowBatches, current);
            if (isOld)
                earlier = BatchOf(first, beforeBatches, earlier);

            var quad = isNew ? now.Slice(first, Batch.Corners) : default;
            if (
                isNew
                && isOld
                && IsAlike(quad, nowBatches[current], before.Slice(first, Batch.Corners), beforeBatches[earlier])
            )
            {
                if (IsRewritten(quad, nowBatches[current], written))
                    Include(quad, first);
                continue;
            }

            if (isNew)
                Include(quad, first);
            if (isOld)
                Include(before.Slice(first, Batch.Corners), first);
        }
        return areas.Parts();
    }

    /// <summary>
    /// Counts the vertices that end both frames alike. Those whose pictures were written to count as changed, in the
    /// places that they now have.
    /// </summary>
    int KeptAtEnd(
        ReadOnlySpan<DeviceVertex> now,
        ReadOnlySpan<Batch> nowBatches,
        ReadOnlySpan<DeviceVertex> before,
        ReadOnlySpan<Batch> beforeBatches,
        IReadOnlyList<(uint Texture, Rect Area)> written
    )
    {
        var (current, earlier) = (nowBatches.Length - 1, beforeBatches.Length - 1);
        var kept = 0;
        for (; kept < Math.Min(now.Length, before.Length); kept += Batch.Corners)
        {
            var (first, old) = (now.Length - kept - Batch.Corners, before.Length - kept - Batch.Corners);
            while (nowBatches[current].FirstVertex > first)
                current--;
            while (beforeBatches[earlier].FirstVertex > old)
                earlier--;
            var quad = now.Slice(first, Batch.Corners);
            if (!IsAlike(quad, nowBatches[current], before.Slice(old, Batch.Corners), beforeBatches[earlier]))
                break;
            if (IsRewritten(quad, nowBatches[current], written))
                Include(quad, first);
        }
        return kept;
    }

    /// <returns>The index of the batch that draws a vertex, looked for from the batch of an earlier one.</returns>
    static int BatchOf(int vertex, ReadOnlySpan<Batch> batches, int from)
    {
        while (vertex >= batches[from].FirstVertex + batches[from].VertexCount)
            from++;
        return from;
    }

    static bool IsAlike(ReadOnlySpan<DeviceVertex> a, in Batch aBatch, ReadOnlySpan<DeviceVertex> b, in Batch bBatch) =>
        a.SequenceEqual(b)
        && aBatch.Texture == bBatch.Texture
        && aBatch.Clip == bBatch.Clip
        && aBatch.Values == bBatch.Values;

    /// <summary>Whether a quad draws from pixels of its texture that were written since the last frame.</summary>
    static bool IsRewritten(
        ReadOnlySpan<DeviceVertex> quad,
        in Batch batch,
        IReadOnlyList<(uint Texture, Rect Area)> written
    )
    {
        if (written.Count == 0)
            return false;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in quad)
        {
            min = Vector2.Min(min, corner.UV);
            max = Vector2.Max(max, corner.UV);
        }
        var reach = Rect.Between(min, max);
        // The effects read the sprite's own pixels around each point too, within its region.
        if (batch.Values.Effects != Effects.None)
        {
            var region = batch.Values.Region;
            reach = reach.Union(Rect.Between(new(region.X, region.Y), new(region.X + region.Z, region.Y + region.W)));
        }
        foreach (var (texture, area) in written)
        {
            if (texture == batch.Texture && reach.Overlaps(area))
                return true;
        }
        return false;
    }

    void Include(ReadOnlySpan<DeviceVertex> quad, int vertex)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in quad)
        {
            min = Vector2.Min(min, corner.Position);
            max = Vector2.Max(max, corner.Position);
        }
        areas.Add(min, max, vertex);
    }

    static void Keep<T>(ReadOnlySpan<T> items, ref T[] copy, out int count)
    {
        if (copy.Length < items.Length)
            copy = new T[items.Length * 2];
        items.CopyTo(copy);
        count = items.Length;
    }
}
