/*
 * Looks up components by type for the rest of the game. The throwing properties go through Require
 * to Framework.Get, and Find goes to Framework.Find, which may give null. Nothing is cached here,
 * so each read is a new lookup. The lookups do not consult the list that start-up fills: a
 * component can be reachable here and still get no notifications because it was not registered.
 * MicroHandler is different, a plain slot that holds whatever was last assigned.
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

/// <summary>
/// The registry through which the game reaches its components. A property throws when its
/// component does not exist; code that may run without one asks <see cref="Find"/>.
/// </summary>
public static partial class ClientEntry
{
    /// <summary>
    /// This first group, down to UI, is what InitBuiltinComponents reads at start-up. A property
    /// added to the group must be added to that tuple too, or its absence shows up only at first
    /// use.
    /// </summary>
    public static FileSystemComponent FileSystem => Require<FileSystemComponent>();
    public static ReferencePoolComponent ReferencePool => Require<ReferencePoolComponent>();
    public static BaseComponent Base => Require<BaseComponent>();
    public static ConfigComponent Config => Require<ConfigComponent>();
    public static DataNodeComponent DataNode => Require<DataNodeComponent>();
    public static DataTableComponent DataTable => Require<DataTableComponent>();
    public static DebuggerComponent Debugger => Require<DebuggerComponent>();
    public static DownloadComponent Download => Require<DownloadComponent>();
    public static LocalizationComponent Localization => Require<LocalizationComponent>();
    public static EntityComponent Entity => Require<EntityComponent>();
    public static EventComponent Event => Require<EventComponent>();
    public static FsmComponent Fsm => Require<FsmComponent>();
    public static NetworkComponent Network => Require<NetworkComponent>();
    public static ObjectPoolComponent ObjectPool => Require<ObjectPoolComponent>();
    public static ProcedureComponent Procedure => Require<ProcedureComponent>();
    public static ResourceComponent Resource => Require<ResourceComponent>();
    public static SceneComponent Scene => Require<SceneComponent>();
    public static SettingComponent Setting => Require<SettingComponent>();
    public static SoundComponent Sound => Require<SoundComponent>();
    public static WebRequestComponent WebRequest => Require<WebRequestComponent>();
    /// <summary>
    /// Resolved by the type FormComponent; the property's name plays no part in the lookup.
    /// </summary>
    public static FormComponent UI => Require<FormComponent>();

    /// <summary>
    /// From here to HttpComponent the types match those in InitClientComponents. Start-up merely
    /// logs a missing one, so the exception comes later, at the first read of its property.
    /// </summary>
    public static SimpleEventCallbackComponent SimpleEventCallback => Require<SimpleEventCallbackComponent>();
    public static SceneObjectPoolComponent SceneObjectPool => Require<SceneObjectPoolComponent>();
    public static AsynConditionComponent AsynCondition => Require<AsynConditionComponent>();
    public static FrameworkPacketHandler PacketHandler => Require<FrameworkPacketHandler>();
    public static SocketComponent Socket => Require<SocketComponent>();
    public static SchedulerComponent Scheduler => Require<SchedulerComponent>();
    public static DataLoaderComponent DataLoader => Require<DataLoaderComponent>();
    public static GlobalComponent Global => Require<GlobalComponent>();
    public static FrameworkLoaderComponent FrameworkLoader => Require<FrameworkLoaderComponent>();
    public static GameLockComponent GameLock => Require<GameLockComponent>();
    public static GameHttpComponent HttpComponent => Require<GameHttpComponent>();

    /// <summary>
    /// The components from here to BroadcastChannelManager, with the guide and the achievements,
    /// are those InitLogicComponents registers. They come with the start-up templates, so reading
    /// one before the templates are instantiated throws.
    /// </summary>
    public static PreLoadResourceComponent PreLoadResource => Require<PreLoadResourceComponent>();
    public static TableReferenceResourceLoaderComponent TableReferenceResourceLoader =>
        Require<TableReferenceResourceLoaderComponent>();
    public static UIDisplayManagerComponent UIDisplay => Require<UIDisplayManagerComponent>();
    public static LogicUIComponent LogicUI => Require<LogicUIComponent>();
    public static LogicConfigComponent LogicConfig => Require<LogicConfigComponent>();
    public static LogicSoundComponent LogicSound => Require<LogicSoundComponent>();
    public static StorageComonent Storage => Require<StorageComonent>();
    public static MaterialCacheComponent MaterialCache => Require<MaterialCacheComponent>();
    public static BroadcastChannelManager BroadcastChannelManager => Require<BroadcastChannelManager>();

    /// <summary>The guide as the areas below it reach it; the guide's own code asks for its component.</summary>
    public static IGuide Guide => Require<GuideComponent>();

    /// <summary>The achievements as the areas below them report to them.</summary>
    public static IAchievements Achievement => Require<AchievementComponent>();

    /// <summary>The handler of the second message path. Start-up leaves it empty.</summary>
    public static HandlerComponent? MicroHandler { get; set; }

    /// <summary>
    /// Leaves the absent case to the caller: FindAndAddComponent turns null into a log entry, while
    /// FindGuide and FindAchievements pass it on.
    /// </summary>
    public static T? Find<T>()
        where T : FrameworkComponent => Framework.Find<T>();

    /// <summary>The guide, or null once it is gone, as at shut-down.</summary>
    public static IGuide? FindGuide() => Find<GuideComponent>();

    /// <summary>The achievements, or null while they are not set up.</summary>
    public static IAchievements? FindAchievements() => Find<AchievementComponent>();

    /// <summary>
    /// The type argument alone decides what is fetched. Callers may use the result without a null
    /// check, because an absent component ends in an exception here. Guide and Achievement narrow
    /// the result to an interface, so their callers see just that contract.
    /// </summary>
    static T Require<T>()
        where T : FrameworkComponent => Framework.Get<T>();
}
