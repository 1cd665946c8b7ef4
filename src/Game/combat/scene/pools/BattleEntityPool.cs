using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Keeps a battle's short-lived entities for reuse, by template, parked under this object, and has the copies that the
/// battle keeps ready made up once a frame.
/// </summary>
public sealed class BattleEntityPool : Behaviour
{
    static readonly Vector3 ParkingPlace = new(9999, 9999, 0);
    static readonly Dictionary<string, Queue<ActorEntity>> pool = [];

    static SceneObject? root;

    /// <summary>Where what the battle keeps for reuse waits, out of sight; null outside a battle.</summary>
    public static SceneObject? ParkingRoot => root.IfAlive();

    /// <summary>The folder that a template lies in.</summary>
    public enum EntityType
    {
        Effect,
        BuffEffect,
        Item,
        DropItem,
    }

    /// <summary>
    /// Hands over an idle entity at once, or a new one on a later frame. The callback places and shows it. An empty
    /// name gives nothing.
    /// </summary>
    /// <param name="parentEntity">If this is gone by then, there is no callback. The entity is not attached to it.</param>
    public static void Get<T>(
        string? url,
        Action<T> callBack,
        ActorEntity? parentEntity = null,
        EntityType type = EntityType.Effect
    )
        where T : ActorEntity
    {
        if (string.IsNullOrEmpty(url) || IsGone(parentEntity))
            return;

        if (TakeIdle(url) is { } idle)
            HandOver(idle, url, callBack);
        else
            CreateObject(url, callBack, parentEntity, typeof(T) == typeof(Ballistic) ? EntityType.Effect : type);
    }

    /// <summary>
    /// As <see cref="Get{T}"/>, handing the callback a value of its own, so that a callback that needs one is made
    /// once rather than at each call.
    /// </summary>
    public static void Get<T, TState>(string? url, TState state, Action<T, TState> callBack)
        where T : ActorEntity
    {
        if (string.IsNullOrEmpty(url))
            return;

        if (TakeIdle(url) is { } idle)
            HandOver(idle, url, state, callBack);
        else
            Create(url, state, callBack);
    }

    /// <summary>Lays a pick-up on the ground, shown, and then has it set up.</summary>
    public static void PlaceItem<T>(string url, Vector3 position, Action<T> setUp)
        where T : ActorEntity =>
        Get<T>(
            url,
            item =>
            {
                item.Position = position.WithZ(0);
                item.SetVisible(true);
                setUp(item);
            },
            type: EntityType.Item
        );

    /// <summary>Takes an entity back. One that is already idle, or gone, is left alone.</summary>
    public static void Release(ActorEntity? go)
    {
        if (!go.IsAlive() || go.poolState)
            return;

        if (!pool.TryGetValue(go.Name, out var queue))
            pool[go.Name] = queue = [];
        queue.Enqueue(go);

        go.OnReleasePool();
        go.DetachEntity();
        go.SetVisible(false);
        go.Object.SetParent(root.IfAlive(), keepWorld: false);
        go.Object.LocalRotation = Quaternion.Identity;
        go.Position = ParkingPlace;
    }

    public static void Clear()
    {
        foreach (var idle in pool.Values.SelectMany(queue => queue).ToList())
            Utils.Actor.RemoveScenesEntity(idle);
        pool.Clear();
        HeadPool.Clear();
        ReadyCopies.Clear();
    }

    protected override void OnWake() => root = Object;

    protected override void OnUpdate() => ReadyCopies.MakeOne();

    static bool IsGone(ActorEntity? owner) => owner is not null && (!owner.IsAlive() || owner.Entity?.IsShown == false);

    static ActorEntity? TakeIdle(string url)
    {
        if (!pool.TryGetValue(url, out var queue) || !queue.TryDequeue(out var idle) || !idle.IsAlive())
            return null;

        idle.Object.SetParent(root?.Parent);
        return idle;
    }

    static void HandOver<T>(ActorEntity? entity, string url, Action<T> callBack) =>
        HandOver(entity, url, callBack, static (T wanted, Action<T> call) => call(wanted));

    static void HandOver<T, TState>(ActorEntity? entity, string url, TState state, Action<T, TState> callBack)
    {
        entity?.OnInitPool();
        if (entity is T wanted)
            callBack(wanted, state);
        else
            Arrival.ReportWrongKind<T>(url, entity);
    }

    /// <summary>Apart from <see cref="Get{T, TState}"/>, whose idle entities would otherwise pay for this closure too.</summary>
    static void Create<T, TState>(string url, TState state, Action<T, TState> callBack)
        where T : ActorEntity => Get<T>(url, entity => callBack(entity, state));

    static void CreateObject<T>(string url, Action<T> callBack, ActorEntity? owner, EntityType type)
    {
        Action<string, Action<ActorEntity?>, EntityBase?> load = type switch
        {
            EntityType.BuffEffect => Utils.Actor.LoadBuffEffect,
            EntityType.Item => Utils.Actor.LoadSceneItem,
            EntityType.DropItem => Utils.Actor.LoadDropItem,
            _ => Utils.Actor.LoadEffect,
        };
        load(url, Arrive, null);

        void Arrive(ActorEntity? entity)
        {
            // Its name is how it finds its queue again.
            entity?.Name = url;
            if (IsGone(owner))
                Release(entity);
            else
                HandOver(entity, url, callBack);
        }
    }
}
