namespace Emberband.AppFramework;

/// <summary>A service that lives for the whole run. It registers with <see cref="Framework"/> as it wakes.</summary>
public abstract class FrameworkComponent : Behaviour
{
    protected override void OnWake() => Framework.Register(this);

    /// <summary>
    /// Runs in order of registration before the frame's start hooks, so whatever is created here
    /// has started by the time it is first updated or drawn.
    /// </summary>
    protected internal virtual void OnFrameBegin() { }

    /// <summary>Runs once when the run ends, before any object is destroyed.</summary>
    protected internal virtual void OnShutDown() { }
}
