/*
 * Checks when particles are alive, where they lie and how they are turned, judged chiefly by what
 * the stage draws. Each test builds a camera and one emitter from a string of attributes, lets
 * time go by with Pass or Step, and then draws the stage into a fresh list through Places or
 * Quads. Nothing else in the scene is drawn, so each group of four vertices is one particle, in
 * pixels.
 */
namespace Emberband.Engine.Tests;

public sealed class ParticleTests : WorldTest
{
    [Fact]
    public void ABurstKeepsToItsTimesAndPlaysAgainWhenShownAgain()
    {
        // The duration runs to the death of the last particle: 0.5 of delay, 0.4 over which they
        // are born and 1 of life make 1.9.
        var emitter = Emitter("""count="3" delay="0.5" over="0.4" life="1" alpha="1" """);
        Assert.Equal(1.9f, emitter.Duration, 3);

        List<int> alive = [];
        // The times add up to 0.4, 0.6, 1.0, 1.6 and 2.0: within the delay, after the first birth,
        // after the last birth, after the first death at 1.5, and past the end at 1.9.
        foreach (var seconds in new[] { 0.4f, 0.2f, 0.4f, 0.6f, 0.4f })
        {
            Pass(seconds);
            alive.Add(Places().Count);
        }
        Assert.Equal([0, 1, 3, 2, 0], alive);
        Assert.False(emitter.IsPlaying);

        emitter.Object.Active = false;
        emitter.Object.Active = true;
        Pass(1);
        Assert.Equal(3, Places().Count);

        // Played again where it stands, once it is over and the stage has stopped looking at it.
        Pass(1);
        Assert.Empty(Places());
        emitter.Restart();
        Pass(1);
        Assert.Equal(3, Places().Count);
    }

    [Fact]
    public void ALoopIsFullFromTheStartUntilItIsStoppedAndNeverTouchesChance()
    {
        // The same seed gives the same first value, so the comparison at the end fails if the
        // emitter drew even one number from Chance in between.
        Chance.Seed(7);
        var expected = Chance.Value;
        Chance.Seed(7);

        var emitter = Emitter("""count="5" loop="true" life="0.7" distance="1..2" alpha="1" """);
        foreach (var seconds in new[] { 0.05f, 3 })
        {
            Pass(seconds);
            Assert.Equal(5, Places().Count);
        }
        emitter.Stop();

        Assert.Empty(Places());
        Assert.Equal(expected, Chance.Value);
    }

    [Fact]
    public void ALoopInTheWorldMovesOnlyInPlayedStepsWhileTheViewStands()
    {
        var emitter = Emitter("""count="5" loop="true" life="0.7" distance="1..2" alpha="1" """);
        var shown = Places();
        var moves = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            var now = Places();
            // The picture must change in played steps and in no others. Sixty steps come to about
            // a second, hence the range for the count below.
            Assert.Equal(Time.IsPlayedStep, !now.SequenceEqual(shown));
            moves += Time.IsPlayedStep ? 1 : 0;
            shown = now;
        }
        Assert.InRange(moves, Time.PlayedStepsPerSecond - 1, Time.PlayedStepsPerSecond + 1);

        // Once the view moves, it is shown as it goes.
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            emitter.Object.Position += new Vector3(0.01f, 0, 0);
            var now = Places();
            Assert.NotEqual(shown, now);
            shown = now;
        }
    }

    [Fact]
    public void ATrailLiesAlongTheWayAndIsForgottenOnRestart()
    {
        var emitter = Emitter("""count="10" loop="true" life="1" trailing="true" alpha="1" """);
        var start = Assert.Single(Places());

        emitter.Object.Position = new Vector3(3, 0, 0);
        Pass(0.35f);
        var trail = Places();
        // Ten particles to a life of 1 are born 0.1 apart, so after 0.35 there are those of 0,
        // 0.1, 0.2 and 0.3. The oldest still lies where the emitter stood before it moved.
        Assert.Equal(4, trail.Count);
        Assert.Equal(start, trail[0]);
        Assert.All(trail.Zip(trail.Skip(1)), pair => Assert.True(pair.First < pair.Second));

        emitter.Restart();
        Assert.True(Assert.Single(Places()) > trail[^1]);
    }

    [Fact]
    public void AParticleIsTurnedAndStretchedAboutItsPivot()
    {
        Emitter("""position="1 0" tilt="90" stretch="2 1" alpha="1" """);

        // The plain sprite is a unit square, and the camera shows 60 pixels to a unit: its long side now points up.
        var corners = Assert.Single(Quads());
        // The origin shows at pixel (640, 360), so x = 1 lies at 640 + 60 = 700. Corner 0 to
        // corner 3 is the sprite's bottom side, 2 units or 120 pixels long, and corner 0 to corner
        // 1 its left side.
        Assert.Equal(new Vector2(700, 360), (corners[0] + corners[2]) / 2);
        Assert.Equal(new Vector2(0, 120), Vector2.Round(corners[3] - corners[0]));
        Assert.Equal(new Vector2(-60, 0), Vector2.Round(corners[1] - corners[0]));
    }

    [Fact]
    public void AParticleThatFacesItsHeadingPointsTheWayItGoes()
    {
        Emitter("""position="1 0" facing="heading" heading="90" fan="0" from="1" stretch="2 1" alpha="1" """);

        // Born a unit up from the emitter, its long side along the way it heads.
        var corners = Assert.Single(Quads());
        Assert.Equal(new Vector2(700, 420), Vector2.Round((corners[0] + corners[2]) / 2));
        Assert.Equal(new Vector2(0, 120), Vector2.Round(corners[3] - corners[0]));
        Assert.Equal(new Vector2(-60, 0), Vector2.Round(corners[1] - corners[0]));
    }

    /// <summary>
    /// The view reaches 640 / 60 = 10.67 units sideways and 6 up or down. At x = 11.2 the near edge
    /// is at 10.7, just outside; turned by 45 degrees, the half diagonal of 0.71 brings a sprite at
    /// 11.3 in to 10.59.
    /// </summary>
    [Theory]
    [InlineData(10.9f, 0, 0, true)]
    [InlineData(11.2f, 0, 0, false)]
    [InlineData(11.3f, 0, 45, true)]
    [InlineData(0, 6.3f, 0, true)]
    [InlineData(0, -6.6f, 0, false)]
    public void AParticleIsDrawnOnlyWhileSomeOfItIsInView(float x, float y, float tilt, bool isDrawn)
    {
        Emitter($"""position="{x} {y}" tilt="{tilt}" alpha="1" """);
        Assert.Equal(isDrawn, Quads().Count == 1);
    }

    /// <summary>
    /// Callers end their attributes with a space, as a raw string cannot hold a quote right before
    /// its closing quotes.
    /// </summary>
    static ParticleEmitter Emitter(string attributes) =>
        Build($"""<Object><Camera /><ParticleEmitter sprite="White" {attributes}/></Object>""")
            .GetAllInChildren<ParticleEmitter>()[0];

    /// <summary>How far across the screen each particle is drawn, the oldest first.</summary>
    static List<float> Places() => [.. Quads().Select(corners => corners[0].X)];

    /// <summary>The corners of each particle on the screen, from its bottom left round by its top.</summary>
    static List<Vector2[]> Quads()
    {
        var list = new DrawList();
        Stage.Draw(list);
        return [.. list.Vertices.ToArray().Chunk(4).Select(quad => quad.Select(corner => corner.Position).ToArray())];
    }
}
