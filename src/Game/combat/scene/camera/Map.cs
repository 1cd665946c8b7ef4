namespace Emberband.Game.Combat.Scene;

/// <summary>A mini-map that scrolls its material as the team moves, and hides its marks once a room has been made.</summary>
public sealed class Map : Behaviour
{
    const string Coord = "_Coord";

    /// <summary>World units for each unit of scrolling.</summary>
    [Bound]
    public float Proportion = 1;

    List<SpriteRenderer> srArray = [];
    SceneObject? cameraTarget;
    SceneObject? creatorRoom;
    Vector2 origin;
    Vector4 mapOrigin;

    Material material => field ??= Object.Require<Renderer>().OwnMaterial;

    protected override void OnStart()
    {
        cameraTarget = World.Find("CameraTarget_Outdoor");
        creatorRoom = World.Find("CreatorRoom");
        origin = cameraTarget?.Position.XY ?? default;
        mapOrigin = material.GetVector(Coord);
        srArray = Object.GetAllInChildren<SpriteRenderer>();
    }

    protected override void OnUpdate()
    {
        var isHidden = creatorRoom?.Children.Count > 0;
        foreach (var mark in srArray)
            mark.Enabled = !isHidden;
        if (cameraTarget is null)
            return;

        var shift = (origin - cameraTarget.Position.XY) / Proportion;
        material.SetVector(Coord, mapOrigin + new Vector4(0, 0, shift.X, shift.Y));
    }
}
