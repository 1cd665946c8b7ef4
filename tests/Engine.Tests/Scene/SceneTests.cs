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
        Assert.Equal(["wake", "enable"], diary.Entries);
        Step();
        root.Active = false;
        Step();
        root.Active = true;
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
        diary.StartRoutine(Steps());
        diary.After(1.5f, () => heard.Add("called"));

        Time.Scale = 0;
        Pass(2);
        Assert.Equal(["first"], heard);

        Time.Scale = 1;
        Pass(1.1f);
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
    public void ReparentingKeepsTheWorldPlaceEvenUnderAFlatMirroredParent()
    {
        var parent = Build("""<Object position="3 1" angle="90" />""");
        parent.LocalScale = new(-2, 2, 0);
        var child = Build("""<Object position="5 5" angle="30" />""");

        child.SetParent(parent);
        Assert.True(Vector3.Distance(new(5, 5, 0), child.Position) < 1e-4f);
        Assert.Equal(30, child.Angle, 0.01f);

        parent.Position += Vector3.UnitX;
        Assert.Equal(6, child.Position.X, 1e-4f);
    }

    [Fact]
    public void HalfTurnsDoNotDrift()
    {
        var arrow = SceneObject.Create("Arrow");
        for (var turn = 1; turn <= 101; turn++)
        {
            arrow.Rotate(turn % 3 == 0 ? -180 : 180);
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

    sealed class Diary : Behaviour
    {
        [Bound]
        public bool Throws { get; set; }

        public List<string> Entries { get; } = [];

        protected override void OnWake() => Entries.Add("wake");

        protected override void OnEnable() => Entries.Add("enable");

        protected override void OnStart() => Entries.Add("start");

        protected override void OnUpdate() => Entries.Add(Throws ? throw new IOException("spilt ink") : "update");

        protected override void OnDisable() => Entries.Add("disable");

        protected override void OnDestroy() => Entries.Add("destroy");
    }
}
