/*
 * Explains a skill from one of three tables. Each public Open wraps its row in a request with a
 * single field set, and the private one passes that to the UI system. OnInitDisplay then chooses
 * an update method by the field that is filled. Each of these calls Describe for the shared texts
 * and icon, then writes its own line into CdTitle: an energy cost, a cooldown or nothing. A
 * further kind of skill would need a field, an Open and a branch.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey.UIEditTeam;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUILeaderSkillInfo : IUIDisplayData
{
    public required Utils.UIParameter.UILeaderSkillInfo infoData;
}

public sealed class ControllerUILeaderSkillInfo
    : ScreenController<DataUILeaderSkillInfo, Utils.UIParameter.UILeaderSkillInfo>;

/// <summary>Explains one skill: a hero's, active or passive, or a leader skill.</summary>
public sealed class UILeaderSkillInfo : UIDisplay<DataUILeaderSkillInfo>
{
    [Bound]
    public required Text TitleLable;

    [Bound]
    public required Text NameLable;

    [Bound]
    public required Text DescLable;

    [Bound]
    public required Text CdTitle;

    [Bound]
    public required Image Icon;

    /// <summary>Marks the cost as a cooldown.</summary>
    [Bound]
    public required SceneObject CostRoot;

    public static void Open(DRSkill skill) => Open(new Utils.UIParameter.UILeaderSkillInfo { skillCfg = skill });

    public static void Open(DRPassiveSkill skill) =>
        Open(new Utils.UIParameter.UILeaderSkillInfo { passiveCfg = skill });

    public static void Open(DRMagicScrollSkill skill) =>
        Open(new Utils.UIParameter.UILeaderSkillInfo { LeaderskillCfg = skill });

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        var request = DisplayData.infoData;
        // Off by default and switched on only by UpdateLeaderSkill, so the other two methods need
        // not touch it.
        CostRoot.Active = false;
        // The first filled field wins, in the order active, leader, passive. A request with none
        // of them leaves the texts and icon as they are.
        if (request.skillCfg is { } active)
            UpdateSkill(active);
        else if (request.LeaderskillCfg is { } leader)
            UpdateLeaderSkill(leader);
        else if (request.passiveCfg is { } passive)
            UpdatePassiveSkill(passive);
    }

    protected override void OnRefreshView(object? customParam) { }

    void UpdateSkill(DRSkill cfg)
    {
        Describe(Keys.UIEditTeam_Skill, cfg, cfg.Name, cfg.Desc);
        var energy = Utils.Text.GetLanguageText(Keys.UIEditTeam_ReleaseEnergy, cfg.ReleaseEnergy);
        CdTitle.Value = $"{Utils.Text.GetLanguageText(Keys.UIEditTeam_Cost)}  {energy}";
    }

    void UpdateLeaderSkill(DRMagicScrollSkill cfg)
    {
        Describe(Keys.MagicScrolls, cfg, cfg.Name, cfg.Desc);
        CdTitle.Value = LeaderSkillPanel.CooldownLine(cfg, gap: "  ");
        CostRoot.Active = true;
    }

    void UpdatePassiveSkill(DRPassiveSkill cfg)
    {
        Describe(Keys.UIEditTeam_PassiveSkill, cfg, cfg.Name, cfg.Desc);
        // Blanked so that no text set earlier stays beside a skill that shows no cost.
        CdTitle.Value = "";
    }

    /// <summary>
    /// Name and description are passed apart because the row arrives as its base type, which serves
    /// here only to find the icon.
    /// </summary>
    void Describe(string kind, GameDataRowBase skill, string name, string description)
    {
        TitleLable.SetText(kind);
        Icon.ShowIcon(skill);
        NameLable.SetText(name);
        DescLable.SetText(description);
    }

    /// <summary>
    /// The argument's type picks the overload: a request comes here, a table row goes to one of the
    /// public ones.
    /// </summary>
    static void Open(Utils.UIParameter.UILeaderSkillInfo request) =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UILeaderSkillInfo, request);
}
