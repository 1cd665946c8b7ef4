namespace Emberband.Game.Combat.Units;

/// <summary>Holds on to the mesh whose material is to be animated.</summary>
public sealed class MaterialAnimation : Behaviour
{
    [Bound]
    public bool isAll;

    public MeshRenderer? thisRenderer { get; private set; }

    protected override void OnStart()
    {
        thisRenderer = Object.Get<MeshRenderer>();
        if (thisRenderer is null)
            Log.Error("no MeshRenderer");
    }
}

/// <summary>The settings of a scrolling texture.</summary>
public sealed class uvAnimation : Behaviour
{
    [Bound]
    public int materialIndex;

    [Bound]
    public string textureName = "_MainTex";

    [Bound]
    public Vector2 uvAnimationRate = Vector2.UnitY;

    [Bound]
    public Vector2 uvOffset;
}
