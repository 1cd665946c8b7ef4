/*
 * StarAnim drops the coin with a bounce, and the end of that tween sets toUINode, which lets the
 * per-frame update fly it to the gold counter. On arrival the callback runs and the coin goes back
 * to BattleEntityPool, so StarAnim resets all its state for the next use.
 */
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>A coin that bounces out of a kill and flies to the gold counter.</summary>
public sealed class DropGold : ActorEntity
{
    const float FallSeconds = 0.6f;
    const float FlightSpeed = 20;
    const float LongestFlight = 3;
    const float ArrivalDistance = 1;

    static readonly Vector3 FallDepth = new(0, 0.2f, 0);

    Action? CallBack;
    bool toUINode;
    float goldtickTime;

    public override bool IsEnableUpdateEveryFrame => true;

    public void StarAnim(Vector3 monsterpos, Action? onCallBack)
    {
        if (Battle.Instance.ToUIGoldRoot is null)
            return;

        (CallBack, toUINode, goldtickTime) = (onCallBack, false, 0);
        Object
            .TweenPosition(monsterpos - FallDepth, FallSeconds)
            .Eased(Ease.OutBounce)
            .OnComplete(() => toUINode = true);
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (!toUINode || Battle.Instance.ToUIGoldRoot is not { } counter)
            return;

        // Worked out anew each frame, as the counter's place in the world shifts with the camera.
        var goal = Utils.CameraHelp.UGUIToWorld(counter.Position);
        Position = Maths.MoveTowards(Position.XY, goal.XY, FlightSpeed * elapseSeconds).XYZ;
        goldtickTime += elapseSeconds;
        // Three seconds at 20 units a second is 60 units of flight; after that the coin counts as
        // arrived wherever it is.
        if (DistanceTo(goal) >= ArrivalDistance && goldtickTime < LongestFlight)
            return;

        toUINode = false;
        CallBack?.Invoke();
        BattleEntityPool.Release(this);
    }
}
