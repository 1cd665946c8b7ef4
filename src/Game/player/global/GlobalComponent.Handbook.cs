using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    // The experience table is keyed by quality, and from these offsets on by the stars of made and of forged items.
    const int MadeExpTypes = 6;
    const int ForgedExpTypes = 11;

    public SaveHandBook saveHand => saveData.saveHandBook;

    /// <summary>Opens a page for every soul part type.</summary>
    public void InitHandBook()
    {
        foreach (var part in Enum.GetValues<SoulingPartType>())
            OpenHandbookPage((int)part);
    }

    public void AddHandBookRoleData(int id) => saveHand.RoleData.AddIfMissing(id);

    /// <summary>Records that a hero's collection reward has been claimed.</summary>
    public void AddAddHandBookRoleGetData(int id) => saveHand.RoleGetData.AddIfMissing(id);

    /// <summary>Records a kind of soul item, which the first time earns its part type experience.</summary>
    public void AddAddHandBookSoulData(DRSouling table, bool _making, bool _Trait)
    {
        if (!saveHand.SoulData.AddIfMissing(table.Id))
            return;

        OpenHandbookPage(table.PartType);
        AddSoulExp(table, _making, _Trait);
    }

    public void AddSoulExp(DRSouling table, bool _making, bool _Trait)
    {
        var type =
            _making ? table.Star + MadeExpTypes
            : _Trait ? table.Star + ForgedExpTypes
            : table.Quality;
        if (Utils.Table.LoadAll<DRIllustrationsExp>().LastOrDefault(row => row.Type == type) is { } gain)
            saveHand.PartTypeExp.Pair(table.PartType)?.value += gain.Exp;
    }

    /// <summary>Spends a part type's experience on leaving the level that this row describes.</summary>
    public void UpHandBookLevel(DRIllustrations table, int Type)
    {
        saveHand.PartTypeLvel.Pair(Type)?.value += 1;
        saveHand.PartTypeExp.Pair(Type)?.value -= table.Exp;
    }

    /// <returns>A part type's handbook level, or -1 before any item of it was collected.</returns>
    public int GetSoulLevel(int ID) => saveHand.PartTypeLvel.ValueOf(ID, whenMissing: -1);

    /// <returns>A part type's handbook experience, or -1 before any item of it was collected.</returns>
    public int GetSoulExp(int ID) => saveHand.PartTypeExp.ValueOf(ID, whenMissing: -1);

    /// <summary>How many kinds of item of a part type have been collected.</summary>
    public int GetTypeNum(int Type) => saveHand.SoulData.Count(id => Utils.Table.Load<DRSouling>(id)?.PartType == Type);

    /// <summary>The share of its base that the handbook adds to each attribute of every hero.</summary>
    public Dictionary<int, float> HandBookAttr()
    {
        var rows = Utils.Table.LoadAll<DRIllustrations>();
        Dictionary<int, float> factors = [];
        foreach (var page in saveHand.PartTypeLvel)
        foreach (var bonus in rows.FirstOrDefault(row => row.Group == page.id && row.LV == page.value)?.Attr ?? [])
            if (bonus.Split(',') is [var attribute, var factor, ..])
                factors.Accumulate(NumberOrZero<int>(attribute), page.value > 0 ? NumberOrZero<float>(factor) : 0);
        return factors;
    }

    public void OpenHandbookPage(int partType)
    {
        saveHand.PartTypeLvel.EnsurePair(partType);
        saveHand.PartTypeExp.EnsurePair(partType);
    }
}
