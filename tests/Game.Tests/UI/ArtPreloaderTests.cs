using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

/// <summary>
/// The home's backdrops are ready whenever it shows: at its first opening, when it opens again, and after a fight, which
/// lets them go as it loads.
/// </summary>
public sealed class ArtPreloaderTests : IDisposable
{
    public ArtPreloaderTests() => ArtLibrary.IsShown = true;

    public void Dispose() => ArtLibrary.IsShown = false;

    [Fact]
    public void TheHomesArtIsReadyWheneverTheHomeShowsAndGoesWhenAFightLoads()
    {
        using (TestGame.AtHome(Saves.New))
            AssertReady(ArtLibrary.In("Backdrop"), "at the first home");

        using var game = TestGame.AtHome(Saves.New);
        var backdrops = ArtLibrary.In("Backdrop").ToList();
        AssertReady(backdrops, "after the home closed and opened again");

        game.EnterLevel(1001);
        Assert.All(backdrops, sprite => Assert.False(sprite.IsPrepared, $"{sprite} is kept in the fight"));

        SceneChange.ToMain();
        game.WaitForScene<ProcedureMain>();
        AssertReady(backdrops, "when the home shows after a fight");
    }

    static void AssertReady(IEnumerable<Sprite> sprites, string when) =>
        Assert.All(sprites, sprite => Assert.True(sprite.IsPrepared, $"{sprite} is not ready {when}"));
}
