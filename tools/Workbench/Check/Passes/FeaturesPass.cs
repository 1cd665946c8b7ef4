namespace Emberband.Workbench;

/// <summary>A feature that its player level does not list stays locked for ever.</summary>
sealed class FeaturesPass : RowPass<DROpenFuncSys>
{
    protected override IEnumerable<string?> Check(DROpenFuncSys row, Content content)
    {
        if (content.Rows<DRPlayer>().GetValueOrDefault(row.Lv)?.OpenSystem.Contains(row.Id) != true)
            yield return $"player level {row.Lv} does not open it";
    }
}
