using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>
/// What falls on a battle's ground is picked up as items or soul items, and what a story hands out as items: a hero
/// there would come to nothing. A range of coins or experience is low;high with the high end left out.
/// </summary>
sealed class GroundDropsPass : RowPass<DRLevel>
{
    protected override IEnumerable<string?> Check(DRLevel row, Content content)
    {
        foreach (var drop in row.DropItems.Select(entry => Weights.Numbers(entry)[0]))
            yield return Stray(drop, [TableType.Item, TableType.Equip], content);
        if (content.Rows<DRStory>().GetValueOrDefault(row.StoryID) is { } story)
            yield return Stray(story.Reward, [TableType.Item], content);

        foreach (
            var (name, range) in new[]
            {
                ("Gold", row.Gold),
                ("Exp", row.Exp),
                ("BossGold", row.BossGold),
                ("BossExp", row.BossExp),
            }
        )
            if (range is [var low, var high] && low >= high)
                yield return $"{name} is low;high, and the high end is left out, so it must be larger";
    }

    static string? Stray(int dropId, TableType[] kinds, Content content) =>
        content
            .Rows<DRDrop>()
            .GetValueOrDefault(dropId)
            ?.AllEntries()
            .FirstOrDefault(entry => !kinds.Contains((TableType)Utils.GetItemType(entry.id)))
            is { } stray
            ? $"drop row {dropId} holds {stray.id}, which cannot be picked up here"
            : null;
}
