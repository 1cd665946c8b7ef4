/*
 * Turns a rule's form into a regular expression, matches each entry of the cell against it, and
 * follows the ids it captures to their tables.
 */
using System.Text.RegularExpressions;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class EntryFormsPass : ColumnPass<EntryFormAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, EntryFormAttribute rule, Content content)
    {
        foreach (var entry in cell.Values)
        {
            var match = Regex.Match(entry, Pattern(rule));
            if (!match.Success)
                yield return $"'{entry}' is not of the form {rule.Brackets?[0]}{rule.Form}{rule.Brackets?[1]}";

            // A placeholder with a capital first letter names a table. The group for the whole
            // match is called "0" and so is left out, and a failed match has no other group.
            foreach (var table in match.Groups.Values.Where(group => char.IsUpper(group.Name[0])))
            {
                foreach (var id in Cell.Numbers(table.Captures.Select(capture => capture.Value)))
                    yield return content.Follow(table.Name, id);
            }
        }
    }

    static string Pattern(EntryFormAttribute rule)
    {
        // Escaping comes first, or the inserted groups would be escaped too; it turns { into \{
        // but leaves } alone, hence the odd pattern.
        var once = Regex.Replace(
            Regex.Escape(rule.Form),
            @"\\\{(\w+)}",
            name => $"(?<{name.Groups[1]}>{Number(name.Groups[1].Value)})"
        );
        // The repeat reuses the group names, and .NET gathers their captures in one group: with
        // the form {Role}_{value} repeated by a comma, "5_1,7_2" captures the roles 5 and 7.
        var more = rule.RepeatedBy is { } separator ? $"(?:{Regex.Escape(separator)}{once})*" : "";
        return $"^{Regex.Escape($"{rule.Brackets?[0]}")}{once}{more}{Regex.Escape($"{rule.Brackets?[1]}")}$";
    }

    static string Number(string name) => name is "value" or "factor" ? @"-?\d+(?:\.\d+)?" : @"\d+";
}
