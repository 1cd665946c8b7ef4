using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>
/// A soul item holds one element at most, so the element kind is struck from its later trait draws; a pool that
/// weighs nothing else gives the item only one trait, whatever its TraitCount.
/// </summary>
sealed class TraitsPass : RowPass<DRSoulingTrait>
{
    protected override IEnumerable<string?> Check(DRSoulingTrait row, Content content)
    {
        var drawnTwice = content
            .Rows<DRSouling>()
            .Values.Any(soul => soul.TraitList.Contains(row.Id) && soul.TraitCount is [_, > 1, ..]);
        if (drawnTwice && !row.TraitType.Skip(1).Any(weight => weight > 0))
            yield return "soul items draw from it more than once, but it weighs only the element kind";
        if (row.TraitType.Any(weight => weight < 0) || row.ElementWeight.Any(weight => weight < 0))
            yield return "a weight below 0";
    }
}
