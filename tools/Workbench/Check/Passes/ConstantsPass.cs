using System.Globalization;
using System.Text.RegularExpressions;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The Const table holds every row that code reads, by name or by number. A missing one reads as 0.</summary>
sealed partial class ConstantsPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var table = content.Table(typeof(DRConst));
        var reads =
            from file in content.Code
            from read in Read().Matches(file.Value)
            let id = Resolve(read.Groups["name"].Value, file.Value)
            where id is { } number && !table.Ids.Contains(number)
            select (Id: id, File: file.Key);
        return reads
            .DistinctBy(read => read.Id)
            .Select(read => $"{table}: {read.File} reads row {read.Id}, which is missing");
    }

    /// <summary>The id that a number, a member of the enumeration or a constant of the same file stands for.</summary>
    static int? Resolve(string name, string code) =>
        Enum.TryParse<ConstType>(name, out var id) ? (int)id
        : Regex.Match(code, $@"const int {name} = (\d+);") is { Success: true } constant
            ? int.Parse(constant.Groups[1].Value, CultureInfo.InvariantCulture)
        : null;

    [GeneratedRegex(@"\bConstType\.(?<name>\w+)|GetTable(?:Float)?Const\(\s*(?<name>\w+)\s*\)")]
    private static partial Regex Read();
}
