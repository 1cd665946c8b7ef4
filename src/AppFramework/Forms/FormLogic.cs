namespace Emberband.AppFramework;

/// <summary>The behaviour at the root of a screen's template, which <see cref="FormComponent"/> drives.</summary>
[Needs<Widget>]
public abstract class FormLogic : Behaviour
{
    public Form Form
    {
        get => field ?? throw new InvalidOperationException($"{Object.Name} was never opened as a form.");
        internal set;
    }

    public Widget Widget => (Widget)Object;

    /// <summary>Runs once, before the form is first active.</summary>
    protected internal virtual void OnInit(object? userData) { }

    /// <summary>Runs after the children have woken and before any of them starts. The form can already be found.</summary>
    protected internal virtual void OnOpen(object? userData) { }

    /// <summary>The form can no longer be found, so the same screen may be asked for again from here.</summary>
    protected internal virtual void OnClose(bool isShutdown, object? userData) { }

    /// <summary>Runs right after every close but that at shutdown.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>Runs every frame while open, also when covered or inactive.</summary>
    protected internal virtual void OnFrame(float elapsed, float realElapsed) { }
}
