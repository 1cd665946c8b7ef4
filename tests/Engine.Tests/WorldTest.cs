namespace Emberband.Engine.Tests;

/// <summary>Gives each test an empty world, and fails it on any error that it did not take from <see cref="Errors"/>.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    protected WorldTest()
    {
        World.Start();
        Chance.Seed(1);
        Log.Written += Record;
    }

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        World.Stop();
        Log.Written -= Record;
        Assert.Empty(Errors);
    }

    protected static SceneObject Build(string xml) => Template.FromText(xml).Instantiate();

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameTime);
    }

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
