/*
 * Builds one trie of forbidden words, then runs the names of both suggestion tables through it and
 * through the byte limits, with one fault for each name that fails either.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>The game never suggests a name that it would then refuse.</summary>
sealed class PlayerNamesPass : LintPass
{
    /// <summary>
    /// Both bounds are allowed lengths: 3 and 21 bytes pass, 2 and 22 do not.
    /// </summary>
    const int FewestBytes = 3;
    const int MostBytes = 21;

    public override IEnumerable<string> Faults(Content content)
    {
        var forbidden = new HashTrie();
        // The space is added as a forbidden entry of its own, beside the words from the table.
        forbidden.Build(
            content
                .Table(typeof(DRIllegality))
                .Cells(nameof(DRIllegality.Content))
                .Select(cell => cell.Text)
                .Append(" ")
        );

        return from table in new[] { typeof(DRRandomName), typeof(DRRandomEnglishName) }
            from cell in content.Table(table).Cells(nameof(DRRandomName.Name))
            where
                forbidden.Contains(cell.Text)
                || Utils.BadWordChecker.GetByteLenth(cell.Text) is < FewestBytes or > MostBytes
            select $"{cell}: the game would refuse the name '{cell.Text}'";
    }
}
