using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The battle's camera: it trails a target smoothly, looks ahead of a fast one, and leans so that the band's fight is
/// not under the controls. The lean is only how the field is shown: what wakes by the camera measures from where it
/// follows, so that the screen's controls, and the words on them, never change a fight.
/// </summary>
public sealed class SceneCamera : ComponentBase
{
    const float Height = -10;
    const float ZoomSeconds = 0.5f;

    [Bound]
    public required SceneObject OutdoorTarget;

    [Bound]
    public required SceneObject IndoorTarget;

    /// <summary>About the seconds that it takes to catch up.</summary>
    [Bound]
    public float damping = 1;

    /// <summary>How far it looks ahead, sideways.</summary>
    [Bound]
    public float lookAheadFactor = 3;

    [Bound]
    public float lookAheadReturnSpeed = 0.5f;

    /// <summary>How far the target must move sideways within a frame for the camera to look ahead.</summary>
    [Bound]
    public float lookAheadMoveThreshold = 0.1f;

    Vector2 m_LastTargetPosition;
    Vector2 m_CurrentVelocity;
    float m_LookAheadPos;

    /// <summary>How far the camera leans off its target to keep the band's fight clear of the controls.</summary>
    Vector2 lean;

    /// <summary>How far it is shown off where it follows, on its way to <see cref="lean"/>.</summary>
    Vector2 shownLean;
    Vector2 leanVelocity;
    float orthographicSize_default;
    float ShakeRange;
    bool ShakeStart;
    Tween? zoom;
    Tween? glide;

    /// <summary>Where the next glide begins.</summary>
    public Vector2 curTweenPos { get; set; }

    public Camera mainCamera => field ??= Object.Require<Camera>();

    /// <summary>Followed instead of the leader while it is set and exists.</summary>
    public SceneObject? CustomTarget { get; set; }

    public SceneObject Target =>
        CustomTarget.IfAlive() ?? (Battle.Shown?.IsIndoor == true ? IndoorTarget : OutdoorTarget);

    /// <summary>
    /// Where following last left it, without the lean. Spawn points and culling measure from here, so that neither a
    /// glide nor a lean wakes anything.
    /// </summary>
    public Vector2 CameraPostion { get; private set; }

    /// <summary>A glide has taken over, until <see cref="CameraResumeMove"/>.</summary>
    public bool CameraStop { get; private set; }

    /// <summary>Cuts to a point, and follows on from there.</summary>
    public void JumpTo(Vector3 point)
    {
        Place(point.XY);
        CameraPostion = m_LastTargetPosition = point.XY;
        (m_CurrentVelocity, m_LookAheadPos) = (Vector2.Zero, 0);
        (lean, shownLean, leanVelocity) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>A shake that is under way takes the new range and ends when it would have.</summary>
    public void CameraShake(float range, float seconds)
    {
        ShakeRange = range;
        if (!ShakeStart)
            After(seconds, StopShake);
        ShakeStart = true;
    }

    public void StopShake() => ShakeStart = false;

    /// <summary>Zooms to half a view's height; 0 is the size it began with.</summary>
    public void SetOrthographicSize(float size)
    {
        zoom?.Kill();
        zoom = Tween
            .Value(
                mainCamera.Size,
                size == 0 ? orthographicSize_default : size,
                ZoomSeconds,
                now => mainCamera.Size = now
            )
            .OwnedBy(Object);
    }

    public void SetMoveStartPos(float x, float y) => curTweenPos = new Vector2(x, y);

    /// <summary>Stops following and glides from <see cref="curTweenPos"/> to a point.</summary>
    public void CameraMovetoPos(float x, float y, Action? callback, float seconds)
    {
        CameraStop = true;
        glide = Tween
            .Value(() => curTweenPos.XYZ, new Vector3(x, y, 0), seconds, point => Place(curTweenPos = point.XY))
            .OwnedBy(Object)
            .OnComplete(callback);
    }

    /// <summary>Follows again, easing back from where the glide left the view. A glide that is under way ends without calling back.</summary>
    public void CameraResumeMove()
    {
        glide?.Kill();
        if (CameraStop)
            (shownLean, leanVelocity) = (Object.Position.XY - CameraPostion, Vector2.Zero);
        CameraStop = false;
    }

    protected override void CpnAwake() => orthographicSize_default = mainCamera.Size;

    protected override void OnLateUpdate()
    {
        Follow();
        if (Battle.Shown is { } shown)
            BandFraming.MarkBeneath(shown, Object.Position.XY, mainCamera.Size);
    }

    void Follow()
    {
        if (CameraStop || Time.Delta == 0)
            return;

        var target = Target.Position.XY;
        var sideways = target.X - m_LastTargetPosition.X;
        m_LastTargetPosition = target;
        m_LookAheadPos =
            Math.Abs(sideways) > lookAheadMoveThreshold
                ? lookAheadFactor * Math.Sign(sideways)
                : Maths.MoveTowards(m_LookAheadPos, 0, lookAheadReturnSpeed * Time.Delta);

        var from = CameraPostion;
        if (ShakeStart)
            from += new Vector2(Chance.Range(-ShakeRange, ShakeRange), Chance.Range(-ShakeRange, ShakeRange));

        var goal = target + Vector2.UnitX * m_LookAheadPos;

        // A vehicle is the one thing to watch; a boss coming on is watched with the band that it comes for.
        var custom = CustomTarget.IfAlive();
        lean =
            custom?.Get<Vehicle>() is null && Battle.Shown is { } battle
                ? BandFraming.Lean(battle, goal, mainCamera.Size, lean, custom?.Get<Monster>())
                : Vector2.Zero;
        CameraPostion = Maths.SmoothDamp(from, goal, ref m_CurrentVelocity, damping, Time.Delta);
        shownLean = Maths.SmoothDamp(shownLean, lean, ref leanVelocity, damping, Time.Delta);
        Place(CameraPostion + shownLean);
    }

    void Place(Vector2 point) => Object.Position = point.WithZ(Height);
}
