/*
 * Checks first that the fields behind a level's PassType are filled in, then how it is entered,
 * then its treasure boxes. Secret levels go through CheckSecret, which reads their entry rules
 * from Qualification, and are exempt from the ChallengeTime that other levels need. One row can
 * give several faults.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A level names what its goal needs, and can be entered.</summary>
sealed class LevelsPass : RowPass<DRLevel>
{
    protected override IEnumerable<string?> Check(DRLevel row, Content content)
    {
        // The first matching arm wins. GuardRoleByTime stands in two arms, so a row that lacks
        // both its fields reports GuardRoleID first, and SurvivalTime only once that is filled in.
        yield return (Level.PassType)row.PassType switch
        {
            Level.PassType.KillBoss or Level.PassType.ReachTargetByKillBoss when row.BOSSID.Count == 0 =>
                "its goal needs a BOSSID",
            Level.PassType.GuardRoleByTime or Level.PassType.GuardRoleByReachTarget when row.GuardRoleID < 1 =>
                "its goal needs a GuardRoleID",
            Level.PassType.SurvivalTime or Level.PassType.GuardRoleByTime when row.SurvivalTime < 1 =>
                "its goal needs a SurvivalTime",
            Level.PassType.ReachTargetByBox when row.NeedOpenBox < 1 => "its goal needs a NeedOpenBox",
            _ => null,
        };
        if ((LevelType)row.LevelType == LevelType.Secret)
        {
            foreach (var fault in CheckSecret(row, content))
                yield return fault;
        }
        else if (row.ChallengeTime < 1)
            yield return "with a ChallengeTime of 0 it can never be entered";

        // NeedOpenBox is the id of a box, not a number of boxes, so it must be among the level's
        // own.
        if (row.NeedOpenBox > 0 && !row.TreasureBoxGroup.Contains(row.NeedOpenBox))
            yield return "TreasureBoxGroup lacks its NeedOpenBox";
        // An id without a row gives null here, which the pattern below passes over.
        foreach (var box in row.TreasureBoxGroup.Select(content.Rows<DRTreasureBox>().GetValueOrDefault))
        {
            if (box is { isOnly: true } && box.Id == row.NeedOpenBox)
                yield return $"box {box.Id} opens once per save, so the level cannot be won twice";
        }
    }

    static IEnumerable<string?> CheckSecret(DRLevel row, Content content)
    {
        bool Has(Qualification rule) => row.Qualification.Contains((int)rule);

        yield return content.FollowKey(row.LevelName);
        if (row.SecretPassTime.Count == 0 || row.SecretAward.Count == 0)
            yield return "a secret level needs its times and awards";
        // Equal neighbours pass: 90, 60, 60 is accepted, and 60, 90 is not.
        if (!row.SecretPassTime.SequenceEqual(row.SecretPassTime.OrderDescending()))
            yield return "SecretPassTime must descend";
        if (
            !Has(Qualification.MaxRoleNum)
            || row.MaxRoleNum < 1
            || row.MaxRoleNum > content.Constant(ConstType.MaxRoleNum)
        )
            yield return "a secret level needs rule 1 and a MaxRoleNum that the team screen has slots for";
        // The two answers are equal when both rules are present or both are absent, and either
        // case is a fault.
        if (Has(Qualification.AssignProfession) == Has(Qualification.DisProfession))
            yield return "a secret level needs either rule 2 or rule 3";
        // Unlike the profession rules, both of these may be absent.
        if (Has(Qualification.DisSkill) && Has(Qualification.AssignSkill))
            yield return "rules 4 and 5 cannot be combined";

        // The rules screen would show the heading of such a rule with nothing under it.
        (Qualification Rule, int Count)[] listed =
        [
            (Qualification.AssignProfession, row.AssignProfession.Count),
            (Qualification.DisProfession, row.DisProfession.Count),
            (Qualification.DisSkill, row.DisSkill.Count),
            (Qualification.AssignSkill, row.AssignSkill.Count),
        ];
        // Only a rule that is set with an empty list is a fault; a filled list whose rule is not
        // set passes.
        foreach (var (rule, count) in listed)
        {
            if (Has(rule) && count == 0)
                yield return $"rule {(int)rule} names nothing";
        }
    }
}
