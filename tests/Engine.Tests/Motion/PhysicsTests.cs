/*
 * Acts out small scenes of colliders, triggers and bodies and compares the messages they cause,
 * line by line and in order. Many tests place objects with Circle, whose Ear writes into the
 * shared heard list, let time run with Pass or Step, and then read that list. Lingerer adds stay
 * messages to it, while Ledger keeps the record for whole crowds. Messages pile up, so a test that
 * asks about a later moment clears the list just before it. The tests of Shape need no running
 * scene: they set outlines directly and hold the answers against a plain measure of the edges.
 */
namespace Emberband.Engine.Tests;

public class PhysicsTests : MotionTest
{
    /// <summary>
    /// Lines read as the hearer's name, a sign, then the other's name: + for a trigger entered, -
    /// for one left, ~ for a stay and | for a solid contact. One meeting gives two lines if both
    /// sides listen.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// The zone is a trigger in all three cases, so a solid visitor must still cause trigger
    /// messages. The cases cover a visitor with no body, a trigger with a kinematic body and a
    /// solid with one.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TriggersNoticeTeleportsWithOrWithoutBodies(bool kinematicBody, bool visitorIsSolid)
    {
        Circle("Zone", 0, trigger: true);
        var visitor = Circle("Visitor", 9, trigger: !visitorIsSolid, body: kinematicBody).Object;
        // Does nothing in the case without a body, since the assignment is skipped when Get finds
        // none.
        visitor.Get<Body>()?.Kinematic = true;

        // Outside, inside, outside again: the jumps leave no frame in which the visitor is seen
        // crossing the zone's rim.
        foreach (var x in new[] { 9, 0.5f, 9 })
        {
            visitor.Position = new(x, 0, 0);
            Pass(0.1f);
        }

        Assert.Equal(["Zone+Visitor", "Visitor+Zone", "Zone-Visitor", "Visitor-Zone"], heard);
    }

    /// <summary>
    /// The exits must be heard without any step in between, so the first assertion follows the
    /// switch directly. Once switched on again, a step is needed before the pair can enter anew.
    /// </summary>
    [Theory]
    [InlineData("collider")]
    [InlineData("body")]
    [InlineData("object")]
    [InlineData("removed")]
    public void SwitchingOffExitsOnBothSidesAtOnce(string what)
    {
        Circle("Zone", 0, trigger: true);
        var visitor = Circle("Visitor", 0, body: true);
        Pass(0.1f);
        heard.Clear();

        Switch(on: false);
        Assert.Equal(["Zone-Visitor", "Visitor-Zone"], heard);

        Switch(on: true);
        Pass(0.1f);
        // The two exits are still in the list. Switching on adds two entries, which makes 4, but a
        // destroyed object cannot come back, so there the count stays 2.
        Assert.Equal(what == "removed" ? 2 : 4, heard.Count);

        void Switch(bool on)
        {
            if (what == "collider")
                visitor.Enabled = on;
            else if (what == "body")
                visitor.Body?.Simulated = on;
            else if (what == "object")
                visitor.Object.Active = on;
            else if (!on)
                visitor.Object.DestroyNow();
        }
    }

    /// <summary>Neither the colliders' age nor the order of the zone's own account of them, after one has left.</summary>
    [Fact]
    public void SwitchingOffEndsItsContactsInTheOrderInWhichTheyBegan()
    {
        // The visitors are made in the order C, A, B but arrive as A, B, C, and then A leaves. By
        // age the exits would run C, B, and so they would in a list that filled A's gap with its
        // last entry; the order of arrival gives B, C.
        var zone = Circle("Zone", 0, trigger: true);
        var (c, a, b) = (Circle("C", 9).Object, Circle("A", 9).Object, Circle("B", 9).Object);
        foreach (var (visitor, x) in new[] { (a, 0f), (b, 0), (c, 0), (a, 9) })
        {
            visitor.Position = new(x, 0, 0);
            Step();
        }
        heard.Clear();

        zone.Enabled = false;
        Assert.Equal(["Zone-B", "B-Zone", "Zone-C", "C-Zone"], heard);
    }

    /// <summary>
    /// The shot overlaps both targets at once, and switching it off on the first entry must keep
    /// the second from hearing of it at all.
    /// </summary>
    [Fact]
    public void AShotThatIsSpentOnItsFirstHitTouchesOnlyTheOldestTarget()
    {
        Circle("First", 0.2f);
        Circle("Second", -0.2f);
        var shot = Circle("Shot", 0, trigger: true).Object;
        // Runs inside the shot's own enter message, after Ear has noted it. First, being older
        // than the shot, has been told by then, so both entries stand before both exits.
        shot.Get<Ear>()?.Entered = () => shot.Active = false;
        Pass(0.1f);
        Assert.Equal(["First+Shot", "Shot+First", "First-Shot", "Shot-First"], heard);
    }

    [Fact]
    public void AListenerAddedDuringAContactHearsItStayUntilItIsRemoved()
    {
        Circle("Zone", 0, trigger: true);
        var visitor = Circle("Visitor", 0).Object;
        Pass(0.1f);
        heard.Clear();

        var lingerer = visitor.Add<Lingerer>();
        lingerer.Heard = heard;
        Pass(0.1f);
        // Single fails on an empty list as well as on two different lines, so this asks for at
        // least one stay and no other message. How many there are depends on the number of fixed
        // steps, so the count is left open.
        Assert.Equal("Visitor~Zone", heard.Distinct().Single());

        var stays = heard.Count;
        lingerer.Remove();
        Pass(0.1f);
        Assert.Equal(stays, heard.Count);
    }

    /// <summary>The zone's first stay makes the second visitor listen, before the zone's contact with it is told.</summary>
    [Fact]
    public void AnObjectThatStartsToListenWhileStaysAreToldHearsItsOwnInTheSameStep()
    {
        // The zone is told of First, and its callback makes Second a listener; the zone is then
        // told of Second, and Second, by now listening, of the zone. All three lines must come
        // from one round of stays.
        var zone = Circle("Zone", 0, trigger: true).Object;
        Circle("First", 0);
        var second = Circle("Second", 0).Object;
        Pass(0.1f);
        var lingerer = zone.Add<Lingerer>();
        lingerer.Heard = heard;
        lingerer.Staying = () =>
        {
            // The callback runs again for the zone's contact with Second, and without this check
            // would add another listener there.
            if (second.Get<Lingerer>() is null)
                second.Add<Lingerer>().Heard = heard;
        };
        heard.Clear();

        // A frame is shorter than the fixed step, so not every frame steps.
        for (var frame = 0; frame < 3 && heard.Count == 0; frame++)
            Step();
        Assert.Equal(["Zone~First", "Zone~Second", "Second~Zone"], heard);
    }

    /// <summary>
    /// Both objects are built by hand, as Circle would give them an Ear from the start. They
    /// already overlap for a while unheard, and the contact must still be told as a beginning to
    /// the listener that comes late.
    /// </summary>
    [Fact]
    public void AContactThatNeitherObjectListensForBeginsWhenOneStartsTo()
    {
        At(0, 0, "Still").Add<CircleCollider>();
        var mover = At(0.5f, 0, "Mover");
        mover.Add<Body>().Kinematic = true;
        mover.Add<CircleCollider>();
        Pass(0.1f);

        mover.Add<Ear>().Heard = heard;
        Pass(0.1f);
        // One line, because Still has no listener of its own.
        Assert.Equal(["Mover|Still"], heard);
    }

    /// <summary>
    /// The model stays at 9, out of the zone's reach, so whatever is heard comes from the copy.
    /// </summary>
    [Fact]
    public void ACopyOfAListeningObjectHearsItsOwnContacts()
    {
        Circle("Zone", 0, trigger: true);
        var model = Circle("Visitor", 9).Object;
        var copy = model.Clone(null);
        // Messages carry the object's name at the time they are told, so the copy is renamed
        // before time runs.
        copy.Name = "Copy";
        copy.Get<Ear>()?.Heard = heard;
        copy.Position = default;
        Pass(0.1f);
        Assert.Equal(["Zone+Copy", "Copy+Zone"], heard);
    }

    /// <summary>
    /// The stay listener switches the zone off from within its own message. The exits follow at
    /// once, and though time for further steps remains, neither a second stay nor a second exit may
    /// appear.
    /// </summary>
    [Fact]
    public void AContactThatAStayListenerEndsExitsOnceAndIsHeardNoMore()
    {
        var zone = Circle("Zone", 0, trigger: true);
        var visitor = Circle("Visitor", 0).Object;
        var lingerer = visitor.Add<Lingerer>();
        (lingerer.Heard, lingerer.Staying) = (heard, () => zone.Enabled = false);
        Pass(0.2f);

        Assert.Equal(["Zone+Visitor", "Visitor+Zone", "Visitor~Zone", "Zone-Visitor", "Visitor-Zone"], heard);
    }

    [Fact]
    public void ABeamFollowsScaleAndRotationAndMeetsOnlyItsPartnerLayers()
    {
        // Bystander keeps its default layer and lies right across the beam, so its absence from
        // the messages shows that the layers are heeded.
        CollisionLayer.Named("Beam").MeetOnly("Hurt");
        // The scale of -6 turns the beam to the left and the half turn brings it back to the
        // right. With the box's centre at 0.5 the beam's centre comes to 3, and a box one unit
        // wide would span 0 to 6. Hit reaches down to 5.9 and is met, while Behind ends at -0.5.
        // If just one of the two turns counted, the beam would point at Behind.
        var beam = At(0, 0, "Beam");
        (beam.Layer, beam.LocalScale, beam.Angle) = ("Beam", new(-6, 1, 0), 180);
        var box = beam.Add<BoxCollider>();
        (box.IsTrigger, box.Offset) = (true, new(0.5f, 0));
        Circle("Hit", 6.4f).Object.Layer = "Hurt";
        Circle("Behind", -1).Object.Layer = "Hurt";
        Circle("Bystander", 3);
        Pass(0.1f);

        // The beam has no Ear, so the meeting leaves a single line.
        Assert.Equal(["Hit+Beam"], heard);
        // The ray meets Bystander's near side, 3 - 0.5 = 2.5, and passes over the beam, a trigger
        // that lies across it. A miss would count as 0 and fail.
        Assert.Equal(2.5f, Physics.Raycast(default, Vector2.UnitX, 9)?.Distance ?? 0, 0.001f);
        // Naming the layer lets the ray pass Bystander and go on to Hit behind it.
        Assert.Equal("Hit", Physics.Raycast(default, Vector2.UnitX, 9, ["Hurt"])?.Collider.Object.Name);
        Assert.Null(Physics.Raycast(default, Vector2.UnitY, 9));
    }

    /// <summary>
    /// The force must act for one step and then be forgotten: several steps pass before the speed
    /// is read, and it must not have grown with them.
    /// </summary>
    [Fact]
    public void OneForceGivesForceTimesStepOverMassAndAWallStopsTheBody()
    {
        At(0, 0, "Wall").Add<OutlineCollider>().Points = Points.Box(new(12, 12));
        var ball = Circle("Ball", 0, body: true);
        ball.Body?.AddForce(new(500, 0));
        Pass(0.2f);
        // 500 times the fixed step over the mass must give 10, so step over mass comes to 0.02. At
        // that speed the ball has moved about 2 units at most, well short of the wall, so nothing
        // has slowed it yet.
        Assert.Equal(10, ball.Body?.Velocity.X ?? 0, 0.001f);
        Pass(1);
        // The outline is 12 wide, which puts its right side at 6, and the ball's radius of 0.5
        // stops its centre at 5.5. The tolerance leaves room for the solver to let the two sink
        // slightly into each other.
        AssertAt(5.5f, 0, ball.Object, within: 0.03f);
        Assert.Equal(["Ball|Wall"], heard);
    }

    /// <summary>
    /// Despite its name the follower stands in front, at 1.5, and is shoved along. The leader
    /// closes the gap of half a unit well within the first half second, so the frames measured
    /// below are ones in which it is pushing.
    /// </summary>
    [Fact]
    public void AHeavyBodyWalksThroughALightOneAndGlidesBetweenSteps()
    {
        var leader = Circle("Leader", 0, body: true).Object;
        var follower = Circle("Follower", 1.5f, body: true).Object;
        leader.Get<Body>()?.Mass = 9999;
        leader.Add<Walker>();
        Pass(0.5f);

        for (var i = 0; i < 30; i++)
        {
            var before = leader.Position.X;
            Step();
            // Walker moves the body once per fixed step, and a frame is shorter than that. Without
            // smoothing between steps, some frames would show no movement and others too much.
            Assert.Equal(3 * FrameTime, leader.Position.X - before, 0.002f);
        }
        // Two circles touch at a distance of 1; the lower bound allows for some overlap under the
        // push.
        Assert.True(follower.Position.X > leader.Position.X + 0.9f);
    }

    /// <summary>
    /// A crowd that is pushed apart moves the same to the bit after other crowds have come and gone, as a battle after
    /// another: the solver starts anew once emptied, so that its numbers and the order of its pairs are as in a new run.
    /// </summary>
    [Fact]
    public void ACrowdPushedApartMovesTheSameAfterAnotherHasComeAndGone()
    {
        List<string> Crowd(int seed, int count)
        {
            // All choices of a crowd come from this one generator, so the same seed gives the same
            // places and the same order of removal.
            var random = new Random(seed);
            At(0, 0, "Wall").Add<OutlineCollider>().Points = Points.Box(new(8, 8));
            // ToList makes the members once, here. Left lazy, the query would create a new crowd
            // each time it was read.
            var members = Enumerable
                .Range(0, count)
                .Select(i => Circle($"{i}", random.Next(-20, 20) / 10f, body: true).Object)
                .ToList();
            members.ForEach(member => member.Position = member.Position with { Y = random.Next(-20, 20) / 10f });
            Pass(1);
            // The R format writes a float so that it reads back as the same value, which makes
            // equal text mean equal bits.
            var places = members.ConvertAll(member => $"{member.Position.X:R},{member.Position.Y:R}");
            // Removal in a shuffled order leaves anything the solver might reuse out of its first
            // order, and taking the wall away too empties the world.
            foreach (var gone in members.OrderBy(_ => random.Next()))
                gone.DestroyNow();
            World.FindAll<OutlineCollider>().Single().Object.DestroyNow();
            return places;
        }

        var first = Crowd(seed: 1, count: 12);
        // A crowd of another size and seed, so that leftovers from it would show in the third run.
        _ = Crowd(seed: 2, count: 20);
        Assert.Equal(first, Crowd(seed: 1, count: 12));
    }

    /// <summary>
    /// A rim of 40 edges, as long as a level's, with its closing edge from the last corner to the first. Filled, it
    /// also touches what lies deep inside it, far from every edge.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.5f, false, true)]
    [InlineData(0, -9.8f, 0.5f, false, true)]
    [InlineData(9.21f, -3.815f, 0.05f, false, true)]
    [InlineData(5, 0, 0.5f, false, false)]
    [InlineData(14, 0, 0.5f, false, false)]
    [InlineData(-10, 10, 0.5f, false, false)]
    [InlineData(5, 0, 0.5f, true, true)]
    [InlineData(0, 0, 0.05f, true, true)]
    [InlineData(14, 0, 0.5f, true, false)]
    public void OnlyWhatLiesNearALongRimTouchesIt(float x, float y, float radius, bool isFilled, bool touches)
    {
        var rim = new Shape();
        // Corners stand 9 degrees apart, from -18 to 333, so the closing edge runs from -27 to -18
        // degrees. The case at (9.21, -3.815) lies on the middle of that edge, at -22.5 degrees
        // and 10 * cos(4.5°) = 9.969 from the centre, and its radius of 0.05 reaches no other
        // edge. The case at (-10, 10) lies at a corner of the rim's bounding box yet more than 4
        // units from the rim, so a test of boxes alone would get it wrong.
        var corners = Enumerable.Range(0, 40).Select(i => 10 * Maths.Direction(i * 9 - 18)).ToArray();
        rim.SetOutline(corners, Matrix3x2.Identity, isFilled);

        var ball = new Shape();
        ball.SetCircle(new(x, y), radius);
        var box = new Shape();
        // A square as wide as the ball, around the same centre, so one expectation serves both
        // kinds of shape.
        box.SetOutline(Points.Box(new(2 * radius)).Corners, Matrix3x2.CreateTranslation(x, y), isFilled: true);

        Assert.Equal((touches, touches), (rim.Touches(ball, 0), rim.Touches(box, 0)));
    }

    /// <summary>A jagged rim, whose edges are long and short and run every way, against circles all over its box.</summary>
    [Fact]
    public void ALongRimTouchesJustTheCirclesThatReachOneOfItsEdges()
    {
        var random = new Random(3);
        var corners = Enumerable
            .Range(0, 90)
            .Select(i => (6 + 5 * (float)random.NextDouble()) * Maths.Direction(i * 4))
            .ToArray();
        var rim = new Shape();
        rim.SetOutline(corners, Matrix3x2.CreateScale(1.5f, 0.7f), isFilled: false);
        // Built from the corners that the rim holds after scaling, not from those passed in. The
        // query is lazy and runs anew at each use, which is harmless while the rim stays as it is.
        var edges = rim.Corners.Select((corner, i) => new Segment(corner, rim.Corners[(i + 1) % corners.Length]));

        var ball = new Shape();
        for (var i = 0; i < 2000; i++)
        {
            var centre = Vector2.Lerp(
                rim.Min,
                rim.Max,
                new Vector2((float)random.NextDouble(), (float)random.NextDouble())
            );
            ball.SetCircle(centre, 0.05f + 0.6f * (float)random.NextDouble());
            // Rounding may decide for a circle that just grazes an edge, so a thousandth of the
            // radius on either side is left out. With a radius of 0.5, a nearest edge between
            // 0.4995 and 0.5005 away makes neither flag true and the circle is skipped.
            var reaches = edges.Any(edge => Vector2.Distance(edge.NearestTo(centre), centre) < ball.Radius * 0.999f);
            var misses = edges.All(edge => Vector2.Distance(edge.NearestTo(centre), centre) > ball.Radius * 1.001f);
            if (reaches || misses)
                Assert.Equal(reaches, rim.Touches(ball, 0));
        }
    }

    /// <summary>
    /// Boxes turned, stretched, skewed and shrunk to nearly nothing, against points all around them and just either
    /// side of their reach: the quick measure of a rectangle must answer as its edges would, to the last bit.
    /// </summary>
    [Fact]
    public void ABoxReachesJustThePointsThatItsEdgesReach()
    {
        var random = new Random(11);
        float Any(float from, float to) => from + (float)random.NextDouble() * (to - from);
        var box = new Shape();
        for (var i = 0; i < 400; i++)
        {
            var size = new Vector2(Any(0.0005f, 3), Any(0.0005f, 3));
            var turn = Matrix3x2.CreateRotation(Any(0, MathF.Tau));
            // Applied after the turn, an uneven stretch makes the box a skewed parallelogram, so
            // one box in four is no longer a true rectangle.
            var stretch = i % 4 == 0 ? Matrix3x2.CreateScale(Any(0.5f, 2), Any(0.5f, 2)) : Matrix3x2.Identity;
            var place = Matrix3x2.CreateTranslation(Any(-500, 500), Any(-50, 50));
            box.SetOutline(Points.Box(size).Corners, turn * stretch * place, isFilled: true);
            var corners = box.Corners;
            var edges = corners
                .Select((corner, at) => new Segment(corner, corners[(at + 1) % corners.Length]))
                .ToArray();

            for (var j = 0; j < 200; j++)
            {
                var distance = j % 10 == 0 ? 0 : Any(0, 1.5f);
                var edge = edges[random.Next(edges.Length)];
                // Runs up to a fifth of the edge's length past either end, which brings in points
                // whose nearest spot is a corner.
                var onEdge = Vector2.Lerp(edge.From, edge.To, Any(-0.2f, 1.2f));
                var outward = Vector2.Normalize(new Vector2(edge.To.Y - edge.From.Y, edge.From.X - edge.To.X));
                // A third of the points lie anywhere within 2 units. The rest sit at the reach
                // itself, give or take a millionth, on alternating sides of the edge, where a
                // different order of rounding would show. At a distance of 0 they fall on the
                // edge's own line.
                var beside = j % 3 == 0 ? Any(-2, 2) : distance * (1 + Any(-1e-6f, 1e-6f)) * (j % 2 == 0 ? 1 : -1);
                var point = onEdge + outward * beside;

                // Counts crossings: each edge that passes to the right of the point flips the
                // answer, so an odd number means inside.
                var inside = false;
                foreach (var e in edges)
                    inside ^= e.PassesRightOf(point);
                var near = edges.Any(e => Vector2.DistanceSquared(e.NearestTo(point), point) <= distance * distance);
                // In exact arithmetic a point that is inside or near an edge is within reach of
                // the bounding box too, so this can change the answer just through rounding. It
                // belongs to the expectation because the results must agree with no tolerance.
                var inBox =
                    Vector2.DistanceSquared(Vector2.Clamp(point, box.Min, box.Max), point) <= distance * distance;
                Assert.Equal(inBox && (near || inside), box.Reaches(point, distance));
            }
        }
    }

    /// <summary>A crowd that drifts, and whose members are switched off and on, often while contacts are being told.</summary>
    [Fact]
    public void InACrowdEveryContactEntersStaysAndExitsInTurnAndTheOpenOnesAreThoseThatTouch()
    {
        // The drift, the toggles and the ledgers draw from this one generator, so the order of
        // messages also steers what happens next.
        var random = new Random(5);
        var crowd = Enumerable
            .Range(0, 50)
            .Select(i =>
            {
                var obj = Noting(random, heard, 3, $"{i}");
                obj.Add<CircleCollider>().IsTrigger = true;
                return obj;
            })
            .ToList();

        for (var frame = 0; frame < 300; frame++)
        {
            foreach (var obj in crowd)
            {
                var step = new Vector3(random.Next(-1, 2), random.Next(-1, 2), 0) * 0.2f;
                obj.Position = Vector3.Clamp(obj.Position + step, new(-3, -3, 0), new(3, 3, 0));
            }
            // Flips the state, so a member that a ledger has switched off can come back later.
            crowd[random.Next(crowd.Count)].Get<CircleCollider>()?.Enabled ^= true;
            Step();
        }
        // Without a generator the ledgers stop switching others off, so the state can settle. A
        // few more frames then let a fixed step tell what is still due before the two sides are
        // compared.
        foreach (var obj in crowd)
            obj.Get<Ledger>()?.Random = null;
        Step(3);

        // A side may hear an exit alone, when the other side's listener ended the contact before it was told.
        var open = new HashSet<string>();
        foreach (var line in heard)
        {
            var (kind, pair) = (line[0], line[1..]);
            // Add returns false for a pair that is already open, so an entry told twice without an
            // exit fails and shows its line.
            if (kind == '+')
                Assert.True(open.Add(pair), line);
            else if (kind == '~')
                Assert.Contains(pair, open);
            else
                open.Remove(pair);
        }
        // Guards against a run so quiet that the checks above prove little.
        Assert.True(heard.Count(line => line[0] == '-') > 100);

        var on = crowd.Where(obj => obj.Get<Collider>()?.Enabled == true).ToList();
        // Measured from the positions alone: circles of this size touch up to a distance of 1.
        // Each pair appears both ways round, as both members keep a ledger.
        var touching = on.SelectMany(a =>
            on.Where(b => a != b && Vector3.Distance(a.Position, b.Position) <= 1).Select(b => $"{a.Name}>{b.Name}")
        );
        Assert.Equal(touching.Order(), open.Order());
    }

    /// <summary>
    /// A packed crowd of triggers and boxes, run once with its pairs tested on this thread alone and once in pieces on
    /// every worker, from the same start: both must hear the same messages in the same order.
    /// </summary>
    [Fact]
    public void APackedCrowdTestedInPiecesHearsJustWhatItHearsTestedInTurn()
    {
        // The argument is the crowd size from which the testing goes to the workers: int.MaxValue
        // keeps it on this thread, and 0 hands out even the smallest crowd.
        List<string> Run(int crowdForWorkers)
        {
            // Each run in a world of its own, so that both start their clocks alike.
            World.Stop();
            World.Start();
            Chance.Seed(1);
            Contacts.CrowdForWorkers = crowdForWorkers;
            // The ledgers draw from the same generator as the drift, so a single message out of
            // turn would shift all later draws and make the logs part ways.
            var (random, log) = (new Random(9), new List<string>());
            var crowd = Enumerable
                .Range(0, 160)
                .Select(i =>
                {
                    var obj = Noting(random, log, 4, $"{i}");
                    if (i % 5 == 0)
                        obj.Add<BoxCollider>().IsTrigger = true;
                    else
                        obj.Add<CircleCollider>().IsTrigger = true;
                    return obj;
                })
                .ToList();
            for (var frame = 0; frame < 120; frame++)
            {
                foreach (var obj in crowd)
                    obj.Position += new Vector3(random.Next(-1, 2), random.Next(-1, 2), 0) * 0.2f;
                crowd[random.Next(crowd.Count)].Get<Collider>()?.Enabled ^= true;
                Step();
            }

            // A copy, since the crowd's exits are heard when its world stops.
            return [.. log];
        }

        var inTurn = Run(int.MaxValue);
        var inPieces = Run(0);
        Assert.True(inTurn.Count(line => line[0] == '+') > 1000);
        Assert.Equal(inTurn, inPieces);
    }

    /// <summary>A member of a crowd, at a random place on the grid within <paramref name="reach"/>, with a ledger.</summary>
    static SceneObject Noting(Random random, List<string> log, int reach, string name)
    {
        // Next leaves out its upper bound, hence the + 1 that makes the range even on both sides.
        var obj = At(random.Next(-reach, reach + 1), random.Next(-reach, reach + 1), name);
        var ledger = obj.Add<Ledger>();
        (ledger.Random, ledger.Heard) = (random, log);
        return obj;
    }

    /// <summary>
    /// Returns the collider, from which callers reach the object and its body. Without a body the
    /// object is moved by setting its position.
    /// </summary>
    CircleCollider Circle(string name, float x, bool trigger = false, bool body = false)
    {
        var obj = At(x, 0, name);
        obj.Add<Ear>().Heard = heard;
        if (body)
            obj.Add<Body>();
        var circle = obj.Add<CircleCollider>();
        circle.IsTrigger = trigger;
        return circle;
    }

    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Moves at 3 units a second, by asking in each fixed step for a place a little further on
        /// from the current one.
        /// </summary>
        protected override void OnFixedUpdate() =>
            Object.Get<Body>()?.MoveTo(Object.Position.XY + new Vector2(3 * Time.FixedDelta, 0));
    }

    /// <summary>Notes each message as kind, then its own name and the other's; now and then switches the other off.</summary>
    sealed class Ledger : Behaviour, ITriggerEnterListener, ITriggerStayListener, ITriggerExitListener
    {
        /// <summary>
        /// Null means that the ledger just takes notes.
        /// </summary>
        public Random? Random;
        public List<string> Heard = [];

        public void OnTriggerEnter(Collider other) => Note('+', other);

        public void OnTriggerStay(Collider other) => Note('~', other);

        /// <summary>
        /// Bypasses Note, so an exit never switches anything off.
        /// </summary>
        public void OnTriggerExit(Collider other) => Heard.Add($"-{Object.Name}>{other.Object.Name}");

        void Note(char kind, Collider other)
        {
            Heard.Add($"{kind}{Object.Name}>{other.Object.Name}");
            // A null generator yields null, which is not equal to 0. Otherwise about one message
            // in 200 ends the contact while messages are still being told.
            if (Random?.Next(200) == 0)
                other.Enabled = false;
        }
    }

    sealed class Lingerer : Behaviour, ITriggerStayListener
    {
        public List<string> Heard = [];
        /// <summary>
        /// Runs after the line is noted, so whatever it sets off is heard below that line.
        /// </summary>
        public Action? Staying;

        public void OnTriggerStay(Collider other)
        {
            Heard.Add($"{Object.Name}~{other.Object.Name}");
            Staying?.Invoke();
        }
    }

    sealed class Ear : Behaviour, ITriggerEnterListener, ITriggerExitListener, IContactEnterListener
    {
        public List<string> Heard = [];
        /// <summary>
        /// Called for triggers but not for solid contacts, and after the entry is noted.
        /// </summary>
        public Action? Entered;

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add($"{Object.Name}+{other.Object.Name}");
            Entered?.Invoke();
        }

        public void OnTriggerExit(Collider other) => Heard.Add($"{Object.Name}-{other.Object.Name}");

        public void OnContactEnter(Collider other) => Heard.Add($"{Object.Name}|{other.Object.Name}");
    }
}
