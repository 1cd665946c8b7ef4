/*
 * Carries out the point that Monster.Approach leaves in Target, giving a walking order or a stop
 * once in every 20 frames. Monsters on a path, towers, sleepers and those in a plot are not
 * steered.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Now and then sends a monster on towards the point that it wants to reach.</summary>
public sealed class MonsterMove : Behaviour
{
    const int FramesBetweenOrders = 20;

    [Bound]
    public float MinDistanceToTarget;

    Monster? monster;

    /// <summary>Zero for nowhere.</summary>
    public Vector2 Target { get; set; }

    protected override void OnStart() => monster = Object.Get<Monster>();

    protected override void OnUpdate()
    {
        if (monster is not { IsSetUp: true })
            return;

        // A limited monster is stopped in each frame, without waiting for the next order.
        if (monster.IsLimited())
            monster.Stop(stopAnim: false);
        else if (
            Time.OnGameFrame(FramesBetweenOrders)
            && monster is { IsPathMove: false, TowerActor: false, InThePlot: false, ActorSleep: false }
        )
            Steer(monster);
    }

    void Steer(Monster walker)
    {
        // Clears leftover speed even when there is nowhere to go.
        Object.Get<Body>()?.Velocity = Vector2.Zero;
        if (Target == Vector2.Zero)
            return;

        if (walker.DistanceTo(Target.XYZ) > MinDistanceToTarget)
            walker.AgentMove(Target);
        else
            walker.Stop(stopAnim: true);
    }
}
