/*
 * Checks how timers, one-second ticks, condition groups and event callbacks behave under the frame
 * loop. Each test registers callbacks that append to heard, or count, then steps the game and
 * compares what was called and in what order. Nothing fires at registration, so the stepping
 * drives the tests, either by a fixed slice with StepBy or by seconds with Wait. The test object
 * itself is the owner in most registrations; where the life of the owner matters, a scene object
 * takes its place.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

public sealed class SchedulingTests : IDisposable
{
    sealed class Ticker : ComponentBase
    {
        public int Seconds;

        public override bool IsEnableUpdate1S => true;

        public override void OnUpdate1S(float elapseSeconds) => Seconds++;
    }

    /// <summary>
    /// xUnit builds a new instance for every test, so each has its own game and an empty list.
    /// </summary>
    readonly TestGame game = TestGame.AtTitle();
    readonly List<string> heard = [];

    static SchedulerComponent Scheduler => ClientEntry.Scheduler;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each step is 0.125 s. An interval of 0.3 is passed in frame 3 (0.375 s), and counting then
    /// starts from nothing, giving 3, 6, 9; carrying the excess over would give 3, 5, 8. An
    /// interval of 0.01 is due many times within a step but fires once. Neither 0 nor -1 times sets
    /// a limit, and firing immediately means in the first frame, not during the call.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, false, "2")]
    [InlineData(0.3f, 2, false, "3 6")]
    [InlineData(0.3f, 0, false, "3 6 9")]
    [InlineData(0.5f, -1, true, "1 5 9")]
    [InlineData(0.01f, 3, false, "1 2 3")]
    public void ATimerFiresOnceAPassAndDropsTheExcess(float interval, int times, bool immediately, string frames)
    {
        var start = Time.Frame;
        Scheduler.SchedulerTrigger(interval, this, _ => heard.Add($"{Time.Frame - start}"), times, immediately);
        for (var i = 0; i < 10; i++)
            game.StepBy(0.125f);
        Assert.Equal(frames, string.Join(' ', heard));
    }

    [Fact]
    public void ARestartedTimerFiresOnceMoreThoughItRestartedItselfOrHadEnded()
    {
        var start = Time.Frame;
        var restarts = 1;
        // Declared before it is assigned because the callback has to reach its own handle.
        SchedulerComponent.SchedulerHandle? timer = null;
        timer = Scheduler.SchedulerTrigger(
            0.25f,
            this,
            _ =>
            {
                heard.Add($"{Time.Frame - start}");
                // Runs during the timer's last call. Half a second is four steps, so it fires
                // again in frame 6, and by then restarts is used up.
                if (restarts-- > 0)
                    timer!.Restart(0.5f);
            }
        );
        Steps(10);
        Assert.Equal(["2", "6"], heard);

        timer.Restart(0.25f);
        // A cancel undoes the restart just made, so frames 11 to 14 stay silent. The later restart
        // revives the cancelled timer, and two steps on it fires in frame 16.
        timer.Cancel();
        Steps(4);
        timer.Restart(0.25f);
        Steps(4);
        Assert.Equal(["2", "6", "16"], heard);
        Assert.True(timer.HasEnded);

        void Steps(int count)
        {
            for (var i = 0; i < count; i++)
                game.StepBy(0.125f);
        }
    }

    [Fact]
    public void CallbacksMayThrowCancelAndAddWithoutDisturbingThePass()
    {
        SchedulerComponent.SchedulerHandle? victim = null;
        Scheduler.SchedulerTrigger(0, this, _ => throw new InvalidOperationException("boom"));
        Scheduler.SchedulerTrigger(
            0,
            this,
            _ =>
            {
                heard.Add("first");
                // The victim is registered later and so stands behind this callback in the same
                // pass. It is cancelled before its turn comes.
                Scheduler.Unscheduler(victim);
                Scheduler.SchedulerTrigger(0, this, _ => heard.Add("added"));
            }
        );
        victim = Scheduler.SchedulerTrigger(0, this, _ => heard.Add("cancelled"));
        // A timer with a null owner is never called.
        Scheduler.SchedulerTrigger(0, null, _ => heard.Add("ownerless"));
        Scheduler.SchedulerFrame(this, _ => heard.Add("third frame"), 2);

        game.ExpectError("boom", () => game.Step());
        Assert.Equal(["first"], heard);
        // The timer added during the first pass had to wait for the second one. A delay of 2
        // frames means the third.
        game.Step(2);
        Assert.Equal(["first", "added", "third frame"], heard);
    }

    [Fact]
    public void TimersKeepTheirOrderAndTheirOwnCancelWhenTheEndedMakeWay()
    {
        var timers = Enumerable
            .Range(0, 40)
            .Select(n => Scheduler.SchedulerEveryFrame(0, this, _ => heard.Add($"{n}")))
            .ToArray();
        // Ends 22 of the 40, leaving 0, 1 and 4 to 19 with gaps both in the middle and at the end.
        foreach (var ended in timers.Where((_, n) => n is 2 or 3 or >= 20))
            ended.Cancel();
        game.Step();
        heard.Clear();

        // Those behind the first gap have moved up since; each still stops only itself.
        timers[4].Cancel();
        Scheduler.SchedulerTrigger(0, this, _ => heard.Add("new"));
        game.Step();
        // Timer 4 has dropped out and 5 to 19 remain in their order, so the cancel hit its own
        // timer and not one that had moved into its place. The new one joins at the end.
        Assert.Equal("0 1 " + string.Join(' ', Enumerable.Range(5, 15)) + " new", string.Join(' ', heard));
    }

    [Fact]
    public void TicksRestWhileInactiveOrPausedAndTimersDieWithTheirOwner()
    {
        var ticker = SceneObject.Create("Ticker").Add<Ticker>();
        ticker.SchedulerTrigger(10, _ => heard.Add("too late"));
        game.Wait(1.5f);
        // Two ticks within 1.5 seconds: the first does not wait for a whole second.
        Assert.Equal(2, ticker.Seconds);

        ticker.Object.Active = false;
        game.Wait(2);
        ticker.Object.Active = true;
        ClientEntry.Base.PauseGame();
        // Pausing does not nest, so the single resume below ends both pauses.
        ClientEntry.Base.PauseGame();
        game.Wait(2);
        ClientEntry.Base.ResumeGame();
        game.Wait(1);
        // Neither the inactive nor the paused two seconds add a tick; the one second after the
        // resume adds the third.
        Assert.Equal(3, ticker.Seconds);

        // At most 6.5 seconds have passed, so the ten-second timer is still waiting. The wait that
        // follows would carry it past its time if it had outlived its owner.
        ticker.Object.Destroy();
        game.Wait(10);
        Assert.Empty(heard);
    }

    [Fact]
    public void AConditionGroupEndsWhenAllHoldOrTimeOrItsOwnerRunsOut()
    {
        var (a, b, owner) = (true, false, SceneObject.Create("Owner"));
        var conditions = ClientEntry.AsynCondition;
        conditions.AddCondition(() => a, "a");
        conditions.AddCondition(() => b, "b");
        // Closes the group: the conditions added since the last EndCondition belong to this
        // callback. The second group adds a limit of 2 seconds, and the third belongs to an object
        // that will be destroyed.
        conditions.EndCondition(() => heard.Add("held"), this);
        conditions.AddCondition(() => false, "never");
        conditions.EndCondition(() => heard.Add("timed out"), this, 2);
        conditions.AddCondition(() => false, "never");
        conditions.EndCondition(() => heard.Add("orphaned"), owner);
        // The groups go on in a paused game, time limit included.
        ClientEntry.Base.PauseGame();

        // In this step only a holds and after it only b, so a group that remembered each success
        // would end too early. It ends once both hold in the same check.
        game.Step();
        (a, b) = (false, true);
        owner.Destroy();
        game.Wait(2.1f);
        a = true;
        game.Step(2);

        // The loss of an owner does not silence a group; it ends it and its callback still runs.
        Assert.Equal(["orphaned", "timed out", "held"], heard);
    }

    [Fact]
    public void AnEventCallbackLeavesOnceItReportsCompletion()
    {
        var calls = 0;
        ClientEntry.SimpleEventCallback.RegistCallback(
            LanguageChangeEvent.EventId,
            this,
            _ => ++calls == 2,
            isOnceClear: true
        );
        for (var i = 0; i < 4; i++)
            ClientEntry.Event.Fire(null, LanguageChangeEvent.Create());
        game.Step();
        Assert.Equal(2, calls);
    }
}
