namespace Emberband.Desktop;

/// <summary>
/// Finds where a frame differs from the one before it, so that a software rasteriser need repaint only that. A pixel
/// outside every quad that changed is covered by the same quads as before, in the same order and drawn alike, from the
/// same pixels of their textures.
/// </summary>
/// <remarks>
/// Quads are matched by their place from the start of the frame, and where the frame gained or lost some, those after
/// the place where it did by their place from its end: a figure that shows one more piece of itself leaves everything
/// drawn after it where it was, and a list beneath a pop-up that gains a line leaves the pop-up, whose figures move in
/// the same frame, where it was too. That place is where the two matchings together leave the fewest quads unlike.
/// </remarks>
sealed class FrameDamage
{
    DeviceVertex[] vertices = [];
    Batch[] batches = [];
    int vertexCount;
    int batchCount;
    (int Width, int Height, Color Background, int Textures)? last;
    readonly DamageAreas areas = new();

    /// <summary>By quad of the frame compared: drawn as the last frame's quad at the same place from the start.</summary>
    bool[] alike = [];

    /// <summary>The same, from the end.</summary>
    bool[] alikeMoved = [];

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

        var by = now.Length - before.Length;
        var (gained, lost) = (Math.Max(0, by), Math.Max(0, -by));
        var (quads, beforeQuads) = (now.Length / Batch.Corners, before.Length / Batch.Corners);
        if (alike.Length < quads)
            alike = new bool[quads * 2];
        if (alikeMoved.Length < quads)
            alikeMoved = new bool[quads * 2];
        Match(now, nowBatches, 0, before, beforeBatches, 0, Math.Min(quads, beforeQuads), alike);
        if (by != 0)
            Match(now, nowBatches, gained, before, beforeBatches, lost, quads - gained / Batch.Corners, alikeMoved);

        var split = by == 0 ? now.Length : Split(quads, gained / Batch.Corners, Math.Min(quads, beforeQuads));
        moves = (split, split + lost, by);

        var current = 0;
        for (var first = 0; first < now.Length; first += Batch.Corners)
        {
            current = BatchOf(first, nowBatches, current);
            var quad = now.Slice(first, Batch.Corners);
            var (isGained, isMoved) = (first >= split && first < split + gained, first >= split + gained);
            var isAlike = !isGained && (isMoved ? alikeMoved : alike)[first / Batch.Corners];
            if (isAlike)
            {
                if (IsRewritten(quad, nowBatches[current], written))
                    Include(quad, first);
                continue;
            }
            Include(quad, first);
            if (!isGained)
                Include(before.Slice(isMoved ? first - by : first, Batch.Corners), first);
        }
        for (var old = split; old < split + lost; old += Batch.Corners)
            Include(before.Slice(old, Batch.Corners), split);
        return areas.Parts();
    }

    /// <summary>
    /// Where the frame gained or lost its quads: the place from which matching by place from the end, rather than from
    /// the start, leaves the fewest quads unlike.
    /// </summary>
    /// <param name="quads">The quads of the frame compared.</param>
    /// <param name="gained">How many quads it gained, if it gained some.</param>
    /// <param name="common">The quads of the shorter frame.</param>
    /// <returns>The vertex at which the quads gained begin, or those lost began, in either frame.</returns>
    int Split(int quads, int gained, int common)
    {
        // Unlike from the start before each place, and unlike from the end at and after it.
        var unlikeAfter = 0;
        for (var quad = gained; quad < quads; quad++)
            unlikeAfter += alikeMoved[quad] ? 0 : 1;
        var (best, fewest, unlikeBefore) = (0, unlikeAfter, 0);
        for (var place = 1; place <= common; place++)
        {
            unlikeBefore += alike[place - 1] ? 0 : 1;
            if (place - 1 + gained < quads)
                unlikeAfter -= alikeMoved[place - 1 + gained] ? 0 : 1;
            if (unlikeBefore + unlikeAfter < fewest)
                (best, fewest) = (place, unlikeBefore + unlikeAfter);
        }
        return best * Batch.Corners;
    }

    /// <summary>Marks each quad of a run of the frame that is drawn as the quad of the last frame at the same offset.</summary>
    /// <param name="from">The run's first vertex in the frame.</param>
    /// <param name="fromBefore">The same in the last frame.</param>
    /// <param name="count">The quads in the run.</param>
    /// <param name="marks">By the quad's place in the frame.</param>
    static void Match(
        ReadOnlySpan<DeviceVertex> now,
        ReadOnlySpan<Batch> nowBatches,
        int from,
        ReadOnlySpan<DeviceVertex> before,
        ReadOnlySpan<Batch> beforeBatches,
        int fromBefore,
        int count,
        bool[] marks
    )
    {
        var (current, earlier) = (0, 0);
        for (var quad = 0; quad < count; quad++)
        {
            var (first, old) = (from + quad * Batch.Corners, fromBefore + quad * Batch.Corners);
            current = BatchOf(first, nowBatches, current);
            earlier = BatchOf(old, beforeBatches, earlier);
            marks[first / Batch.Corners] = IsAlike(
                now.Slice(first, Batch.Corners),
                nowBatches[current],
                before.Slice(old, Batch.Corners),
                beforeBatches[earlier]
            );
        }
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
        // By index: an enumerator of the list would be made anew for every quad of a frame that painted something.
        for (var i = 0; i < written.Count; i++)
        {
            if (written[i].Texture == batch.Texture && reach.Overlaps(written[i].Area))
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
