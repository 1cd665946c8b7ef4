/*
 * Tests figures, which are bones, parts and clips read from XML, and the puppets that play them.
 * Load writes a shared rig and the test's own figure into a temporary asset folder, points
 * AssetFiles.Root there and reads the figure back. A test then plays a clip, advances the puppet
 * by seconds and compares bone places, drawn vertices or raised events with values worked out by
 * hand or taken from a second puppet. Because the asset root is static, Dispose puts the shipped
 * one back.
 */
namespace Emberband.Engine.Tests;

public sealed class FigureTests : WorldTest
{
    /// <summary>
    /// The arm hangs 20 to the right of the post, which stands at (0, 10). "turn" swings the post
    /// from 0 to 90 degrees in a second, which brings the arm from (20, 10) to (0, 30). "rest"
    /// moves nothing but fades in over 0.2 seconds.
    /// </summary>
    const string Rig = """
        <Figure>
          <Bone name="post" at="0 10"><Bone name="arm" at="20 0" /></Bone>
          <Clip name="turn" length="1" fade="0">
            <Move bone="post" angle="100:90:linear" />
            <Event name="Start" at="0" />
            <Event name="Half" at="50" />
          </Clip>
          <Clip name="rest" length="1" fade="0.2" />
        </Figure>
        """;

    readonly string shippedAssets = AssetFiles.Root;
    readonly DirectoryInfo assets = Directory.CreateTempSubdirectory();

    public override void Dispose()
    {
        AssetFiles.Root = shippedAssets;
        assets.Delete(recursive: true);
        base.Dispose();
    }

    Figure Load(string xml)
    {
        var folder = assets.CreateSubdirectory(Figure.Folder).FullName;
        File.WriteAllText(Path.Combine(folder, "Rig.xml"), Rig);
        File.WriteAllText(Path.Combine(folder, "Sample.xml"), xml);
        AssetFiles.Root = assets.FullName;
        return Figure.Load("Sample");
    }

    [Fact]
    public void AFigureAddsToItsRigsBonesAndClips()
    {
        var puppet = new Puppet(
            Load(
                """
                <Figure rig="Rig" scale="2">
                  <Bone name="arm" at="30 0" />
                  <Clip name="turn" length="2"><Move bone="post" x="5" /></Clip>
                </Figure>
                """
            )
        );
        puppet.Play("turn", loop: false);
        puppet.Advance(2);
        // The clip keeps the rig's turn and gains x="5", so the post ends at (5, 10) and 90
        // degrees. Scale 2 makes that (10, 20), and the arm's new length of 30 becomes 60 straight
        // up: (10, 80).
        Assert.Equal(0, Vector2.Distance(new(10, 80), puppet.Places[1].Matrix.Translation), precision: 3);

        puppet.Play("rest", loop: true);
        puppet.Advance(0.1f);
        // "rest" has no keys, so the post returns from 90 to 0 degrees, and 0.1 of the 0.2 second
        // fade is halfway: 45.
        Assert.Equal(45, puppet.Pose[0].Angle, precision: 3);
    }

    [Fact]
    public void EachTrackOfAClipReadsItsOwnKeys()
    {
        var puppet = new Puppet(
            Load(
                """
                <Figure rig="Rig">
                  <Clip name="mix" length="2">
                    <Move bone="post" x="0:0 100:10:linear" angle="sway 10" scale="0:1 100:3:linear" />
                    <Move bone="arm post" y="50:4:linear" />
                    <Move bone="arm" alpha="0.5" />
                  </Clip>
                </Figure>
                """
            )
        );
        puppet.Play("mix", loop: false);
        puppet.Advance(0.5f);

        var pose = puppet.Pose;
        // Half a second is 25% of the clip. The post's x is a quarter of 10, its scale a quarter
        // of the way from 1 to 3, and its y halfway to the key of 4 at 50%, so 2 above its rest
        // height of 10.
        Assert.Equal(new BonePose(new(2.5f, 12), 10, new(1.5f), 1), pose[0]);
        Assert.Equal(new BonePose(new(20, 2), 0, Vector2.One, 0.5f), pose[1]);

        // The arm only moves, and is placed anew all the same.
        puppet.Advance(0.5f);
        // Undoing the post's matrix leaves the arm's place in the post's own space, where its y
        // has reached the full 4 at 50%.
        Matrix3x2.Invert(puppet.Places[0].Matrix, out var fromPost);
        Assert.Equal(0, Vector2.Distance(new(20, 4), (puppet.Places[1].Matrix * fromPost).Translation), 4);
    }

    [Fact]
    public void BonesFollowTheClipFromFrameToFrame()
    {
        var puppet = new Puppet(Load(Rig));
        puppet.Play("turn", loop: false);

        Vector2 ArmAfter(float seconds)
        {
            puppet.Advance(seconds);
            return puppet.Places[1].Matrix.Translation;
        }

        Assert.Equal(0, Vector2.Distance(new(20, 10), ArmAfter(0.001f)), precision: 1);
        // The clip has now run 1.001 seconds without looping, so it must hold its last key and not
        // swing back.
        Assert.Equal(0, Vector2.Distance(new(0, 30), ArmAfter(1)), precision: 3);
        // Stopping returns the bones to the rig's own pose without a further Advance.
        puppet.Stop();
        Assert.Equal(0, Vector2.Distance(new(20, 10), puppet.Places[1].Matrix.Translation), precision: 3);
    }

    /// <summary>
    /// The cases cover a plain part, a mirrored and turned one, one with an outline material, and
    /// one moved so far aside that nothing may be drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false)]
    [InlineData(35, -0.5f, 0, false)]
    [InlineData(200, 2, 0, true)]
    [InlineData(0, 1, 900, false)]
    public void APartIsDrawnWhereItsBoneAndTheListsTransformPutIt(float degrees, float scale, float x, bool outlined)
    {
        var puppet = new Puppet(Load("""<Figure rig="Rig"><Parts post="White" arm="White" /></Figure>"""));
        puppet.Play("turn", loop: false);
        puppet.Advance(0.3f);
        var placement = Matrix3x2.CreateScale(scale, 0.5f) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var toWorld = Matrix3x2.CreateTranslation(x, -40);
        var material = outlined ? new Material("rim") { OutlineColor = Color.Black } : null;

        // Gives each way of drawing a fresh list with the same material and transform, so that the
        // vertices can be compared one by one.
        DeviceVertex[] Drawn(Action<DrawList> draw)
        {
            var list = new DrawList { Material = material, Transform = toWorld };
            draw(list);
            return list.Vertices.ToArray();
        }
        var places = puppet.Places.ToArray();
        var asParts = Drawn(list => puppet.Draw(list, placement, new Color(1, 1, 1, 0.5f)));
        // Drawing takes the placement and the list's transform into account without writing them
        // back into the bones' places.
        Assert.Equal(places, puppet.Places.ToArray());
        var asSprites = Drawn(list =>
        {
            foreach (var bone in puppet.Figure.DrawOrder)
            {
                // The leftmost matrix applies first: bone to figure, figure to placement, then the
                // list's own transform.
                list.Transform = puppet.Places[bone].Matrix * placement * toWorld;
                list.Draw(puppet.Sprites[bone]!, new Color(1, 1, 1, 0.5f));
            }
        });

        // Two parts of four corners make 8 vertices. At x = 900 there are none, and the comparison
        // below then demands the same of the plain sprites.
        Assert.Equal(x == 0 ? 8 : 0, asParts.Length);
        Assert.Equal(
            asSprites.Select(corner => (corner.UV, corner.Color)),
            asParts.Select(corner => (corner.UV, corner.Color))
        );
        Assert.All(
            asSprites.Zip(asParts),
            pair => Assert.Equal(0, Vector2.Distance(pair.First.Position, pair.Second.Position), 3)
        );
    }

    [Fact]
    public void ADrawingFollowsTheClipThePlacementAndTheSprites()
    {
        // The post carries nothing at first, but the arm hangs from it. The twin is only ever asked for its places.
        var figure = Load("""<Figure rig="Rig"><Parts arm="White" /></Figure>""");
        var (puppet, twin) = (new Puppet(figure), new Puppet(figure));
        var list = new DrawList();

        // Draws the twin's sprites bone by bone for the expected vertices, then the puppet in one
        // call. It relies on Begin to empty the list and reset the transform that the loop leaves
        // set, so the first result is copied out before the second Begin.
        void AssertDrawnAsPlaced(Matrix3x2 placement)
        {
            list.Begin();
            foreach (var bone in figure.DrawOrder)
                if (twin.Sprites[bone] is { } sprite)
                {
                    list.Transform = twin.Places[bone].Matrix * placement;
                    list.Draw(sprite, Color.White);
                }
            var placed = list.Vertices.ToArray();

            list.Begin();
            puppet.Draw(list, placement, Color.White);
            Assert.Equal(placed.Length, list.Vertices.Length);
            Assert.All(
                placed.Zip(list.Vertices.ToArray()),
                pair => Assert.Equal(0, Vector2.Distance(pair.First.Position, pair.Second.Position), 3)
            );
        }

        void Both(Action<Puppet> change)
        {
            change(puppet);
            change(twin);
        }

        var placement = Matrix3x2.CreateTranslation(-30, 20);
        Both(shown => shown.Play("turn", loop: true));
        Both(shown => shown.Advance(0.3f));
        AssertDrawnAsPlaced(placement);
        Both(shown => shown.Advance(0.3f));
        AssertDrawnAsPlaced(placement);
        // Only the placement changes here, with no Advance in between, so a drawing kept from the
        // last call would show up as wrong.
        placement *= Matrix3x2.CreateScale(2);
        AssertDrawnAsPlaced(placement);
        // With its one part gone the puppet draws nothing, but its bones must keep moving for the
        // sprite that comes next.
        Both(shown => shown.SetSprite("arm", null));
        Both(shown => shown.Advance(0.2f));
        AssertDrawnAsPlaced(placement);
        // The post had no part when the figure was loaded, and its new sprite must appear at the
        // current pose without another Advance.
        Both(shown => shown.SetSprite("post", Sprite.White));
        AssertDrawnAsPlaced(placement);
        Assert.Equal(twin.Places.ToArray(), puppet.Places.ToArray());
        AssertDrawnAsPlaced(placement);
    }

    /// <summary>
    /// The twin lacks RestsWithTheView and shows where the bones would be, while both puppets get
    /// the same calls.
    /// </summary>
    [Fact]
    public void AFigureThatRestsWithTheViewHoldsItsLoopingPoseButNotItsEvents()
    {
        var figure = Load(Rig);
        var (resting, twin) = (new Puppet(figure) { RestsWithTheView = true }, new Puppet(figure));
        List<string> heard = [];
        resting.EventReached += heard.Add;

        void Both(Action<Puppet> change)
        {
            change(resting);
            change(twin);
        }

        try
        {
            Both(shown => shown.Play("turn", loop: true));
            Both(shown => shown.Advance(0.3f));
            var held = resting.Places.ToArray();

            Time.HoldsSlowMotion = true;
            // The clock runs on from 0.3 to 0.6 and passes "Half" at 0.5, so the event is heard
            // although the bones stay where they were at 0.3.
            Both(shown => shown.Advance(0.3f));
            Assert.Equal(held, resting.Places.ToArray());
            Assert.NotEqual(held, twin.Places.ToArray());
            Assert.Equal(["Start", "Half"], heard);
            Assert.Equal(twin.Time, resting.Time);

            // Ending the hold brings the bones up to the clock at once, without an Advance.
            Time.HoldsSlowMotion = false;
            Assert.Equal(twin.Places.ToArray(), resting.Places.ToArray());

            // A clip that plays once, or a fade between two, is shown as it goes.
            Time.HoldsSlowMotion = true;
            Both(shown => shown.Play("rest", loop: true));
            // 0.1 seconds is still inside the 0.2 second fade, so even a looping clip is not held
            // yet.
            Both(shown => shown.Advance(0.1f));
            Assert.Equal(twin.Places.ToArray(), resting.Places.ToArray());
            Both(shown => shown.Play("turn", loop: false));
            Both(shown => shown.Advance(0.4f));
            Assert.Equal(twin.Places.ToArray(), resting.Places.ToArray());
        }
        finally
        {
            Time.HoldsSlowMotion = false;
        }
    }

    /// <summary>
    /// The steps add up to 2.25 seconds. Looping gives two full laps and the start of a third;
    /// otherwise the clip ends once, at 1. The step of 0 falls right on "Half" at 0.5 and must not
    /// raise it again.
    /// </summary>
    [Theory]
    [InlineData(false, "Start Half turn")]
    [InlineData(true, "Start Half turn Start Half turn Start")]
    public void EveryLapRaisesItsEventsAndItsEnd(bool loop, string expected)
    {
        var puppet = new Puppet(Load(Rig));
        var heard = new List<string>();
        puppet.EventReached += heard.Add;
        puppet.Completed += heard.Add;

        puppet.Play("turn", loop);
        foreach (var seconds in new[] { 0.5f, 0, 1.5f, 0.25f })
            puppet.Advance(seconds);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AClipStartedFromACompletionSilencesTheOldOne()
    {
        var puppet = new Puppet(Load(Rig));
        var completions = 0;
        // The handler replaces the clip in the middle of a step that spans five laps. The
        // remaining laps must be dropped, neither completing "turn" again nor moving "rest" on
        // from time 0.
        puppet.Completed += _ =>
        {
            completions++;
            puppet.Play("rest", loop: true);
        };

        puppet.Play("turn", loop: true);
        puppet.Advance(5);

        Assert.Equal((1, "rest", 0), (completions, puppet.ClipName, puppet.Time));
    }

    [Fact]
    public void ClipsMoveWidgetsFromWhereTheirTemplatePutThem()
    {
        // The returned figure is not needed: the call puts Sample.xml in place for the template
        // below, which names it.
        Load(
            """<Figure><Bone name="card" /><Clip name="rise" length="1"><Move bone="card" y="100:40" alpha="0:1 100:0" /></Clip></Figure>"""
        );
        var root = Build(
            """<Widget><With.WidgetSkeleton figure="Sample" /><With.Animator speed="2" /><Widget name="card" at="5 5" /></Widget>"""
        );
        // At speed 2 this is 1.2 seconds of a one second clip, so it stands at its end: y is 40
        // above the template's 5, and alpha is 0.
        Pass(0.6f);

        var card = root.Children[0];
        Assert.Equal((new Vector2(5, 45), 0), (card.LocalPosition.XY, card.Require<Opacity>().Alpha));
    }

    [Theory]
    [InlineData("""<Parts leg="boot" />""", "no bone \"leg\"")]
    [InlineData("""<Parts arm="Figures/nothing" />""", "no sprite")]
    [InlineData("""<Clip name="a" />""", "needs a length")]
    [InlineData("""<Clip name="a" like="a" />""", "like itself")]
    [InlineData("""<Clip name="rest"><Move bone="arm" x="50:1 20:2" /></Clip>""", "do not follow")]
    [InlineData("""<Bone name="arm" at="1" />""", "takes 2 numbers")]
    public void AMistakeNamesItsFileAndLine(string line, string cause)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load($"<Figure rig=\"Rig\">\n{line}\n</Figure>"));

        Assert.StartsWith("Figures/Sample.xml:2:", error.Message);
        Assert.Contains(cause, error.Message);
    }
}
