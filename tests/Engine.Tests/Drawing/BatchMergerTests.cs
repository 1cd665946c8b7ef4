/*
 * Gives BatchMerger frames in which each quad is a batch of its own, and checks that merging
 * leaves what a pixel sees unchanged. Merge writes a quad's number into its texture coordinates,
 * and QuadsInOrder reads the numbers back from the merged vertices, so order is compared without
 * matching positions. One test pins an exact small result; the other holds 600 random quads to a
 * brute-force check, point by point.
 */
namespace Emberband.Engine.Tests;

public sealed class BatchMergerTests
{
    static readonly Vector2 Canvas = new(640, 360);
    static readonly Rect WholeClip = new(0, 0, Canvas.X, Canvas.Y);

    [Fact]
    public void BatchesJoinAcrossOthersOnlyWhereNothingBetweenOverlaps()
    {
        // Two pages drawn in turn: the second quad of the first page lies clear of the other page's quad, the third on it.
        var merger = Merge(
            (1, new Rect(0, 0, 50, 50)),
            (2, new Rect(100, 0, 50, 50)),
            (1, new Rect(0, 100, 50, 50)),
            (1, new Rect(120, 20, 50, 50))
        );

        // The third quad moves up to join the first, giving the order 0, 2, 1, 3; the last opens a
        // second batch for texture 1.
        Assert.Equal([(1u, 2), (2u, 1), (1u, 1)], merger.Batches.ToArray().Select(b => (b.Texture, b.VertexCount / 4)));
        Assert.Equal([0, 2, 1, 3], QuadsInOrder(merger));
    }

    [Fact]
    public void EveryPixelGetsItsQuadsInTheOrderRecorded()
    {
        // The fixed seed makes a failure come back with the same quads.
        var random = new Random(7);
        var quads = new (uint, Rect, Rect?)[600];
        for (var i = 0; i < quads.Length; i++)
        {
            var size = new Vector2(random.Next(2, 40), random.Next(2, 40));
            // Quads may hang over an edge or lie wholly outside the canvas; they still have to
            // come through.
            var at = new Vector2(random.Next(-40, (int)Canvas.X), random.Next(-40, (int)Canvas.Y));
            // A few through a clip of their own, which hides where they reach beyond it.
            Rect? clip = random.Next(10) == 0 ? new Rect(200, 100, 100, 100) : null;
            quads[i] = ((uint)random.Next(1, 4), new Rect(at, size), clip);
        }
        var merger = Merge(quads);

        var order = QuadsInOrder(merger);
        Assert.Equal(quads.Length, order.Distinct().Count());
        // Three textures need at least three batches, and 600 quads must come down to 150 or
        // fewer, so merging too little fails as well.
        Assert.InRange(merger.Batches.Length, 3, quads.Length / 4);
        for (var y = 0.5f; y < Canvas.Y; y += 3)
        for (var x = 0.5f; x < Canvas.X; x += 3)
        {
            var point = new Vector2(x, y);
            bool Covers(int quad) =>
                quads[quad].Item2.Contains(point) && (quads[quad].Item3 ?? WholeClip).Contains(point);
            // Quads are numbered as recorded, so the ascending range, cut down to those covering
            // the point, is the order the merged one must keep there.
            Assert.Equal(Enumerable.Range(0, quads.Length).Where(Covers), order.Where(Covers));
        }
        foreach (var batch in merger.Batches)
        {
            for (var corner = batch.FirstVertex; corner < batch.FirstVertex + batch.VertexCount; corner += 4)
                Assert.Equal(quads[(int)merger.Vertices[corner].UV.X].Item1, batch.Texture);
        }
    }

    static BatchMerger Merge(params (uint Texture, Rect Rect)[] quads) =>
        Merge([.. quads.Select(quad => (quad.Texture, quad.Rect, (Rect?)null))]);

    /// <summary>Each quad as a batch of its own, as a frame that switches at every quad would record it.</summary>
    static BatchMerger Merge((uint Texture, Rect Rect, Rect? Clip)[] quads)
    {
        var vertices = new List<DeviceVertex>();
        var batches = new List<Batch>();
        for (var i = 0; i < quads.Length; i++)
        {
            var (texture, rect, clip) = quads[i];
            // Taken before the corners are added, so that vertices.Count is this quad's first
            // vertex: 4 * i.
            batches.Add(new Batch(texture, clip ?? WholeClip, default, vertices.Count, 4));
            // The quad's number rides in its texture coordinates.
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [rect.Min, new(rect.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Y)]
            )
                vertices.Add(new DeviceVertex(corner, new Vector2(i, 0), 0, 0));
        }
        var merger = new BatchMerger();
        merger.Merge(vertices.ToArray(), batches.ToArray(), Canvas);
        return merger;
    }

    /// <summary>
    /// Reads one corner in four, which relies on a quad's corners staying together after the merge.
    /// </summary>
    static List<int> QuadsInOrder(BatchMerger merger)
    {
        var order = new List<int>();
        for (var corner = 0; corner < merger.Vertices.Length; corner += 4)
            order.Add((int)merger.Vertices[corner].UV.X);
        return order;
    }
}
