namespace Emberband.Engine.Tests;

/// <summary>
/// Records each frame twice through one atlas, on one thread and then shared out among several, for tests that compare
/// the two. The first renderer of the world waits for the last, which only another thread can draw meanwhile.
/// </summary>
public sealed class RecordedTwice : IDisposable
{
    readonly Atlas atlas;
    readonly Meeting first = Meeting.Add(int.MinValue);
    readonly Meeting last = Meeting.Add(int.MaxValue);

    /// <summary>Made in the world that it is to record.</summary>
    public RecordedTwice(Atlas atlas) => (this.atlas, Alone, Shared) = (atlas, new(atlas), new(atlas));

    public DrawList Alone { get; }

    public DrawList Shared { get; }

    public WorkerPool Workers { get; } = new(3);

    /// <summary>Whether the last frame was shared out among the threads.</summary>
    public bool WasShared => first.HasWaited;

    public void Record()
    {
        atlas.Begin(1);
        Stage.Draw(Alone);
        // A page that grew while the first was recorded is made anew when that is flushed, before the second finds it.
        atlas.Flush(Alone);
        first.WaitsFor = last.Drawn = new ManualResetEventSlim();
        Stage.Draw(Shared, workers: Workers);
        (first.WaitsFor, last.Drawn) = (null, null);
        atlas.Flush(Shared);
    }

    public void Dispose() => Workers.Dispose();
}

/// <summary>
/// Draws a plain square, wherever it is; the first of a pair may be told to wait until the other has been drawn.
/// </summary>
public sealed class Meeting : Renderer
{
    public ManualResetEventSlim? WaitsFor;
    public ManualResetEventSlim? Drawn;

    public bool HasWaited { get; private set; }

    public int Draws { get; private set; }

    public int BoundsAsked { get; private set; }

    public override Rect? LocalBounds
    {
        get
        {
            BoundsAsked++;
            return null;
        }
    }

    public static Meeting Add(int order)
    {
        var meeting = SceneObject.Create("Meeting").Add<Meeting>();
        meeting.Order = order;
        return meeting;
    }

    public override void Draw(DrawList list)
    {
        Draws++;
        HasWaited = WaitsFor?.Wait(TimeSpan.FromSeconds(20)) ?? HasWaited;
        Drawn?.Set();
        list.Draw(Sprite.White, Color.White);
    }
}
