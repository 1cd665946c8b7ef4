using Emberband.Game.Player;

namespace Emberband.Game.Tests;

/// <summary>The home's backdrops stay ready while it may open again, and a fight lets them go.</summary>
public sealed class ArtPreloaderTests : IDisposable
{
    public ArtPreloaderTests() => ArtLibrary.IsShown = true;

    public void Dispose() => ArtLibrary.IsShown = false;

    [Fact]
    public void TheHomesArtOutlastsItsClosingAndGoesWhenAFightLoads()
    {
        using (var first = TestGame.AtHome(Saves.New))
            first.WaitUntil(() => ArtLibrary.In("Backdrop").All(sprite => sprite.IsPrepared), timeout: 30);

        using var game = TestGame.AtHome(Saves.New);
        var backdrops = ArtLibrary.In("Backdrop").ToList();
        Assert.All(backdrops, sprite => Assert.True(sprite.IsPrepared, $"{sprite} was let go with the home"));

        game.EnterLevel(1001);
        Assert.All(backdrops, sprite => Assert.False(sprite.IsPrepared, $"{sprite} is kept in the fight"));
    }
}
