/*
 * Checks that a skill row has what its type and shape need to work. Rules for every skill come
 * first, helped by ParametersNeeded, ActsThroughItsEffect and SpeedFault; a switch then adds rules
 * for summons, taunts and state skills. A null among the results stands for no fault. A new skill
 * type or shape falls into the helpers' default arms, so each of them needs a look when one is
 * added.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Workbench;

sealed class SkillsPass : RowPass<DRSkill>
{
    /// <summary>
    /// An exclusive bound: a step of exactly 0.7 is already reported.
    /// </summary>
    const float LongestChainStep = 0.7f;
    /// <summary>
    /// An inclusive bound: a force of exactly 50 passes.
    /// </summary>
    const float WeakestShot = 50;

    protected override IEnumerable<string?> Check(DRSkill row, Content content)
    {
        // Only a shortage is reported; extra items are allowed. An ArrowRain damage skill with 6
        // items fails, because it needs 7.
        if (row.SkillRange.Count < ParametersNeeded(row))
            yield return $"SkillRange has {row.SkillRange.Count} items, where this kind of skill reads {ParametersNeeded(row)}";
        if (row.Buff.Count != row.BuffChance.Count)
            yield return "Buff and BuffChance differ in length, so a buff is never applied";
        if (row.Effective == (int)EffectiveCamp.None)
            yield return "Effective is 0, so it never finds a target";
        if (row.BallisticEft == "" && ActsThroughItsEffect(row))
            yield return "without a BallisticEft this kind of skill does nothing";
        if (row.Warning && row.SingTime <= 0)
            yield return "a warning shows only during a SingTime";
        if (row.TrapRes != "" && row.TrapShowType == (int)SkillTrapShowType.TargetRange)
            yield return "TrapShowType 3 places no trap";
        yield return SpeedFault(row);
        // Tests the seventh item, so 0.5 passes and 1 is reported. A shorter list does not match
        // the pattern; for damage skills the count rule above covers it.
        if (row.SkillShape == (int)SkillShape.BoomerangSkill && row.SkillRange is [_, _, _, _, _, _, >= 1, ..])
            yield return "a boomerang's way back is a fraction of its way out, below 1";

        switch ((SkillType)row.SkillType)
        {
            case SkillType.Summon when row.HitEffect == "":
                yield return "summons come out of the HitEffect, and there is none";
                break;
            // An empty SkillRange fails the pattern as well, and is reported like a radius of 0.
            case SkillType.Taunt when row.SkillRange is not [> 0, ..] || !Taunts(row, content):
                yield return "a taunt needs a radius and a Taunt buff";
                break;
            // The first item is a skill id, the second is skipped, and the rest are passive skill
            // ids: [12, 0, 5, 7] follows Skill 12 and PassiveSkill 5 and 7. Fewer than two items
            // do not match and are left to the count rule.
            case SkillType.State when row.SkillRange is [var attack, _, .. var passives]:
                // An attack of 0 or less means there is no skill to follow. The items are not
                // ints, so ids are cast before the lookup.
                yield return attack > 0 ? content.Follow("Skill", (int)attack) : null;
                foreach (var passive in passives)
                    yield return content.Follow("PassiveSkill", (int)passive);
                break;
        }
    }

    /// <summary>
    /// One Taunt buff among several is enough. An id without a row gives null, which equals no buff
    /// type.
    /// </summary>
    static bool Taunts(DRSkill row, Content content) =>
        row.Buff.Exists(id => content.Rows<DRBuff>().GetValueOrDefault(id)?.BuffType == (int)BuffType.Taunt);

    /// <summary>
    /// Decides whether an empty BallisticEft is a fault. For Damage the shape decides: Instant or
    /// Circular can do without an effect, Laser cannot. Types and shapes not listed count as
    /// needing one.
    /// </summary>
    static bool ActsThroughItsEffect(DRSkill row) =>
        (SkillType)row.SkillType switch
        {
            SkillType.Melee or SkillType.Summon or SkillType.Pull or SkillType.Devour or SkillType.State => false,
            SkillType.Damage => (SkillShape)row.SkillShape
                is not (
                    SkillShape.Instant
                    or SkillShape.Circular
                    or SkillShape.Displacement
                    or SkillShape.DisplacementJump
                    or SkillShape.BladeStorm
                ),
            _ => true,
        };

    /// <summary>BallisticSpeed is a force for a projectile, but a step for a chain, which must not overshoot.</summary>
    static string? SpeedFault(DRSkill row) =>
        (SkillShape)row.SkillShape switch
        {
            SkillShape.Chain when row.BallisticSpeed is <= 0 or >= LongestChainStep =>
                $"a chain's BallisticSpeed must lie between 0 and {LongestChainStep}",
            SkillShape.Ballistic
            or SkillShape.GroupBallistic
            or SkillShape.Barrage when row.BallisticSpeed < WeakestShot =>
                $"a force below {WeakestShot} barely moves a projectile",
            _ => null,
        };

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
