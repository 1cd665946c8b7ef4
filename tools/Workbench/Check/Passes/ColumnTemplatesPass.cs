/*
 * Looks for each template name in the rule's folders, in their order, and takes the first that has
 * the asset. Only a name that was found goes on to a trial load, and a null result means no fault.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ColumnTemplatesPass : ColumnPass<TemplateNameAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, TemplateNameAttribute rule, Content content) =>
        from name in cell.Items
        let asset = rule.Folders.Select(folder => $"{folder}/{name}").FirstOrDefault(Content.HasAsset)
        select asset is null
            ? $"there is no template '{name}' in {string.Join(" or ", rule.Folders.Select(folder => AssetNames.ToPath(folder + "/")))}"
            : FaultOfArguments(AssetNames.ToPath(asset));

    /// <summary>A file that loads by itself may still not take the values that a name gives it.</summary>
    static string? FaultOfArguments(string? template)
    {
        try
        {
            // Only a name with a '?' carries values, so only that is loaded here; a plain name
            // needs no more than to exist.
            if (template?.Contains('?') == true)
                Template.Load(template);
            return null;
        }
        catch (TemplateException broken)
        {
            return $"'{template}' does not load: {broken.Message}";
        }
    }
}
