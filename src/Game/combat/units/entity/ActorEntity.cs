using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>Anything that lives in a battle and may be pooled: a unit, an effect, a pick-up or a level object.</summary>
public class ActorEntity : LogicEntityBase
{
    const float FlightToWidgetSeconds = 0.5f;

    /// <summary>Where a new entity waits, out of every trigger's reach, until whoever asked for it places it.</summary>
    static readonly Vector3 ParkingPlace = new(-99999, 9999, 0);

    /// <summary>Shown only while the team is in the room behind the door <see cref="RoomName"/>.</summary>
    [Bound]
    public bool RoomActor;

    [Bound]
    public string? RoomName;

    readonly List<Tween> _autoKillList = [];

    /// <summary>True while it lies idle in the <see cref="BattleEntityPool"/>.</summary>
    public bool poolState { get; set; }

    /// <summary>True while it is too far from the camera to be worth running.</summary>
    public bool ActorSleep { get; set; }

    public ActorEntity? ParentEntity { get; private set; }

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>The distance in the plane of play.</summary>
    public float DistanceTo(Vector3 point) => Vector2.Distance(Position.XY, point.XY);

    public float DistanceTo(ActorEntity other) => DistanceTo(other.Position);

    public virtual void OnInitPool() => poolState = false;

    public virtual void OnReleasePool() => poolState = true;

    public void SetVisible(bool isVisible) => Object.Active = isVisible;

    /// <summary>Has the tween killed when the entity is recycled.</summary>
    public void AutoKillTweener(Tween tweenerObject)
    {
        _autoKillList.RemoveAll(static tween => !tween.IsPlaying);
        _autoKillList.Add(tweenerObject);
    }

    public void AttachEntity(ActorEntity? parent)
    {
        if (Entity is null || parent?.Entity is null)
            return;

        ClientEntry.Entity.Attach(Entity, parent.Entity);
        ParentEntity = parent;
    }

    public void DetachEntity()
    {
        if (Entity is not null)
            ClientEntry.Entity.Detach(Entity);
        ParentEntity = null;
    }

    /// <summary>Plays a pooled effect once at a point. An empty name plays nothing.</summary>
    public void SimplePlayEffect(string? effect, Vector3 position)
    {
        if (!string.IsNullOrEmpty(effect))
            BattleEntityPool.Get<Effect>(effect, shown => shown.SetEffect(default, position, true, true));
    }

    /// <summary>Plays a pooled effect on an object. Nothing is played for an empty name or an owner that is gone.</summary>
    /// <param name="autoDelete">False for an effect that the caller keeps and releases.</param>
    public void SimplePlayEffect(
        string? effect,
        SceneObject parent,
        ActorEntity? parentEntity,
        bool autoDelete = true,
        Action<Effect>? callback = null
    )
    {
        if (!string.IsNullOrEmpty(effect))
            BattleEntityPool.Get<Effect>(effect, Attach, parentEntity);

        void Attach(Effect shown)
        {
            shown.SetParent(parent, default, default, autoDelete);
            callback?.Invoke(shown);
        }
    }

    /// <summary>Shows or hides an entity that belongs to a room.</summary>
    /// <returns>True while it is hidden for that reason.</returns>
    public bool CheckRoom()
    {
        if (!RoomActor)
            return false;

        var battle = Battle.Instance;
        var shown = battle.IsIndoor && battle.indoorCreator.A_EnterDoorName == RoomName;
        if (Object.Active != shown)
            SetVisible(shown);
        return !shown;
    }

    /// <summary>Flies to the point of the scene that lies under a widget.</summary>
    public void ToUINodeAnim(Widget? rt, Action? onCallBack)
    {
        if (rt is null)
            return;

        var goal = Utils.CameraHelp.UGUIToWorld(rt.Position);
        AutoKillTweener(Object.TweenPosition(goal, FlightToWidgetSeconds).OnComplete(onCallBack));
    }

    protected override void OnShow(object? userData)
    {
        Object.LocalPosition = ParkingPlace;
        base.OnShow(userData);
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        KillTweens();
    }

    protected void KillTweens()
    {
        foreach (var tween in _autoKillList)
            tween.Kill();
        _autoKillList.Clear();
    }
}

/// <summary>A model that is only looked at.</summary>
public sealed class ModelEntity : ActorEntity;

/// <summary>A root under which a scene builds.</summary>
public sealed class NodeEntity : EntityBase
{
    protected override void OnWake() => OnInit(null);
}
