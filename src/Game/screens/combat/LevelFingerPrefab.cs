using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>A pointing finger that comes and goes for as long as the player is being shown the way.</summary>
public sealed class LevelFingerPrefab : Behaviour, IPointingHand
{
    const float Step = 0.5f;
    const float GuidedExtraTime = 3;

    readonly Utils.DeltaTimer dt = new(Step);

    [Bound]
    public required SceneObject FingerRoot;

    [Bound]
    public bool ForceShow;

    [Bound]
    public float showTime = 3;

    [Bound]
    public float hideTime = 5;

    float curTime,
        ExtraTime;

    /// <summary>Makes the finger stay longer each time.</summary>
    public void PlayGuide()
    {
        ExtraTime = GuidedExtraTime;
        dt.Reset();
    }

    /// <remarks>The finger that comes and goes points the way between its showings too.</remarks>
    public Vector2? Touches =>
        Object.ActiveInHierarchy && (ForceShow || Hub.LevelFingerTips) ? FingerRoot.Position.XY : null;

    public SceneObject? Owner => Object.Parent;

    protected override void OnWake() => curTime = hideTime - Step;

    protected override void OnUpdate()
    {
        if (!dt.Tick(Time.Delta))
            return;

        if (!ForceShow && !Hub.LevelFingerTips)
            FingerRoot.Active = false;
        else if ((curTime += Step) > (FingerRoot.Active ? showTime + ExtraTime : hideTime))
            (FingerRoot.Active, curTime) = (!FingerRoot.Active, 0);
    }
}
