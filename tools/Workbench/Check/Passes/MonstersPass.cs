/*
 * Checks a monster's skills through CheckSkills, then its own habits in CheckHabits. Skills cast
 * on death join the first check but not the cooldown check, which reads SkillList alone.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class MonstersPass : UnitPass<DRMonster>
{
    /// <summary>
    /// A buff whose Time is at least this long counts as lasting the whole battle.
    /// </summary>
    const float LongestBattle = 3600;

    protected override IEnumerable<string?> Check(DRMonster row, Content content) =>
        CheckSkills(row.Skill, Skills(row.SkillList.Concat(row.DeadSkills), content), "Monster", content)
            .Concat(CheckHabits(row, content));

    static IEnumerable<string?> CheckHabits(DRMonster row, Content content)
    {
        if (row.MoveThinkTime.Count != 2)
            yield return "without two MoveThinkTime values it changes its mind ten times a second";
        if (row.Type == (int)MonsterType.Boss && row.ActorLine == "")
            yield return "a boss without an ActorLine raises no warning";
        if (row.SpecialStateCondition != (int)ActorSpecialStateCondition.None && row.ChangeModelID <= 0)
            yield return "it has a special state but nothing to change into";
        if (row.Durable > 0 && row.WeakTime <= 0)
            yield return "without a WeakTime its armour is back as soon as it breaks";
        // An id without a buff row gives a null Time, and comparing null with a number is false,
        // so such an id raises no fault here.
        if (row.InitialBuff.Exists(id => content.Rows<DRBuff>().GetValueOrDefault(id)?.Time < LongestBattle))
            yield return "an InitialBuff would run out during the battle";
        foreach (var skill in Skills(row.SkillList, content).Where(skill => skill.CD <= 0))
            yield return $"skill {skill.Id} has no cooldown, and would be cast without a pause";
    }
}
