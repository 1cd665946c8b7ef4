/*
 * Checks the skills of every hero row, and holds rows of type Player to further rules through
 * CheckCollectable. The starting skills and those gained by awakening are joined into one list
 * first, so both meet the same skill checks. A null in the results stands for no fault.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Workbench;

sealed class HeroesPass : UnitPass<DRRole>
{
    const int Stars = 5;
    const int PassiveSlots = 3;

    protected override IEnumerable<string?> Check(DRRole row, Content content)
    {
        var skills = Skills(row.SkillList.Concat(row.AwakenSkill.Values), content);
        return CheckSkills(row.Skill, skills, "Role", content)
            .Concat(skills.Select(HeroSkillFault))
            .Concat(row.Type == (int)RoleType.Player ? CheckCollectable(row, content) : []);
    }

    /// <summary>
    /// The first matching arm wins, so a Pull skill without energy reports only its energy. The
    /// range arm needs a SkillRange whose first value is above 0; an empty one passes.
    /// </summary>
    static string? HeroSkillFault(DRSkill skill) =>
        skill switch
        {
            { ReleaseEnergy: <= 0 } => $"skill {skill.Id} needs no energy, and would be cast without a pause",
            { SkillType: (int)SkillType.Pull or (int)SkillType.Dispel, SkillRange: [> 0, ..] } =>
                $"skill {skill.Id} would act on the hero's own team",
            _ => null,
        };

    static IEnumerable<string?> CheckCollectable(DRRole row, Content content)
    {
        if (row.SkillList.Count == 0)
            yield return "a collectable hero needs a skill";
        if (row.PassiveSkillCount is < 1 or > PassiveSlots)
            yield return $"PassiveSkillCount must be 1 to {PassiveSlots}";
        // Equality fails as well: with 3 passives the pool needs at least 4.
        if (row.RandomPassiveSkillList.Count <= row.PassiveSkillCount)
            yield return "passive skills can only be reset from a pool larger than PassiveSkillCount";

        if (row.Level != 1)
            yield return "a recruit is always level 1, so its card must say so";
        if (row.AttributeEXCount.Count != 2)
            yield return "AttributeEXCount needs the fewest and the most extra attributes";
        if (row.AwakenSkill.Keys.Any(star => star is < 1 or > Stars))
            yield return $"AwakenSkill is keyed by stars 1 to {Stars}";
        // Fewer distinct skills than entries means that two stars grant the same one.
        if (
            row.AwakenSkill.Values.Any(row.SkillList.Contains)
            || row.AwakenSkill.Values.Distinct().Count() < row.AwakenSkill.Count
        )
            yield return "each AwakenSkill must be new, unlike SkillList and the other stars'";
        yield return FollowRun(content, "Awaken", row.AwakenID, Stars);
        var levelCap = content.Constant(ConstType.InitRoleLevelLimited);
        // Star n is read from row AwakenID + n - 1, so an AwakenID of 11 puts star 3 in row 13.
        // The walk stops at the first missing row.
        for (
            var star = 1;
            content.Rows<DRAwaken>().GetValueOrDefault(row.AwakenID + star - 1) is { } step && star <= Stars;
            star++
        )
        {
            if (step.Lv != star || step.LvLimit < levelCap)
                yield return $"Awaken row {step.Id} must be star {star}, and must not lower the level cap";
            levelCap = step.LvLimit;
        }
        // This must follow the loop, which leaves in levelCap the limit of the last star found, or
        // the starting constant if there was none.
        yield return FollowRun(content, "Upgrades", 1, levelCap + 1);
    }
}
