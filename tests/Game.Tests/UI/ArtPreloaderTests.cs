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
        // The home prepares them on other threads, which a test's clock does not wait for.
        using (TestGame.AtHome(Saves.New))
        {
            foreach (var sprite in ArtLibrary.In("Backdrop"))
                sprite.Prepare();
        }

        using var game = TestGame.AtHome(Saves.New);
        var backdrops = ArtLibrary.In("Backdrop").ToList();
        Assert.All(backdrops, sprite => Assert.True(sprite.IsPrepared, $"{sprite} was let go with the home"));

        game.EnterLevel(1001);
        Assert.All(backdrops, sprite => Assert.False(sprite.IsPrepared, $"{sprite} is kept in the fight"));
    }
}
