namespace Emberband.Game.Player;

/// <summary>An element property or an attribute boost of a soul item.</summary>
public sealed class SaveTraitData(int type, int attribute, float value)
{
    /// <summary>A <c>TraitType</c>.</summary>
    public int type = type;

    /// <summary>An <c>ElementType</c>, or for an attribute boost an <c>AttributeTypeEx</c>.</summary>
    public int Attribute = attribute;
    public float value = value;

    public SaveTraitData()
        : this(0, 0, 0) { }
}
