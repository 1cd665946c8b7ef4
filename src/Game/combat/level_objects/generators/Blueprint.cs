namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Marks a plot on which the town builder may place a building.</summary>
public sealed class Blueprint : Behaviour
{
    [Bound]
    public BuildSize Size;

    [Bound]
    public bool NotEnter;

    [Bound]
    public BuildTag buildTag;

    /// <summary>The buildings that suit the plot.</summary>
    [Bound]
    public List<SceneObject> accordBuildings = [];

    [Bound]
    public SceneObject? building;

    [Bound]
    public BuildLibrary? buildLibrary;
}

public enum BuildTag
{
    NotEnter,
    Houses,
    Hospital,
    Police,
    GunShop,
    School,
    Restaurant,
    Shop,
}

public enum BuildSize
{
    _2x3,
    _4x6,
}
