using System.Reflection;
using System.Text.RegularExpressions;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>
/// Every collectable hero but the starter must be named by a road that gives it: a tavern pool, a level that frees
/// it, or a reward of any kind (a drop, a gift, a sign-in, a store entry, a task). A hero that only a random roll
/// over a rarity could bring is never promised to a player, so it does not count as given.
/// </summary>
sealed partial class RoadsPass : LintPass
{
    const int StarterId = 1;

    /// <summary>The columns that name heroes to give rather than to fight, guard or describe.</summary>
    static readonly string[] GivingHeroColumns =
    [
        $"{nameof(DRLevel)}.{nameof(DRLevel.FixedHeros)}",
        $"{nameof(DRLevel)}.{nameof(DRLevel.RandomHeroIDs)}",
    ];

    public override IEnumerable<string> Faults(Content content)
    {
        var given = new HashSet<int>(
            from table in content.Tables
            from column in table.Columns
            where Gives(column.Property)
            from cell in table.Cells(column)
            from id in Cell.Numbers(Numbers().Matches(cell.Text).Select(number => number.Value))
            select id
        );
        var roles = content.Table(typeof(DRRole));
        foreach (var line in roles.Rows)
        {
            if (
                line.Parse<DRRole>() is { Type: (int)RoleType.Player } hero
                && hero.Id != StarterId
                && !given.Contains(hero.Id)
            )
                yield return $"{line}: no recruit pool, level or reward gives this hero";
        }
    }

    static bool Gives(PropertyInfo column) =>
        column.GetCustomAttribute<RefersToRewardAttribute>() is not null
        || column.GetCustomAttribute<EntryFormAttribute>() is { } form
            && (
                form.Form.Contains("{Reward}", StringComparison.Ordinal)
                || form.Form.Contains("{Role}", StringComparison.Ordinal)
            )
        || column.GetCustomAttribute<RefersToAttribute>() is { RowType: var rows }
            && rows == typeof(DRRole)
            && (
                column.DeclaringType == typeof(DRRecruit)
                || GivingHeroColumns.Contains($"{column.DeclaringType?.Name}.{column.Name}")
            );

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
