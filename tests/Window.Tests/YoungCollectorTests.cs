using Emberband.Desktop;

namespace Emberband.Window.Tests;

public class YoungCollectorTests
{
    const double Period = 1 / 60.0;
    const int FrameGarbage = 16 * 1024;

    [Fact]
    public void CollectsAheadOfTheRuntimeOnlyInAFrameWithRoom()
    {
        // The runtime may still collect first, for what other threads of the test host allocate: then it is tried again.
        const int Tries = 5;
        var tried = 1;
        while (!CollectedAheadOfTheRuntime())
            Assert.True(++tried <= Tries, $"the runtime collected first in all {Tries} tries");
    }

    static bool CollectedAheadOfTheRuntime()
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
        if (collector.Collections == 0)
            return false;
        Assert.Equal(1, collector.Collections);
        Assert.True(framesWithRoom > 10, $"collected after {framesWithRoom} frames, long before it was due");
        return true;
    }

    [Fact]
    public void WaitsForAQuietFrameWhileTheCollectionIsNotOverdue()
    {
        // The runtime may still collect first, for what other threads of the test host allocate: then it is tried again.
        const int Tries = 5;
        var tried = 1;
        while (!TriedToCollectInAQuietFrame())
            Assert.True(++tried <= Tries, $"the runtime collected first in all {Tries} tries");
    }

    static bool TriedToCollectInAQuietFrame()
    {
        // From a collection of the runtime's own, so that the collector counts from an empty young generation.
        var collector = new YoungCollector();
        var before = GC.CollectionCount(0);
        while (GC.CollectionCount(0) == before)
            Frame(collector, spent: 2 * Period);
        before = GC.CollectionCount(0);
        while (!collector.IsNearlyDue && GC.CollectionCount(0) == before)
            Frame(collector, spent: 2 * Period);
        Assert.True(collector.IsNearlyDue, "the runtime collected before the young generation was nearly due");

        // Busy frames with room for a collection, and now and then a quiet one: only a quiet one collects.
        var (frame, collectedIn) = (0, -1.0);
        while (collector.Collections == 0 && GC.CollectionCount(0) == before)
        {
            var spent = frame++ % 2 == 1 ? 0 : Period / 2;
            if (Frame(collector, spent))
                collectedIn = spent;
        }
        if (collector.Collections == 0)
            return false;
        Assert.Equal(1, collector.Collections);
        Assert.Equal(0, collectedIn);
        return true;
    }

    [Fact]
    public void CollectsTheOlderGenerationInAQuietFrameOnceAYoungCollectionFillsIt()
    {
        // Garbage that all survives, until a young collection of the runtime's own leaves the older generation full.
        var collector = new YoungCollector();
        var kept = new List<byte[]>();
        for (var collections = 0; collections < 3 && !collector.IsNearlyDue; collections++)
        {
            var before = GC.CollectionCount(0);
            while (GC.CollectionCount(0) == before)
                kept.Add(new byte[1024]);
        }
        Assert.True(collector.IsNearlyDue, "the older generation never filled its budget");

        var older = GC.CollectionCount(1);
        var (frame, collectedIn) = (0, -1.0);
        while (collector.Collections == 0 && frame < 1000)
        {
            var spent = frame++ % 2 == 1 ? 0 : Period / 2;
            if (Frame(collector, spent))
                collectedIn = spent;
        }
        Assert.Equal((1, 0), collector.Widenings);
        Assert.Equal(0, collectedIn);
        Assert.True(GC.CollectionCount(1) > older);
        Assert.True(frame < 100, $"the older generation was collected only after {frame} frames");
        GC.KeepAlive(kept);
    }

    static bool Frame(YoungCollector collector, double spent)
    {
        for (var i = 0; i < FrameGarbage / 256; i++)
            GC.KeepAlive(new byte[256]);
        return collector.InFrame(spent, Period);
    }
}
