/*
 * Fills a card for one monster from the table row passed in as the screen's parameter.
 * LooksLikeBoss picks one of two backgrounds, and each skill id is turned into a
 * MonsterSkillDecModel that a MonsterSkillDec cell draws. It is all set once in OnInitDisplay, as
 * table rows give a refresh nothing new to show.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Levels;

public sealed class DataUIMonsterInfor : IUIDisplayData
{
    public Utils.UIParameter.UIMonsterInfor? TableData;
}

public sealed class ControllerUIMonsterInfor : ScreenController<DataUIMonsterInfor, Utils.UIParameter.UIMonsterInfor>;

/// <summary>A monster's card: its habits, its weakness and its skills.</summary>
public sealed class UIMonsterInfor : UIDisplay<DataUIMonsterInfor>
{
    /// <summary>
    /// A second value of the table's type column that LooksLikeBoss accepts besides
    /// MonsterType.Boss.
    /// </summary>
    const int GreaterBossType = 4;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Text MonsterName;

    [Bound]
    public required Text Des;

    /// <summary>Shows the weakness.</summary>
    [Bound]
    public required Text Characteristic;

    [Bound]
    public required SceneObject BossBg;

    [Bound]
    public required SceneObject CommBg;

    [Bound]
    public required GridListAdapter List;

    public static bool LooksLikeBoss(DRMonster monster) => monster.Type is (int)MonsterType.Boss or GreaterBossType;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        // Without a monster row the card is left unfilled and nothing is logged.
        if (DisplayData.TableData?.MonsterTable is not { } monster)
            return;

        BossBg.Active = LooksLikeBoss(monster);
        // Derived from the other background, so exactly one of the two is shown.
        CommBg.Active = !BossBg.Active;
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(monster, nameof(monster.Icon));
        MonsterName.SetText(monster.Name);
        Des.SetText(monster.Features);
        Characteristic.SetText(monster.Weakness);
        // Union keeps the first appearance of each id, so a skill in both lists is shown once: 11,
        // 12 and 12, 13 give 11, 12, 13.
        List.SetItems(
            monster
                .SkillList.Union(monster.DeadSkills)
                .Select(id => new MonsterSkillDecModel(TableRows.Expect<DRSkill>(id)))
        );
    }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class MonsterSkillDecModel(DRSkill skill) : ListItemModel
{
    public DRSkill Table => skill;
}

/// <summary>One skill on a monster's card.</summary>
public sealed class MonsterSkillDec : ListItemView<MonsterSkillDecModel>
{
    [Bound]
    public required Image MonsterIcon;

    [Bound]
    public required Text MonsterName;

    [Bound]
    public required Text SkillDec;

    /// <summary>
    /// Sets all three parts on every call, so a cell given another skill keeps nothing of the last.
    /// </summary>
    protected override void Show(MonsterSkillDecModel model)
    {
        var skill = model.Table;
        MonsterIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(skill, nameof(skill.Icon));
        MonsterName.SetText(skill.Name);
        SkillDec.SetText(skill.Desc);
    }
}
