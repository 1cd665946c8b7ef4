namespace Emberband.Game.Combat.Scene;

/// <summary>The shake of the battle camera, and the second camera that shows the big map.</summary>
public sealed partial class Battle
{
    const float ShakeRange = 0.15f;
    const float ShakeSeconds = 0.55f;

    /// <summary>World units for each pixel that the big map is dragged.</summary>
    const float deltaScale = 0.025f;

    // How far the big map's centre keeps from the edges of the area.
    const float halfMapCameraX = 22;
    const float halfMapCameraY = 11;

    /// <summary>Inactive until the map opens, and a child of the battle camera.</summary>
    [Bound]
    public required Camera MapCamera;

    [Bound]
    public required IndoorCreator indoorCreator;

    SceneObject? SceneAreaLeftBottom;
    SceneObject? SceneAreaRightTop;

    // The corners of the area that the team is in.
    public SceneObject? AreaLeftBottom { get; private set; }
    public SceneObject? AreaRightTop { get; private set; }

    /// <summary>The team is in a room, or on its way in or out.</summary>
    public bool IsIndoor { get; set; }

    public void Shake() => LogicCamera?.CameraShake(ShakeRange, ShakeSeconds);

    public void ResetMapCamera() => MapCamera.Object.LocalPosition = Vector3.Zero;

    public void ActiveMapCamera()
    {
        ResetMapCamera();
        MapCamera.Object.Active = true;
    }

    public void HideMapCamera() => MapCamera.Object.Active = false;

    /// <summary>Moves the map with a drag of so many pixels.</summary>
    public void DragMapCamera(float dx, float dy) =>
        MapCamera.Object.Position += LimitMapCamera(-deltaScale * new Vector2(dx, dy)).XYZ;

    public void SetSceneAreaMapCameraNode() => SetRoomAreaMapCameraNode(SceneAreaLeftBottom, SceneAreaRightTop);

    public void SetRoomAreaMapCameraNode(SceneObject? lb, SceneObject? rt) => (AreaLeftBottom, AreaRightTop) = (lb, rt);

    /// <summary>Cancels a step on each axis on which it would show what lies beyond the area.</summary>
    Vector2 LimitMapCamera(Vector2 step)
    {
        var goal = MapCamera.Object.Position.XY + step;
        var (low, high) = (AreaLeftBottom?.Position, AreaRightTop?.Position);
        if (step.X < 0 ? goal.X <= low?.X + halfMapCameraX : goal.X >= high?.X - halfMapCameraX)
            step.X = 0;
        if (step.Y < 0 ? goal.Y <= low?.Y + halfMapCameraY : goal.Y >= high?.Y - halfMapCameraY)
            step.Y = 0;
        return step;
    }
}
