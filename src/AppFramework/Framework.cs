using System.Reflection;

namespace Emberband.AppFramework;

/// <summary>The running application: its host, its components and the way it ends.</summary>
public static class Framework
{
    static readonly List<FrameworkComponent> components = [];

    /// <summary>Those of <see cref="components"/> that have work at the start of a frame, as few have.</summary>
    static readonly List<FrameworkComponent> beginning = [];

    /// <summary>The components by the number of their type, so that finding one is a look into an array.</summary>
    static FrameworkComponent?[] bySlot = [];

    /// <summary>The machine's services. Set before the first component wakes.</summary>
    public static Host Host
    {
        get => field ?? throw new InvalidOperationException("The framework has no host.");
        set;
    }

    public static string Version => AppFrameworkAssembly.Value.GetName().Version?.ToString(3) ?? "";

    /// <summary>How the run was asked to end. It ends after the current frame.</summary>
    public static Ending RequestedEnding { get; private set; }

    public static bool IsShuttingDown { get; private set; }

    public static void Quit() => RequestedEnding = Ending.Quit;

    /// <summary>Ends this run and starts a new one from nothing but the files on disk.</summary>
    public static void Restart() => RequestedEnding = Ending.Restart;

    /// <summary>The registered component of exactly this type, or null.</summary>
    public static T? Find<T>()
        where T : FrameworkComponent => (T?)TypeSlots.At(bySlot, TypeSlots.Of<T>.Slot);

    /// <summary>The registered component of this type, which must exist.</summary>
    public static T Get<T>()
        where T : FrameworkComponent =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Lets every component close what it holds, last registered first, while the world still stands.</summary>
    public static void ShutDown()
    {
        if (IsShuttingDown)
            return;
        IsShuttingDown = true;
        for (var i = components.Count - 1; i >= 0; i--)
            Log.Guard(components[i], static component => component.OnShutDown());
    }

    internal static void Register(FrameworkComponent component)
    {
        if (components.Count == 0)
            World.FrameBegan += BeginFrame;
        var type = component.GetType();
        if (TypeSlots.At(bySlot, TypeSlots.For(type)) is not null)
            throw new ArgumentException($"A {type.Name} is registered already.", nameof(component));
        TypeSlots.Place(ref bySlot, type, component);
        components.Add(component);
        if (Overrides(type, nameof(FrameworkComponent.OnFrameBegin)))
            beginning.Add(component);
    }

    static void BeginFrame()
    {
        for (var i = 0; i < beginning.Count; i++)
            Log.Guard(beginning[i], static component => component.OnFrameBegin());
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.DeclaringType
        != typeof(FrameworkComponent);
}

public enum Ending
{
    None,
    Quit,
    Restart,
}
