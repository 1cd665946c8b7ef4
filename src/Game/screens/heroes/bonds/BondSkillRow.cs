/*
 * Shows one bond skill in two steps: Show sets the name, colours, head count and marker, and
 * Describe fills in the texts that come from a parsed BondDescription. UIFetterInfor calls Show
 * first, on the rows that have a skill, and Describe only once all the descriptions have loaded.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

/// <summary>One of a bond's skills in the bond pop-up.</summary>
public sealed class BondSkillRow : ComponentBase
{
    static readonly Color LockedName = Color.Parse("#c0c0c0");
    static readonly Color LockedText = Color.Parse("#656565");
    static readonly Color UnlockedText = Color.Parse("#bba997");

    [Bound]
    public required Text FetterInforSkillName;

    [Bound]
    public required Text FetterInforSkillDec;

    [Bound]
    public required Text NumDecText;

    [Bound]
    public required Text FetterNumText;

    [Bound]
    public required Image FetterIndexIcon;

    /// <summary>The marker and the name's colour once the skill is active.</summary>
    [Bound]
    public required Sprite UnlockedMarker;

    [Bound]
    public required Color UnlockedName;

    public void Show(DRSpecialSkill skill, int heroesNeeded, bool unlocked)
    {
        FetterInforSkillName.SetText(skill.Name);
        FetterInforSkillName.Color = unlocked ? UnlockedName : LockedName;
        FetterInforSkillDec.Color = NumDecText.Color = unlocked ? UnlockedText : LockedText;
        FetterNumText.Value = $"{heroesNeeded}";
        // A locked row sets no sprite, so the icon keeps the one it has.
        if (unlocked)
            FetterIndexIcon.Sprite = UnlockedMarker;
    }

    /// <summary>
    /// Both texts get the same hero count, so the tier marked among the counts is also the one
    /// marked in the sentence.
    /// </summary>
    public void Describe(BondDescription description, int heroes)
    {
        NumDecText.Value =
            Utils.Text.GetLanguageText(Utils.StringKey.UIEditTeam.GoBattleProfessionNum) + description.Counts(heroes);
        FetterInforSkillDec.Value = description.Sentence(heroes);
    }
}
