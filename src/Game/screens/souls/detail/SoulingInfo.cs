/*
 * Fills the detail panel of a soul item, from an owned item or from a table row. InitEquipInfo
 * takes an owned item and sets each section in turn, from the facts and buttons to the traits and
 * the worn suit. InitBlacksmithEquipInfo takes a row and sets just the facts and the plain suit;
 * InitMakingInfo calls it and then turns on the text that stands in for random attributes. The
 * suit methods and the Reached colour come from the other part of this partial class.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Progression.CheckOpenSysButton;

namespace Emberband.Game.Screens.Souls;

/// <summary>The detail panel of a soul item, owned or yet to be made. Its host wires the buttons.</summary>
public sealed partial class SoulingInfo : ComponentBase
{
    /// <summary>
    /// The same rate as PercentPerLevel, here as a fraction for the base attribute's gain, there as
    /// a percentage for the random attributes' heading. Change the two together.
    /// </summary>
    const float GainPerLevel = 0.1f;
    const int PercentPerLevel = 10;

    static readonly Color WornColor = Color.Parse("#FFEE82");

    [Bound]
    public required SoulFacts Facts;

    [Bound]
    public required ScrollView equipscroll;

    [Bound]
    public required Text AbilityToSurvive,
        OutputPower;

    [Bound]
    public required UIScoreInfo scoreinfo;

    /// <summary>Says that the item is worn.</summary>
    [Bound]
    public required SceneObject txt;

    /// <summary>What intensifying has added to the base attribute.</summary>
    [Bound]
    public required Text EquipImproValue;

    /// <summary>The heading of the random attributes, and what stands in for them when there are none.</summary>
    [Bound]
    public required Text IntensifyAdd,
        equipnotAttr;

    [Bound]
    public List<Text> randomatt = [],
        traitName = [];

    [Bound]
    public required SceneObject Scores,
        Traitobj,
        equipskill;

    [Bound]
    public required Text equipSkillName,
        equipSkillDesc;

    [Bound]
    public SceneObject? equipLiftBtn,
        bgBtn;

    [Bound]
    public Image? washbtn,
        strengthen;

    /// <summary>Locked, then unlocked.</summary>
    [Bound]
    public required Sprite[] washbtnsprite;

    [Bound]
    public Color UpColor { get; private set; } = Color.Parse("#9ce419");

    [Bound]
    public Color DownColor { get; private set; } = Color.Parse("#c93a3e");

    static GlobalComponent Player => ClientEntry.Global;

    /// <param name="islift">The host offers lifting.</param>
    public void InitEquipInfo(SoulingModel soul, bool islift)
    {
        Facts.Show(soul.Table);
        // Facts.Show has just put the bare row on the tile, so the owned item must come after it.
        Facts.Tile.Show(soul, hideLevelZero: true);
        ShowButtonFaces();
        ShowScores(soul);
        ShowAttributes(soul);
        ShowSkill(soul, islift);
        // With a passive skill the row's TraitCount decides whether the section shows; without
        // one, the traits on the item itself do.
        Traitobj.Active = soul.PassiveSkill > 0 ? soul.Table.TraitCount.Count > 0 : soul.Trait.Count > 0;
        traitName.ShowLines(soul.Trait.Select(SoulTexts.TraitLine));
        ShowWornSuit(soul.Table);
        equipscroll.Offset = Vector2.Zero;
    }

    /// <summary>Shows what every item of this row has, and nothing that is rolled.</summary>
    public void InitBlacksmithEquipInfo(DRSouling soul)
    {
        Facts.Show(soul);
        ShowPlainSuit(soul);
        equipscroll.Offset = Vector2.Zero;
    }

    public void InitMakingInfo(DRSouling Table)
    {
        InitBlacksmithEquipInfo(Table);
        equipnotAttr.Object.Active = true;
    }

    public void OnClickBgBtn()
    {
        // The game resumes even when there is no bgBtn to hide.
        bgBtn?.Active = false;
        ClientEntry.Base.ResumeGame();
    }

    void ShowButtonFaces()
    {
        // With no washbtn bound the right side is not evaluated, so neither the system check nor
        // the sprite array is touched.
        washbtn?.Sprite = washbtnsprite[Player.FuncIsOpen((int)OpenSysType.soulwash) ? 1 : 0];
        Utils.SetUIMatGray(strengthen, grey: !Player.FuncIsOpen((int)OpenSysType.soulintensify));
    }

    void ShowScores(SoulingModel soul)
    {
        var worn = Player.WornInSlotOf(soul);
        Scores.Active = true;
        Show(AbilityToSurvive, "Comm_AbilitySurvive", soul.AbilityToSurvive, worn?.AbilityToSurvive);
        Show(OutputPower, "Comm_OutputPower", soul.OutputPower, worn?.OutputPower);
        txt.Active = !soul.IsInBag;
        scoreinfo.Object.Active = soul.IsInBag;
        scoreinfo.InitInfo(soul, worn);

        void Show(Text label, string key, int score, int? rival)
        {
            label.SetText(key, score);
            // A null rival makes the comparison false, so with nothing worn, or on a tie, the
            // score counts as up. An item that is itself worn takes WornColor instead.
            var compared = score < rival ? DownColor : UpColor;
            label.Color = soul.IsInBag ? compared : WornColor;
        }
    }

    void ShowAttributes(SoulingModel soul)
    {
        EquipImproValue.Object.Active = soul.Level > 0;
        // The cast drops the fraction: level 3 on a base of 25 gives 7.5, shown as 7. A row
        // without attributes counts as 0.
        EquipImproValue.Value = $"(+{(int)(soul.Level * GainPerLevel * soul.Table.Attribute.LastOrDefault().Value)})";

        // SetText replaces the heading, so the percentage appended below does not pile up from one
        // item to the next. Level 3 appends 30%.
        IntensifyAdd.SetText("Comm_RandomAtt");
        if (soul.Level != 0)
            IntensifyAdd.Value += $"  <color={Reached}>(+{soul.Level * PercentPerLevel}%)</color>";
        equipnotAttr.Object.Active = soul.RandomAttribute.Count == 0;
        randomatt.ShowLines(soul.RandomAttribute.Select(SoulTexts.RolledLine));
    }

    void ShowSkill(SoulingModel soul, bool islift)
    {
        equipskill.Active = soul.PassiveSkill > 0;
        if (!equipskill.Active)
            return;

        var skill = TableRows.Expect<DRPassiveSkill>(soul.PassiveSkill);
        equipSkillName.SetText(skill.Name);
        equipSkillDesc.SetText(skill.Desc);
        equipLiftBtn?.Active = islift && !soul.IsLift;
        // The note is left off only for a lifted item whose host offers lifting. The button above
        // needs that offer too, but an item not yet lifted.
        if (!(islift && soul.IsLift))
            equipSkillName.Value += $"<color=#FF3200> ({Utils.Text.GetLanguageText("Souling_NoActive")})</color>";
    }
}
