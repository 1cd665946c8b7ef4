/*
 * Builds the list of components that receive lifecycle calls, and sends those calls out.
 * InitFrameworkComponents resolves the built-in components, registers the client ones,
 * instantiates the start-up templates, runs the caller's callback and then initialises what has
 * been registered. InitLogicComponents fits that callback: its components are looked up once the
 * templates exist. DataTableLoaded later goes through the same shared list, so the order of
 * registration is also the order of notification.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Guidance;
using Emberband.Game.Net;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game;

public static partial class ClientEntry
{
    /// <summary>A built-in template to instantiate at start-up, at the scene's root when it has no parent.</summary>
    public sealed record InitFrameworkComponentsPrefabParam(string PrefabPath, SceneObject? Parent);

    /// <summary>
    /// Kept in registration order. Nothing filters duplicates, so a component registered twice is
    /// notified twice.
    /// </summary>
    static readonly List<IFrameworkComponent> _components = [];

    /// <summary>Registers all components, then initialises them in that order.</summary>
    /// <param name="initLogicComponents">Registers the components that the start-up templates bring.</param>
    public static void InitFrameworkComponents(
        Action? initLogicComponents,
        params InitFrameworkComponentsPrefabParam[] preLoad
    )
    {
        // Comes before any registration, so a missing built-in component stops start-up while the
        // list is still untouched.
        InitBuiltinComponents();
        InitClientComponents();
        // The templates must exist before the callback runs, because FindAndAddComponent registers
        // only what Find can already see.
        foreach (var (path, parent) in preLoad)
            ResourceComponent.LoadBuiltIn(path).Instantiate(parent);

        // A missing callback is logged and start-up goes on, initialising just the components
        // registered so far.
        if (initLogicComponents is null)
            Log.Error("initLogicComponents 没有调用");
        initLogicComponents?.Invoke();

        // Waits until registration is done, so that OnInitComponent can find the other components
        // through GetAllComponent.
        NotifyAll(static component => component.OnInitComponent());
    }

    /// <summary>Fails at once, and by name, when the launch scene lacks one of the framework's components.</summary>
    public static void InitBuiltinComponents() =>
        _ = (
            FileSystem,
            ReferencePool,
            Base,
            Config,
            DataNode,
            DataTable,
            Debugger,
            Download,
            Localization,
            Entity,
            Event,
            Fsm,
            Network,
            ObjectPool,
            Procedure,
            Resource,
            Scene,
            Setting,
            Sound,
            WebRequest,
            UI
        );

    /// <summary>
    /// The order of these lines is the order of initialisation: SimpleEventCallbackComponent is
    /// initialised before SocketComponent, for example. Move a line only if nothing depends on its
    /// place.
    /// </summary>
    public static void InitClientComponents()
    {
        FindAndAddComponent<SimpleEventCallbackComponent>();
        FindAndAddComponent<SceneObjectPoolComponent>();
        FindAndAddComponent<AsynConditionComponent>();
        FindAndAddComponent<FrameworkPacketHandler>();
        FindAndAddComponent<SocketComponent>();
        FindAndAddComponent<SchedulerComponent>();
        FindAndAddComponent<DataLoaderComponent>();
        FindAndAddComponent<GlobalComponent>();
        FindAndAddComponent<FrameworkLoaderComponent>();
        FindAndAddComponent<GameLockComponent>();
        FindAndAddComponent<GameHttpComponent>();
    }

    /// <summary>
    /// Run this after the start-up templates are instantiated; an earlier call would log their
    /// components as not found and leave them out of the list.
    /// </summary>
    public static void InitLogicComponents()
    {
        FindAndAddComponent<PreLoadResourceComponent>();
        FindAndAddComponent<TableReferenceResourceLoaderComponent>();
        FindAndAddComponent<UIDisplayManagerComponent>();
        FindAndAddComponent<LogicUIComponent>();
        FindAndAddComponent<LogicConfigComponent>();
        FindAndAddComponent<LogicSoundComponent>();
        FindAndAddComponent<StorageComonent>();
        FindAndAddComponent<MaterialCacheComponent>();
        FindAndAddComponent<BroadcastChannelManager>();
        FindAndAddComponent<GuideComponent>();
        FindAndAddComponent<AchievementComponent>();
    }

    /// <summary>
    /// Returns null after logging when the component does not exist, so one absent component does
    /// not stop the rest from registering.
    /// </summary>
    public static T? FindAndAddComponent<T>()
        where T : IFrameworkComponent
    {
        var component = Find<T>();
        if (component is null)
            Log.Error("component not find:" + typeof(T).Name);
        else
            _components.Add(component);
        return component;
    }

    /// <summary>
    /// Reaches the components registered by the time of the call, in the same order as
    /// initialisation.
    /// </summary>
    public static void DataTableLoaded() => NotifyAll(static component => component.OnDataTableLoaded());

    /// <summary>
    /// Hands out the live list, not a copy: later registrations and ClearComponents show through
    /// it.
    /// </summary>
    public static IReadOnlyList<IFrameworkComponent> GetAllComponent() => _components;

    /// <summary>
    /// Forgets the components without destroying them; they get no further notifications until
    /// registered again.
    /// </summary>
    public static void ClearComponents() => _components.Clear();

    /// <summary>
    /// Skips components that are no longer alive but leaves them in the list. A notified component
    /// must not register or clear components, since changing a List while foreach walks it throws.
    /// </summary>
    static void NotifyAll(Action<IFrameworkComponent> notify)
    {
        foreach (var component in _components)
            if (component.IsAlive())
                Log.Guard(component, notify);
    }
}
