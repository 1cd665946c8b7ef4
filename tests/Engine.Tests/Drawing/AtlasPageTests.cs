namespace Emberband.Engine.Tests;

public sealed class AtlasPageTests : WorldTest
{
    /// <summary>
    /// Three to a row, one row to a page as it starts, two once it has grown twice, ten at a square and twenty at its
    /// tallest.
    /// </summary>
    const int OnStartPage = 3;
    const int OnSquarePage = 30;
    const int OnTallestPage = 60;

    readonly Pages textures = new();
    readonly Atlas atlas;
    readonly DrawList shown;
    readonly Sprite[] sprites;

    public AtlasPageTests()
    {
        atlas = new Atlas(textures) { IsPatient = true };
        shown = new DrawList(atlas);
        // The red channel tells them apart in what is uploaded.
        sprites = Enumerable
            .Range(0, 2 * OnTallestPage)
            .Select(i =>
                Sprite.FromText(
                    $"""<svg viewBox="0 0 600 200"><rect width="600" height="200" fill="#{i + 1:x2}8040"/></svg>"""
                )
            )
            .ToArray();
    }

    /// <summary>The height of a page that started as pages do and grew this many times.</summary>
    static int Grown(int times)
    {
        var height = Atlas.PageStartHeight;
        for (var i = 0; i < times; i++)
            height = Atlas.GrownHeight(height);
        return height;
    }

    [Fact]
    public void APageGrowsAsItFillsAndWhatWasDrawnFromItBeforeStillShowsItsOwnPixels()
    {
        Show(OnStartPage);
        Assert.Equal([(Atlas.PageSide, Atlas.PageStartHeight)], textures.Sizes.Values);
        AssertEachShowsItsOwnUpload(OnStartPage);

        // Those placed before are recorded from the shorter page before the next makes it grow, in the same frame, by as
        // much as the next row needs.
        Show(OnStartPage + 1);
        Assert.Equal([(Atlas.PageSide, Grown(2))], textures.Sizes.Values);
        AssertEachShowsItsOwnUpload(OnStartPage + 1);

        Show(OnTallestPage);
        Assert.Equal([(Atlas.PageSide, 2 * Atlas.PageSide)], textures.Sizes.Values);
        AssertEachShowsItsOwnUpload(OnTallestPage);

        Show(OnTallestPage + 1);
        Assert.Equal(
            [(Atlas.PageSide, 2 * Atlas.PageSide), (Atlas.PageSide, Atlas.PageStartHeight)],
            textures.Sizes.Values.OrderDescending()
        );
        AssertEachShowsItsOwnUpload(OnTallestPage + 1);
        Assert.Equal(OnTallestPage + 1, textures.Uploads.Values.Sum(uploads => uploads.Count));
    }

    [Fact]
    public void APageThatFillsTwiceInOneFrameGrowsTwiceAndWhatWasDrawnFromEachOfItsNamesShowsItsOwnPixels()
    {
        Show(2 * OnStartPage + 1);

        Assert.Equal([(Atlas.PageSide, Grown(3))], textures.Sizes.Values);
        AssertEachShowsItsOwnUpload(2 * OnStartPage + 1);
        // As one draw call, the same as a frame recorded from the grown page.
        Assert.Single(shown.Batches.ToArray());
    }

    [Fact]
    public void APictureTallerThanAPageStartsGetsAPageThatHoldsIt()
    {
        var tall = Sprite.FromText(
            """<svg viewBox="0 0 300 600"><rect width="300" height="600" fill="#ff8040"/></svg>"""
        );
        atlas.Begin(1);
        shown.Begin(1);
        shown.Draw(sprites[0], new Rect(0, 0, 600, 200), Color.White);
        shown.Draw(tall, new Rect(0, 0, 300, 600), Color.White);
        atlas.Flush(shown);

        Assert.Equal([(Atlas.PageSide, Grown(3))], textures.Sizes.Values);
        AssertEachShowsItsUpload(2);
    }

    /// <param name="rows">What is asked for, or a square as a fight asks.</param>
    [Theory]
    [InlineData(null)]
    [InlineData(1296)]
    public void MakingRoomGrowsTheOldestPageAtOnceToWhatIsAskedAndKeepsItsPictures(int? rows)
    {
        Show(OnStartPage);
        if (rows is { } asked)
            atlas.MakeRoom(asked);
        else
            atlas.MakeRoom();
        Show(OnStartPage + 1);

        Assert.Equal([(Atlas.PageSide, rows ?? Atlas.PageSide)], textures.Sizes.Values);
        Assert.Equal(1, textures.Grown);
        AssertEachShowsItsOwnUpload(OnStartPage + 1);
    }

    [Fact]
    public void AFullPageGivesUpOnlyTheRoomOfRastersNotShownForAWhileRatherThanGrow()
    {
        // As a fight's loading view does, once the title has had a page made.
        Show(1);
        atlas.MakeRoom();
        Show(OnSquarePage);
        var kept = Enumerable.Range(0, OnSquarePage / 2).ToArray();
        for (var frame = 0; frame < Atlas.FramesBeforeReuse[0]; frame++)
            Show(kept);
        var before = shown.Vertices.ToArray();

        // The newcomers take the room of those no longer shown; those still shown stay where they were, though they are
        // found after the newcomers.
        int[] newcomers = [.. Enumerable.Range(OnSquarePage, OnSquarePage / 2)];
        Show([.. newcomers, .. kept]);
        Assert.Equal([(Atlas.PageSide, Atlas.PageSide)], textures.Sizes.Values);
        Assert.Equal(1, textures.Grown);
        Assert.Equal(OnSquarePage / 2, atlas.RastersGivenUp);
        Assert.Equal(OnSquarePage + newcomers.Length, atlas.RastersPainted);
        Assert.Equal(before, shown.Vertices[(newcomers.Length * Batch.Corners)..].ToArray());
        AssertEachShowsItsOwnUpload([.. newcomers, .. kept]);

        // One given up and shown again is painted again, to the same pixels, in room that has gone stale since.
        for (var frame = 0; frame < Atlas.FramesBeforeReuse[0]; frame++)
            Show(kept);
        var back = OnSquarePage - 1;
        Show([.. kept, back]);
        Assert.Equal([(Atlas.PageSide, Atlas.PageSide)], textures.Sizes.Values);
        Assert.Equal(OnSquarePage + newcomers.Length + 1, atlas.RastersPainted);
        AssertEachShowsItsOwnUpload([.. kept, back]);
        var uploads = textures.PixelsOf(back + 1);
        Assert.Equal(2, uploads.Count);
        Assert.Equal(uploads[0], uploads[1]);
    }

    /// <summary>
    /// A page whose rasters were all shown within the longest wait gives up those unshown for the shortest rather than
    /// grow, as a fight's page does while its view is widened; it grows once even those were shown more lately.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullPageGivesUpRastersUnshownForLessThanTheLongestWaitBeforeItGrows(bool isShownTooLately)
    {
        Show(1);
        atlas.MakeRoom();
        Show(OnSquarePage);
        var kept = Enumerable.Range(0, OnSquarePage / 2).ToArray();
        // The frame that showed them all, then these, then the newcomers' frame.
        var keptAlone = Atlas.FramesBeforeReuse[^1] - (isShownTooLately ? 2 : 1);
        for (var frame = 0; frame < keptAlone; frame++)
            Show(kept);

        int[] newcomers = [.. Enumerable.Range(OnSquarePage, OnSquarePage / 2)];
        Show([.. newcomers, .. kept]);
        Assert.Equal(isShownTooLately ? 0 : OnSquarePage / 2, atlas.RastersGivenUp);
        Assert.Equal(
            [(Atlas.PageSide, isShownTooLately ? Atlas.GrownHeight(Atlas.PageSide) : Atlas.PageSide)],
            textures.Sizes.Values
        );
        AssertEachShowsItsOwnUpload([.. newcomers, .. kept]);
    }

    [Fact]
    public void APictureOfItsOwnPageThatTheFrameAfterAViewIsHiddenNoLongerShowsGoesAtOnce()
    {
        Sprite Backdrop(int red) =>
            Sprite.FromText(
                $"""<svg viewBox="0 0 1280 720"><rect width="1280" height="720" fill="#{red:x2}8040"/></svg>"""
            );
        var (hidden, kept, earlier, ahead) = (Backdrop(1), Backdrop(2), Backdrop(3), Backdrop(4));
        void Frame(bool lettingGo, params Sprite[] backdrops)
        {
            atlas.Begin(1);
            shown.Begin(1);
            foreach (var backdrop in backdrops)
                shown.Draw(backdrop, new Rect(0, 0, 1280, 720), Color.White);
            if (lettingGo)
                atlas.LetGoOfLargePicturesJustHidden();
            atlas.Flush(shown);
        }

        Frame(false, earlier);
        Frame(false, kept);
        atlas.Foresee(ahead, Vector2.One);
        Frame(false, hidden, kept);
        // Asked while the first frame without the view is recorded, as the loading view asks once it is hidden.
        Frame(true, kept);
        Assert.Equal(4, textures.Sizes.Count);

        // The one that the frame before showed goes; the one painted ahead and not yet shown stays, as does the one
        // unused for longer, until its time is up, and the one still shown.
        Frame(false, kept);
        Assert.Equal(3, textures.Sizes.Count);
        Frame(false, kept, ahead, earlier);
        AssertEachShowsItsUpload(3);
        Assert.Equal(3, textures.Sizes.Count);
    }

    public override void Dispose()
    {
        atlas.Dispose();
        base.Dispose();
    }

    void Show(int count) => Show([.. Enumerable.Range(0, count)]);

    /// <summary>A frame that shows these sprites, each in a place of its own.</summary>
    void Show(int[] which)
    {
        atlas.Begin(1);
        shown.Begin(1);
        foreach (var i in which)
            shown.Draw(sprites[i], new Rect(i * 10, 0, 600, 200), Color.White);
        atlas.Flush(shown);
    }

    void AssertEachShowsItsOwnUpload(int count) => AssertEachShowsItsOwnUpload([.. Enumerable.Range(0, count)]);

    /// <summary>Each quad shows the pixels last uploaded where it reads, and they are of the sprite that it draws.</summary>
    void AssertEachShowsItsOwnUpload(int[] which)
    {
        var shownUploads = AssertEachShowsItsUpload(which.Length);
        for (var i = 0; i < which.Length; i++)
            Assert.Equal(which[i] + 1, shownUploads[i].Red);
    }

    /// <summary>Each quad's texture coordinates, in the pixels of its texture, cover the inside of the last upload there.</summary>
    /// <returns>Those uploads, quad by quad.</returns>
    List<Upload> AssertEachShowsItsUpload(int count)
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
        var found = new List<Upload>();
        foreach (var (texture, rect) in covered)
        {
            var last = textures.Uploads[texture].FindLast(upload => upload.Overlaps(rect));
            Assert.NotNull(last);
            Assert.True(
                Math.Abs(rect.X - (last.X + Raster.Border)) < 0.01f
                    && Math.Abs(rect.Y - (last.Y + Raster.Border)) < 0.01f
                    && Math.Abs(rect.Width - (last.Width - 2 * Raster.Border)) < 0.01f
                    && Math.Abs(rect.Height - (last.Height - 2 * Raster.Border)) < 0.01f,
                $"{rect} reads from {last}"
            );
            found.Add(last);
        }
        return found;
    }

    /// <param name="Red">Of its middle pixel.</param>
    sealed record Upload(int X, int Y, int Width, int Height, int Red, byte[] Pixels)
    {
        public bool Overlaps(Rect rect) =>
            X < rect.X + rect.Width && rect.X < X + Width && Y < rect.Y + rect.Height && rect.Y < Y + Height;
    }

    /// <summary>Knows the size of each texture and what was written where; a grown one keeps what the old one had.</summary>
    sealed class Pages : ITextureDevice
    {
        uint made;

        public Dictionary<uint, (int Width, int Height)> Sizes { get; } = [];

        public Dictionary<uint, List<Upload>> Uploads { get; } = [];

        readonly List<Upload> all = [];

        public uint Create(int width, int height)
        {
            Sizes[++made] = (width, height);
            Uploads[made] = [];
            return made;
        }

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            var middle = ((height / 2) * width + width / 2) * sizeof(uint);
            var upload = new Upload(x, y, width, height, pixels[middle], pixels.ToArray());
            Uploads[texture].Add(upload);
            all.Add(upload);
        }

        /// <summary>The pixels of each upload whose middle has this red, in order.</summary>
        public List<byte[]> PixelsOf(int red) =>
            [.. all.Where(upload => upload.Red == red).Select(upload => upload.Pixels)];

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
