namespace Emberband.Game.Player;

/// <summary>One soul item, owned or on offer.</summary>
public sealed class SaveSoulingInfo
{
    /// <summary>How many records this run has built; it tells apart the uids made within one second.</summary>
    public static int Index;

    public int TableId;
    public ulong uid;

    /// <summary>The intensify level.</summary>
    public int level;
    public int passiveSkill;
    public bool isnew;

    /// <summary>Only a lifted item gives its passive skill.</summary>
    public bool isLift;

    /// <summary>An <c>EquipType</c>: 0 worn, 1 in the bag.</summary>
    public int EquipState;
    public List<SaveCommonPair> randomAttribute = [];
    public List<SaveTraitData> trait = [];

    public SaveSoulingInfo() => Index++;

    /// <summary>The uid for the record built last.</summary>
    public static ulong GetUID() => Uid.From(Index);

    public void LevelUp(int levels) => level += levels;

    public void Isnew(bool flag) => isnew = flag;
}

/// <summary>An offer of the endless soul shop.</summary>
public sealed class SoulingData
{
    public SaveSoulingInfo info = new();
    public int Price;
}
