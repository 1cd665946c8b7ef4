using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>Where a boss's name stands among the figures of the band about him.</summary>
public sealed class BossNameTests : IDisposable
{
    const int EscortLevel = 1005;
    const int GoblinChief = 1111;
    const int CroakerCaptain = 1211;

    readonly TestGame game = TestGame.AtHome(Saves.MidGame);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The goblins' chief just behind the farmer whom the band escorts: his name is not printed across the farmer's
    /// figure, where it reads as the farmer's, but clear of it. In front of the farmer, it may lie on his own figure.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(0.1f, -0.3f)]
    [InlineData(0.2f, 0.6f)]
    [InlineData(-0.2f, 1f)]
    public void ABosssNameIsNotPrintedOnTheEscortWhoStandsBeforeHim(float across, float behind)
    {
        var battle = game.EnterLevel(EscortLevel);
        var escort = battle.RoleList.Single(hero => hero.heroType == Role.HeroType.Guard);
        Monster? boss = null;
        battle.CreateMonster(TableRows.Expect<DRMonster>(GoblinChief), 1, created => boss = created);
        game.WaitUntil(() => boss is not null);

        var stand = escort.Position;
        var spot = stand + new Vector3(across, behind, 0);
        game.FrameEnded += () => (escort.Object.Position, boss!.Object.Position) = (stand, spot);
        game.Wait(1);

        var (figure, name) = (escort.DrawnFigureRect, boss!.HeadCtrl!.MarkRect!.Value);
        var inFront = behind > 0;
        Assert.True(!inFront || !figure.Overlaps(name), $"The boss's name at {name} lies on the escort at {figure}.");
        Assert.InRange(name.Y, spot.Y, spot.Y + 4);
    }

    /// <summary>
    /// A boss shorter than the leader, who stands in front of him or just behind: his name is printed across none of the
    /// leader's figure, and stays by the boss. In 2-1 the Croaker Captain's name, over his head, lay across Wick's legs
    /// behind him, and read as Wick's. (One against the leader's very feet has no room on his own figure under them, and
    /// still comes down only over the leader's legs.)
    /// </summary>
    [Fact]
    public void AShortBosssNameIsNotPrintedOnTheLeaderAboutHim()
    {
        var battle = game.EnterLevel(EscortLevel);
        var leader = battle.TeamLeader!;
        Monster? boss = null;
        battle.CreateMonster(TableRows.Expect<DRMonster>(CroakerCaptain), 1, created => boss = created);
        game.WaitUntil(() => boss is not null);
        boss!.Eternal = true;
        var stand = leader.Position;
        var spot = stand;
        game.FrameEnded += () => (leader.Object.Position, boss.Object.Position) = (stand, spot);

        var printed = new List<string>();
        foreach (var across in (ReadOnlySpan<float>)[-0.6f, -0.3f, 0, 0.3f, 0.6f])
        {
            foreach (var behind in (ReadOnlySpan<float>)[-0.8f, -0.5f, 0.2f, 0.5f])
            {
                spot = stand + new Vector3(across, behind, 0);
                game.Wait(0.5f);
                var (figure, name) = (leader.DrawnFigureRect, boss.HeadCtrl!.MarkRect!.Value);
                if (figure.Overlaps(name) || name.Y < spot.Y - 0.5f || name.Y > spot.Y + 4)
                    printed.Add($"with the boss {across}, {behind} off the leader his name at {name}");
            }
        }
        Assert.True(printed.Count == 0, string.Join("\n", printed));
    }
}
