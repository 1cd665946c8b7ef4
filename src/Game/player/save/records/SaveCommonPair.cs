namespace Emberband.Game;

/// <summary>An id with a number: a reward and its count, an attribute and its amount, an entry of a small map.</summary>
public sealed class SaveCommonPair(int id, int value)
{
    public int id = id;
    public int value = value;

    public SaveCommonPair()
        : this(0, 0) { }
}
