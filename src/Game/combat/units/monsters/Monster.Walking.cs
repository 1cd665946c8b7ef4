/*
 * Moves a monster that is not chasing anyone. A path walker is given its nodes once, and
 * FollowPath, run from Act, then orders it directly from node to node. Roam runs from UpdateRange
 * while there is no target and only sets a point through Approach, which MonsterMove acts on
 * unless the monster has a path.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Roaming about a spawner, or walking up and down a fixed path instead.</summary>
public sealed partial class Monster
{
    const float PathStoppingDistance = 0.1f;
    const int PathRefreshFrames = 10;

    Vector2[] movePaths = [];
    int pathIndex = 1;
    bool ForwardPath = true;
    float ReachPosDis;
    float curThinkTime;
    float nextrandomMoveTime;

    public bool IsPathMove => movePaths.Length > 0;

    /// <param name="nodes">At least two. It sets out for the second.</param>
    public void SetPathMonsterData(IEnumerable<SceneObject> nodes, float moveSpeed)
    {
        movePaths = [.. nodes.Select(node => node.Position.XY)];
        AgentStoppingDistance(PathStoppingDistance);
        ReachPosDis = StopingDis + AvoidRadius;
        pna?.MaxSpeed = moveSpeed;
        PathMove();
    }

    /// <summary>Makes it a path walker that never fights.</summary>
    public void SetGoblinData(IEnumerable<SceneObject> nodes, float moveSpeed)
    {
        canAttack = false;
        SetPathMonsterData(nodes, moveSpeed);
    }

    public void PathMove()
    {
        if (pathIndex < movePaths.Length)
            PathAgentMove(movePaths[pathIndex]);
    }

    void FollowPath()
    {
        if (movePaths.Length < 2)
            return;

        // The index turns round at both ends: with three nodes it goes 1, 2, 1, 0, 1.
        var hasArrived = DistanceTo(movePaths[pathIndex].XYZ) < ReachPosDis;
        if (hasArrived)
        {
            ForwardPath = pathIndex == 0 || (ForwardPath && pathIndex < movePaths.Length - 1);
            pathIndex += ForwardPath ? 1 : -1;
        }
        // The order is repeated now and then on the way as well, not just at a node.
        if (hasArrived || Time.OnGameFrame(PathRefreshFrames))
            PathMove();
    }

    void Roam(float time)
    {
        if (belongPoint is null)
            return;

        // Zero means that no wait has been drawn yet. With fewer than two values in the row it
        // stays zero, and the monster walks on without a pause.
        if (nextrandomMoveTime == 0 && Row.MoveThinkTime is [var least, var most, ..])
            nextrandomMoveTime = Chance.Range(least, most);
        if ((curThinkTime += time) < nextrandomMoveTime)
            return;

        curThinkTime = nextrandomMoveTime = 0;
        var reach = StopingDis + Chance.Range(1, Row.MoveRange);
        Approach(Utils.RandomVaildCirclePos(reach, belongPoint.GetPosition()).XY);
    }
}
