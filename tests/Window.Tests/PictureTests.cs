using SkiaSharp;

namespace Emberband.Window.Tests;

public sealed class PictureTests : WindowTest
{
    [Theory]
    [InlineData("", 0, 30, 0, "#ff0000")]
    [InlineData("", 0, 95, 0, "#0000ff")]
    [InlineData("grey", 0, 30, 0, "#4c4c4c")]
    [InlineData("additive", 0, 30, 0, "#ff00ff")]
    [InlineData("_FillPhase", 0.6f, 30, 0, "#ff9999")]
    [InlineData("_Angle", 30, 50, 10, "#ff0000")]
    [InlineData("_Angle", 30, 30, 40, "#0000ff")]
    [InlineData("_DissolvePower", 0, 30, 0, "#0000ff")]
    [InlineData("_Slider", 40, 30, 0, "#0000ff")]
    [InlineData("_Slider", 40, 60, 0, "#ff0000")]
    [InlineData("_OutlineColor", 0, 92, 0, "#00ff00")]
    public void EffectsColourThePixels(string effect, float value, int x, int y, string expected)
    {
        var disc = Show("""<Object><Camera size="3.6" background="blue" /></Object>""").Add<SpriteRenderer>();
        disc.Sprite = Sprite.FromText("""<svg viewBox="-90 -90 180 180"><circle r="90" fill="#f00"/></svg>""");
        if (Material.FloatNames.Contains(effect))
            disc.OwnMaterial.SetFloat(effect, value);
        else if (Material.ColorNames.Contains(effect))
            disc.OwnMaterial.SetColor(effect, Color.Green);
        else if (effect != "")
            disc.Material = Material.Parse(effect);

        using var picture = Window.ReadBack();

        Assert.Equal(SKColor.Parse(expected), picture.GetPixel(640 + x, 360 - y));
    }

    [Fact]
    public void EffectsAskedForCompileAheadAndEveryOtherSetAtItsFirstUse()
    {
        var disc = Show("""<Object><Camera size="3.6" /></Object>""").Add<SpriteRenderer>();
        disc.Sprite = Sprite.FromText("""<svg viewBox="-90 -90 180 180"><circle r="90" fill="#f00"/></svg>""");
        Stage.PrepareEffects(Effects.Sector | Effects.Outline);
        Step();

        // None and the two alone.
        Assert.Equal(3, Window.Drawing.ShadersMade);

        for (var effects = 3; effects < 16; effects++)
        {
            var material = disc.OwnMaterial;
            material.HalfAngle = (effects & 1) != 0 ? 30 : Material.FullAngle;
            material.OutlineColor = (effects & 2) != 0 ? Color.Green : default;
            material.Wholeness = (effects & 4) != 0 ? 0.5f : 1;
            material.HoleRadius = (effects & 8) != 0 ? 40 : 0;
            Step();
        }
        Assert.Equal(16, Window.Drawing.ShadersMade);
    }

    [Fact]
    public void ASkeletonMovesAndTextsShowInBothScriptsWithinTheirMask()
    {
        Show(
            """
            <Object>
              <Camera size="2" background="black" />
              <Skeleton figure="Aldric" clip="daiji" loop="true" />
              <Canvas>
                <Text text="Ember" color="red" fontSize="40" at="-400 200" />
                <Mask size="80 80" at="400 200"><Text text="余烬战团余烬" color="green" fontSize="40" /></Mask>
              </Canvas>
            </Object>
            """
        );

        using var before = Window.ReadBack();
        Step(20);
        using var after = Window.ReadBack();

        Assert.InRange(Count(after, SKRectI.Create(140, 120, 200, 80), pixel => pixel == SKColors.Red), 500, 3000);
        Assert.InRange(Count(after, SKRectI.Create(1000, 120, 80, 80), pixel => pixel == SKColors.Lime), 300, 2500);
        Assert.Equal(0, Count(after, SKRectI.Create(1080, 120, 100, 80), pixel => pixel != SKColors.Black));
        Assert.True(before.Pixels.Zip(after.Pixels).Count(pair => pair.First != pair.Second) > 500);
    }

    [Fact]
    public void MoreQuadsThanOneDrawCallCanIndexAreAllDrawn()
    {
        var tiles = Show("""<Object><Camera size="360" background="black" /></Object>""").Add<SpriteRenderer>();
        (tiles.Sprite, tiles.Tiled, tiles.Size) = (Sprite.White, true, new Vector2(200));

        using var picture = Window.ReadBack();

        Assert.Equal(200 * 200, picture.Pixels.Count(pixel => pixel == SKColors.White));
    }

    [Fact]
    public void AFrameHandedOverInPartsIsTheFrameHandedOverWhole()
    {
        var root = Show("""<Object><Camera size="3.6" background="black" /></Object>""");
        var disc = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><circle r="9" fill="#f80" fill-opacity="0.5"/></svg>"""
        );
        // Translucent and overlapping, so that a part drawn twice, left out or out of turn changes pixels; the outlined
        // ones have batches of their own, so that parts end both within batches and between them.
        for (var i = 0; i < 400; i++)
        {
            var renderer = SceneObject.Create($"Disc {i}", root).Add<SpriteRenderer>();
            (renderer.Sprite, renderer.Order) = (disc, i);
            renderer.Object.Position = new Vector3((i % 40 - 20) * 0.05f, (i / 40 - 5) * 0.08f, 0);
            if (i % 50 == 7)
                renderer.OwnMaterial.SetColor("_OutlineColor", Color.Green);
        }
        Step(2);

        using var whole = Window.ReadBack();
        Window.QuadsPerPart = 7;
        using var parted = Window.ReadBack();

        Assert.Equal(whole.Pixels, parted.Pixels);
    }

    /// <summary>Two discs far apart are repainted as two parts, and a third between them, still, is kept.</summary>
    [Fact]
    public void AWindowThatRepaintsOnlyWhatChangedShowsTheWholeFrame()
    {
        var root = Show(
            """<Object><Camera size="3.6" background="blue" /><Canvas><Text text="Ember" /></Canvas></Object>"""
        );
        var circle = Sprite.FromText("""<svg viewBox="-9 -9 18 18"><circle r="9" fill="#f00"/></svg>""");
        var discs = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                var disc = SceneObject.Create($"Disc{index}", root).Add<SpriteRenderer>();
                disc.Sprite = circle;
                disc.Object.Position = new Vector3(0, (index - 1) * 2.5f, 0);
                return disc;
            })
            .ToList();
        for (var step = 0; step < 20; step++)
        {
            // Still for a while, then on the move.
            var x = Math.Max(0, step - 10) * 0.5f - 2.5f;
            discs[0].Object.Position = discs[0].Object.Position with { X = x };
            discs[2].Object.Position = discs[2].Object.Position with { X = -x };
            Step();
        }
        Assert.True(Window.ShowsByParts);
        AssertShownIsWhole();
    }

    /// <summary>A frame that changed nowhere is neither drawn nor shown, and costs the collector nothing.</summary>
    [Fact]
    public void AStillFrameAllocatesNothing()
    {
        Show("""<Object><Camera size="3.6" background="blue" /><Canvas><Text text="Ember" /></Canvas></Object>""");
        Step(10);
        Assert.True(Window.ShowsByParts);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Rays turning over a pile of translucent layers, as a pop-up's over the home, are repainted from a picture of the
    /// layers beneath them, and the shown frame is the frame drawn whole: while only they turn, when a layer beneath
    /// moves, when one more comes beneath, and when one above them goes.
    /// </summary>
    [Fact]
    public void PartsRepaintedOverAPictureOfTheLayersBeneathAreTheFrameDrawnWhole()
    {
        var root = Show("""<Object><Camera size="3.6" background="black" /></Object>""");
        var disc = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><circle r="9" fill="#4af" fill-opacity="0.4"/></svg>"""
        );
        var square = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><rect x="-9" y="-9" width="18" height="18" fill="#fc4" fill-opacity="0.6"/></svg>"""
        );
        SpriteRenderer Add(Sprite sprite, int order, float x, float y, float size) =>
            AddLayer(root, sprite, order, x, y, size);
        var beneath = Enumerable
            .Range(0, 40)
            .Select(i => Add(disc, 2 * i, (i % 8 - 4) * 0.6f, (i / 8 - 2) * 0.6f, 8))
            .ToList();
        Add(disc, 90, -0.4f, 0.1f, 7);
        var rays = Add(square, 100, -0.5f, 0, 12);
        var above = Add(disc, 101, -0.2f, 0.3f, 5);
        Add(disc, 102, -0.8f, -0.3f, 5);

        void Turn(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                rays.Object.LocalAngle += 7;
                Step();
            }
        }
        Step(2);
        Turn(6);
        Assert.True(Window.KeepsLayers);
        AssertShownIsWhole();

        Step();
        Turn(6);
        Assert.True(Window.KeepsLayers);
        beneath[19].Object.Position += new Vector3(0.05f, 0, 0);
        Turn(2);
        Add(disc, 41, -0.6f, 0.1f, 6);
        Step();
        Turn(2);
        Assert.True(Window.KeepsLayers);
        above.Object.Active = false;
        Step();
        Turn(2);
        Assert.True(Window.KeepsLayers);
        // One more beneath, and then one fewer, in frames where the rays turn too.
        var gained = Add(disc, 43, 0.3f, -0.2f, 6);
        Turn(1);
        Assert.True(Window.KeepsLayers);
        gained.Object.Active = false;
        Turn(1);
        Assert.True(Window.KeepsLayers);
        AssertShownIsWhole();
    }

    /// <summary>
    /// A square turning over more than half of the window, as a card's crest over a held fight, is drawn whole in its
    /// first frames and then repainted in parts from a picture of the layers beneath it, to the same pixels.
    /// </summary>
    [Fact]
    public void ALargeTurningSquareIsRepaintedOverAPictureOfTheLayersBeneath()
    {
        var (root, square) = ShowLayersForASquare(spread: 1.5f);
        // Its box as it turns, some three fifths of the window.
        var crest = AddLayer(root, square, 20, 0, 0, 32);

        Step(2);
        for (var frame = 0; frame < 8; frame++)
        {
            crest.Object.LocalAngle += 5;
            Step();
        }
        Assert.True(Window.KeepsLayers);
        Assert.True(Window.ShowsByParts);
        AssertShownIsWhole();
    }

    /// <summary>
    /// Two figures that breathe on either side of the window, as the portraits about a story's box, are both repainted
    /// over one picture of the layers beneath them, which grows to hold the second once the first is served.
    /// </summary>
    [Fact]
    public void TwoFiguresBreathingApartAreRepaintedOverOnePictureOfTheLayersBeneath()
    {
        var (root, figure) = ShowLayersForASquare(spread: 3);
        var figures = new[] { AddLayer(root, figure, 20, -4, 0, 14), AddLayer(root, figure, 21, 4, 0, 14) };

        Step(2);
        for (var frame = 0; frame < 12; frame++)
        {
            foreach (var one in figures)
                one.Object.LocalScale = new Vector3(14 + 0.4f * (frame % 3));
            Step();
        }
        var width = Screen.Width;
        var kept = Window.KeptLayers;
        Assert.True(kept is { } area && area.X < width / 4f && area.Max.X > width * 3 / 4f, $"{kept}");
        Assert.True(Window.ShowsByParts);
        AssertShownIsWhole();
    }

    /// <summary>
    /// Motes drifting over a pile of translucent layers, some under a layer above them, are repainted each in its own
    /// small part from only the quads that reach into it, and the shown frame is the frame drawn whole.
    /// </summary>
    [Fact]
    public void MotesStrewnOverLayersAreRepaintedEachAloneAsTheFrameDrawnWhole()
    {
        var root = Show("""<Object><Camera size="3.6" background="black" /></Object>""");
        var disc = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><circle r="9" fill="#4af" fill-opacity="0.4"/></svg>"""
        );
        var mote = Sprite.FromText("""<svg viewBox="-9 -9 18 18"><circle r="9" fill="#fc4"/></svg>""");
        SpriteRenderer Add(Sprite sprite, int order, float x, float y, float size) =>
            AddLayer(root, sprite, order, x, y, size);
        for (var i = 0; i < 24; i++)
            Add(disc, i, (i % 6 - 2.5f) * 1.1f, (i / 6 - 1.5f) * 1.2f, 10);
        // Strewn far apart, more of them than a few rectangles could hold without all between.
        var motes = Enumerable
            .Range(0, 12)
            .Select(i => Add(mote, 30 + i, (i % 4 - 1.5f) * 1.9f, (i / 4 - 1) * 2.1f, 0.4f))
            .ToList();
        Add(disc, 50, 0.5f, 0.5f, 9);

        Step(2);
        for (var frame = 0; frame < 8; frame++)
        {
            foreach (var (one, index) in motes.Select((one, index) => (one, index)))
                one.Object.Position += new Vector3(0.02f * (index % 3 - 1), 0.015f, 0);
            Step();
        }
        Assert.True(Window.ShowsByParts);
        AssertShownIsWhole();
    }

    /// <summary>
    /// Rays within the circle that fits their square, turned, show the same pixels drawn over the octagon round that
    /// circle, and over a thin triangle round each ray, as over the whole square.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    [InlineData(45)]
    public void ARoundImageShowsWhatItsWholeSquareShows(float angle)
    {
        var scene = Show($"""<Canvas><Image size="300" angle="{angle}" color="#ffd86b" blocks="false" /></Canvas>""");
        var image = scene.GetAllInChildren<Image>()[0];
        // Eight rays evenly spaced, the first pointing right, each spanning six degrees.
        var rays = string.Concat(
            Enumerable
                .Range(0, 8)
                .Select(ray =>
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * ray / 8);
                    string Tip(float across) =>
                        FormattableString.Invariant(
                            $"{99.8f * cos - across * sin:0.##} {99.8f * sin + across * cos:0.##}"
                        );
                    return $"M0 0 {Tip(-5.2f)} {Tip(5.2f)}Z";
                })
        );
        image.Sprite = Sprite.FromText(
            $"""
            <svg viewBox="-100 -100 200 200">
              <radialGradient id="tone" gradientUnits="userSpaceOnUse" cx="0" cy="0" r="100"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0.2"/></radialGradient>
              <path d="{rays}" fill="url(#tone)"/>
            </svg>
            """
        );
        Step();
        using var square = Window.ReadBack();
        image.Round = true;
        Step();
        using var round = Window.ReadBack();
        (image.Spokes, image.SpokeAngle) = (8, 6);
        Step();
        using var spokes = Window.ReadBack();

        var lit = square.Pixels.Count(pixel => pixel != SKColors.Black);
        Assert.True(lit > 5000);
        foreach (var drawn in new[] { round, spokes })
        {
            var unlike = square.Pixels.Zip(drawn.Pixels).Where(pair => pair.First != pair.Second).ToList();
            // Along a ray's sharp edge the driver may round a texture point the other way, from triangles of another shape.
            Assert.True(unlike.Count < lit / 100, $"{unlike.Count} of {lit} pixels differ");
            Assert.All(unlike, pair => Assert.InRange(Distance(pair.First, pair.Second), 0, 16));
        }
    }

    static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);

    [Fact]
    public void AnAtlasPageThatGrowsKeepsThePicturesItHeldAndTakesMore()
    {
        // Three of these fill a row of a page; the first nine have it grow as they come, and the next three once more. Each
        // shows a strip beside the next.
        string[] colours =
        [
            "#ff0000",
            "#00ff00",
            "#0000ff",
            "#ffff00",
            "#ff00ff",
            "#00ffff",
            "#800000",
            "#008000",
            "#000080",
            "#808000",
            "#800080",
            "#008080",
        ];
        const int Strip = 50;
        var root = Show("""<Object><Camera size="3.6" background="black" /></Object>""");
        void Add(int i)
        {
            var panel = SceneObject.Create($"Panel {i}", root).Add<SpriteRenderer>();
            panel.Sprite = Sprite.FromText(
                $"""<svg viewBox="-300 -150 600 300"><rect x="-300" y="-150" width="600" height="300" fill="{colours[i]}"/></svg>"""
            );
            panel.Order = i;
            panel.Object.Position = new Vector3((i * Strip - Screen.Width / 2 + 300) / Sprite.PixelsPerUnit, 0, 0);
        }

        for (var i = 0; i < 9; i++)
            Add(i);
        Step();
        for (var i = 9; i < colours.Length; i++)
            Add(i);
        Step(2);

        using var picture = Window.ReadBack();
        Assert.Equal(
            colours.Select(SKColor.Parse),
            colours.Select((_, i) => picture.GetPixel(i * Strip + Strip / 2, Screen.Height / 2))
        );
    }

    /// <summary>Shows twelve translucent discs in rows, this far apart across, and makes a square to put over them.</summary>
    (SceneObject Root, Sprite Square) ShowLayersForASquare(float spread)
    {
        var root = Show("""<Object><Camera size="3.6" background="black" /></Object>""");
        var disc = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><circle r="9" fill="#4af" fill-opacity="0.4"/></svg>"""
        );
        for (var i = 0; i < 12; i++)
            AddLayer(root, disc, i, (i % 4 - 1.5f) * spread, (i / 4 - 1) * 1.5f, 12);
        var square = Sprite.FromText(
            """<svg viewBox="-9 -9 18 18"><rect x="-9" y="-9" width="18" height="18" fill="#fc4" fill-opacity="0.6"/></svg>"""
        );
        return (root, square);
    }

    static SpriteRenderer AddLayer(SceneObject root, Sprite sprite, int order, float x, float y, float size)
    {
        var renderer = SceneObject.Create($"Layer {order}", root).Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Order) = (sprite, order);
        renderer.Object.Position = new Vector3(x, y, 0);
        renderer.Object.LocalScale = new Vector3(size);
        return renderer;
    }

    /// <summary>What the window shows is the frame drawn whole.</summary>
    void AssertShownIsWhole()
    {
        using var shown = Window.ReadShown();
        using var whole = Window.ReadBack();
        Assert.Equal(whole.Pixels, shown.Pixels);
    }
}
