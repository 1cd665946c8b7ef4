/*
 * Draws small scenes, pictures and quads and checks the order, shape, colour and batches that come
 * out, and when an atlas paints, keeps and drops its rasters. The scene tests draw into a DrawList
 * and read each quad's red channel as the name of its renderer. The atlas tests run whole frames,
 * in the order atlas Begin, list Begin or Stage.Draw, drawing, atlas Flush, and read from a fake
 * texture device what was uploaded. Where the atlas is not set to be patient, a raster may be
 * finished on another thread some frames later, so those tests poll with a time limit.
 */
using Emberband.Engine.Typesetting;
using SkiaSharp;

namespace Emberband.Engine.Tests;

public sealed class StageTests : WorldTest
{
    readonly DrawList list = new();

    [Fact]
    public void SpritesGoByOrderThenHeightAndGroupsStayTogether()
    {
        // The red channel numbers them from back to front.
        Build(
            """
            <Object>
              <Camera />
              <SpriteRenderer sprite="White" color="#060000" position="0 3 0" order="1" />
              <SpriteRenderer sprite="White" color="#050000" position="0 -1 0" />
              <SortingGroup>
                <SpriteRenderer sprite="White" color="#040000" position="0 2 0" order="9" />
                <SpriteRenderer sprite="White" color="#030000" position="0 -2 0" order="-9" />
                <SpriteRenderer sprite="White" color="#010000" order="-1" ungrouped="true" />
              </SortingGroup>
              <SpriteRenderer sprite="White" color="#020000" position="0 1 0" />
              <SpriteRenderer sprite="White" color="#ff0000" position="40 0 0" />
              <SpriteRenderer sprite="White" color="#ff0000" scale="0 1" />
            </Object>
            """
        );

        Stage.Draw(list);

        // A sprite gives four vertices, and red is the lowest byte of a packed colour. Order
        // decides first (-1, then 0, then 1); among equals the higher one is drawn earlier. The
        // group counts as one thing at height 0, between the sprites at 1 and -1, and its orders 9
        // and -9 only sort its own two. The sprite out of view and the one without width would
        // show up as 255.
        Assert.Equal([1, 2, 3, 4, 5, 6], list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color));
    }

    [Fact]
    public void ASpritesBoundsFollowItsSpriteSizeAndFlips()
    {
        var sprite = SceneObject.Create("Sprite").Add<SpriteRenderer>();
        sprite.Sprite = Sprite.White;
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), sprite.LocalBounds);

        sprite.Size = new Vector2(2, 4);
        Assert.Equal(new Rect(-1, -2, 2, 4), sprite.LocalBounds);
        // The picture's origin is the top left corner of its viewBox and SVG counts y downwards,
        // so it hangs below the object: 0 to 2 across and -4 to 0 in height once stretched to the
        // size of 2 by 4.
        sprite.Sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        Assert.Equal(new Rect(0, -4, 2, 4), sprite.LocalBounds);
        // Without a size, a hundred of the picture's units make one world unit, so 100 by 50
        // becomes 1 by 0.5.
        sprite.Size = null;
        Assert.Equal(new Rect(0, -0.5f, 1, 0.5f), sprite.LocalBounds);
        // The flip mirrors about the object's origin, not about the middle of the bounds: 0 to 1
        // becomes -1 to 0.
        sprite.FlipX = true;
        Assert.Equal(new Rect(-1, -0.5f, 1, 0.5f), sprite.LocalBounds);
    }

    [Fact]
    public void AGroupOrAWorldCanvasTakesWhatIsBelowItOnlyWhileItRunsThere()
    {
        // Outside is red 2 at order 1; Inside is red 1 at order 2, so it comes first only when something takes it.
        var root = Build(
            """
            <Object>
              <Camera />
              <SpriteRenderer sprite="White" color="#020000" order="1" />
              <SortingGroup name="Group" />
              <Canvas name="Canvas" inWorld="true" scale="0.01" size="100 100" />
              <Object name="Holder">
                <SpriteRenderer sprite="White" color="#010000" order="2" />
              </Object>
            </Object>
            """
        );
        var (holder, group, canvas) = (root.Child("Holder")!, root.Child("Group")!, root.Child("Canvas")!);
        // Draws the world as it now stands and gives the red values from back to front. Calling it
        // after every step also shows whether the stage notices a change made between two frames.
        List<int> Drawn()
        {
            Stage.Draw(list);
            return [.. list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color)];
        }

        Assert.Equal([2, 1], Drawn());
        // Within the group the order 2 counts only among the group's own, and the group as a whole
        // has order 0, which puts it behind the sprite at order 1.
        holder.SetParent(group);
        Assert.Equal([1, 2], Drawn());
        // A disabled group takes nothing, though the objects stay below it, so order 2 counts
        // against order 1 again.
        group.Require<SortingGroup>().Enabled = false;
        Assert.Equal([2, 1], Drawn());
        group.Require<SortingGroup>().Enabled = true;
        Assert.Equal([1, 2], Drawn());

        holder.SetParent(canvas);
        Assert.Equal([1, 2], Drawn());
        canvas.Require<Canvas>().Enabled = false;
        Assert.Equal([2, 1], Drawn());
        canvas.Require<Canvas>().Enabled = true;
        Assert.Equal([1, 2], Drawn());
        // Without a parent the holder is outside root altogether, but it is still in the world and
        // still drawn, now by its own order.
        holder.SetParent(null);
        Assert.Equal([2, 1], Drawn());
    }

    /// <summary>
    /// Every row starts from the same scene, draws it once, makes one change and draws again. The
    /// first drawing matters: anything that the stage keeps from it and fails to renew would show
    /// in the second. The string picks the arm of the switch below, so a new row needs an arm of
    /// the same name or the test throws.
    /// </summary>
    [Theory]
    [InlineData("moved", new[] { 3, 2, 1 })]
    [InlineData("moved away", new[] { 3, 2 })]
    [InlineData("holder moved away", new[] { 3, 2 })]
    [InlineData("holder scaled to nothing", new[] { 3, 2 })]
    [InlineData("given a far parent", new[] { 3, 2 })]
    [InlineData("sized to nothing", new[] { 3, 2 })]
    [InlineData("sized into view", new[] { 3, 5, 1, 2 })]
    [InlineData("given a sprite that reaches into view", new[] { 3, 4, 1, 2 })]
    [InlineData("flipped into view", new[] { 3, 4, 1, 2 })]
    [InlineData("put in front", new[] { 3, 2, 1 })]
    [InlineData("biased past the one in front", new[] { 3, 2, 1 })]
    [InlineData("biased short of the one in front", new[] { 3, 1, 2 })]
    [InlineData("grouped", new[] { 3, 2, 1 })]
    [InlineData("grouped and biased past the one in front", new[] { 3, 2, 1 })]
    [InlineData("let out of its group", new[] { 3, 1, 2 })]
    [InlineData("canvas put on the screen", new[] { 1, 2, 3 })]
    public void WhatIsDrawnFollowsEveryChangeToARendererAndToWhatHoldsIt(string change, int[] drawn)
    {
        // The red channel names them. A is drawn before B as it stands higher; the canvas lies behind them both, and
        // Edge and Wide stand beyond its right, until Edge is flipped or given another sprite and Wide is widened.
        var root = Build(
            """
            <Object>
              <Camera />
              <Object name="Holder">
                <SpriteRenderer name="A" sprite="White" color="#010000" position="0 1 0" />
              </Object>
              <SpriteRenderer name="B" sprite="White" color="#020000" position="0 -1 0" />
              <Canvas name="Canvas" inWorld="true" scale="0.01" order="-10">
                <Image size="50" color="#030000" />
              </Canvas>
              <SpriteRenderer name="Edge" color="#040000" position="20 0 0" scale="100 1" order="-5" />
              <SpriteRenderer name="Wide" sprite="White" color="#050000" position="20 0 0" order="-5" />
              <Object name="Far" position="50 0 0" />
            </Object>
            """
        );
        var (holder, a, b) = (root.Child("Holder")!, root.Child("Holder/A")!, root.Child("B")!);
        var edge = root.Child("Edge")!.Require<SpriteRenderer>();
        // This sprite spans 0 to 1 to the right of its origin, so at x 20 and scaled by 100 it
        // covers 20 to 120. Flipped, or with a viewBox that starts at -100, it covers -80 to 20
        // and crosses the view.
        edge.Sprite = Sprite.FromText("""<svg viewBox="0 0 100 100"><rect width="100" height="100"/></svg>""");
        List<int> Drawn()
        {
            Stage.Draw(list);
            return [.. list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color)];
        }
        Assert.Equal([3, 1, 2], Drawn());

        // Only this case needs a group to begin with. Its order 5 lifts A over B, so the later
        // return to 1 before 2 shows that A has left it.
        if (change is "let out of its group")
        {
            holder.Add<SortingGroup>().Order = 5;
            Assert.Equal([3, 2, 1], Drawn());
        }
        // A stands at height 1 and B at -1, so a bias has to exceed 2 to carry A past B: 2.5 takes
        // it to -1.5, while 1.5 leaves it at -0.5, still behind. Wide, centred at x 20, covers
        // 19.5 to 20.5 and with a width of 30 covers 5 to 35, which reaches into view.
        Action act = change switch
        {
            "moved" => () => a.LocalPosition = new(0, -2, 0),
            "moved away" => () => a.LocalPosition = new(50, 1, 0),
            "holder moved away" => () => holder.LocalPosition = new(50, 0, 0),
            "holder scaled to nothing" => () => holder.LocalScale = new(0, 1, 1),
            "given a far parent" => () => a.SetParent(root.Child("Far"), keepWorld: false),
            "sized to nothing" => () => a.Require<SpriteRenderer>().Size = Vector2.Zero,
            "given a sprite that reaches into view" => () =>
                edge.Sprite = Sprite.FromText(
                    """<svg viewBox="-100 0 100 100"><rect x="-100" width="100" height="100"/></svg>"""
                ),
            "sized into view" => () => root.Child("Wide")!.Require<SpriteRenderer>().Size = new(30, 1),
            "flipped into view" => () => edge.FlipX = true,
            "put in front" => () => b.Require<SpriteRenderer>().Order = -1,
            "biased past the one in front" => () => a.Require<SpriteRenderer>().DepthBias = 2.5f,
            "biased short of the one in front" => () => a.Require<SpriteRenderer>().DepthBias = 1.5f,
            "grouped" => () => holder.Add<SortingGroup>().Order = 5,
            "grouped and biased past the one in front" => () => holder.Add<SortingGroup>().DepthBias = 2.5f,
            "let out of its group" => () => a.Require<SpriteRenderer>().Ungrouped = true,
            "canvas put on the screen" => () => root.Child("Canvas")!.Require<Canvas>().InWorld = false,
            _ => throw new ArgumentException(change),
        };
        act();

        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void ASkeletonIsCulledByTheFigureThatItShowsNow()
    {
        var camera = Build("<Camera />").Require<Camera>();
        var skeleton = Build("""<Skeleton figure="BladeSnare" />""").Require<Skeleton>();

        // Just right of the view, which only the wider figure reaches into.
        skeleton.Object.Position = new(camera.View.Max.X - skeleton.LocalBounds!.Value.X + 0.05f, 0, 0);
        // The first figure's left edge lies 0.05 beyond the right edge of the view, so it is
        // culled. This drawing must come before the figure changes, or bounds kept from the old
        // figure could not be caught.
        Stage.Draw(list);
        Assert.Equal(0, list.Vertices.Length);

        // Only the figure changes and the object stays put, so vertices can appear only if the
        // culling takes the new bounds.
        skeleton.Figure = Figure.Load("Ashmaw");
        Stage.Draw(list);
        Assert.NotEqual(0, list.Vertices.Length);
    }

    [Fact]
    public void RenderersThatComeAndGoLeaveTheOthersFollowingTheirObjects()
    {
        // Several renderers to an object, so that each removal moves another's record into the gap.
        var root = SceneObject.Create("Root");
        SceneObject.Create("Camera", root).Add<Camera>();
        var objects = Enumerable.Range(0, 8).Select(i => SceneObject.Create($"O{i}", root)).ToArray();
        var renderers = new List<SpriteRenderer>();
        // Three renderers to each of the 8 objects: renderer i goes to object i % 8 and has red i
        // + 1, so red 1, 9 and 17 share the first object.
        for (var i = 0; i < 24; i++)
        {
            var renderer = objects[i % objects.Length].Add<SpriteRenderer>();
            (renderer.Sprite, renderer.Color) = (Sprite.White, Color.FromBytes(i + 1, 0, 0));
            renderers.Add(renderer);
        }
        // A fixed seed, so that a failing round comes again at the same place.
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var shifted = objects[random.Next(objects.Length)];
            // Within the view, however deep the objects come to lie, or far to its right.
            shifted.LocalPosition = new(random.Next(3) == 0 ? 50 : 0, random.Next(-7, 8) / 10f, 0);
            var switched = renderers[random.Next(renderers.Count)];
            switched.Enabled = !switched.Enabled;
            if (random.Next(4) == 0)
            {
                var moved = objects[random.Next(objects.Length)];
                var parent = objects[random.Next(objects.Length)];
                // An object cannot go below one of its own descendants, as that would close a
                // loop; in that case it goes to the root. Without keepWorld its local position
                // stays and its world position changes, along with that of everything below it.
                moved.SetParent(parent.IsWithin(moved) ? root : parent, keepWorld: false);
            }

            Stage.Draw(list);

            // Of equal heights, the one made first lies behind.
            int[] expected =
            [
                .. renderers
                    .Where(renderer => renderer.Enabled && renderer.Object.Position.X < 10)
                    .OrderByDescending(renderer => renderer.Object.Position.Y)
                    .Select(renderer => renderers.IndexOf(renderer) + 1),
            ];
            // The expected order is worked out from the objects alone, without the stage. Every x
            // is a sum of zeros and fifties, so 10 parts those in view from the rest, and
            // OrderByDescending is stable, which keeps equal heights in the order they were made.
            Assert.Equal(expected, list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color));
        }
    }

    [Fact]
    public void OnlyCostlyEffectsBreakABatchAndOnlyForTheirOwner()
    {
        var root = Build(
            """
            <Object>
              <Camera />
              <SpriteRenderer sprite="White" material="grey" />
              <SpriteRenderer sprite="White" blend="additive" />
              <SpriteRenderer sprite="White" />
              <SpriteRenderer sprite="White" />
            </Object>
            """
        );
        var sprites = root.GetAllInChildren<SpriteRenderer>();
        // Set through OwnMaterial, so the value is this renderer's alone, although the sprite had
        // no material of its own in the scene.
        sprites[2].OwnMaterial.SetFloat("_FillPhase", 0.7f);
        sprites[3].OwnMaterial.SetFloat("_Angle", 30);

        Stage.Draw(list);

        // Grey, additive and flashed sprites differ yet share one batch of 3 quads, 12 vertices.
        // The angle alone needs a batch to itself, with 4.
        Assert.Equal(
            [(Effects.None, 12), (Effects.Sector, 4)],
            list.Batches.ToArray().Select(batch => (batch.Values.Effects, batch.VertexCount))
        );
        // The two sprites changed above would otherwise have altered every renderer that uses the
        // default material.
        Assert.Equal((0, Material.FullAngle), (Material.Default.Flash, Material.Default.HalfAngle));
    }

    /// <summary>
    /// The share is the part of the square that is covered, and x and y are the middle of what is
    /// covered. A quarter from the right covers 75 to 100, so its middle is 87.5. An amount of 7 is
    /// held to 1. A radial fill goes clockwise: a quarter from the top is the upper right square,
    /// with its middle at 75, 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.25f, 87.5f, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.5f, 0.5f, 50, 25)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 7, 1, 50, 50)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 0.25f, 0.25f, 75, 75)]
    [InlineData(FillMethod.Radial, FillOrigin.Left, 0.5f, 0.5f, 50, 75)]
    public void AFillCoversItsShare(FillMethod method, FillOrigin origin, float amount, float share, float x, float y)
    {
        list.Begin();
        list.DrawFilled(Sprite.White, new Rect(0, 0, 100, 100), Color.White, new Fill(method, amount, origin));

        var corners = list.Vertices.ToArray().Select(vertex => Screen.ToUI(vertex.Position)).ToList();
        // Half the cross product of the diagonals is the area of a quad, also of one with two
        // corners in the same place; Abs makes the winding irrelevant.
        var area = corners.Chunk(4).Sum(q => MathF.Abs(Vector2.Cross(q[2] - q[0], q[3] - q[1])) / 2);
        var centre = (corners.Aggregate(Vector2.Min) + corners.Aggregate(Vector2.Max)) / 2;
        Assert.Equal(share, area / 10000, 0.001f);
        Assert.InRange(Vector2.Distance(centre, new Vector2(x, y)), 0, 0.1f);
    }

    /// <summary>
    /// Borders of zero add no quads: none gives 1, left and right give 3, all four give 9. The left
    /// column keeps its own width of 10 though the picture is stretched from 40 to 100. In the last
    /// row the borders together, 60, are wider than the picture, and each still keeps its 30.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 0", 1, 100)]
    [InlineData("10 0 10 0", 3, 10)]
    [InlineData("10 5 10 5", 9, 10)]
    [InlineData("30 0 30 0", 3, 30)]
    public void ASlicedSpriteCoversItsRectangleAndKeepsItsBorders(string slice, int quads, float leftmost)
    {
        var sprite = Sprite.FromText(
            $"""<svg viewBox="0 0 40 20" data-slice="{slice}"><rect width="40" height="20"/></svg>"""
        );
        list.Begin();
        list.DrawSliced(sprite, new Rect(0, 0, 100, 50), Color.White);

        var corners = list.Vertices.ToArray().Select(vertex => Screen.ToUI(vertex.Position)).ToArray();
        var area = corners.Chunk(4).Sum(q => MathF.Abs(Vector2.Cross(q[2] - q[0], q[3] - q[1])) / 2);
        Assert.Equal(quads, corners.Length / Batch.Corners);
        // The quads together cover exactly 100 by 50, so they neither leave a gap nor overlap
        // unnoticed.
        Assert.Equal(5000, area, 0.01f);
        Assert.Equal(
            leftmost,
            corners.Chunk(4).First().Max(corner => corner.X) - corners.Min(corner => corner.X),
            0.01f
        );
    }

    [Fact]
    public void TheAtlasPaintsForTheSizeShownAndLetsGoOfWhatIsNotUsed()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        var shown = new DrawList(atlas);

        // One frame. What counts for the raster is the product of window scale and zoom: 1.5 and 8
        // make 12, so 100 units need 1200 pixels.
        void Show(float windowScale, float zoom)
        {
            atlas.Begin(windowScale);
            shown.Begin(windowScale);
            shown.Transform = Matrix3x2.CreateScale(zoom);
            shown.Draw(sprite, Color.White);
            atlas.Flush();
        }
        Show(1, 1);
        Show(1, 0.98f);
        Show(1, 0.25f);
        Show(1.5f, 1);
        Show(1.5f, 8);

        // Five frames give four rasters, as 0.98 makes do with the one of size 1. An uploaded
        // width includes a border on either side, which is taken off here.
        Assert.Equal([100, 25, 150, 1200], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));
        Assert.Equal(2, textures.Alive);

        // Only the 150 wide raster is shown from here on, and after these frames one of the two
        // textures has been deleted.
        for (var frame = 0; frame < 1000; frame++)
            Show(1.5f, 1);
        Assert.Equal(1, textures.Alive);
    }

    [Fact]
    public void OnceItsRasterIsPaintedAPicturesQuadIsCutToWhatItHoldsAndShowsItWhereItWas()
    {
        using var atlas = new Atlas(new Textures()) { IsPatient = true };
        // A disc of radius 9 around (80, 25) of a picture 100 wide; the rest is clear.
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle cx="80" cy="25" r="9"/></svg>""");
        var shown = new DrawList(atlas);
        DeviceVertex[] Show()
        {
            atlas.Begin(1);
            shown.Begin(1);
            shown.Draw(sprite, Color.White);
            atlas.Flush();
            return shown.Vertices.ToArray();
        }

        // The first quad is recorded before Flush has the raster, so nothing is known yet of its
        // clear parts and the whole picture is covered. The second frame can cut it.
        var whole = Show();
        var cut = Show();

        var (left, right) = (whole.Min(corner => corner.Position.X), whole.Max(corner => corner.Position.X));
        Assert.Equal(100, right - left, 0.01f);
        var disc = left + 80;
        // The cut must not touch the disc, which reaches 9 to either side, and may leave up to 3
        // units around it.
        Assert.InRange(cut.Min(corner => corner.Position.X), disc - 12, disc - 9);
        Assert.InRange(cut.Max(corner => corner.Position.X), disc + 9, disc + 12);
        // Each corner of the cut quad has the texture coordinates that the whole quad gives its place.
        var (first, across) = (whole[0], whole[2]);
        foreach (var corner in cut)
        {
            // How far the corner lies between two opposite corners of the whole quad, for each
            // axis by itself. Opposite corners differ in both axes, so neither division is by
            // zero.
            var share = (corner.Position - first.Position) / (across.Position - first.Position);
            var expected = first.UV + share * (across.UV - first.UV);
            Assert.Equal(expected.X, corner.UV.X, 1e-5f);
            Assert.Equal(expected.Y, corner.UV.Y, 1e-5f);
        }
    }

    [Fact]
    public void KeptQuadsArePaintedForTheSizeThatTheyCoverAndKeepEachCornersColour()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var sprite = Sprite.FromText("""<svg viewBox="0 0 50 50"><circle cx="25" cy="25" r="20"/></svg>""");
        var (red, clear) = (new Color(1, 0, 0), Color.Clear);
        // The texture coordinates are the position over 100, so 100 units show the picture once
        // across; the second quad runs on from 1 to 2.
        Vertex At(float x, float y, Color color) => new(new Vector2(x, y), new Vector2(x, y) / 100, color);
        var quads = new QuadList();
        quads.Add(At(0, 0, red), At(0, 100, clear), At(100, 100, clear), At(100, 0, red));
        quads.Add(At(100, 0, red), At(100, 100, red), At(200, 100, red), At(200, 0, clear));

        var shown = new DrawList(atlas);
        atlas.Begin(1);
        shown.Begin(1);
        shown.DrawQuads(sprite, quads);
        atlas.Flush();

        // A 50-pixel sprite over 100 units, so two pixels to each of its own.
        Assert.Equal([100], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));
        // Packed colours have alpha in the top byte and red in the lowest, and clear packs to 0.
        // The eight values follow the corners in the order in which they were added.
        var (packedRed, packedClear) = (0xff0000ffu, 0u);
        Assert.Equal(
            [packedRed, packedClear, packedClear, packedRed, packedRed, packedRed, packedRed, packedClear],
            shown.Vertices.ToArray().Select(vertex => vertex.Color)
        );
    }

    [Fact]
    public void ASizeThatIsOnlyPassedThroughKeepsItsStandInAndOneThatIsKeptIsPainted()
    {
        var textures = new Textures();
        // Not patient here, unlike in the tests above: a new size of a picture that already has a
        // raster need not be painted within the frame that asks for it.
        using var atlas = new Atlas(textures);
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        var shown = new DrawList(atlas);

        void Show(float zoom)
        {
            atlas.Begin(1);
            shown.Begin(1);
            shown.Transform = Matrix3x2.CreateScale(zoom);
            shown.Draw(sprite, Color.White);
            atlas.Flush();
        }
        Show(1);
        // Each zoom lasts one frame, up to 3 and down again, so no size stays long enough to earn
        // a raster and the one of width 100 serves them all.
        for (var zoom = 1f; zoom < 3; zoom += 0.1f)
            Show(zoom);
        for (var zoom = 3f; zoom > 0.5f; zoom -= 0.1f)
            Show(zoom);
        Assert.Equal([100], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));

        // Thirty frames at one size are enough for it to count as kept. The painting may end later
        // than the loop does, hence the wait.
        for (var frame = 0; frame < 30; frame++)
            Show(0.5f);
        Assert.True(SpinWait.SpinUntil(() => Painted(atlas, textures, count: 2), TimeSpan.FromSeconds(10)));
        Assert.Equal([100, 50], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));
    }

    [Fact]
    public void ARastersBandHoldsEveryDensityOfItsLevelAndNoOther()
    {
        using var atlas = new Atlas(new Textures());
        atlas.Begin(1);
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        // The middle of each level along an axis, from below the lowest to above the highest, so squashed both ways.
        var middles = Enumerable.Range(-16, 30).Select(level => MathF.Pow(2, (level - 0.3f) / 3)).ToList();
        // Every pairing of the 30 middles, 900 densities, so the two axes also take levels far
        // apart from each other.
        var densities = middles.SelectMany(x => middles.Select(y => new Vector2(x, y))).ToList();
        var random = new Random(7);
        // Powers of two from -6 to 6, so densities from 1/64 to 64, spread evenly over the octaves
        // and falling anywhere within a level.
        var scattered = Enumerable
            .Range(0, 3000)
            .Select(_ => new Vector2(
                MathF.Pow(2, random.NextSingle() * 12 - 6),
                MathF.Pow(2, random.NextSingle() * 12 - 6)
            ))
            .ToList();

        foreach (var level in densities.Select(density => atlas.LevelFor(sprite, density)).Distinct())
        {
            var band = atlas.BandOf(sprite, level);
            // For the middles the band must agree both ways: it holds those of its level and turns
            // away all others. The scattered ones are asked one way only, as a band may turn away
            // a density of its level but may not take in one of another.
            foreach (var density in densities)
                Assert.Equal(atlas.LevelFor(sprite, density) == level, band.Holds(density));
            Assert.All(scattered.Where(band.Holds), density => Assert.Equal(level, atlas.LevelFor(sprite, density)));
        }
    }

    [Fact]
    public void APictureShownALittleSmallerIsDrawnFromTheRasterThatItHasUnlessItKeepsItsSize()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        using var path = SKPath.ParseSvgPathData("M0 0H400V400H0Z");
        var letter = new Glyph(path, 20, 0);
        // Where its raster lies, which tells one raster from another.
        Vector2 Find(Picture picture, float x, float? y = null)
        {
            atlas.Begin(1);
            var region = atlas.Find(picture, new Vector2(x, y ?? x));
            atlas.Flush();
            return region.Origin;
        }
        // The middle of a level, a third of an octave.
        static float Level(int level) => MathF.Pow(2, (level - 0.5f) / 3);

        var whole = Find(sprite, Level(0));
        // A finer raster serves one level down, and also two and one down, but not three both
        // ways, which is half the size. That makes two uploads so far.
        Assert.Equal(whole, Find(sprite, Level(-1)));
        Assert.Equal(whole, Find(sprite, Level(-2), Level(-1)));
        Assert.NotEqual(whole, Find(sprite, Level(-3)));
        Assert.Equal(2, textures.UploadedWidths.Count);

        // Shown at a size that it has a raster of, that one is drawn, though a finer one came after; a letter never
        // borrows a finer one.
        var other = Sprite.FromText("""<svg viewBox="0 0 100 50"><rect width="9" height="9"/></svg>""");
        // Painted small first and then finer; asked for the small size again, the atlas gives the
        // exact raster and not the finer one.
        var small = Find(other, Level(-1));
        Assert.NotEqual(small, Find(other, Level(0)));
        Assert.Equal(small, Find(other, Level(-1)));
        var letterWhole = Find(letter, Level(0));
        Assert.NotEqual(letterWhole, Find(letter, Level(-1)));
        // Two rasters each for the sprite, the other sprite and the letter.
        Assert.Equal(6, textures.UploadedWidths.Count);

        // The raster's levels come first and the wanted ones second. It reaches down by two and
        // one, but neither up nor down by three, and one whose own levels lie four apart does not
        // lend itself even one level down.
        Assert.True(Atlas.Reaches((0, 0), (-2, -1)));
        Assert.False(Atlas.Reaches((0, 0), (1, 0)));
        Assert.False(Atlas.Reaches((0, 0), (-3, -3)));
        Assert.False(Atlas.Reaches((0, -4), (-1, -4)));
    }

    [Fact]
    public void APictureWithAPageOfItsOwnGivesItUpSoonAfterItWasLastShownWhileASharedPageIsKept()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var backdrop = Sprite.FromText("""<svg viewBox="0 0 900 500"><rect width="900" height="500"/></svg>""");
        var badge = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        var shown = new DrawList(atlas);

        void Show(int frames, params Sprite[] sprites)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                atlas.Begin(1);
                shown.Begin(1);
                foreach (var sprite in sprites)
                    shown.Draw(sprite, Color.White);
                atlas.Flush();
            }
        }
        // The number of textures is taken from the atlas and not written down, since only the
        // change in it matters below.
        Show(1, backdrop, badge);
        var both = textures.Alive;

        // No sprites are passed, so these are 59 empty frames. The backdrop's page outlasts them
        // and is gone after two more.
        Show(59);
        Assert.Equal(both, textures.Alive);
        Show(2);
        Assert.Equal(both - 1, textures.Alive);
        // The badge went unshown for just as long, but its raster is still there and no texture
        // has to be made for it.
        Show(1, badge);
        Assert.Equal(both - 1, textures.Alive);
    }

    [Fact]
    public void APictureKeepsItsRasterWhileSquashedEitherWayAndShowsItWhileTheSizeItIsKeptAtIsPainted()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures);
        var picture = new GatedPicture();
        AtlasRegion Find(Vector2 density)
        {
            atlas.Begin(1);
            var region = atlas.Find(picture, density);
            atlas.Flush();
            return region;
        }

        // As a part that turns is: each way lies across another corner of the first band, at the same level.
        var first = Find(new Vector2(0.64f, 0.68f));
        // Both densities lie between 0.63 and 0.79 on each axis, which is a single level, so
        // swapping the narrower and the wider axis must not ask for another raster.
        Assert.Equal(first, Find(new Vector2(0.69f, 0.63f)));
        Assert.Equal(first, Find(new Vector2(0.64f, 0.68f)));
        Assert.Single(textures.UploadedWidths);

        // The second painting is held at the gate, so for all 30 frames the first raster has to be
        // shown at the new size.
        for (var frame = 0; frame < 30; frame++)
            Assert.Equal(first, Find(new Vector2(0.3f)));
        picture.Gate.Set();
        // Every try is a frame of its own, since a finished raster is taken in only when frames go
        // on.
        Assert.True(SpinWait.SpinUntil(() => Find(new Vector2(0.3f)) != first, TimeSpan.FromSeconds(10)));
        Assert.Equal(2, textures.UploadedWidths.Count);
    }

    [Fact]
    public void KeptQuadsAreMadeAnewWhenWhatPlacesOrShadesThemChanges()
    {
        var quads = new QuadList();
        // The corner at index 2 is the one at (1, 1), which moves with any transform and which
        // Drawn reads.
        quads.Add(
            new(Vector2.Zero, Vector2.Zero, Color.White),
            new(Vector2.UnitY, Vector2.UnitY, Color.White),
            new(Vector2.One, Vector2.One, Color.White),
            new(Vector2.UnitX, Vector2.UnitX, Color.White)
        );
        (Vector2 Corner, uint Color, int Corners) Drawn(Action change)
        {
            // Begin puts transform, tint, blend and material back, so each call sees only its own
            // change and an empty change gives the plain quad again.
            list.Begin();
            change();
            list.DrawQuads(Sprite.White, quads);
            return (list.Vertices[2].Position, list.Vertices[2].Color, list.Vertices.Length);
        }

        var (corner, white, _) = Drawn(() => { });
        // Nothing has changed since the last call, so this is the case in which vertices made
        // before can be used again.
        Assert.Equal((corner, white, 4), Drawn(() => { }));
        Assert.Equal(
            (corner + new Vector2(10, 0), white, 4),
            Drawn(() => list.Transform = Matrix3x2.CreateTranslation(10, 0))
        );
        Assert.NotEqual(white, Drawn(() => list.Tint = Color.Grey).Color);
        Assert.NotEqual(white, Drawn(() => list.Blend = Blend.Additive).Color);
        // The grey material shows in the vertex's Tone and not in its colour, so that is what is
        // read.
        Drawn(() => list.Material = Material.Grey);
        Assert.NotEqual(0u, list.Vertices[2].Tone);

        // A plain drawing first, so that the quad added next is the only thing to differ. All four
        // of its corners lie at (1, 1), where the first quad has its corner 2.
        Drawn(() => { });
        quads.Add(
            new(Vector2.One, Vector2.Zero, Color.Grey),
            new(Vector2.One, Vector2.UnitY, Color.Grey),
            new(Vector2.One, Vector2.One, Color.Grey),
            new(Vector2.One, Vector2.UnitX, Color.Grey)
        );
        Assert.Equal((corner, white, 8), Drawn(() => { }));
        Assert.Equal(corner, list.Vertices[7].Position);
        Assert.NotEqual(white, list.Vertices[7].Color);
        // The added quad has to follow a transform as well, not just the ones that were there at
        // the first drawing.
        Drawn(() => list.Transform = Matrix3x2.CreateTranslation(10, 0));
        Assert.Equal(corner + new Vector2(10, 0), list.Vertices[7].Position);
    }

    [Fact]
    public void ARasterIsKeptWhileItIsShownAtOneSizeOrTwoAndPaintedAgainOnceLetGo()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var large = Sprite.FromText("""<svg viewBox="0 0 700 50"><circle r="9"/></svg>""");
        var small = Sprite.FromText("""<svg viewBox="0 0 60 50"><circle r="9"/></svg>""");
        var wide = Sprite.FromText("""<svg viewBox="0 0 800 50"><circle r="9"/></svg>""");
        var shown = new DrawList(atlas);

        void Show(Sprite sprite) => Frame(atlas, shown, () => shown.Draw(sprite, Color.White));
        Show(large);
        Show(large);
        // Long enough for the large raster to be let go, so that showing it once more uploads 700
        // a second time. Showing it twice in a row above did not.
        for (var frame = 0; frame < 1000; frame++)
            Show(small);
        Show(large);
        Assert.Equal([700, 60, 700], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));

        void DrawAt(Sprite sprite, float zoom)
        {
            shown.Transform = Matrix3x2.CreateScale(zoom);
            shown.Draw(sprite, Color.White);
        }
        // The wide picture appears at both sizes within one frame, with the half size between two
        // of the full one, so neither may push the other out. Half the size is three levels down,
        // too far to borrow the finer raster.
        void ShowWideAtTwoSizes()
        {
            DrawAt(large, 1);
            DrawAt(wide, 1);
            DrawAt(wide, 1);
            DrawAt(wide, 0.5f);
            DrawAt(wide, 1);
        }
        for (var frame = 0; frame < 1000; frame++)
            Frame(atlas, shown, ShowWideAtTwoSizes);
        // A thousand frames at two sizes add just one upload each, 800 and 400.
        Assert.Equal([700, 60, 700, 800, 400], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));
        Assert.Equal(3, textures.Alive);

        // Each drawing is from the raster of its size: the wide one has a page of its own, the half size is shared.
        var textureOf = shown.Batches.ToArray().Select(batch => batch.Texture).ToArray();
        // Five drawings make four batches, since the two wide ones in a row share a texture.
        // Batches 1 and 3 are the wide picture at full size and batch 2 the half.
        Assert.Equal(4, textureOf.Length);
        Assert.Equal(textureOf[1], textureOf[3]);
        Assert.NotEqual(textureOf[1], textureOf[2]);
        var uvs = shown.Vertices.ToArray().Chunk(Batch.Corners).Select(quad => quad[2].UV).ToArray();
        // Counted in quads now, not batches: 1, 2 and 4 are the full size and show the same part
        // of the texture, and 3 is the half size.
        Assert.Equal([uvs[1], uvs[1]], [uvs[2], uvs[4]]);
        Assert.NotEqual(uvs[1], uvs[3]);
    }

    [Fact]
    public void APictureShownThroughTwoAtlasesHasARasterInEach()
    {
        var sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");
        var (near, far) = (new Textures(), new Textures());
        using var nearAtlas = new Atlas(near) { IsPatient = true };
        using var farAtlas = new Atlas(far) { IsPatient = true };
        var (nearList, farList) = (new DrawList(nearAtlas), new DrawList(farAtlas));

        // The same sprite goes through both atlases in turn. Were its raster kept with the sprite
        // alone, one atlas would take the other's or paint over it; Single shows one upload each
        // over both frames.
        for (var frame = 0; frame < 2; frame++)
        {
            Frame(nearAtlas, nearList, () => nearList.Draw(sprite, Color.White));
            Frame(farAtlas, farList, () => farList.Draw(sprite, Color.White));
        }

        Assert.Equal(
            [100, 100],
            new[] { near, far }.Select(textures => textures.UploadedWidths.Single() - 2 * Raster.Border)
        );
    }

    [Fact]
    public void WhatARendererDoesToTheListIsUndoneAfterIt()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var shown = new DrawList(atlas);
        var zooming = SceneObject.Create("Zooming").Add<Zooming>();
        zooming.Sprite = Sprite.FromText("""<svg viewBox="0 0 100 50"><circle r="9"/></svg>""");

        atlas.Begin(1);
        shown.Begin(1);
        // Goes through Render, not Draw: Render calls the override and puts the list's transform
        // and tint back after it, which the override does not do.
        zooming.Render(shown);
        shown.Draw(zooming.Sprite, Color.White);
        atlas.Flush();

        // 400 is the sprite at the renderer's zoom of 4; 100 shows that the drawing after it is at
        // scale 1 again.
        Assert.Equal([400, 100], textures.UploadedWidths.Select(width => width - 2 * Raster.Border));
        Assert.Equal((Matrix3x2.Identity, Color.White), (shown.Transform, shown.Tint));
    }

    [Fact]
    public void WhatIsAboutToComeIntoViewIsPaintedAheadSoThatShowingItWaitsForNothing()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures);
        var frame = new DrawList(atlas);
        Build("<Camera />");
        // At x 13 it is just out of view and near enough to be painted ahead. The one at x 30 is
        // too far off, and the single upload below shows that it was never painted.
        var near = Place("""<svg viewBox="0 0 100 100"><circle cx="50" cy="50" r="40"/></svg>""", x: 13);
        Place("""<svg viewBox="0 0 60 60"><circle cx="30" cy="30" r="20"/></svg>""", x: 30);

        void Show()
        {
            atlas.Begin(1);
            Stage.Draw(frame);
            atlas.Flush();
        }
        Show();
        Assert.Empty(frame.Vertices.ToArray());
        Assert.True(SpinWait.SpinUntil(() => Painted(atlas, textures), TimeSpan.FromSeconds(10)));

        // Moved into view and drawn in the very next frame: the quad is there and the count of
        // uploads has not grown.
        near.Position = Vector3.Zero;
        Show();

        // Sixty pixels to a unit, and rounded up to the next of the atlas's sizes.
        Assert.InRange(Assert.Single(textures.UploadedWidths) - 2 * Raster.Border, 60, 66);
        Assert.Equal(Batch.Corners, frame.Vertices.Length);
    }

    [Fact]
    public void ATemplatesPicturesArePaintedBeforeItIsFirstShown()
    {
        var (uploaded, vertices) = ShownAfterPaintingAhead("""<SpriteRenderer sprite="Kit/disc" />""");

        Assert.Single(uploaded);
        Assert.Equal(Batch.Corners, vertices);
    }

    /// <summary>
    /// The largest particle is 1.5 in size, and the scale of 2 makes it 3 units wide. Six frames
    /// take the particles through several sizes on the way there, and a single upload shows that
    /// none asked for a raster of its own.
    /// </summary>
    [Fact]
    public void AnEmittersParticlesArePaintedAheadAtTheLargestSizeTheyComeTo()
    {
        // Every particle, from nothing to its full size, makes do with the raster painted ahead.
        var (uploaded, vertices) = ShownAfterPaintingAhead(
            """
            <Object scale="2">
              <ParticleEmitter sprite="Kit/disc" count="5" size="0.3..1.5" grow="0:0 100:1" alpha="1" life="0.2" />
            </Object>
            """,
            frames: 6
        );

        Assert.Single(uploaded);
        Assert.NotEqual(0, vertices);
    }

    /// <summary>Paints a template's pictures ahead, then shows a copy of it for some frames.</summary>
    /// <returns>The widths of the rasters uploaded, and the vertices of the last frame.</returns>
    static (List<int> Uploaded, int Vertices) ShownAfterPaintingAhead(string xml, int frames = 1)
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures);
        var frame = new DrawList(atlas);
        var camera = Build("<Camera />").Require<Camera>();
        var template = Template.FromText(xml);
        ArtLibrary.IsShown = true;

        // The prototype is handed over before any copy is in the world, so the sizes have to come
        // from the template and the camera.
        Stage.PaintAhead(template.Prototype, camera);
        atlas.Begin(1);
        Stage.Draw(frame);
        // Waiting here, before the first copy is made, keeps a raster painted only for the shown
        // frames from passing as one painted ahead. The polling also does the flush for this
        // frame.
        Assert.True(SpinWait.SpinUntil(() => Painted(atlas, textures), TimeSpan.FromSeconds(10)));

        template.Instantiate();
        for (var shown = 0; shown < frames; shown++)
        {
            Step();
            atlas.Begin(1);
            Stage.Draw(frame);
            atlas.Flush();
        }
        return (textures.UploadedWidths, frame.Vertices.Length);
    }

    [Fact]
    public void APicturePaintedBeforeAnyWindowIsTakenAtItsOwnSizeAndPaintedAnewAtAnother()
    {
        var (shownAsIs, shownLarger) = (new CountedPicture(), new CountedPicture());
        Atlas.PaintBeforeWindow(shownAsIs);
        // Asking twice must not paint twice: Paints is still 1 at the end.
        Atlas.PaintBeforeWindow(shownAsIs);
        Atlas.PaintBeforeWindow(shownLarger);

        var textures = new Textures();
        using var atlas = new Atlas(textures);
        atlas.Begin(1);
        atlas.Find(shownAsIs, Vector2.One);
        // The early raster is for density 1, so this one is of no use at 2 and a second painting
        // is needed.
        atlas.Find(shownLarger, new Vector2(2));
        atlas.Flush();

        Assert.True(SpinWait.SpinUntil(() => shownLarger.Paints == 2, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, shownAsIs.Paints);
        // The widths include one border pixel on either side: 100 and 2, 200 and 2. The early
        // raster of the larger one is never uploaded.
        Assert.Equal([102, 202], textures.UploadedWidths);
    }

    [Fact]
    public void APicturePaintedEarlyThatAWindowsFirstFramesDoNotShowIsLetGoAndPaintedAnewWhenShown()
    {
        // As when a game is launched into a window that is open already and does not draw its loading view.
        var late = new CountedPicture();
        Atlas.PaintBeforeWindow(late);
        // Waits for the early painting, so that the second count below can come only from the
        // frames after it.
        Assert.True(SpinWait.SpinUntil(() => late.Paints == 1, TimeSpan.FromSeconds(10)));

        var textures = new Textures();
        using var atlas = new Atlas(textures);
        // Twelve frames that never ask for the picture, after which its early raster is no longer
        // held.
        for (var frame = 0; frame < 12; frame++)
        {
            atlas.Begin(1);
            atlas.Flush();
        }
        atlas.Begin(1);
        atlas.Find(late, Vector2.One);
        atlas.Flush();

        Assert.Equal(2, late.Paints);
        Assert.Equal([102], textures.UploadedWidths);
    }

    [Fact]
    public void ALargePicturePaintedInBandsIsTheSameAsOnePaintedWhole()
    {
        var sprite = Sprite.FromText(
            """<svg viewBox="0 0 900 500"><defs><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#135"/><stop offset="1" stop-color="#fc6"/></linearGradient></defs><rect width="900" height="500" fill="url(#g)"/><circle cx="450" cy="250" r="231.7" fill="#e64" opacity="0.6"/></svg>"""
        );
        var (area, pixels) = (sprite.Bounds, new Vector2(900, 500));

        using var banded = Raster.Paint(sprite, area, pixels);
        using var whole = new SkiaSharp.SKBitmap(banded.Info);
        using (var canvas = new SkiaSharp.SKCanvas(whole))
        {
            canvas.Clear();
            canvas.Translate(Raster.Border, Raster.Border);
            // Bounds count y upwards and a canvas downwards, so the top edge, Max.Y, is moved to
            // 0. One pixel to a unit here, so no scaling is needed.
            canvas.Translate(-area.X, area.Max.Y);
            sprite.Paint(canvas);
        }

        var inner = new SkiaSharp.SKRectI(Raster.Border, Raster.Border, 900 + Raster.Border, 500 + Raster.Border);
        // A shape that a band cuts may have its edge smoothed another way, a shade apart; all else is the same.
        var differences = Pixels(whole, inner).Zip(Pixels(banded, inner), LargestChannelDifference).ToList();
        Assert.InRange(differences.Max(), 0, 24);
        // At most one pixel in a hundred may differ, 4500 of the 450,000, and none by more than 24
        // of 255 in a channel.
        Assert.InRange(differences.Count(difference => difference > 0), 0, differences.Count / 100);
        // Throws wants this exact type, so a failure while painting has to come out as itself and
        // not wrapped in another exception.
        Assert.Throws<ArtException>(() => Raster.Paint(new BrokenPicture(), area, pixels));
    }

    /// <summary>
    /// Compares the four bytes one by one, so that a small step in a high byte does not count as a
    /// large one: 0xff0000ff and 0xff0000f0 differ by 15.
    /// </summary>
    static int LargestChannelDifference(uint a, uint b) =>
        Enumerable
            .Range(0, 4)
            .Max(channel => Math.Abs((int)(a >> (8 * channel) & 0xff) - (int)(b >> (8 * channel) & 0xff)));

    static uint[] Pixels(SkiaSharp.SKBitmap bitmap, SkiaSharp.SKRectI inner)
    {
        // Takes four bytes to a pixel and rows without padding, since a row is found by the
        // bitmap's width.
        var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
        return
        [
            .. Enumerable
                .Range(inner.Top, inner.Height)
                .SelectMany(row => all.Skip(row * bitmap.Width + inner.Left).Take(inner.Width)),
        ];
    }

    static SceneObject Place(string svg, float x)
    {
        var placed = SceneObject.Create("Placed");
        placed.Add<SpriteRenderer>().Sprite = Sprite.FromText(svg);
        placed.Position = new Vector3(x, 0, 0);
        return placed;
    }

    /// <summary>
    /// Flush is what hands finished rasters to the device, so it must be called in each try; merely
    /// waiting would never see the count grow.
    /// </summary>
    static bool Painted(Atlas atlas, Textures textures, int count = 1)
    {
        atlas.Flush();
        return textures.UploadedWidths.Count >= count;
    }

    sealed class Zooming : Renderer
    {
        public Sprite Sprite { get; set; } = Sprite.White;

        /// <summary>
        /// Leaves the list zoomed and tinted when it returns, so what is drawn next shows whether
        /// its caller restores both.
        /// </summary>
        public override void Draw(DrawList list)
        {
            (list.Transform, list.Tint) = (Matrix3x2.CreateScale(4) * list.Transform, Color.Grey);
            list.Draw(Sprite, Color.White);
        }
    }

    /// <summary>One frame of a window's scale 1 that draws through an atlas.</summary>
    static void Frame(Atlas atlas, DrawList shown, Action draw)
    {
        atlas.Begin(1);
        shown.Begin(1);
        draw();
        atlas.Flush();
    }

    sealed class CountedPicture : Picture
    {
        /// <summary>
        /// A field and not a property, since Interlocked needs a reference to it; the painting may
        /// run on another thread than the test that reads it.
        /// </summary>
        public int Paints;

        public override Rect Bounds => new(0, 0, 100, 50);

        public override void Paint(SkiaSharp.SKCanvas canvas) => Interlocked.Increment(ref Paints);
    }

    /// <summary>Painted at once the first time, and then only once let go, or after a while that a test would fail in.</summary>
    sealed class GatedPicture : Picture
    {
        int paints;

        public ManualResetEventSlim Gate { get; } = new();

        public override Rect Bounds => new(0, 0, 100, 50);

        public override void Paint(SkiaSharp.SKCanvas canvas)
        {
            // The first painting gets 1 and passes; the second gets 2 and waits for the gate.
            if (Interlocked.Increment(ref paints) > 1)
                Gate.Wait(TimeSpan.FromSeconds(3));
        }
    }

    sealed class BrokenPicture : Picture
    {
        public override Rect Bounds => new(0, 0, 900, 500);

        public override void Paint(SkiaSharp.SKCanvas canvas) => throw new ArtException("This picture is broken.");
    }

    sealed class Textures : ITextureDevice
    {
        public int Alive { get; private set; }

        public List<int> UploadedWidths { get; } = [];

        /// <summary>
        /// The number of living textures after this one serves as its number, so the first is 1.
        /// </summary>
        public uint Create(int width, int height) => (uint)++Alive;

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
            UploadedWidths.Add(width);

        public void Delete(uint texture) => Alive--;

        /// <summary>
        /// Counts as one deleted and one made, so growing a page leaves Alive as it was.
        /// </summary>
        public uint Grow(uint texture, int width, int height, int taller)
        {
            Delete(texture);
            return Create(width, taller);
        }
    }
}
