/*
 * Plays the shipped levels to their end: the first chapter in one run as a new player, led from
 * the title, and the later maps one by one with the recommended team.
 */
namespace Emberband.Game.Tests;

public sealed class ShippedLevelTests
{
    const int EndOfChapterOne = 1008;

    /// <summary>The maps of the first chapter are met on the new player's way.</summary>
    public static TheoryData<Trial> LaterMaps
    {
        get
        {
            using var game = TestGame.AtTitle();
            // DistinctBy runs first, so a map stands for its first trial and is left out if that
            // one belongs to the first chapter and is no floor. The query is lazy and is read into
            // the list before the game is disposed.
            var trials = Trial
                .All()
                .DistinctBy(trial => trial.Map)
                .Where(trial => trial.IsFloor || trial.Id > EndOfChapterOne);
            return [.. trials];
        }
    }

    [Fact]
    public void ANewPlayerIsLedFromTheTitleThroughTheFirstChapter()
    {
        using var game = TestGame.AtTitle(Playthrough.NewPlayer);
        var misreadings = new Misreadings(game);

        var attempts = new Playthrough(game).Until(EndOfChapterOne).ToList();

        // A level may take several tries, and the last of them is the one that has to be perfect.
        Assert.All(
            attempts.GroupBy(attempt => attempt.Level, (_, tries) => tries.Last()),
            attempt => Assert.True(attempt.Report.IsPerfect, $"{attempt.Level.Id}: {attempt.Report}")
        );
        Assert.Empty(misreadings.Found);
        var roster = ClientEntry.Global.gameData.HeroList.Count;
        game.Relaunch().EnterHome();
        Assert.Equal(
            (EndOfChapterOne, roster),
            (ClientEntry.Global.LevelData.PassLevel, ClientEntry.Global.gameData.HeroList.Count)
        );
    }

    [Theory, MemberData(nameof(LaterMaps), DisableDiscoveryEnumeration = true)]
    public void TheRecommendedTeamWinsWithThreeStars(Trial trial)
    {
        var report = trial.Play();
        Assert.True(report.IsPerfect, report.ToString());
    }
}
