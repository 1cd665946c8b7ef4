namespace Emberband.Game.Player;

// Records that stand beside the save tree: no field of SaveData holds one.

public sealed class SaveEquipInfo
{
    public int tableId;
}

public sealed class SaveSevenDayData(int day, bool isreceive)
{
    public int day = day;
    public bool isreceive = isreceive;

    public SaveSevenDayData()
        : this(0, false) { }
}

public sealed class SaveSuitInfo
{
    public int SuitId;
    public int ProfessionType;
    public List<SaveCommonPair> SuitAttribute = [];
}
