/*
 * Tests how SVG sheets become sprites: naming, bounds, colours, reloading and error messages. The
 * constructor points the static asset root at a temporary folder holding a style file and one
 * sheet, and Write adds or replaces further files. Tests load sprites by folder and id, paint them
 * on a tiny bitmap and read back a pixel. Dispose restores the root and deletes the folder.
 */
using SkiaSharp;

namespace Emberband.Engine.Tests;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// Read by the initialiser, which runs before the constructor body replaces the root.
    /// </summary>
    readonly string realRoot = AssetFiles.Root;
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public ArtTests()
    {
        AssetFiles.Root = root.FullName;
        Write("defs", """<svg><style>.plain { fill: #00f }</style></svg>""");
        Write(
            "Parts/sheet",
            """
            <svg>
              <linearGradient id="dye"><stop stop-color="var(--cloth)"/></linearGradient>
              <symbol id="coat" viewBox="-5 -18 10 20" data-slice="1 2 3 4" style="--cloth:#f00">
                <rect x="-5" y="-18" width="10" height="20" fill="url(#dye)"/>
              </symbol>
            </svg>
            """
        );
    }

    public void Dispose()
    {
        AssetFiles.Root = realRoot;
        root.Delete(recursive: true);
    }

    [Fact]
    public void ASpriteStandsOnItsOriginWithYUp()
    {
        var coat = Sprite.Load("Parts/coat");

        // The viewBox runs from y = -18 to 2 with y down. Turned up, the sprite reaches from -2 to
        // 18, hence a bottom of -2 and a height of 20.
        Assert.Equal(new Rect(-5, -2, 10, 20), coat.Bounds);
        Assert.Equal(new Slice(1, 2, 3, 4), coat.Slice);
        Assert.Same(coat, Sprite.Load("Parts/coat"));
        Assert.Null(Sprite.Find("Parts/hat"));
    }

    /// <summary>
    /// Loading "Scenes/night" finds night.svg by its name, so the clash with the symbol in more.svg
    /// comes to light only when the whole folder is listed.
    /// </summary>
    [Fact]
    public void AWholeFileIsFoundBeforeItsFolderIsReadAndItsNameStaysOnlyItsOwn()
    {
        Write("Scenes/night", """<svg viewBox="0 0 2 2"><rect width="2" height="2"/></svg>""");
        Write("Scenes/more", """<svg><symbol id="night" viewBox="0 0 1 1"/></svg>""");

        Assert.Equal("Scenes/night", Sprite.Load("Scenes/night").Name);
        // ToList makes sure the listing is carried out inside the lambda, where the exception is
        // expected.
        var error = Assert.Throws<ArtException>(() => ArtLibrary.In("Scenes").ToList());
        Assert.Contains("another sheet already has the sprite 'Scenes/night'", error.Message);
    }

    /// <summary>
    /// A colour after the "?" or in the use's style replaces the symbol's own --cloth, and a fill
    /// attribute wins over the class. A var falls back to its second value, except that a given
    /// cloth also supplies --cloth-shade: #fff yields #bfbcc9, not #123456.
    /// </summary>
    [Theory]
    [InlineData("""<use href="Parts/coat"/>""", "", "#ff0000")]
    [InlineData("""<use href="Parts/coat"/>""", "?cloth=#0f0", "#00ff00")]
    [InlineData("""<use href="Parts/coat" style="--cloth:#0ff"/>""", "", "#00ffff")]
    [InlineData("""<circle r="9" class="plain"/>""", "", "#0000ff")]
    [InlineData("""<circle r="9" class="plain" fill="#fff"/>""", "", "#ffffff")]
    [InlineData("""<circle r="9" fill="var(--cloth-shade, #123456)"/>""", "", "#123456")]
    [InlineData("""<circle r="9" fill="var(--cloth-shade, #123456)"/>""", "?cloth=#fff", "#bfbcc9")]
    public void ColoursComeFromNamesUsesSymbolsAndClasses(string content, string colours, string expected)
    {
        Write("Whole/picture", $"""<svg viewBox="-1 -1 2 2">{content}</svg>""");
        using var bitmap = new SKBitmap(2, 2);
        using var canvas = new SKCanvas(bitmap);

        Sprite.Load("Whole/picture" + colours).Paint(canvas, SKRect.Create(2, 2));

        // The viewBox spans -1 to 1 over two pixels, so this pixel covers 0 to 1 on both axes,
        // inside the circles as well as the coat.
        Assert.Equal(SKColor.Parse(expected), bitmap.GetPixel(1, 1));
    }

    [Fact]
    public void AForgottenFolderIsReadAndRecordedAgainWhenItsSpritesArePaintedAndNoOtherIs()
    {
        Write("Whole/picture", """<svg viewBox="-1 -1 2 2"><circle r="9" fill="#f00"/></svg>""");
        var sprites = new[] { "Parts/coat", "Parts/coat?cloth=#0f0", "Whole/picture" }.Select(Sprite.Load).ToList();
        // Painting here makes sure that the old drawings are in use before the files change.
        Assert.Equal(["#ff0000", "#00ff00", "#ff0000"], sprites.Select(CentreOf));

        Write(
            "Parts/sheet",
            """<svg><symbol id="coat" viewBox="-5 -18 10 20"><rect x="-5" y="-18" width="10" height="20" fill="#00f"/></symbol></svg>"""
        );
        Write("Whole/picture", """<svg viewBox="-1 -1 2 2"><circle r="9" fill="#00f"/></svg>""");
        // Both files have changed on disk, but only this folder is forgotten, so the picture from
        // "Whole" must stay red until its own turn.
        ArtLibrary.Forget("Parts");

        // The new coat has a fixed fill and no --cloth, so the variant with cloth=#0f0 turns blue
        // too.
        Assert.Equal(["#0000ff", "#0000ff", "#ff0000"], sprites.Select(CentreOf));
        // Forgetting renews the drawing behind a sprite, not the sprite itself, so references held
        // elsewhere stay valid.
        Assert.Same(sprites[0], Sprite.Load("Parts/coat"));

        ArtLibrary.Forget("Whole");
        Assert.Equal("#0000ff", CentreOf(sprites[2]));
    }

    static string CentreOf(Sprite sprite)
    {
        using var bitmap = new SKBitmap(2, 2);
        using var canvas = new SKCanvas(bitmap);
        sprite.Paint(canvas, SKRect.Create(2, 2));
        var pixel = bitmap.GetPixel(1, 1);
        return $"#{pixel.Red:x2}{pixel.Green:x2}{pixel.Blue:x2}";
    }

    [Theory]
    [InlineData("<g>", "'g' start tag")]
    [InlineData("""<use href="Parts/hat"/>""", "there is no 'Parts/hat'")]
    [InlineData("""<rect fill="url(#lost)"/>""", "there is no '#lost'")]
    [InlineData("""<rect fill="var(--lost)"/>""", "--lost has neither")]
    [InlineData("""<use href="#a"/>""", "uses itself")]
    [InlineData("""<polygon points="0,0 1,1 0,1"/>""", "<polygon> is not drawn")]
    [InlineData("""<rect width="1" height="1" stroke-miterlimit="2"/>""", "'stroke-miterlimit', which our painter")]
    [InlineData("""<circle r="1" fill="red"/>""", "'red' is not a colour")]
    [InlineData("""<path d="M0 0 Z 9"/>""", "is not path data")]
    [InlineData("""<g transform="skewX(9)"><circle r="1"/></g>""", "'skewX' with 1 numbers")]
    [InlineData("""<g><stop offset="1"/></g>""", "<stop> is only drawn where")]
    public void ABrokenSheetGivesFileLineAndCause(string content, string cause)
    {
        Write("Bad/sheet", $"<svg>\n<symbol id='a' viewBox='0 0 1 1'>{content}</symbol></svg>");

        // Some mistakes may not show until the sprite is prepared, so loading and preparing share
        // the lambda.
        var error = Assert.Throws<ArtException>(() => Sprite.Load("Bad/a").Prepare());

        Assert.StartsWith("Art/Bad/sheet.svg:2:", error.Message);
        Assert.Contains(cause, error.Message);
    }

    static void Write(string name, string svg)
    {
        var file = new FileInfo(AssetFiles.FullPath($"Art/{name}.svg"));
        // WriteAllText does not create missing folders.
        file.Directory?.Create();
        File.WriteAllText(file.FullName, svg);
    }
}
