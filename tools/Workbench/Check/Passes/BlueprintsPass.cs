using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A blueprint can be raised to every star above its own, and each soul item fed to it adds something.</summary>
sealed class BlueprintsPass : RowPass<DRBlueprint>
{
    protected override IEnumerable<string?> Check(DRBlueprint row, Content content)
    {
        if (row.UpgradeExp.Skip(row.Star + 1).Any(exp => exp <= 0))
            yield return "UpgradeExp must be above 0 for every star above the blueprint's own";
        foreach (var soul in row.ForgeList.Select(content.Rows<DRSouling>().GetValueOrDefault).OfType<DRSouling>())
            if (soul.Type != row.Prof || soul.PartType != row.Part)
                yield return $"soul item {soul.Id} is not of the blueprint's profession and part";
    }
}
