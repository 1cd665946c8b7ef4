/*
 * Checks the life of objects and behaviours in a world: the order of their hooks, routines and
 * delayed calls, the places of children under moving parents, and the order of siblings. The tests
 * act on a small tree, advance it with Step or Pass, and read back what was recorded or where
 * things ended up. Diary and Herald are the probes: one writes down each hook as it runs, the
 * other lets a test run code of its own while it is being enabled. Three of the tests make many
 * changes at random or in rounds and compare the engine with a simple reckoning of their own.
 */
namespace Emberband.Engine.Tests;

public class SceneTests : WorldTest
{
    [Fact]
    public void ABehaviourWakesWhenFirstShownAndStartsOnce()
    {
        var root = Build("""<Object><Diary active="false" /></Object>""");
        var diary = root.Children[0].Require<Diary>();
        Step();
        Assert.Empty(diary.Entries);

        diary.Object.Active = true;
        // Waking and enabling happen at once, inside the setter, while start waits for the next
        // step.
        Assert.Equal(["wake", "enable"], diary.Entries);
        Step();
        root.Active = false;
        Step();
        root.Active = true;
        // Destroy only marks the object: it is still alive here, and the next step gives it one
        // more update before disable and destroy, as the end of the expected string shows.
        root.Destroy();
        Assert.True(diary.IsAlive());
        Step();

        Assert.Equal("wake enable start update disable enable update disable destroy", string.Join(' ', diary.Entries));
        Assert.False(diary.IsAlive());
        Assert.Equal("Diary", diary.Object.Name);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        // The failing diary is built first, so the second one shows that updates go on past the
        // exception within the same step.
        Build("""<Diary throws="true" />""");
        var other = Build("<Diary />").Require<Diary>();
        Step();

        Assert.Contains("update", other.Entries);
        Assert.Contains("spilt ink", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void RoutinesAndDelayedCallsKeepGameTime()
    {
        var diary = SceneObject.Create("Owner").Add<Diary>();
        List<string> heard = [];
        // The routine runs up to its first yield even while the time scale is 0, but neither its
        // wait nor the delayed call moves on until the scale is 1 again.
        diary.StartRoutine(Steps());
        diary.After(1.5f, () => heard.Add("called"));

        Time.Scale = 0;
        Pass(2);
        Assert.Equal(["first"], heard);

        Time.Scale = 1;
        Pass(1.1f);
        // At 1.1 the first wait is over and the second has begun. Deactivating the owner ends the
        // routine for good, yet the delayed call still comes at 1.5.
        diary.Object.Active = false;
        Pass(2);
        Assert.Equal(["first", "second", "called"], heard);

        IEnumerable<Wait> Steps()
        {
            heard.Add("first");
            yield return Wait.Seconds(1);
            heard.Add("second");
            yield return Wait.Seconds(1);
            heard.Add("ended by deactivation");
        }
    }

    [Fact]
    public void ADelayedCallEndsWithItsCancelItsOwnerOrTheOwnersCancelAll()
    {
        var (keeper, leaver) = (Add("Keeper"), Add("Leaver"));
        List<string> heard = [];
        var once = keeper.After(0.5f, () => heard.Add("once"));
        // First after 0.5 and then once every 1, so it is heard at 0.5 and 1.5 within the 1.6 that
        // pass.
        keeper.Every(0.5f, 1, () => heard.Add("every"));
        var cancelled = keeper.After(0.5f, () => heard.Add("cancelled"));
        var orphaned = leaver.After(0.5f, () => heard.Add("orphaned"));
        cancelled.Cancel();
        leaver.Remove();

        Pass(1.6f);
        Assert.Equal(["once", "every", "every"], heard);
        Assert.False(once.IsPending || cancelled.IsPending || orphaned.IsPending);

        var later = keeper.After(5, () => heard.Add("later"));
        // This ends the repeating call too, or the six seconds below would add more of "every" to
        // the list.
        keeper.CancelDelayedCalls();
        Assert.False(later.IsPending);
        Pass(6);
        Assert.Equal(["once", "every", "every"], heard);

        static Diary Add(string name) => SceneObject.Create(name).Add<Diary>();
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlaceEvenUnderAFlatMirroredParent()
    {
        var parent = Build("""<Object position="3 1" angle="90" />""");
        // A scale of 0 in depth cannot be divided out again, and the negative one mirrors, so the
        // child's local values cannot be found by plainly inverting the parent's.
        parent.LocalScale = new(-2, 2, 0);
        var child = Build("""<Object position="5 5" angle="30" />""");

        child.SetParent(parent);
        Assert.True(Vector3.Distance(new(5, 5, 0), child.Position) < 1e-4f);
        Assert.Equal(30, child.Angle, 0.01f);

        // Moving the parent afterwards shows that the child is truly attached and does not merely
        // keep its old place.
        parent.Position += Vector3.UnitX;
        Assert.Equal(6, child.Position.X, 1e-4f);
    }

    [Fact]
    public void AChildFollowsEachNewScaleAndTurnOfItsParent()
    {
        var parent = SceneObject.Create("Parent");
        var child = SceneObject.Create("Child", parent);
        child.LocalPosition = Vector3.UnitX;
        Assert.Equal(1, child.Position.X, 1e-4f);

        parent.LocalScale = new(2, 2, 1);
        Assert.Equal(2, child.Position.X, 1e-4f);

        // Setting the same scale again must not hide the turn that follows. The child at (1, 0) is
        // scaled to (2, 0) and turned by 90 degrees to (0, 2).
        parent.LocalScale = new(2, 2, 1);
        parent.LocalRotation = Maths.Turn(90);
        Assert.True(Vector3.Distance(new(0, 2, 0), child.Position) < 1e-4f);
    }

    [Fact]
    public void EveryObjectIsWhereItsAncestorsPutItThroughManyMovesTurnsAndNewParents()
    {
        // Reads come in any order and from any depth, so that some descendants of a moved object were last placed
        // before the move, some after an earlier one, and some never.
        List<SceneObject> tree = [SceneObject.Create("0")];
        for (var step = 1; step < 600; step++)
        {
            var pick = tree[Chance.Range(0, tree.Count)];
            switch (Chance.Range(0, 6))
            {
                // Once the tree has 24 objects this case no longer matches and falls to the
                // default, which checks a place instead.
                case 0 when tree.Count < 24:
                    tree.Add(SceneObject.Create($"{step}", pick));
                    break;
                case 1:
                    pick.LocalPosition = new(Chance.Range(-3f, 3f), Chance.Range(-3f, 3f), 0);
                    break;
                case 2:
                    pick.LocalAngle = Chance.Range(0f, 360f);
                    break;
                case 3:
                    pick.LocalScale = new(Chance.Range(0.5f, 2f), Chance.Range(0.5f, 2f), 1);
                    break;
                case 4:
                    var parent = tree[Chance.Range(0, tree.Count)];
                    // A parent from within the picked object's own tree would close a loop, so
                    // such a pick changes nothing.
                    if (!parent.IsWithin(pick))
                        pick.SetParent(parent, keepWorld: Chance.Value < 0.5f);
                    break;
                default:
                    Assert.True(Vector3.Distance(PlaceFromScratch(pick), pick.Position) < 1e-3f, $"{pick.Path}");
                    break;
            }
        }

        foreach (var placed in tree)
            Assert.True(Vector3.Distance(PlaceFromScratch(placed), placed.Position) < 1e-3f, $"{placed.Path}");

        // Climbs from the object to its root, applying scale, then turn, then shift at each level.
        // It starts from the object's own origin, so the object's own scale and turn do not count,
        // and it reads local values only, never a place that the engine worked out before.
        static Vector3 PlaceFromScratch(SceneObject placed)
        {
            var point = Vector3.Zero;
            for (var at = placed; at is not null; at = at.Parent)
                point = Vector3.Transform(point * at.LocalScale, at.LocalRotation) + at.LocalPosition;
            return point;
        }
    }

    [Fact]
    public void AMovedParentReachesEveryChildPlacedSinceThoughTheyAreManyOrGivenOtherSlots()
    {
        var parent = SceneObject.Create("Parent");
        List<SceneObject> children = [.. Enumerable.Range(0, 70).Select(i => SceneObject.Create($"{i}", parent))];
        foreach (var (child, i) in children.Select((child, i) => (child, i)))
            child.LocalPosition = new(i, 0, 0);

        for (var round = 1; round <= 3; round++)
        {
            // Reading each place first makes every child one that was placed before the parent
            // moves.
            foreach (var child in children)
                _ = child.Position;

            // Leaving and coming back to the front moves the others to other slots.
            var moved = children[round];
            moved.SiblingIndex = 0;
            // With keepWorld false the local position stays as it was, so the check below can
            // still expect the child's own x.
            children[5 * round].SetParent(null, keepWorld: false);
            children[5 * round].SetParent(parent, keepWorld: false);
            _ = parent.Children[0];

            parent.LocalPosition = new(0, round, 0);
            foreach (var child in children)
                Assert.Equal(new Vector3(child.LocalPosition.X, round, 0), child.Position);
        }
    }

    [Fact]
    public void SiblingsKeepTheirOrderThroughManyComingsGoingsAndMoves()
    {
        var parent = SceneObject.Create("Parent");
        var elsewhere = SceneObject.Create("Elsewhere");
        List<SceneObject> expected = [];
        for (var step = 0; step < 400; step++)
        {
            // The list is the test's own model of the order. It is empty at first, so there may be
            // no pick, and then only the adding case does anything.
            var pick = expected.Count == 0 ? null : expected[Chance.Range(0, expected.Count)];
            switch (Chance.Range(0, 4))
            {
                case 0 or 1:
                    expected.Add(SceneObject.Create($"{step}", parent));
                    break;
                case 2 when pick is not null:
                    pick.SetParent(elsewhere);
                    expected.Remove(pick);
                    break;
                case 3 when pick is not null:
                    var place = Chance.Range(0, expected.Count);
                    // The index counts places after the object has been taken out, which is why
                    // the model removes first and then inserts.
                    pick.SiblingIndex = place;
                    expected.Remove(pick);
                    expected.Insert(place, pick);
                    break;
            }

            if (pick?.Parent == parent)
                Assert.Equal(expected.IndexOf(pick), pick.SiblingIndex);
            // The whole list is read only now and then, so that several changes can pile up
            // between two readings.
            if (step % 7 == 0)
                Assert.Equal(expected, parent.Children);
        }

        Assert.Equal(expected, Enumerable.Range(0, parent.Children.Count).Select(i => parent.Children[i]));
    }

    [Fact]
    public void WakingATreeReachesTheChildrenThatItHadThoughAHookMovesThem()
    {
        var parent = Build(
            """<Object active="false"><Object name="A" /><Object name="B" /><Object name="C" /></Object>"""
        );
        List<string> enabled = [];
        // The tree is still inactive, so adding a Herald enables nothing yet and there is time to
        // set its hook.
        foreach (var child in parent.Children)
            child.Add<Herald>().Enabling = () => enabled.Add(child.Name);
        // Runs after A has written its name, in the midst of the walk: C jumps to the front and D
        // joins at the end. The walk must still go A, B, C, each once.
        parent.Children[0].Require<Herald>().Enabling += () =>
        {
            parent.Children[2].SiblingIndex = 0;
            SceneObject.Create("D", parent).Add<Herald>().Enabling = () => enabled.Add("D");
        };

        parent.Active = true;

        Assert.Equal(["A", "B", "C"], enabled);
        Assert.Equal("C A B D", string.Join(' ', parent.Children.Select(child => child.Name)));
        // Taking children away while going through the live list must fail loudly rather than skip
        // some of them.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.Children)
                child.SetParent(null);
        });
    }

    [Fact]
    public void HalfTurnsDoNotDrift()
    {
        var arrow = SceneObject.Create("Arrow");
        for (var turn = 1; turn <= 101; turn++)
        {
            arrow.Rotate(turn % 3 == 0 ? -180 : 180);
            // Compared without tolerance: odd turns must give exactly 1, even after a turn by
            // -180, and even turns exactly 0. Tiny errors of sine and cosine would otherwise add
            // up over the 101 turns.
            Assert.Equal(turn % 2, arrow.LocalRotation.Z);
        }
    }

    [Fact]
    public void ANewWorldForgetsStaticState()
    {
        SceneObject.Create("Leftover");
        Time.Scale = 3;
        Step(5);

        World.Start();

        Assert.Equal((0, 1f), (Time.Frame, Time.Scale));
        Assert.Null(World.Find("Leftover"));
    }

    sealed class Herald : Behaviour
    {
        public Action? Enabling;

        protected override void OnEnable() => Enabling?.Invoke();
    }

    sealed class Diary : Behaviour
    {
        [Bound]
        public bool Throws { get; set; }

        public List<string> Entries { get; } = [];

        protected override void OnWake() => Entries.Add("wake");

        protected override void OnEnable() => Entries.Add("enable");

        protected override void OnStart() => Entries.Add("start");

        /// <summary>
        /// The throw takes the place of the value, so a failing update writes no entry.
        /// </summary>
        protected override void OnUpdate() => Entries.Add(Throws ? throw new IOException("spilt ink") : "update");

        protected override void OnDisable() => Entries.Add("disable");

        protected override void OnDestroy() => Entries.Add("destroy");
    }
}
