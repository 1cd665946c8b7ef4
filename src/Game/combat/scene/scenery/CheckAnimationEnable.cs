using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Lets an animated piece of scenery rest while the camera is far from it.</summary>
public sealed class CheckAnimationEnable : Behaviour
{
    [Bound]
    public float checkDis = 20;

    Skeleton? spineAnimation;
    SceneTweenObject? tweenObject;
    float checkTime;
    float tick;

    protected override void OnStart()
    {
        // Differing periods keep a level's scenery from all checking in one frame.
        checkTime = Flourish.Range(3, 5);
        spineAnimation = Object.GetInChildren<Skeleton>();
        tweenObject = Object.GetInChildren<SceneTweenObject>();
    }

    protected override void OnLateUpdate()
    {
        if (spineAnimation is null || (tick += Time.Delta) < checkTime)
            return;

        tick -= checkTime;
        if (LogicSceneBase.LogicCamera is not { } camera)
            return;

        var isNear = Vector2.Distance(camera.CameraPostion, Object.Position.XY) < checkDis;
        Utils.BehaviourEnable(spineAnimation, isNear);
        Utils.BehaviourEnable(tweenObject, isNear);
    }
}
