namespace Emberband.Game.Combat.Landscape;

/// <summary>The look of a land: the root of a template under <c>Lands/</c>, whose children dress a map in turn.</summary>
public sealed class Land : Behaviour
{
    /// <summary>How far edges wander from the shapes as they were drawn.</summary>
    [Bound]
    public float Roughness = 0.7f;

    /// <summary>The radius of the tightest bend in an edge.</summary>
    [Bound]
    public float Rounding = 1.2f;

    /// <summary>Made by masons: its shapes are boxes and straight lines.</summary>
    [Bound]
    public bool IsBuilt;

    /// <summary>How far the wilds stand above the ground.</summary>
    [Bound]
    public float WallHeight;

    /// <summary>Tints what stands deep in the wilds, which keeps the eye on the ground.</summary>
    [Bound]
    public Color Gloom = Color.White;
}

/// <summary>One step in dressing a map. It lives in its land's prototype and serves every map, so it keeps no state.</summary>
public abstract class Dressing : Behaviour
{
    internal abstract void Apply(Scenery scenery);
}

/// <summary>The parts of a map that a land can dress.</summary>
public enum Zone
{
    /// <summary>Ground and water together.</summary>
    Open,
    Ground,
    Water,
    Road,

    /// <summary>The ground off the roads.</summary>
    Field,
    Walkable,

    /// <summary>The open part and the faces of the walls behind it.</summary>
    Hollow,

    /// <summary>All around the hollow.</summary>
    Wild,
}
