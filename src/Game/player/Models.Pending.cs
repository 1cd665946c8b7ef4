/*
 * Supplies the id and value pair that drops are made of, empty model types, and fixed answers
 * about advertisements.
 */
namespace Emberband.Game;

public sealed class SaveCommonPair(int id, int value)
{
    public int id = id;
    /// <summary>
    /// Writable because DropRolls.Merged adds later amounts of the same item to it.
    /// </summary>
    public int value = value;
}

public sealed class SoulingModel;

public sealed class HeroModel;

public sealed class ShopModel;

public sealed class PushRoleData;

public sealed class SavePushGiftData;

public sealed class SaveLimitedTimeGift;

public sealed partial class GlobalComponent
{
    public bool UseWebTime { get; set; }
    public bool NoAD => false;
    public bool CurADIsFree => false;

    public void AddViewADCount() { }

    public void GooglePurchase(string id) { }
}
