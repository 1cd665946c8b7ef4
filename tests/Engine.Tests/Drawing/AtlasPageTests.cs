namespace Emberband.Engine.Tests;

public sealed class AtlasPageTests : WorldTest
{
    /// <summary>Three to a shelf, three shelves to a page that has not grown, six once it has and thirteen at its tallest.</summary>
    const int OnShortPage = 9;
    const int OnGrownPage = 18;
    const int OnTallestPage = 39;

    readonly Pages textures = new();
    readonly Atlas atlas;
    readonly DrawList shown;
    readonly Sprite[] sprites;

    public AtlasPageTests()
    {
        atlas = new Atlas(textures) { IsPatient = true };
        shown = new DrawList(atlas);
        sprites = Enumerable
            .Range(0, OnTallestPage + 1)
            .Select(_ => Sprite.FromText("""<svg viewBox="0 0 600 300"><rect width="600" height="300"/></svg>"""))
            .ToArray();
    }

    [Fact]
    public void APageGrowsTwiceAsItFillsAndWhatWasDrawnFromItBeforeStillShowsItsOwnPixels()
    {
        Show(OnShortPage);
        Assert.Equal([(Atlas.PageSide, Atlas.PageStartHeight)], textures.Sizes.Values);
        AssertEachShowsItsUpload(OnShortPage);

        // Those placed before are recorded from the shorter page before the next makes it grow, in the same frame.
        Show(OnShortPage + 1);
        Assert.Equal([(Atlas.PageSide, Atlas.PageSide)], textures.Sizes.Values);
        AssertEachShowsItsUpload(OnShortPage + 1);

        Show(OnTallestPage);
        Assert.Equal([(Atlas.PageSide, 2 * Atlas.PageSide)], textures.Sizes.Values);
        AssertEachShowsItsUpload(OnTallestPage);

        Show(OnTallestPage + 1);
        Assert.Equal(
            [(Atlas.PageSide, 2 * Atlas.PageSide), (Atlas.PageSide, Atlas.PageStartHeight)],
            textures.Sizes.Values.OrderDescending()
        );
        AssertEachShowsItsUpload(OnTallestPage + 1);
        Assert.Equal(OnTallestPage + 1, textures.Uploads.Values.Sum(uploads => uploads.Count));
    }

    [Fact]
    public void APageThatFillsTwiceInOneFrameGrowsTwiceAndWhatWasDrawnFromEachOfItsNamesShowsItsOwnPixels()
    {
        Show(OnGrownPage + 1);

        Assert.Equal([(Atlas.PageSide, 2 * Atlas.PageSide)], textures.Sizes.Values);
        AssertEachShowsItsUpload(OnGrownPage + 1);
        // As one draw call, the same as a frame recorded from the grown page.
        Assert.Single(shown.Batches.ToArray());
    }

    [Fact]
    public void MakingRoomGrowsTheOldestPageToItsTallestAtOnceAndKeepsItsPictures()
    {
        Show(OnShortPage);
        atlas.MakeRoom();
        Show(OnShortPage);

        Assert.Equal([(Atlas.PageSide, 2 * Atlas.PageSide)], textures.Sizes.Values);
        Assert.Equal(1, textures.Grown);
        AssertEachShowsItsUpload(OnShortPage);
    }

    public override void Dispose()
    {
        atlas.Dispose();
        base.Dispose();
    }

    void Show(int count)
    {
        atlas.Begin(1);
        shown.Begin(1);
        for (var i = 0; i < count; i++)
            shown.Draw(sprites[i], new Rect(i * 10, 0, 600, 300), Color.White);
        atlas.Flush(shown);
    }

    /// <summary>Each quad's texture coordinates, in the pixels of its texture, cover the inside of one upload to it.</summary>
    void AssertEachShowsItsUpload(int count)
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

        public int Grown { get; private set; }

        public uint Grow(uint texture, int width, int height, int taller)
        {
            Grown++;
            var kept = Uploads[texture];
            Delete(texture);
            var grown = Create(width, taller);
            Uploads[grown] = kept;
            return grown;
        }
    }
}
