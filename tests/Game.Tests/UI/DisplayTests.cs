/*
 * Checks how text effects, gradients, skeletons, idle motion and sliding panels look and move.
 * Each test builds a small piece of markup with Show, steps Game by a known time and reads the
 * state that results. The spacing tests set the same words with and without the effect and compare
 * pen positions, so the font's own widths cancel out. The two tests of a figure's pace share
 * FramesMoved, which records the frames in which something changed.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class DisplayTests : UITest
{
    /// <summary>
    /// Four letters have three gaps. With a spacing of 2, left aligned, the first letter stays and
    /// the last moves 6; centred, that splits into -3 and 3. Right aligned, UITextSpacing also
    /// counts a space after the last letter, giving -8 and -2, while UIT_TextExtend with 3 keeps
    /// the last letter in place, giving -9 and 0.
    /// </summary>
    [Theory]
    [InlineData("""Text view="UITextSpacing" _textSpacing="2" """, "left", 0, 6)]
    [InlineData("""Text view="UITextSpacing" _textSpacing="2" """, "center", -3, 3)]
    [InlineData("""Text view="UITextSpacing" _textSpacing="2" """, "right", -8, -2)]
    [InlineData("""UIT_TextExtend m_characterSpacing="3" """, "center", -4.5, 4.5)]
    [InlineData("""UIT_TextExtend m_characterSpacing="3" """, "right", -9, 0)]
    public void SpacingMovesLettersAboutTheirAlignment(string element, string align, float first, float last)
    {
        // The escaped brackets reach the text as bold tags, which must take up no spacing of their
        // own.
        var words = $"""size="300 40" align="{align}" text="&lt;b>ab&lt;/b>cd" """;
        var plain = Show<Text>($"<Text {words} />").Arranged.Quads;
        var spaced = Show<Text>($"<{element} {words} />").Arranged.Quads;

        Assert.Equal(first, spaced[0].Pen.X - plain[0].Pen.X, 0.01);
        Assert.Equal(last, spaced[^1].Pen.X - plain[^1].Pen.X, 0.01);
    }

    [Fact]
    public void ALargerLetterTakesItsTurnInItsLine()
    {
        const string words = """size="300 40" align="left" text="ab&lt;size=40>C&lt;/size>d" """;
        var plain = Show<Text>($"<Text {words} />").Arranged.Quads.ToArray();
        var spaced = Show<Text>($"""<Text view="UITextSpacing" _textSpacing="2" {words} />""").Arranged.Quads.ToArray();

        // Makes sure the C really is larger; otherwise the check below would prove nothing about
        // mixed sizes.
        Assert.NotEqual(plain[0].FontSize, plain[2].FontSize);
        // Each letter moves one step of 2 more than the one before it, in text order, whatever its
        // size.
        Assert.Equal([0, 2, 4, 6], spaced.Zip(plain, (moved, still) => MathF.Round(moved.Pen.X - still.Pen.X, 2)));
    }

    [Fact]
    public void AGradientRunsFromEdgeToEdge()
    {
        var quads = Show<Text>("""<Text view="UI_TextGradient" color="white" text="MMMM" />""").Arranged.Quads;

        // Red goes from 0 at the first letter's left to 1 at the last letter's right, so the
        // gradient spans the whole text and does not restart at each letter.
        Assert.Equal((0, 1), (quads[0].Colors.TopLeft.R, MathF.Round(quads[^1].Colors.TopRight.R, 3)));
    }

    [Fact]
    public void AGradientBlendsBetweenItsKeysAndHoldsPastThem()
    {
        // The keys are out of order on purpose. At 0.25, halfway from black at 0 to red at 0.5,
        // the result is half red; -1 and 2 take the colours of the end keys.
        var gradient = ColorGradient.Parse("0.5 red, 0 black, 1 #00f");
        Assert.Equal(
            [Color.Black, new(0.5f, 0, 0), Color.Red, Color.Blue, Color.Blue],
            new[] { -1, 0.25f, 0.5f, 1, 2 }.Select(gradient.At)
        );

        var quads = Show<Text>(
            """<Text view="UI_TextGradient" EffectGradient="0 red, 1 red" color="white" text="MM" />"""
        ).Arranged.Quads;
        Assert.Equal(Color.Red, quads[^1].Colors.TopRight);
    }

    [Fact]
    public void ASkeletonGoesOverToItsFollowUpAndKeepsItsListener()
    {
        var spine = Show<UISpine>("""<SkeletonGraphic view="UISpine" figure="Aldric" clip="daiji" />""");
        var puppet = spine.GetSpineSkeletonGraphic().Puppet;
        // An unknown clip is reported by the return value, not by an exception.
        Assert.False(spine.PlayAnimation("no such clip", isLoop: false));

        // The clip gets 0.2 seconds, so after a wait of 0.3 the follow-up must have taken over,
        // looping.
        spine.PlayForTime("jineng", 0.2f, "daiji");
        Assert.Equal("jineng", puppet.ClipName);
        Game.Wait(0.3f);
        Assert.Equal(("daiji", true), (puppet.ClipName, puppet.IsLooping));

        var completions = 0;
        spine.PlayOnce("jineng", () => completions++);
        Game.WaitUntil(() => completions == 1);
        // No new listener is passed: the second completion comes from the loop reaching the one
        // given to PlayOnce.
        spine.PlayLoop("daiji");
        Game.WaitUntil(() => completions == 2);
    }

    /// <summary>A screen at rest with both changes only in those frames, a few a second, and not in the frames of each.</summary>
    [Fact]
    public void AFigureAtRestAndTurningRaysMoveInTheSameFramesAFewTimesASecond()
    {
        var (figureMoved, raysMoved, _) = FramesMoved(flourish: false, frames: 60);

        // Two seconds' worth.
        Assert.Equal(raysMoved, figureMoved);
        Assert.InRange(figureMoved.Count, 2 * Time.IdleStepsPerSecond - 2, 2 * Time.IdleStepsPerSecond + 2);
    }

    /// <summary>A flourish moves more often than a figure at rest, but not in every frame, and in each frame that rays do.</summary>
    [Fact]
    public void AClipPlayedOnceMovesInHalfTheFramesWithTheIdleOnes()
    {
        var (figureMoved, raysMoved, clip) = FramesMoved(flourish: true, frames: 15);

        // Half a second's worth, and the clip not yet over.
        Assert.Equal("jineng", clip);
        // The first argument is the superset: each frame in which the rays moved must be among the
        // figure's.
        Assert.Subset(figureMoved.ToHashSet(), raysMoved.ToHashSet());
        Assert.InRange(figureMoved.Count, Time.PlayedStepsPerSecond / 2 - 1, Time.PlayedStepsPerSecond / 2 + 1);
    }

    /// <summary>What lies beneath a pop-up's dimmer holds still while it is shown, and what lies over it goes on.</summary>
    [Fact]
    public void AnOrnamentBeneathADimmerHoldsStillUntilTheDimmerGoes()
    {
        var beneath = Show<IdleMotion>(
            """
            <Widget><Image id="beneath" view="IdleMotion" swell="0.1" size="100" /></Widget>
            <Widget><Dimmer /><Image id="over" view="IdleMotion" spin="-12" size="100" /></Widget>
            """
        ).Widget;
        // Two steps up, past the image's own widget, is the parent that holds both top-level
        // widgets.
        var canvas = beneath.Parent!.Parent!;
        var over = canvas.GetAllInChildren<IdleMotion>()[1].Widget;
        var dimmer = canvas.GetAllInChildren<DimsBeneath>()[0].Object;

        // The lower image swells and the upper one spins, so scale shows movement in one and angle
        // in the other.
        var (scale, angle) = (beneath.LocalScale, over.LocalAngle);
        Game.Wait(1);
        Assert.Equal(scale, beneath.LocalScale);
        Assert.NotEqual(angle, over.LocalAngle);

        dimmer.Active = false;
        Game.Wait(1);
        Assert.NotEqual(scale, beneath.LocalScale);
    }

    /// <summary>At thirty frames a second, the frames in which a figure at rest, or playing a flourish, and rays moved.</summary>
    (List<int> Figure, List<int> Rays, string? Clip) FramesMoved(bool flourish, int frames)
    {
        var spine = Show<UISpine>(
            """<SkeletonGraphic view="UISpine" figure="Aldric" clip="daiji" loop="true" /><Image view="IdleMotion" spin="-12" size="100" />"""
        );
        // The clip's time stands for the figure's movement: it changes only in frames where the
        // puppet advances.
        var puppet = spine.GetSpineSkeletonGraphic().Puppet;
        var rays = spine.Object.Parent!.GetAllInChildren<IdleMotion>()[0].Widget;
        if (flourish)
            spine.PlayOnce("jineng", () => { });

        List<int> figureMoved = [],
            raysMoved = [];
        for (var frame = 0; frame < frames; frame++)
        {
            // Read before the step and compared exactly after it, so even the smallest movement
            // counts.
            var (time, angle) = (puppet.Time, rays.LocalAngle);
            Game.StepBy(1 / 30f);
            if (puppet.Time != time)
                figureMoved.Add(frame);
            if (rays.LocalAngle != angle)
                raysMoved.Add(frame);
        }
        return (figureMoved, raysMoved, puppet.ClipName);
    }

    [Fact]
    public void ASlidingPanelIgnoresCallsWhileItMoves()
    {
        var panel = Show<UIObjectOutBack>(
            """<Widget id="in" /><Widget id="out" at="300 0" /><UIObjectOutBack showNode="#in" hideNode="#out" />"""
        );
        panel.OutBack();
        Game.Wait(0.5f);
        // This call comes in mid-move and must be dropped; if obeyed, it would bring the panel
        // back to 0 and leave isShow true.
        panel.OutBack();
        Game.Wait(0.6f);

        Assert.Equal((300, false, false), (panel.Object.LocalPosition.X, panel.isShow, panel.Moving));
    }

    [Fact]
    public void AFadingPanelComesWholeFromWithinTheViewAndGoesOffItOnceFaded()
    {
        var panel = Show<UIObjectOutBack>(
            """
            <Opacity id="look" anchor="top-left" size="0">
              <Widget id="in" at="12 0" /><Widget id="out" at="-640 0" />
              <Widget view="UIObjectOutBack" showNode="#in" hideNode="#out" isShow="false" look="#look" pivot="0 1" at="-640 0" size="200 40" />
            </Opacity>
            """
        );
        var look = panel.look!;
        Assert.Equal(0, look.Alpha);

        // The panel starts hidden at -640, so Out brings it in here.
        panel.Out();
        var lefts = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Game.Step();
            // Measured from the view's left edge in every frame, since a slide in from -640 would
            // end at the same place and pass a check of the end alone.
            lefts.Add(((Widget)panel.Object).WorldRect.X - Screen.UIRect.X);
        }
        Assert.True(lefts.Min() >= 12, $"the panel's left edge came as far as {lefts.Min()}");
        Assert.Equal((12, 1, false), (panel.Object.LocalPosition.X, look.Alpha, panel.Moving));

        panel.Back();
        Game.Wait(0.5f);
        Assert.Equal((-640, 0, false), (panel.Object.LocalPosition.X, look.Alpha, panel.Moving));
    }
}
