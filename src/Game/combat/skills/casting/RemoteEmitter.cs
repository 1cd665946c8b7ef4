using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// Fires a unit's projectiles. Each shot jolts the mount that it sits on, so the further it sits from the mount's
/// pivot, the wider a volley spreads.
/// </summary>
public sealed class RemoteEmitter : Behaviour
{
    const float SettleSeconds = 0.05f;

    /// <summary>Scales each push by the distance to its first child.</summary>
    [Bound]
    public bool DistanceVariableSpeed;

    ActorBase? actorAI => field ??= Object.GetInParents<ActorBase>();

    float Leverage =>
        DistanceVariableSpeed && Object.Children is [var aim, ..]
            ? Vector2.Distance(Object.Position.XY, aim.Position.XY)
            : 1;

    public void Shoot(Skill skill, ActorBase? target)
    {
        if (!target.IsAlive() || actorAI is not { } shooter)
            return;

        var targetPos = target.Position;
        Object.Get<AudioControl>()?.PlayNew();
        for (var left = shooter.RemoteCount(skill); left > 0; left--)
            BattleEntityPool.Get<Ballistic>(
                skill.EffectRes,
                remote => ProcessBallistic(remote, shooter, skill, targetPos)
            );
    }

    void ProcessBallistic(Ballistic remote, ActorBase shooter, Skill skill, Vector3 targetPos)
    {
        if (IsRemoved)
        {
            remote.ReturnToPool();
            return;
        }

        var start = Object.Position;
        Jolt(skill.ScatteringAngle);
        var force = (targetPos - Object.Position).Normalized.XY * skill.BallisticSpeed;
        if (force == Vector2.Zero)
        {
            remote.ReturnToPool();
            return;
        }

        remote.InitData(skill, shooter);
        remote.Fire(start, force * Leverage);
    }

    void Jolt(float scatteringAngle)
    {
        if (scatteringAngle == 0)
            return;

        Object.Parent?.LocalAngle = Utils.RandomFloat(-scatteringAngle, scatteringAngle);
        After(SettleSeconds, Normotopia);
    }

    void Normotopia() => Object.Parent?.LocalAngle = 0;
}
