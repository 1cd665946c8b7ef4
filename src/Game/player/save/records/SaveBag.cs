namespace Emberband.Game.Player;

public sealed class SaveBag
{
    public List<SaveItemInfo> itemList = [];

    /// <summary>Always empty, but part of the file format.</summary>
    public List<SaveItemInfo> Data = [];
}

/// <summary>One stack of an item.</summary>
public sealed class SaveItemInfo
{
    public int tableId;
    public int count;

    /// <summary>1 when the backpack lists the stack.</summary>
    public int InBag;

    /// <summary>The stack's number among those of its item, from 0 and without gaps.</summary>
    public int groupId;
}
