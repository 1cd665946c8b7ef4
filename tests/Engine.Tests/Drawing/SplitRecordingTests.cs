/*
 * Checks that a frame recorded on several threads equals one recorded on a single thread, and that
 * what this rests on holds: textures made late, overlays that the gather leaves alone, and a pool
 * that runs each part once. Two tests share the scene of BuildBusyScene, and Step comes before
 * each drawing of it. The jobs count, wait or throw in Run, so that what the pool did can be read
 * from their state. Textures plays the graphics device and only notes which numbers it gave out
 * and which got pixels.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Emberband.Engine.Tests;

public sealed class SplitRecordingTests : WorldTest
{
    static readonly string[] Pictures = ["White", "Kit/disc", "Kit/button-gold", "Kit/round-blue", "Kit/tab-on"];

    [Fact]
    public void AFrameRecordedOnSeveralThreadsIsTheFrameThatOneRecords()
    {
        using var atlas = new Atlas(new Textures()) { IsPatient = true };
        ArtLibrary.IsShown = true;
        BuildBusyScene();
        using var twice = new RecordedTwice(atlas);

        // A frame recorded before through no atlas leaves nothing of it to the next.
        Step();
        Stage.Draw(new DrawList(), workers: twice.Workers);

        for (var frame = 0; frame < 6; frame++)
        {
            Step();
            twice.Record();

            // Without this, a recording that stayed on one thread would be compared with its like
            // and prove nothing.
            Assert.True(twice.WasShared);
            Assert.True(twice.Alone.Batches.Length > 20, "The scene should draw from several textures and effects.");
            Assert.Equal(twice.Alone.Vertices.ToArray(), twice.Shared.Vertices.ToArray());
            Assert.Equal(twice.Alone.Batches.ToArray(), twice.Shared.Batches.ToArray());
        }
        ArtLibrary.IsShown = false;
    }

    [Fact]
    public void APageWantedOnAnotherThreadGetsItsTextureWhenTheFrameIsFlushed()
    {
        var textures = new Textures();
        using var atlas = new Atlas(textures) { IsPatient = true };
        var frame = new DrawList(atlas);
        var sprite = Sprite.Find("Kit/disc")!;

        atlas.Begin(1);
        frame.Begin(1);
        // The draw happens wholly on the other thread and Join ends it before anything is read, so
        // the empty Made shows that recording there creates no texture.
        var recorder = new Thread(() => frame.Draw(sprite, Color.White));
        recorder.Start();
        recorder.Join();
        Assert.Empty(textures.Made);

        // The batch was recorded before its texture existed, so Flush is given the list and has to
        // put the new number into it.
        atlas.Flush(frame);
        var made = Assert.Single(textures.Made);
        Assert.Equal(made, Assert.Single(frame.Batches.ToArray()).Texture);
        Assert.Equal(made, Assert.Single(textures.Uploaded));

        // By the second frame the page has its texture, so the batch carries the number even
        // before a flush, and Made stays at one.
        atlas.Begin(1);
        frame.Begin(1);
        frame.Draw(sprite, Color.White);
        Assert.Equal(made, Assert.Single(frame.Batches.ToArray()).Texture);
        Assert.Single(textures.Made);
    }

    [Fact]
    public void TheWorldIsGatheredWithoutAskingWhatTheOverlaysDraw()
    {
        // Asked for its bounds in every frame, unless the gather passes it by.
        Build("<Camera />");
        var drawnByCanvas = Build("""<Canvas><Widget size="50" /></Canvas>""").Children[0].Add<Meeting>();
        using var workers = new WorkerPool(3);
        var frame = new DrawList();
        BuildBusyScene();

        for (var i = 0; i < 3; i++)
        {
            Step();
            Stage.Draw(frame, workers: workers);
        }

        // One draw in each of the three frames: the widget was really shown, so the zero below is
        // not that of a widget left out.
        Assert.Equal(3, drawnByCanvas.Draws);
        Assert.Equal(0, drawnByCanvas.BoundsAsked);
    }

    [Fact]
    public void APoolRunsEveryPartOnceSideBySideAndHandsOnAFailure()
    {
        using var pool = new WorkerPool(3);
        var counting = new CountingJob(37);
        for (var run = 0; run < 100; run++)
        {
            pool.Run(counting, counting.Parts);

            // The same parts, made ready a few at a time while the first run.
            pool.Begin(counting, 1);
            // Begin readies 1 part and the loop adds 12 at 1, 13 and 25, which makes all 37. Each
            // round runs every part twice, so 100 rounds give 200.
            for (var added = 1; added < counting.Parts; added += 12)
                pool.Add(Math.Min(12, counting.Parts - added));
            pool.Finish();
        }
        Assert.All(counting.Runs, runs => Assert.Equal(200, runs));

        // Part 0 waits for the last part: on one thread alone this would never end.
        var meeting = new MeetingJob(parts: 4);
        pool.Run(meeting, meeting.Parts);
        Assert.True(meeting.HasMet);

        var failing = new FailingJob();
        // The exception reaches the caller with its own type and message, and the other parts
        // still run: Started counts all 5, the failing one too. The pool must then still take a
        // job, which lifts each count to 201.
        Assert.Equal("part 2", Assert.Throws<InvalidOperationException>(() => pool.Run(failing, 5)).Message);
        Assert.Equal(5, failing.Started);
        pool.Run(counting, counting.Parts);
        Assert.All(counting.Runs, runs => Assert.Equal(201, runs));
    }

    /// <summary>
    /// Sprites of several pictures, colours and blends, some with an effect that needs a batch of its own, a group, a
    /// canvas in the world with a picture and words, particles, and a screen canvas with a mask over all of it.
    /// </summary>
    static void BuildBusyScene()
    {
        var random = new Random(7);
        var world = new StringBuilder("<Object><Camera size=\"5\" />");
        for (var i = 0; i < 150; i++)
        {
            var (x, y) = (random.Next(-80, 80) / 10f, random.Next(-45, 45) / 10f);
            world.Append(
                $"""<SpriteRenderer sprite="{Pictures[random.Next(Pictures.Length)]}" position="{x} {y} 0" order="{random.Next(-2, 3)}" color="#{random.Next(0x1000000):x6}" blend="{(i % 9 == 0 ? "additive" : "normal")}" />"""
            );
        }
        world.Append(
            """
            <SortingGroup position="1 1 0">
              <SpriteRenderer sprite="Kit/disc" order="2" />
              <SpriteRenderer sprite="White" position="0 -0.5 0" order="-1" />
            </SortingGroup>
            <Canvas inWorld="true" scale="0.01" size="300 100" position="-2 -1 0">
              <Image sprite="Kit/button-gold" size="120 60" />
              <Text size="300 60" text="Onward" />
            </Canvas>
            <ParticleEmitter sprite="Kit/disc" count="30" size="0.3..1.5" grow="0:0 100:1" life="1" loop="true" />
            </Object>
            """
        );
        var root = Build(world.ToString());
        foreach (var (renderer, i) in root.GetAllInChildren<SpriteRenderer>().Select((renderer, i) => (renderer, i)))
        {
            // Each of these gets an angle of its own, 30, 37, 44 and so on, so no two of them
            // share a value.
            if (i % 7 == 0)
                renderer.OwnMaterial.HalfAngle = 30 + i;
        }

        Build(
            """
            <Canvas>
              <Image sprite="Kit/round-blue" size="80" at="40 40" />
              <Text size="400 80" text="Wave after wave" at="300 60" />
              <Mask size="200" at="600 300"><Image sprite="Kit/tab-on" size="300" /></Mask>
            </Canvas>
            """
        );
    }

    sealed class CountingJob(int parts) : IPartedJob
    {
        public int Parts => parts;

        public int[] Runs { get; } = new int[parts];

        /// <summary>
        /// Parts run on several threads, and a plain increment could lose a count if one part were
        /// run twice at once.
        /// </summary>
        public void Run(int part) => Interlocked.Increment(ref Runs[part]);
    }

    sealed class MeetingJob(int parts) : IPartedJob
    {
        readonly ManualResetEventSlim lastRan = new();

        public int Parts => parts;

        public bool HasMet { get; private set; }

        public void Run(int part)
        {
            // The wait gives up after 20 seconds with false, so a pool that runs the parts in turn
            // fails the test instead of hanging it.
            if (part == 0)
                HasMet = lastRan.Wait(TimeSpan.FromSeconds(20));
            else if (part == parts - 1)
                lastRan.Set();
        }
    }

    sealed class FailingJob : IPartedJob
    {
        int started;

        public int Started => started;

        public void Run(int part)
        {
            Interlocked.Increment(ref started);
            if (part == 2)
                throw new InvalidOperationException("part 2");
        }
    }

    /// <summary>Made on any thread, as an atlas may ask while a frame is recorded; used only on the test's.</summary>
    sealed class Textures : ITextureDevice
    {
        int made;

        public ConcurrentBag<uint> Made { get; } = [];

        public List<uint> Uploaded { get; } = [];

        public uint Create(int width, int height)
        {
            // Create may be called from several threads, so the number comes from one atomic step;
            // the first is 1.
            var texture = (uint)Interlocked.Increment(ref made);
            Made.Add(texture);
            return texture;
        }

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
            Uploaded.Add(texture);

        public void Delete(uint texture) { }

        /// <summary>
        /// A grown texture gets a new number and none of the old pixels, and Made gains an entry.
        /// </summary>
        public uint Grow(uint texture, int width, int height, int taller)
        {
            Delete(texture);
            return Create(width, taller);
        }
    }
}
