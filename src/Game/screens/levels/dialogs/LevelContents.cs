using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

/// <summary>What a player can expect to meet and find in a level.</summary>
static class LevelContents
{
    /// <summary>The monsters of a goblin event on the level, then each of its own once, the strongest kinds first.</summary>
    public static IEnumerable<DRMonster> Enemies(this DRLevel level)
    {
        var visitors = ClientEntry
            .Global.OpenRandomEvents.Where(open => open.Level == level.Id && open.CurType == RandomEventType.Goblin)
            .SelectMany(open => open.table.RandomEventID)
            .Select(TableRows.Expect<DRMonster>);
        var residents = level
            .MonsterGroup.SelectMany(id => TableRows.Expect<DRMonsterGroup>(id).MonsterConfig)
            .SelectMany(MonstersOfWave)
            .Distinct()
            .Select(TableRows.Expect<DRMonster>)
            .OrderByDescending(monster => monster.Type);
        return visitors.Concat(residents);
    }

    /// <summary>Soul items, then items, each from the best quality down. Heroes are left out.</summary>
    public static IEnumerable<RewardRow> PossibleDrops(this DRLevel level) =>
        level
            .DropItems.SelectMany(rolls => TableRows.Expect<DRDrop>(TableRows.ParseReward(rolls).id).AllEntries())
            .Select(entry => entry.id)
            .Distinct()
            .Select(RewardRow.Of)
            .OfType<RewardRow>()
            .Where(drop => drop.Role is null)
            .OrderBy(drop => drop.Equip is null)
            .ThenByDescending(drop => drop.Quality)
            .ThenBy(drop => drop.Id);

    /// <summary>Reads the ids of "[id-count,id-count]".</summary>
    static IEnumerable<int> MonstersOfWave(string wave) =>
        wave.Trim('[', ']')
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => int.Parse(entry.Split('-')[0], CultureInfo.InvariantCulture));
}
