/*
 * Presents one hero with its model, skills and counts over a turning background, and decides on
 * closing whether a series goes on. The hero in the display data may be null: opening then logs an
 * error and fills nothing in, and the skill clicks do nothing. The position in the series is kept
 * outside the screen, in gameData.OpenRoleIndex, which is only compared or set to zero here.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUIExhibitionRole : IUIDisplayData
{
    public required Parameter.UIExhibitionRole Data;
}

public sealed class ControllerUIExhibitionRole : ScreenController<DataUIExhibitionRole, Parameter.UIExhibitionRole>;

/// <summary>Celebrates a rare hero who has just joined. Closing it moves a series on to its next hero.</summary>
public sealed class UIExhibitionRole : UIDisplay<DataUIExhibitionRole>
{
    const float SecondsPerTurn = 3;

    [Bound]
    public required SceneObject Root;

    [Bound]
    public required SceneObject RootBg;

    [Bound]
    public required Image Quality;

    [Bound]
    public required Image Pro;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Image Skill;

    [Bound]
    public required Text SkillName;

    [Bound]
    public required Text SkillDec;

    [Bound]
    public List<Image> PassiveSkill = [];

    [Bound]
    public List<SceneObject> PassiveSkillObj = [];

    [Bound]
    public required Text AttNum;

    [Bound]
    public required Text SkillNum;

    HeroModel? Hero => DisplayData.Data.Hero;

    /// <summary>The first skill after the normal attack.</summary>
    DRSkill? OwnSkill => Hero?.SkillList.ElementAtOrDefault(1);

    public override void OnClickBackGround()
    {
        // Both are fetched before CloseSelf, so the steps after it do not read the display data of
        // a closed screen.
        var (series, game) = (DisplayData.Data, ClientEntry.Global.gameData);
        CloseSelf();
        // With MaxNum 3, an index of 1 or 2 invokes the action, while 3 ends the series and resets
        // the index to 0.
        if (game.OpenRoleIndex < series.MaxNum)
            series.action?.Invoke();
        else
            game.OpenRoleIndex = 0;
    }

    protected override void OnInitDisplay()
    {
        if (Hero is not { } hero)
        {
            Utils.Debugger.LogError("显示数据异常");
            return;
        }

        SetShowInfor(hero);
        // A full turn at constant speed ends as it began, so the loop shows no jump.
        RootBg.TweenTurn(-360, SecondsPerTurn).Eased(Ease.Linear).Looping().InRealTime();
        ClientEntry.LogicSound.Play(hero.RoleTable.GetAudio);
    }

    protected override void OnRefreshView(object? customParam) { }

    void SetShowInfor(HeroModel hero)
    {
        var row = hero.RoleTable;
        UISpine.Replace(Root, row.Model);
        Pro.ShowProfession(row);
        Quality.ShowNth(ClientEntry.MaterialCache.HeroQualityList, row.Rarity);
        RoleName.SetText(row.Name);
        RoleName.Color = ClientEntry.Global.QualityColor(row.Rarity);

        // A hero with fewer than two skills has nothing at index 1; the icon is then hidden and
        // the two skill texts are not written.
        Skill.Object.Active = OwnSkill is not null;
        if (OwnSkill is { } skill)
        {
            Skill.ShowIcon(skill);
            SkillName.SetText(skill.Name);
            SkillDec.SetText(skill.Desc);
        }

        PassiveSkill.ShowIcons(hero.PassiveSkills);
        PassiveSkillObj.ShowFirst(hero.PassiveSkills.Count);
        // Counts the entries, and does not add up their values.
        AttNum.Value = $"{hero.attributeEx.AttributeExKey.Count}";
        SkillNum.Value = $"{hero.PassiveSkills.Count}";
    }

    void OnClickSkill()
    {
        if (OwnSkill is { } skill)
            UILeaderSkillInfo.Open(skill);
    }

    void OnClickPassiveSkill(int index)
    {
        // An index beyond the hero's passives gives null and opens nothing.
        if (Hero?.PassiveSkills.ElementAtOrDefault(index) is { } skill)
            UILeaderSkillInfo.Open(skill);
    }
}
