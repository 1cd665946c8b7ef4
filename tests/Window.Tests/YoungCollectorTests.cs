using Emberband.Desktop;

namespace Emberband.Window.Tests;

public class YoungCollectorTests
{
    const double Period = 1 / 60.0;
    const int FrameGarbage = 16 * 1024;

    [Fact]
    public void CollectsAheadOfTheRuntimeOnlyInAFrameWithRoom()
    {
        var collector = new YoungCollector();

        // Frames that leave no room: the runtime collects by itself, twice, and the collector learns its budget.
        var runtimeCollections = GC.CollectionCount(0);
        while (GC.CollectionCount(0) < runtimeCollections + 2)
            Frame(collector, spent: 2 * Period);
        Frame(collector, spent: 2 * Period);
        Assert.Equal(0, collector.Collections);

        // Frames with room: the next young collection is the collector's own, once the young generation is nearly due.
        var (before, framesWithRoom) = (GC.CollectionCount(0), 0);
        while (GC.CollectionCount(0) == before)
        {
            Frame(collector, spent: 0);
            framesWithRoom++;
        }
        Assert.Equal(1, collector.Collections);
        Assert.True(framesWithRoom > 10, $"collected after {framesWithRoom} frames, long before it was due");
    }

    static void Frame(YoungCollector collector, double spent)
    {
        for (var i = 0; i < FrameGarbage / 256; i++)
            GC.KeepAlive(new byte[256]);
        collector.InFrame(spent, Period);
    }
}
