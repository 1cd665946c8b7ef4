namespace Emberband.Workbench;

sealed class ColumnTemplatesPass : ColumnPass<TemplateNameAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, TemplateNameAttribute rule, Content content) =>
        from name in cell.Items
        where !rule.Folders.Any(folder => Content.HasAsset($"{folder}/{name}"))
        select $"there is no template '{name}' in {string.Join(" or ", rule.Folders.Select(folder => AssetNames.ToPath(folder + "/")))}";
}
