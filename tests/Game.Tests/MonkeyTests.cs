/*
 * Plays 2000 random steps per seed and fails on any finding, or when three screens or fewer were
 * reached.
 */
namespace Emberband.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayBreaksNothing(int seed)
    {
        var monkey = new Monkey(seed);
        monkey.Play(steps: 2000);

        Assert.True(!monkey.Findings.Any(), string.Join('\n', monkey.Findings));
        Assert.True(monkey.ScreensReached.Count > 3);
    }
}
