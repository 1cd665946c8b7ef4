using Emberband.Game.Core;

namespace Emberband.Game.Tests;

/// <summary>The home's heap is compacted once more when its arrival has settled, and a fight entered before then is not.</summary>
public sealed class HomeCompactionTests : IDisposable
{
    public HomeCompactionTests() => ArtLibrary.IsShown = true;

    public void Dispose() => ArtLibrary.IsShown = false;

    /// <summary>An aggressive compaction is a full blocking collection, which the collector never starts by itself here.</summary>
    static long FullBlockingCollections => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    [Fact]
    public void TheHomeIsCompactedOnceItsArrivalHasSettled()
    {
        using var game = TestGame.AtHome();
        var arrived = FullBlockingCollections;
        game.StepBy(1);
        Assert.Equal(arrived, FullBlockingCollections);

        for (var second = 0; second < 4; second++)
            game.StepBy(1);
        Assert.NotEqual(arrived, FullBlockingCollections);
    }

    [Fact]
    public void AFightEnteredBeforeTheHomeSettlesIsLeftAlone()
    {
        using var game = TestGame.AtHome();
        game.EnterLevel(1001);
        var fighting = FullBlockingCollections;
        for (var second = 0; second < 8; second++)
            game.StepBy(1);
        Assert.Equal(fighting, FullBlockingCollections);
    }
}
