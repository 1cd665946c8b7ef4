/*
 * Guide steps are judged one row at a time, while achievements are first gathered into a list,
 * because whether one can be reached depends on the other rows. Both checks yield finished
 * messages that name the row's id, and one row can give several.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>Every guide step can be read, and every achievement can be reached and takes some doing.</summary>
sealed class GuidePass : LintPass
{
    public override IEnumerable<string> Faults(Content content) =>
        content
            .Rows<DRGuide>()
            .Values.SelectMany(StepFaults)
            .Concat(AchievementFaults([.. content.Rows<DRAchievement>().Values]));

    static IEnumerable<string> StepFaults(DRGuide step)
    {
        if (!step.ShowRole)
            yield return $"Guide {step.Id}: without ShowRole, its words and its skip buttons are hidden";
        // An equal id fails too, so a chain of Prev must fall and cannot loop: step 5 may name 4,
        // but not 5.
        if (step.Prev >= step.Id)
            yield return $"Guide {step.Id}: Prev must be an earlier step";
        if (step.OpenUI.Length > 0 && step.UIParams.Count == 0)
            yield return $"Guide {step.Id}: {step.OpenUI} needs UIParams";
    }

    static IEnumerable<string> AchievementFaults(List<DRAchievement> rows)
    {
        foreach (var row in rows)
        {
            // Behind_Id is searched for in the whole list, so the order of the rows does not
            // matter.
            if (row.Initial != 1 && !rows.Exists(earlier => earlier.Behind_Id == row.Id))
                yield return $"Achievement {row.Id}: it is not initial, and nothing leads to it";
            if (row.Type != (int)AchievementType.OppointConditionPass && row.TargetNum < 1)
                yield return $"Achievement {row.Id}: without a TargetNum it is finished from the start";
            if (row.Type == (int)AchievementType.OppointSuit && row.TargetNum > 1)
                yield return $"Achievement {row.Id}: a suit counts only to 1";
        }
    }
}
