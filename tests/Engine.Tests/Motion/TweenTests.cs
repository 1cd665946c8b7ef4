/*
 * Checks tweens, sequences, typed text and timelines by letting a set amount of time pass and
 * reading what they have written. Objects come from At and time from Pass or Step, while callbacks
 * gather values in local lists, so that the order of events can be compared too. Durations and
 * waiting times are picked so that the expected value can be worked out by hand.
 */
using System.Text.RegularExpressions;

namespace Emberband.Engine.Tests;

public class TweenTests : MotionTest
{
    /// <summary>
    /// Walks through each ease in thousandths. A step that changes the result by more than 0.05
    /// either way counts as a jump, and an ease added to the enum is covered without further work.
    /// </summary>
    [Fact]
    public void EveryEaseRunsWithoutJumpsFromNothingToAll()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 1000; i++)
                Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.05f, 0.05f);
    }

    [Fact]
    public void ASequenceStartsEachStepFromWhereTheLastEndedEvenInOneLongFrame()
    {
        var obj = At(0, 0);
        var seen = new List<float>();
        Tween
            .Sequence()
            .Then(obj.TweenX(2, 0.01f))
            .ThenCall(() => seen.Add(obj.Position.X))
            .ThenWait(0.01f)
            .Then(obj.TweenX(4, 0.1f).Eased(Ease.Linear))
            .With(obj.TweenY(1, 0))
            .OnComplete(() => seen.Add(obj.Position.X));

        // One frame of 0.07 covers the first move (0.01) and the wait (0.01), which leaves 0.05 of
        // the second move's 0.1. Half of the way from 2 to 4 is 3; starting from the original 0
        // would give 2. The move in Y takes no time and is already done.
        World.Step(0.07f);
        AssertAt(3, 1, obj);
        Pass(1);
        // The call in the middle must see 2, the end of the step before it, though the frame ran
        // on past that point.
        Assert.Equal([2, 4], seen);
    }

    /// <summary>
    /// After 1.25 seconds the second pass is a quarter through: Restart shows 0.25, Yoyo comes back
    /// to 1 - 0.25, and Incremental goes on to 1 + 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f)]
    [InlineData(LoopKind.Yoyo, 0.75f)]
    [InlineData(LoopKind.Incremental, 1.25f)]
    public void LoopsDifferInTheirSecondPass(LoopKind kind, float expected)
    {
        var obj = At(0, 0);
        obj.TweenX(1, 1).Eased(Ease.Linear).Looping(Tween.Forever, kind);
        Pass(1.25f);
        AssertAt(expected, 0, obj);
    }

    [Fact]
    public void ALoopingSequenceMakesItsCallsOnEveryPass()
    {
        var calls = 0;
        // Each pass adds 1 and then 10, so three passes give 33, and they take 0.3 of the second
        // that is let by.
        Tween.Sequence().ThenCall(() => calls++).ThenWait(0.1f).ThenCall(() => calls += 10).Looping(3);
        Pass(1);
        Assert.Equal(33, calls);
    }

    [Fact]
    public void ARestartedTweenPlaysAgainAsMadeAndWaitsForTheNextFrameAsANewOneWould()
    {
        List<float> shown = [];
        var value = 0f;
        // Takes two frames, so it shows 0.5 and then 1.
        var rising = Tween.Value(0, 1, 2 * FrameTime, v => value = v).Eased(Ease.Linear);
        // Writes 0 over ten frames, long enough to be still running when rising is restarted
        // below.
        var clearing = Tween.Value(0, 0, 10 * FrameTime, v => value = v);
        clearing.Paused = true;
        rising.OnComplete(() =>
        {
            clearing.Paused = false;
            clearing.Restart();
        });

        // The clearing lies behind the rising among those running, and still sits out the frame it restarted in.
        Frames(3);
        Assert.Equal([0.5f, 1, 0], shown);

        // Clearing is still writing zeros at this point, so 0.5 shows just if the restarted rising
        // runs after it. Its completion then restarts clearing as before, and the third frame
        // shows 0 again.
        rising.Restart();
        Frames(3);
        Assert.Equal([0.5f, 1, 0], shown[^3..]);

        rising.Restart();
        Frames(1);
        // Killed halfway, the tween must still start over from 0 when restarted, hence 0.5 twice
        // and then 1.
        rising.Kill();
        rising.Restart();
        Frames(2);
        Assert.Equal([0.5f, 0.5f, 1], shown[^3..]);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The value is noted after the frame, so each entry is what that frame left
                // behind.
                Step();
                shown.Add(value);
            }
        }
    }

    [Fact]
    public void KilledAndOrphanedTweensEndSilentlyAndOnlyRealTimeOnesRunInAPause()
    {
        var done = new List<string>();
        var (kept, removed) = (At(0, 0), At(0, 0));
        // Runs in real time, so the pause alone would not keep it from completing; its object's
        // removal must.
        removed.TweenX(1, 0.2f).InRealTime().OnComplete(() => done.Add("orphan"));
        kept.TweenX(1, 0.2f).InRealTime().OwnedBy(kept, "slide").OnComplete(() => done.Add("killed"));
        kept.TweenY(1, 0.2f).OnComplete(() => done.Add("scaled"));
        kept.TweenScale(2, 0.2f).InRealTime().OnComplete(() => done.Add("real"));
        Time.Scale = 0;
        removed.Destroy();
        // Ends the tween owned under this name, while the other two on the same object go on.
        Tween.KillAll(kept, "slide");

        Pass(1);
        Assert.Equal(["real"], done);
        Time.Scale = 1;
        Pass(1);
        Assert.Equal(["real", "scaled"], done);
    }

    [Fact]
    public void TypingNeverShowsHalfATag()
    {
        const string words = "a<color=#ff0000>b</color> <3";
        var text = Build("<Text />").Require<Text>();
        var shown = new List<string>();
        text.TweenTyping(words, 1).OnStep(() => shown.Add(text.Value));
        Pass(1.1f);
        // Distinct folds together the frames between two letters. The colour tags come in one
        // piece with the b they enclose, whereas "<3" is no tag and is typed as two letters.
        Assert.Equal(["", "a", words[..^3], words[..^2], words[..^1], words], shown.Distinct());
    }

    /// <summary>The pattern that typing once matched, letter by letter, with the tags that belong to each.</summary>
    static readonly Regex LetterWithItsTags = new(
        @"(</?[a-z]+(=[^<>]*)?>)*([\uD800-\uDBFF]?.|$)(</[a-z]+>)*",
        RegexOptions.Singleline | RegexOptions.ExplicitCapture
    );

    /// <summary>
    /// For "a&lt;color=#ff0000&gt;b&lt;/color&gt; &lt;3" the stops are 0, 1, 25, 26, 27, 28 and 28
    /// again, since the pattern also matches the empty end of the text. A surrogate pair counts as
    /// one letter, a lone half as a letter of its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("a<color=#ff0000>b</color> <3")]
    [InlineData("<b>")]
    [InlineData("</b>a</i></b>c")]
    [InlineData("<b><i=x>a</b")]
    [InlineData("x<")]
    [InlineData("<=a>b<a=<b>c>")]
    [InlineData("<B>a</b >d")]
    [InlineData("<a=b>>")]
    [InlineData("\uD83D\uDE00x\uD83D")]
    [InlineData("a\nb\n")]
    public void TypingStopsWhereThePatternOfALetterAndItsTagsEnds(string words)
    {
        int[] expected = [0, .. LetterWithItsTags.Matches(words).Select(match => match.Index + match.Length)];
        Assert.Equal(expected, TypedLetters.Ends(words));
    }

    /// <summary>
    /// Starting at 0.5 in a timeline of length 1, one second leads to 1.5: past the end for None
    /// and Hold, which both show 1 but differ in whether they still play, and wrapped to 0.5 for
    /// Loop.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrap.None, false, 1)]
    [InlineData(TimelineWrap.Hold, true, 1)]
    [InlineData(TimelineWrap.Loop, true, 0.5)]
    public void ATimelineStopsHoldsOrLoopsAtItsEnd(TimelineWrap wrap, bool playsOn, double time)
    {
        var player = At(0, 0).Add<TimelinePlayer>();
        (player.Timeline, player.Wrap, player.InitialTime) = (new Timeline(1, []), wrap, 0.5);
        player.Play();
        Pass(1);
        Assert.Equal(playsOn, player.IsPlaying);
        Assert.Equal(time, player.CurrentTime, 0.05);
    }

    /// <summary>
    /// The middle point lies halfway between two mirrored spans, so a linear run meets it at half
    /// time. The second wait goes past the end, and the object must rest on the last point.
    /// </summary>
    [Fact]
    public void APathPassesThroughItsPoints()
    {
        var obj = At(0, 0);
        obj.TweenPath([new(0, 0, 0), new(2, 3, 0), new(4, 0, 0)], 1).Eased(Ease.Linear);
        Pass(0.5f);
        AssertAt(2, 3, obj);
        Pass(0.6f);
        AssertAt(4, 0, obj);
    }
}
