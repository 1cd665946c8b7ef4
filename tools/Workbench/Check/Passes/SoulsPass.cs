using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class SoulsPass : RowPass<DRSouling>
{
    /// <summary>The store sorts goods by their id's first digit, and takes a 2 for a hero.</summary>
    const int LastSoulId = 100_000;

    protected override IEnumerable<string?> Check(DRSouling row, Content content)
    {
        yield return FollowRun(content, "SoulingIntensify", row.InitIntensifyId, row.LvLimit);
        if (row.Id is <= (int)TableType.Equip or >= LastSoulId)
            yield return $"a soul item's id lies from {(int)TableType.Equip + 1} to {LastSoulId - 1}, which the store sorts by";
        if (row.Attribute.Count != 1)
            yield return "the screens show exactly one base attribute";
        if (row.TraitCount is [_, > 0] && row.TraitList.Count == 0)
            yield return "it rolls traits, but TraitList is empty";
    }
}
