using static Emberband.Game.Const.TableDefine.Skill;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Workbench;

sealed class SkillsPass : RowPass<DRSkill>
{
    protected override IEnumerable<string?> Check(DRSkill row, Content content)
    {
        if (row.SkillRange.Count < ParametersNeeded(row))
            yield return $"SkillRange has {row.SkillRange.Count} items, where this kind of skill reads {ParametersNeeded(row)}";
        if (row.Buff.Count != row.BuffChance.Count)
            yield return "Buff and BuffChance differ in length, so a buff is never applied";
    }

    /// <summary>The items of SkillRange that have no fallback.</summary>
    static int ParametersNeeded(DRSkill row) =>
        (SkillType)row.SkillType switch
        {
            SkillType.Pull or SkillType.Devour => 1,
            SkillType.Summon or SkillType.State => 2,
            SkillType.Damage => (SkillShape)row.SkillShape switch
            {
                SkillShape.Circular => 1,
                SkillShape.Laser or SkillShape.ColliderSkill or SkillShape.ContinuedSkill => 3,
                SkillShape.MultistageFollow or SkillShape.FlyKnife => 4,
                SkillShape.MultistageRandom or SkillShape.BladeStorm => 5,
                SkillShape.Barrage or SkillShape.PursueAttack => 6,
                SkillShape.ArrowRain or SkillShape.BoomerangSkill => 7,
                _ => 0,
            },
            _ => 0,
        };
}
