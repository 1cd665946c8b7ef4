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

    /// <summary>The big map's size as the scene sets it, at which it opens on the band; null until it first opens.</summary>
    float? mapSizeOnTheBand;

    /// <summary>The most that the big map draws back to take in a level or its gates, in half a view's height.</summary>
    const float FarthestMapSize = 30;

    /// <summary>Back on the band, at the size it opens with there.</summary>
    public void ResetMapCamera()
    {
        mapSizeOnTheBand ??= MapCamera.Size;
        MapCamera.Object.LocalPosition = Vector3.Zero;
        MapCamera.Size = mapSizeOnTheBand.Value;
    }

    public void ActiveMapCamera()
    {
        ResetMapCamera();
        MapCamera.Object.Active = true;
    }

    public void HideMapCamera() => MapCamera.Object.Active = false;

    /// <summary>
    /// Draws the big map back, as far as <see cref="FarthestMapSize"/> and never nearer than it opens on the band, so
    /// that it takes in a part of the world whole, and centres it there.
    /// </summary>
    /// <returns>Whether the part fits.</returns>
    public bool FrameMapCamera(Rect part)
    {
        ResetMapCamera();
        var size = Math.Max(mapSizeOnTheBand!.Value, Math.Max(part.Size.Y, part.Size.X / Screen.Aspect) / 2);
        if (size > FarthestMapSize)
            return false;
        MapCamera.Size = size;
        MapCamera.Object.Position = part.Center.XYZ.WithZ(MapCamera.Object.Position.Z);
        return true;
    }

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
        // Drawn back, the map shows more about its centre, which keeps as much further from the edges.
        var drawnBack = MapCamera.Size / (mapSizeOnTheBand ?? MapCamera.Size);
        var (halfX, halfY) = (halfMapCameraX * drawnBack, halfMapCameraY * drawnBack);
        if (step.X < 0 ? goal.X <= low?.X + halfX : goal.X >= high?.X - halfX)
            step.X = 0;
        if (step.Y < 0 ? goal.Y <= low?.Y + halfY : goal.Y >= high?.Y - halfY)
            step.Y = 0;
        return step;
    }
}
