using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>Knives that circle for a while need a pause between their rounds longer than a round.</summary>
sealed class SpecialSkillsPass : RowPass<DRSpecialSkill>
{
    protected override IEnumerable<string?> Check(DRSpecialSkill row, Content content)
    {
        if (row.Type == (int)SpecialSkillType.CritRotateKnife && row.CDTime <= 1)
            yield return "circling knives of a critical hit need a CDTime above 1 second";
    }
}
