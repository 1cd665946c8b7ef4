using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Units;

/// <summary>Walking, and being moved by others.</summary>
public abstract partial class ActorBase
{
    /// <summary>How far a knock-back carries the unit in each frame.</summary>
    const float DisplacementSpeed = 0.2f;
    const float KnockBackArrivalSquared = 0.2f;
    const float LongestKnockBackSeconds = 1.5f;
    const float PullSeconds = 0.5f;
    const int ResistedFontSize = 16;

    float lastAvoidRadius;
    float saveNormalSpeed;
    Vector3 DisplacementDir;
    Vector3 DisplacementEndPosition;
    Throttle ResistBeatBackTime = new(seconds: 1);

    /// <summary>Set exactly while the unit is being knocked back.</summary>
    DelayedCall? knockBackTimeout;

    /// <summary>Raised on every physics step in which the unit touches a wall.</summary>
    public Action? HitWallEvent { get; set; }

    public bool HitWall { get; private set; }
    public bool Displacementing => skillSpecialState == SkillSpecialState.Displacementing;
    public float StopingDis => pna?.StoppingDistance ?? 0;
    public float LookAheadDis => pna?.LookAhead ?? 0;
    public float AvoidRadius => pna?.AvoidRadius ?? 0;

    public void AgentStoppingDistance(float value) => pna?.StoppingDistance = value;

    public void AgentLookAheadDistance(float value) => pna?.LookAhead = value;

    public void AgentAvoidRadius(float value) => pna?.AvoidRadius = value;

    public void EnableNavAgent(bool enable) => pna?.Enabled = enable;

    /// <param name="map">Null for the level's ground.</param>
    public void SetAgentMap(NavMap? map) => pna?.Map = map;

    public NavMap? GetCurMap() => pna?.CurrentMap;

    public void SetMoveSpeed() => pna?.MaxSpeed = MoveSpeed;

    public void Stop(bool stopAnim)
    {
        rb?.Velocity = Vector2.Zero;
        pna?.Stop();
        if (stopAnim)
            SetMove(false);
    }

    /// <summary>Walks to a point, or stops if the unit may not walk just now.</summary>
    public void AgentMove(Vector2 pos)
    {
        if (isDead || !canMove || Displacementing)
            Stop(stopAnim: false);
        else
            PathAgentMove(pos);
    }

    /// <summary>Walks to a point, whatever else the living unit is doing.</summary>
    public void PathAgentMove(Vector2 pos)
    {
        if (!isDead && pna?.SetDestination(pos) == true && pna.HasPath)
            SetMove(true);
    }

    /// <summary>Glides to a point, at a speed that holds until <see cref="ResetForceMove"/>.</summary>
    public void ForceMove(Vector2 pos, float speed)
    {
        if (pna is null)
            return;

        if (saveNormalSpeed == 0)
            (saveNormalSpeed, pna.MaxSpeed) = (pna.MaxSpeed, speed);
        pna.SetDestination(pos);
    }

    public void ResetForceMove()
    {
        if (saveNormalSpeed > 0)
            pna?.MaxSpeed = saveNormalSpeed;
        saveNormalSpeed = 0;
    }

    /// <summary>Brackets a dash or a jump.</summary>
    public void StartDisplacement(bool start) =>
        skillSpecialState = start ? SkillSpecialState.Displacementing : SkillSpecialState.Normal;

    public void PullToPosition(Vector3 pos)
    {
        StartDisplacement(true);
        EnableNavAgent(false);
        Object.TweenPosition(pos, PullSeconds).OnComplete(Land);

        void Land()
        {
            EnableNavAgent(true);
            if (Displacementing)
                StartDisplacement(false);
        }
    }

    public void FlashRandom(float range) => Position = Utils.RandomVaildCirclePos(range, Position);

    /// <summary>Knocks the unit back from a point, as far as the distance, a wall or the edge of the map.</summary>
    public void RepelEffect(float dis, Vector3 atkpos)
    {
        if (ResistBeatBack)
        {
            if (ResistBeatBackTime.TryPass())
                HeadCtrl?.headText?.PopText("UIBattle_RepelResistance", CalloutColor, ResistedFontSize);
            return;
        }

        if (IsRemoved || pna is null || Displacementing || CurSkill is { DisplacementSkill: true })
            return;

        DisplacementDir = (Position - atkpos).Normalized;
        DisplacementEndPosition = Position + DisplacementDir * dis;
        StartDisplacement(true);
        DisplacementState(true);
        knockBackTimeout = After(LongestKnockBackSeconds, () => StartDisplacement(false));
    }

    /// <summary>Hands the unit from its agent to its body, so that walls stop it, or back again.</summary>
    public void DisplacementState(bool displaced)
    {
        if (rb is null || pna is null)
            return;

        rb.Kinematic &= !displaced;
        rb.Continuous = displaced;
        pna.Enabled = !displaced;
    }

    /// <summary>Called by the wall on every physics step in which the unit touches it.</summary>
    public void TouchWall()
    {
        if (Displacementing)
            DisplacementState(false);
        skillSpecialState = SkillSpecialState.Normal;
        HitWallEvent?.Invoke();
        HitWall = true;
    }

    public void LeaveWall() => HitWall = false;

    void InitAgent()
    {
        if (pna is null)
            return;

        pna.MaxForce = SteeringForce;
        pna.Blocked += OnNavAgentVelocityKeepOut;
        pna.Arrived += OnNavAgentStop;
        pna.DestinationInvalid += OnNavAgentStop;
    }

    /// <summary>A unit that others hold up walks through them until it gets where it is going.</summary>
    void OnNavAgentVelocityKeepOut()
    {
        lastAvoidRadius = AvoidRadius;
        AgentAvoidRadius(0);
    }

    void OnNavAgentStop()
    {
        if (lastAvoidRadius > 0)
            AgentAvoidRadius(lastAvoidRadius);
        lastAvoidRadius = 0;
    }

    /// <summary>A unit whose agent is off is where it is meant to be: in the air, in a cage or between rooms.</summary>
    void MapCheckRestrict()
    {
        if (pna is { IsRunning: true })
            pna.SnapToMap();
    }

    void DisplacementUpdate()
    {
        if (knockBackTimeout is null)
            return;

        var next = Position + DisplacementDir * DisplacementSpeed;
        var isOnMap = Battle.Instance.MapPointIsValid(next.XY);
        if (isOnMap)
            Position = next;
        if (!isOnMap || Vector3.DistanceSquared(next, DisplacementEndPosition) < KnockBackArrivalSquared)
            StartDisplacement(false);
    }

    void CancelKnockBack()
    {
        if (knockBackTimeout is null)
            return;

        knockBackTimeout.Cancel();
        knockBackTimeout = null;
        DisplacementState(false);
    }
}
