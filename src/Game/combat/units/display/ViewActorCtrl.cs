using Emberband.Game.Combat.Skills;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>Puts a monster or a pick-up to sleep while it is far from the camera.</summary>
public sealed class ViewActorCtrl : Behaviour
{
    /// <summary>Never puts it to sleep.</summary>
    [Bound]
    public bool stop;

    [Bound]
    public float cullDistance = 20;

    SceneObject[] ChildObjects = [];

    public void UpdateView()
    {
        if (HasStarted && !stop && LogicSceneBase.LogicCamera is { } camera)
            EnableActor(Vector2.Distance(Object.Position.XY, camera.CameraPostion) <= cullDistance);
    }

    public void EnableActor(bool enable)
    {
        // Only a change is applied, so that what the entity has hidden by itself stays hidden.
        if (Object.Get<ActorEntity>() is not { } actor || actor.ActorSleep != enable)
            return;

        actor.ActorSleep = !enable;
        Object.Get<Collider>()?.Enabled = enable;
        Object.Get<SkillLaunch>()?.Enabled = enable;
        Object.Get<AutoFlip>()?.Enabled = enable;
        Object.Get<Body>()?.Simulated = enable;
        if (!enable)
            ChildObjects = [.. Object.Children.Where(child => child.Active)];
        foreach (var child in ChildObjects.Where(child => child.Parent == Object))
            child.Active = enable;
    }
}
