namespace Emberband.Game.Combat.LevelObjects;

/// <summary>An object that is made only while the camera may see it.</summary>
public sealed class QTObjData
{
    /// <summary>Its template, among the built-in ones.</summary>
    [Bound]
    public string resPath = "";

    [Bound]
    public Vector3 pos;

    public Quaternion rotation { get; set; } = Quaternion.Identity;

    public string sUid { get; } = Guid.NewGuid().ToString();
}

/// <summary>Notes the template that an object was made from.</summary>
public sealed class QtSceneObjData : Behaviour
{
    [Bound]
    public string resPath = "";
}
