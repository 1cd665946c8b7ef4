namespace Emberband.AppFramework.Tests;

/// <summary>A new world with the components that the others rest on, and a host with a temporary folder.</summary>
public abstract class FrameworkTest : IDisposable
{
    sealed class TemporaryHost : Host
    {
        public override string DataFolder { get; } = Directory.CreateTempSubdirectory("emberband-").FullName;
        public override string DeviceId => "test-device";
    }

    protected FrameworkTest()
    {
        World.Start();
        Framework.Host = new TemporaryHost();
        Log.Written += OnLog;
        Add<BaseComponent>();
        Add<ReferencePoolComponent>();
        Resources = Add<ResourceComponent>();
        Events = Add<EventComponent>();
    }

    protected ResourceComponent Resources { get; }
    protected EventComponent Events { get; }
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Framework.ShutDown();
        World.Stop();
        Log.Written -= OnLog;
        Directory.Delete(Framework.Host.DataFolder, recursive: true);
    }

    protected static T Add<T>()
        where T : Behaviour, new() => SceneObject.Create(typeof(T).Name).Add<T>();

    protected static void Step() => World.Step(0.02f);

    /// <summary>Runs frames at the pace of the real clock, for work that other threads do.</summary>
    protected static void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 1000 && !condition(); frame++)
        {
            Thread.Sleep(20);
            Step();
        }
        Assert.True(condition());
    }

    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
