namespace Emberband.Workbench.Tests;

public sealed class BattleDigestTests
{
    [Fact]
    public void TheSameSeedPlaysTheSameBattleAndAnotherSeedAnother()
    {
        List<string> Play(int seed) => [.. BattleDigest.Play(seed, seconds: 3, every: 1, grownFrom: 1)];

        var first = Play(1);
        Assert.Equal(3, first.Count);
        Assert.Equal(first, Play(1));
        // Each fingerprint differs, not merely the last, since the seed sets where the first monsters come.
        Assert.All(first.Zip(Play(2)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
