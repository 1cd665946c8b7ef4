/*
 * Checks the shell around the screens: the two ways of locking input and the two object pools. The
 * constructor opens a form with a single button, and the lock tests judge by that button, through
 * clicks and through IsBlocked. The locks run out by themselves, so those tests measure the time
 * WaitUntil returns against the expected limit.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

public sealed class ShellTests : IDisposable
{
    /// <summary>
    /// Counts its OnInit calls, which shows whether the pool prepares an object anew each time it
    /// hands it out.
    /// </summary>
    sealed class ProbeSpark : PoolObj
    {
        public int Uses;

        public override void OnInit() => Uses++;
    }

    readonly TestGame game = TestGame.AtTitle();
    readonly Button button;
    int clicks;

    public ShellTests()
    {
        Probes.Serve(AssetNames.Root + "Probe.prefab", """<Form><Button name="Probe" size="200 80" /></Form>""");
        ClientEntry.UI.Open(AssetNames.Root + "Probe.prefab", "System");
        game.Settle();
        button = game.FindAll("Probe").Single().Require<Button>();
        button.OnClick.Add(() => clicks++);
    }

    /// <summary>
    /// The button counts as blocked when no point of it can be reached, whatever lies on top of it.
    /// </summary>
    bool IsBlocked => TestGame.ReachablePoint(button.Widget) is null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnUnreleasedWaitBlocksAtOnceSpinsAndGivesUp()
    {
        var wait = StandaloneGame.Instance.waitLock;
        // The wait has to run on while the game is paused, or neither the spinner nor the time
        // limit would ever come.
        ClientEntry.Base.PauseGame();
        StandaloneGame.Instance.Lock();
        Assert.True(IsBlocked);

        Assert.Equal(0.35, game.WaitUntil(() => wait.root.Active), 0.04);
        // A second Lock starts the 30 seconds again. Counted from the first one, about 29.65 would
        // be left, which is outside the tolerance.
        StandaloneGame.Instance.Lock();
        // To within a frame.
        Assert.Equal(30, game.WaitUntil(() => !IsBlocked, 31), 0.05 + 1.0 / Time.FrameRate);
        game.WaitUntil(() => game.Sees("Request_Timeout"));
    }

    [Fact]
    public void InputStaysLockedUntilTheLastFlagIsReleasedOrExpires()
    {
        var locks = ClientEntry.GameLock;
        var timeouts = 0;
        locks.Lock("a");
        // Flags are not counted: locking "a" twice takes a single Unlock. From then on "b" alone
        // keeps the input locked.
        locks.Lock("a");
        locks.Lock("b", -1, this, () => timeouts++);
        locks.Unlock("a");
        game.Click(Vector2.Zero);
        Assert.Equal(0, clicks);

        // With -1 as its time, "b" falls back to a limit of ten seconds, after which it is
        // reported by name and its timeout callback runs once.
        var errors = game.ExpectError("b", () => Assert.Equal(10, game.WaitUntil(() => !IsBlocked, 11), 0.1));
        Assert.Equal(["b \n"], errors);
        Assert.Equal(1, timeouts);
        game.Click("Probe");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APoolReusesItsOldestObjectUntilCleared()
    {
        var (template, parent) = (SceneObject.Create("Tip"), SceneObject.Create("Parent"));
        var pool = ClientEntry.SceneObjectPool.CreatePool(template);
        var (first, second) = (pool.Get(parent), pool.Get(parent));
        Assert.False(template.Active);
        Assert.Equal(new Vector3(99999, 0, 0), first?.LocalPosition);

        pool.Push(first);
        pool.Push(second);
        // First in, first out: of the two returned objects, the one pushed earlier comes back.
        Assert.Same(first, pool.Get(parent));
        pool.Clear();

        // Clear destroys only what is lying in the pool, so the object lent out lives on. The pool
        // itself is finished, and a later Get reports an error and returns null.
        Assert.Equal((true, false), (first.IsAlive() && first.ActiveInHierarchy, second.IsAlive()));
        game.ExpectError("Clear", () => Assert.Null(pool.Get(parent)));
    }

    [Fact]
    public void AnEffectComesBackFromTheScenesPoolAsNew()
    {
        var pool = SceneObject.Create("Pool").Add<SceneObjectPool>();
        var template = Template.FromText("<ProbeSpark />").Prototype.Require<ProbeSpark>();
        var spark = pool.Get(template, Vector3.Zero);
        spark.Object.LocalScale = new(3);
        pool.Release(spark);

        Assert.Same(spark, pool.Get(template, Vector3.UnitX));
        // The same object returns with the scale of 3 undone and the new position applied, and
        // OnInit has run once for each Get.
        Assert.Equal((2, Vector3.UnitX, Vector3.One), (spark.Uses, spark.Object.Position, spark.Object.LocalScale));
    }
}
