namespace Emberband.Game.Combat.Scene;

/// <summary>Further settings of a spawn point, on the same object.</summary>
public abstract class BasePointData : Behaviour;

/// <summary>The way that a point's monsters walk.</summary>
public sealed class PathMonsterPointData : BasePointData
{
    [Bound]
    public float MoveSpeed = 3;

    [Bound]
    public required PathDebug path;
}

/// <summary>The nodes of a path, in walking order.</summary>
public sealed class PathDebug : Behaviour
{
    [Bound]
    public List<SceneObject> pathNodes = [];
}
