namespace Emberband.Game.Combat.Units;

/// <summary>
/// Where buffs and traps show on a unit's figure, from its feet and before the figure's scale, and where its skills
/// may set out from. Kept as numbers rather than as objects of their own, since every unit would carry them and
/// nothing hangs from the parts; the places that skills set out from are made the first time that one is asked for.
/// </summary>
public sealed class BodyPoints : Behaviour
{
    public const int CastPointCount = 3;

    [Bound]
    public Vector2 up;

    [Bound]
    public Vector2 middle;

    [Bound]
    public Vector2 down;

    /// <summary>In front of the chest, at the reach of the unit's blows.</summary>
    [Bound]
    public Vector2 castFront;

    [Bound]
    public Vector2 castMiddle;

    [Bound]
    public Vector2 castFeet;

    SceneObject[]? castPoints;

    /// <summary>Null for an index that names no part.</summary>
    public Vector3? this[ActorBase.PartNode part] =>
        part switch
        {
            ActorBase.PartNode.Up => new Vector3(up, 0),
            ActorBase.PartNode.Middle => new Vector3(middle, 0),
            ActorBase.PartNode.Down => new Vector3(down, 0),
            _ => null,
        };

    /// <summary>One of the places that a skill may set out from, which turns and moves with the figure; null past the last.</summary>
    public SceneObject? CastPoint(int index)
    {
        if (index is < 0 or >= CastPointCount)
            return null;

        castPoints ??= MakeCastPoints();
        return castPoints[index];
    }

    SceneObject[] MakeCastPoints()
    {
        var holder = SceneObject.Create("SkillEffectNode", Object);
        Vector2[] points = [castFront, castMiddle, castFeet];
        var made = new SceneObject[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            made[i] = SceneObject.Create($"{i + 1}", holder);
            made[i].LocalPosition = new Vector3(points[i], 0);
        }
        return made;
    }
}
