using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UIGamingCareer
{
    /// <summary>The skill types below this one are normal attacks.</summary>
    const int FirstOwnSkillType = 2;

    /// <summary>What there is no showing without a hero.</summary>
    [Bound]
    public List<SceneObject> HeroViews = [];

    [Bound]
    public required SceneObject Icon;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Text ProfessionName;

    [Bound]
    public required Image ProfessionIcon;

    [Bound]
    public required Image qualityIcon;

    [Bound]
    public required Image starIcon;

    [Bound]
    public required Image ProSkill;

    /// <summary>Named as its pop-up names it; a hero without a skill of its own keeps the plain caption.</summary>
    [Bound]
    public required Text ProSkillName;

    /// <summary>The rim of the hero's skill, which tells how often awakening has improved it.</summary>
    [Bound]
    public required Image starlevel;

    [Bound]
    public Sprite[] StarLevelIcon = [];

    [Bound]
    public required Text AwakenFactor;

    [Bound]
    public List<Text> LevelsProperty = [];

    [Bound]
    public List<Text> RandomEntry = [];

    [Bound]
    public required GridListAdapter SkillList;

    [Bound]
    public required GridListAdapter soulskillList;

    [Bound]
    public required SceneObject soultxt;

    [Bound]
    public required SceneObject AttributeDetails;

    [Bound]
    public List<Text> attDetails = [];

    /// <summary>The attributes of the hero's five rows.</summary>
    public static ActorAttribute[] BaseAttributes =>
        [
            ActorAttribute.MaxHp,
            ActorAttribute.Attack,
            ActorAttribute.Defence,
            ActorAttribute.Magic,
            ActorAttribute.MagicDefence,
        ];

    /// <summary>
    /// Writes a set of entries as they count for the camp's chosen hero, each in the colour of its raw value; the
    /// training screens' rows show them so too. Without a chosen hero they count as they stand, for the first
    /// profession.
    /// </summary>
    public static void InitRandomEntry(SaveAttributeEx entries, List<Text> rows)
    {
        var plain = Color.Parse("#eadcca");
        rows.ForEach(row => (row.Value, row.Color) = ("", plain));
        if (entries.AttributeExKey.Count == 0)
            rows[0].SetText(Keys.UICamp.Camp_NoEntry);

        var chosen = Shown?.Selected;
        var factor = chosen?.StarRow(chosen.AwakenStar)?.RandomAttFactor ?? 1;
        var profession = chosen?.RoleTable.ProfType ?? 1;
        foreach (var (row, key, value) in rows.Zip(entries.AttributeExKey, entries.AttributeExVlue))
        {
            row.Value = Utils.NoBreakingSpace($"{Const.EnumName.GetAttributeType(key)} +{(int)(factor * value)}");
            Player.ChangeColor(row, value, key, profession);
        }
    }

    public void GetPropertyData(HeroModel hero)
    {
        var row = hero.RoleTable;
        UISpine.Replace(Icon, row.Model);
        RoleName.Value = hero.ShownName();
        ProfessionName.Value = Const.EnumName.GetProfessionName(row.ProfType) ?? "";
        ProfessionIcon.ShowProfession(row);
        qualityIcon.ShowNth(ClientEntry.MaterialCache.HeroQualityList, row.Rarity);
        starIcon.ShowStars(hero.AwakenStar);
        ShowLevel(hero);

        foreach (var (label, attribute) in LevelsProperty.Zip(BaseAttributes))
            label.Value = $"{(int)hero.GetBaseValue(attribute)}";
        InitRandomEntry(hero.attributeEx, RandomEntry);
        AwakenFactor.Value = hero.StarRow(hero.AwakenStar) is { } star
            ? $"({AttributeSheet.Percent(star.RandomAttFactor * 100)})"
            : "";
        UpdateSkillList(hero);
    }

    static DRSkill? OwnSkillOf(HeroModel hero) =>
        hero.SkillList.FindLast(skill => skill.SkillType >= FirstOwnSkillType);

    void UpdateSkillList(HeroModel hero)
    {
        if (OwnSkillOf(hero) is { } skill)
        {
            ProSkill.ShowIcon(skill);
            ProSkillName.SetText(skill.Name);
        }
        else
            ProSkillName.SetText(Keys.UICamp.Camp_ProSkll);
        starlevel.ShowNth(StarLevelIcon, 1 + hero.RoleTable.AwakenSkill.Keys.Count(star => star <= hero.AwakenStar));
        SkillList.SetItems(SkillItemModel.For(hero.PassiveSkills));
        UpdateSoulSkillList(hero);
    }

    /// <summary>The passive skills that the hero's soul items lend it.</summary>
    void UpdateSoulSkillList(HeroModel hero)
    {
        soulskillList.SetItems(hero.SoulPassSkill.Select((skill, place) => new SoulpassSkillModel(skill, place)));
        soultxt.Active = hero.SoulPassSkill.Count > 0;
    }

    void OnClickDetailsBtn()
    {
        if (SelectedOrTell(Tips.Tips_NoSelectHero) is not { } hero)
            return;

        AttributeDetails.Active = true;
        InitAttributeDetails(hero);
    }

    void InitAttributeDetails(HeroModel hero)
    {
        foreach (var (label, value) in attDetails.Zip(AttributeSheet.Of(hero)))
            label.Value = value;
    }

    void OnClickBackgroundBtn() => AttributeDetails.Active = false;
}
