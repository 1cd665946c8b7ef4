/*
 * Finds the sprite folder for a cell's column in the table resource file, then tests that each
 * name in the cell has an asset there.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ColumnSpritesPass : ColumnPass<SpriteNameAttribute>
{
    /// <summary>
    /// Row type name, then column name, to folder; parsed once for each instance of the pass.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, string>> folders = LogicConfigComponent.ParseTableResource(
        Utils.Table.EditorLoadConfig(LogicConfigComponent.TableResourceFile)
    );

    protected override IEnumerable<string?> Check(Cell cell, SpriteNameAttribute rule, Content content)
    {
        // Without a folder no path can be built, so this one fault stands for all the cell's
        // names.
        if (
            folders.GetValueOrDefault(cell.Row.Table.RowType.Name)?.GetValueOrDefault(cell.Column.Name)
            is not { } folder
        )
            return [$"{LogicConfigComponent.TableResourceFile} gives the column no folder"];

        return cell
            .Items.Select(name => $"{Const.Path.TableRoot}{folder}/{name}")
            .Where(asset => !Content.HasAsset(asset))
            .Select(asset => $"there is no sprite {AssetNames.ToPath(asset)}");
    }
}
