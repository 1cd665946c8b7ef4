namespace Emberband.Engine.Tests;

public sealed class AtlasPageTests : WorldTest
{
    /// <summary>Three to a shelf and three shelves to a page that has not grown; the tenth needs it taller.</summary>
    const int Pictures = 12;

    [Fact]
    public void APageGrowsWhenItFillsAndWhatWasDrawnFromItBeforeStillShowsItsOwnPixels()
    {
        var textures = new Pages();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var sprites = Enumerable
            .Range(0, Pictures)
            .Select(_ => Sprite.FromText("""<svg viewBox="0 0 600 300"><rect width="600" height="300"/></svg>"""))
            .ToArray();
        var shown = new DrawList(atlas);

        void Show(int count)
        {
            atlas.Begin(1);
            shown.Begin(1);
            for (var i = 0; i < count; i++)
                shown.Draw(sprites[i], new Rect(i * 10, 0, 600, 300), Color.White);
            atlas.Flush(shown);
        }

        Show(9);
        Assert.Equal([(Atlas.PageSide, Atlas.PageStartHeight)], textures.Sizes.Values);
        AssertEachShowsItsUpload(shown, textures, 9);

        // The first nine are recorded from the short page before the tenth makes it grow, in the same frame.
        Show(Pictures);
        Assert.Equal([(Atlas.PageSide, Atlas.PageSide)], textures.Sizes.Values);
        AssertEachShowsItsUpload(shown, textures, Pictures);

        Show(Pictures);
        AssertEachShowsItsUpload(shown, textures, Pictures);
        Assert.Equal(Pictures, textures.Uploads.Values.Single().Count);
    }

    /// <summary>Each quad's texture coordinates, in the pixels of its texture, cover the inside of one upload to it.</summary>
    static void AssertEachShowsItsUpload(DrawList shown, Pages textures, int count)
    {
        var covered = new List<(uint, Rect)>();
        foreach (var batch in shown.Batches)
        {
            var (width, height) = textures.Sizes[batch.Texture];
            var corners = shown.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray();
            foreach (var quad in corners.Chunk(Batch.Corners))
            {
                var pixels = quad.Select(corner => corner.UV * new Vector2(width, height)).ToArray();
                var (min, max) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
                covered.Add((batch.Texture, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
            }
        }

        Assert.Equal(count, covered.Count);
        foreach (var (texture, rect) in covered)
            Assert.Contains(
                textures.Uploads[texture],
                upload =>
                    Math.Abs(rect.X - (upload.X + Raster.Border)) < 0.01f
                    && Math.Abs(rect.Y - (upload.Y + Raster.Border)) < 0.01f
                    && Math.Abs(rect.Width - (upload.Width - 2 * Raster.Border)) < 0.01f
                    && Math.Abs(rect.Height - (upload.Height - 2 * Raster.Border)) < 0.01f
            );
    }

    /// <summary>Knows the size of each texture and where it was written to; a grown one keeps what the old one had.</summary>
    sealed class Pages : ITextureDevice
    {
        uint made;

        public Dictionary<uint, (int Width, int Height)> Sizes { get; } = [];

        public Dictionary<uint, List<(int X, int Y, int Width, int Height)>> Uploads { get; } = [];

        public uint Create(int width, int height)
        {
            Sizes[++made] = (width, height);
            Uploads[made] = [];
            return made;
        }

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
            Uploads[texture].Add((x, y, width, height));

        public void Delete(uint texture)
        {
            Sizes.Remove(texture);
            Uploads.Remove(texture);
        }

        public uint Grow(uint texture, int width, int height, int taller)
        {
            var kept = Uploads[texture];
            Delete(texture);
            var grown = Create(width, taller);
            Uploads[grown] = kept;
            return grown;
        }
    }
}
