/*
 * Collects the monster groups that kill-all levels and tower floors use, then reports those among
 * them whose MonsterConfig cell lists more than one wave. The cells are read raw, so that a fault
 * can name its line and column.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A goal that counts kills spawns only the first wave of each group, but waits for them all.</summary>
sealed class WavesPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var ofLevels = content
            .Rows<DRLevel>()
            .Values.Where(level => (Level.PassType)level.PassType == Level.PassType.KillAllMonster)
            .SelectMany(level => level.MonsterGroup);
        // A floor's entry joins group ids with underscores: "101_102" gives 101 and 102, and a
        // part that is not a number is left out.
        var ofTower = content
            .Rows<DREndlessTower>()
            .Values.SelectMany(floor => floor.MonsterGroup)
            .SelectMany(lineUp => Cell.Numbers(lineUp.Split('_')));
        var counted = ofLevels.Concat(ofTower).ToHashSet();

        return from waves in content.Table(typeof(DRMonsterGroup)).Cells(nameof(DRMonsterGroup.MonsterConfig))
            where waves.Items.Length > 1 && counted.Contains(waves.Row.Id)
            select $"{waves}: a kill-all level or a tower floor uses it, so it must have one wave";
    }
}
