/*
 * Fills a pop-up about one profession's bond from the opening request: Index picks the profession,
 * SkillNum says how many skills are unlocked, and RoleNum decides which tier is marked.
 * OnInitDisplay runs OnClickFetter, which shows a row for each skill and then has LvDesc add the
 * descriptions. The caller supplies both counts, so they must agree for the unlocked rows to match
 * the marked tier.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUIFetterInfor : IUIDisplayData
{
    public required Utils.UIParameter.UIFetterInfor data;
}

public sealed class ControllerUIFetterInfor : ScreenController<DataUIFetterInfor, Utils.UIParameter.UIFetterInfor>;

/// <summary>Explains one profession's bond: its skills, the heroes that each needs, and how far the team has come.</summary>
public sealed class UIFetterInfor : UIDisplay<DataUIFetterInfor>
{
    [Bound]
    public required Text FetterInforSkillText;

    [Bound]
    public required Image TitleIcon;

    [Bound]
    public List<BondSkillRow> Rows = [];

    public override void OnClickBackGround()
    {
        // Read before closing, so the callback does not depend on DisplayData outliving the
        // screen.
        var closed = DisplayData.data.action;
        CloseSelf();
        closed?.Invoke();
    }

    protected override void OnInitDisplay() => OnClickFetter(DisplayData.data.Index);

    protected override void OnRefreshView(object? customParam) { }

    void OnClickFetter(int index)
    {
        var table = TableRows.Expect<DRProfessionBig>(index);
        TitleIcon.ShowNth(ClientEntry.MaterialCache.ProfIconList, index);
        FetterInforSkillText.SetText(Utils.StringKey.UIEditTeam.FetterEffect1, Utils.Text.GetLanguageText(table.Name));

        // The last tier's list serves as the full set, so locked skills get a row too.
        var skills = table.SkillsAt(table.SpecialSkills.Count - 1);
        // Skill k is paired with the k-th count, which holds while each unlocking tier adds one
        // skill: tiers of 2, 4 and 6 heroes with 1, 1 and 2 skills give the counts 2 and 6.
        var counts = table.UnlockCounts();
        foreach (var (k, row) in Rows.Index())
        {
            row.Object.Active = k < skills.Length;
            if (row.Object.Active)
                row.Show(
                    TableRows.Expect<DRSpecialSkill>(skills[k]),
                    counts.ElementAtOrDefault(k),
                    k < DisplayData.data.SkillNum
                );
        }

        LvDesc(table);
    }

    void LvDesc(DRProfessionBig table)
    {
        string[] keys = [table.LvDesc, table.LvDesc2nd, table.LvDesc3rd, table.LvDesc4th];
        var descriptions = keys.Select(BondDescription.Load)
            .TakeWhile(text => text is not null)
            .OfType<BondDescription>()
            .ToList();
        // All or nothing: a single text that fails to parse leaves the descriptions in the rows as
        // they were.
        if (descriptions.Count < keys.Length)
            return;

        foreach (var (row, description) in Rows.Zip(descriptions))
            row.Describe(description, DisplayData.data.RoleNum);
    }
}
