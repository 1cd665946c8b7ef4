namespace Emberband.Workbench;

sealed class SoulsPass : RowPass<DRSouling>
{
    protected override IEnumerable<string?> Check(DRSouling row, Content content)
    {
        yield return FollowRun(content, "SoulingIntensify", row.InitIntensifyId, row.LvLimit);
        if (row.Attribute.Count != 1)
            yield return "the screens show exactly one base attribute";
        if (row.TraitCount is [_, > 0] && row.TraitList.Count == 0)
            yield return "it rolls traits, but TraitList is empty";
    }
}
