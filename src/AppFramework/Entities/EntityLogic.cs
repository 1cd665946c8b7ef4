namespace Emberband.AppFramework;

/// <summary>The behaviour at the root of an entity's template, which <see cref="EntityComponent"/> drives.</summary>
public abstract class EntityLogic : Behaviour
{
    /// <summary>Null for one that was placed in a scene instead of shown.</summary>
    public Entity? Entity { get; internal set; }

    public string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    /// <summary>
    /// While set, the entity is given no frames: for one that lies idle with nothing to do, as hundreds do in a
    /// battle's pools. It keeps its place in the order of frames, and is still hidden when its object goes.
    /// </summary>
    public bool IsResting { get; protected set; }

    /// <summary>Kept here rather than on the <see cref="Entity"/>, so that the walk of frames finds it beside the other flags.</summary>
    internal bool IsEntityShown { get; set; }

    public bool Visible
    {
        get => Object.Active;
        set => Object.Active = value;
    }

    /// <summary>Runs once, after waking and before the show hook.</summary>
    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) => Visible = true;

    /// <summary>Runs after the entity's children were hidden.</summary>
    protected internal virtual void OnHide(bool isShutdown, object? userData) => Visible = false;

    /// <summary>Runs late in the frame of the hiding, when no caller is still walking the entity's state.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Runs every frame while shown and not <see cref="IsResting"/>, active or not.</summary>
    protected internal virtual void OnFrame(float elapsed, float realElapsed) { }
}
