/*
 * Writes a soul item's head, attributes, traits, skill and suit into the panel. EquipData is the
 * way in: it hides the panel on null, and otherwise resets the scroll position and fills one
 * section after another. The panel is reused from one soul item to the next, so the trait, skill
 * and suit methods set the visibility of their parts on each call, also when there is nothing to
 * show.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Inventory;

/// <summary>The backpack's panel for the highlighted soul item.</summary>
public sealed class BagSoulDetail : Behaviour
{
    const string UnknownTrait = "???";

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text InforEquipName,
        InforEquipLevel,
        InforEquipEx,
        InforEquipProfession,
        InforEquipPart,
        des;

    [Bound]
    public required Image Element;

    [Bound]
    public required Sprite[] ElementList;

    [Bound]
    public required ScrollView equipscroll;

    [Bound]
    public required Text InforEquiProperty,
        RandomProperty,
        CharaProperty;

    [Bound]
    public required SceneObject CharacterObj,
        SkillObj,
        PartObj;

    /// <summary>Says that the skill sleeps until the soul item is lifted.</summary>
    [Bound]
    public required SceneObject SkillIsOpen;

    [Bound]
    public required Text SkillName,
        SkillDec,
        EftName,
        suitType,
        Eft;

    /// <summary>Without a soul item, the panel hides.</summary>
    public void EquipData(SoulingModel? soul)
    {
        Object.Active = soul is not null;
        if (soul is null)
            return;

        // An item with neither a skill nor traits fits the panel, which then stands still.
        equipscroll.Offset = Vector2.Zero;
        equipscroll.ScrollsY = soul.SoulType != SoulTraitType.None;
        ShowHead(soul);
        ShowLines(InforEquiProperty, soul.BaseAttribute.Select(SoulTexts.AttributeLine));
        ShowLines(RandomProperty, soul.RandomAttribute.Select(SoulTexts.AttributeLine));
        ShowTraits(soul);
        ShowSkill(soul);
        ShowSuit(soul.Table);
    }

    /// <summary>
    /// An empty sequence joins to an empty string, which hides the label; the next soul item with
    /// lines brings it back.
    /// </summary>
    static void ShowLines(Text label, IEnumerable<string> lines)
    {
        label.Value = string.Join('\n', lines);
        label.Object.Active = label.Value.Length > 0;
    }

    void ShowHead(SoulingModel soul)
    {
        var row = soul.Table;
        Tile.Show(row);
        // Level 0 leaves the count as Tile.Show leaves it, whereas a cell of the grid writes +0.
        if (soul.Level != 0)
            Tile.Count.ShowInQuality($"+{soul.Level}", row.Quality);

        InforEquipName.ShowName(row.Name, row.Quality);
        InforEquipLevel.SetText("Souling_WearLevel", row.SoulingLV);
        InforEquipEx.Value = Utils.Text.GetLanguageText("战力:  ") + soul.GetFightPower();
        InforEquipProfession.Value = SoulTexts.ProfessionLine(row);
        InforEquipPart.Value = SoulTexts.PartLine(row);
        des.SetText(row.DesSoul);
    }

    void ShowTraits(SoulingModel soul)
    {
        CharacterObj.Active = soul.SoulType is SoulTraitType.Chara or SoulTraitType.SkillAndChara;
        // Without traits the fallback gives one line, so ShowLines keeps the label visible.
        // Whether the section appears is up to CharacterObj, which goes by SoulType.
        ShowLines(CharaProperty, soul.Trait.Select(SoulTexts.TraitLine).DefaultIfEmpty(UnknownTrait));

        // Of several traits of type DmgParam, the last gives the icon. Attribute counts from 1, so
        // 1 takes ElementList[0], and a value below 1 or above the length of the list would throw.
        var elemental = soul.Trait.FindLast(trait => (TraitType)trait.type == TraitType.DmgParam);
        Element.Object.Active = elemental is not null;
        if (elemental is not null)
            Element.Sprite = ElementList[elemental.Attribute - 1];
    }

    void ShowSkill(SoulingModel soul)
    {
        // The skill is null for a SoulType without one and also when its id has no row; both hide
        // the section.
        var skill = soul.SoulType is SoulTraitType.Skill or SoulTraitType.SkillAndChara
            ? Utils.Table.Load<DRPassiveSkill>(soul.PassiveSkill)
            : null;
        SkillObj.Active = skill is not null;
        SkillIsOpen.Active = !soul.IsLift;
        SkillName.SetText(skill?.Name);
        SkillDec.SetText(skill?.Desc);
    }

    void ShowSuit(DRSouling row)
    {
        // Without a suit, EftName still gets a text that says so, while PartObj hides and the
        // suit's parts and tiers are not written.
        var suit = SoulTexts.SuitOf(row);
        EftName.SetText(suit?.Name ?? "Souling_NoSuit");
        PartObj.Active = suit is not null;
        if (suit is null)
            return;

        suitType.Value = string.Join(' ', SoulTexts.PartNames());
        Eft.Value = Utils.NoBreakingSpace(string.Join('\n', SoulTexts.SuitTiers(suit)));
    }
}
