namespace Emberband.Game.Combat.Units;

/// <summary>A small map with one marker for the player and one for a monster.</summary>
public sealed class MipMap : Behaviour
{
    static readonly Vector2 SceneExtent = new(35.27f, 7.7f);

    [Bound]
    public required Widget mipMapImage;

    [Bound]
    public required Widget playerImage;

    [Bound]
    public required Widget monsterImage;

    [Bound]
    public required SceneObject playerTrans;

    [Bound]
    public required SceneObject monsterTrans;

    /// <summary>The point of the scene at the map's origin.</summary>
    [Bound]
    public Vector3 ScenePos;

    Vector2 mipMapSize;

    protected override void OnStart() => mipMapSize = mipMapImage.Rect.Size;

    protected override void OnUpdate()
    {
        playerImage.At = OnMap(playerTrans);
        monsterImage.LocalPosition = OnMap(monsterTrans).XYZ;

        var forward = Vector3.Transform(Vector3.UnitZ, monsterTrans.LocalRotation);
        monsterImage.LocalAngle = 90 - new Vector2(forward.Z, forward.X).Heading;
    }

    Vector2 OnMap(SceneObject obj) => (obj.Position - ScenePos).XY / SceneExtent * mipMapSize;
}
