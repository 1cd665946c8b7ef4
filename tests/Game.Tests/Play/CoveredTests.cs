namespace Emberband.Game.Tests;

/// <summary>What a player who walks a shipped level with the keys sees of it past the controls.</summary>
public sealed class CoveredTests
{
    /// <summary>
    /// The recommended team has one hero of each profession, so no partners and no power-ups among the controls; a
    /// paired band, as players' bands are, has them, and the recorder sees what lies under them.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void APairedBandShowsThePowerUps(bool paired, int shown)
    {
        using var game = new Trial(1003, "Forest3") { Paired = paired }.Begin();
        game.Wait(1);

        Assert.Equal(shown, game.FindAll("ADSpSkillPowerBtn").Count);
    }

    /// <summary>
    /// Walked as a player walks, 1-5 is won with three stars, and the band, the monsters and the exit's arch lie under a
    /// control that has not given way for no more than a moment or two in all: the arch stands under the panels at the
    /// top left for some 60 seconds while the band walks up to it, and they fade for it.
    /// </summary>
    [Fact]
    public void WalkingTheFifthLevelTheControlsGiveWay()
    {
        var most = new Dictionary<string, float>
        {
            ["band"] = 1,
            ["monster"] = 3,
            ["exit"] = 2,
        };
        Covered? covered = null;

        var report = new Trial(1005, "Forest5").Play(watch: game => covered = new Covered(game), walks: true);

        Assert.True(report.IsPerfect, report.ToString());
        var unfaded = most.Keys.ToDictionary(kind => kind, kind => covered!.Under(kind).Unfaded);
        Assert.True(
            most.All(kind => unfaded[kind.Key] <= kind.Value),
            $"{string.Join(", ", unfaded.Select(kind => $"{kind.Key} {kind.Value:0.0} s"))} unfaded; "
                + string.Join("; ", covered!.Controls)
        );
    }

    /// <summary>
    /// Walked as a player walks, 2-1 crosses its bridges by the skill buttons and the power-ups: a control over a deck
    /// near the band gives way, so that most of the seconds that a deck lies under one it shows through. What is left
    /// are decks far from the band.
    /// </summary>
    [Fact]
    public void WalkingTheMarshesFirstLevelTheControlsGiveWayOverItsBridges()
    {
        Covered? covered = null;

        var report = new Trial(1009, "Marsh1").Play(watch: game => covered = new Covered(game), walks: true);

        Assert.True(report.IsPerfect, report.ToString());
        var (total, unfaded) = covered!.Under("way");
        Assert.InRange(total, 60, float.MaxValue);
        Assert.True(unfaded < total / 3, $"decks {total:0.0} s under a control, {unfaded:0.0} s unfaded");
    }
}
