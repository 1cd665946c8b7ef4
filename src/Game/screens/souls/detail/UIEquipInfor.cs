/*
 * Describes a soul item in one of two ways, chosen in OnRefreshView by which field of the
 * parameter is set. An item that was rolled goes to VictoryOrFailShowData, which shows its own
 * attributes, traits and skill. A bare row goes to LevelInforShowData, which puts question marks
 * where a roll would stand. Both start with ShowRow for what the row alone fixes: the facts, the
 * colours and the suit.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUIEquipInfor : IUIDisplayData
{
    public Utils.UIParameter.UIEquipInfor data = new();
}

public sealed class ControllerUIEquipInfor : ScreenController<DataUIEquipInfor, Utils.UIParameter.UIEquipInfor>;

/// <summary>Describes a soul item outside the temples: one that was rolled, or every item of a row.</summary>
public sealed class UIEquipInfor : UIDisplay<DataUIEquipInfor>
{
    const string Unknown = "???";

    static readonly string[] nameColours = ["#e2dace", "#9bdc54", "#70b6ff", "#cf7dff", "#ffcb3e"];

    [Bound]
    public required SoulFacts Facts;

    [Bound]
    public List<Text> RandomNum = [],
        CharacterText = [];

    [Bound]
    public required SceneObject RandomObjIsNull,
        CharacterObj,
        SkillObj,
        SuitObj;

    [Bound]
    public required Text SkillName,
        SkillDec,
        SuitName,
        suitType,
        Suit;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // Exactly one of equip and table must be set; with both or neither the screen is left as
        // it was.
        if (DisplayData.data is { equip: { } soul, table: null })
            VictoryOrFailShowData(soul);
        else if (DisplayData.data is { equip: null, table: { } row })
            LevelInforShowData(row);
    }

    void VictoryOrFailShowData(SoulingModel soul)
    {
        ShowRow(soul.Table, "Lv");
        RandomObjIsNull.Active = soul.RandomAttribute.Count == 0;
        RandomNum.ShowLines(
            soul.RandomAttribute.Select(pair => $"{SoulTexts.GetAttributeType(pair.id)}   +{pair.value}")
        );

        CharacterObj.Active = soul.SoulType is SoulTraitType.Chara or SoulTraitType.SkillAndChara;
        CharacterText.ShowLines(soul.Trait.Select(trait => $"<color=#55B07B>{SoulTexts.TraitLine(trait)}</color>"));

        // When no row is found the skill section is hidden and both texts are given null.
        var skill = Utils.Table.Load<DRPassiveSkill>(soul.PassiveSkill);
        SkillObj.Active = skill is not null;
        SkillName.SetText(skill?.Name);
        SkillDec.SetText(skill?.Desc);
    }

    void LevelInforShowData(DRSouling row)
    {
        ShowRow(row, "Lv.");
        RandomNum.ShowLines([Unknown]);
        CharacterObj.Active = row.TraitCount.Count > 0;
        CharacterText.ShowLines([Unknown]);
        // A row carries no rolled skill, so a LiftId other than 0 decides whether the section
        // shows, under a general heading.
        SkillObj.Active = row.LiftId != 0;
        SkillName.SetText("Com_Skill");
        SkillDec.Value = Unknown;
    }

    void ShowRow(DRSouling row, string levelPrefix)
    {
        // Set ahead of Facts.Show, because that call shows the tile.
        Facts.Tile.LevelPrefix = levelPrefix;
        Facts.Show(row);
        // Quality 1 to 5 picks a colour for the name and the tile's level; any other value finds
        // none and leaves both as they are. This follows Facts.Show, which writes the same name
        // and tile.
        if (nameColours.ElementAtOrDefault(row.Quality - 1) is { } colour)
            Facts.equipname.Color = Facts.Tile.Level.Color = Color.Parse(colour);

        var suit = SoulTexts.SuitOf(row);
        SuitName.SetText(suit?.Name ?? "Souling_NoSuit");
        SuitObj.Active = suit is not null;
        suitType.Value = string.Join(' ', SoulTexts.PartNames());
        Suit.Value = suit is null ? "" : string.Join('\n', SoulTexts.SuitTiers(suit, withinLastTier: "\n      "));
    }
}
