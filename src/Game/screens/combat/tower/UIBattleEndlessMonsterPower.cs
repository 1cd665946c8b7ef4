/*
 * Turns the monster cards in Hub.EndlessTower into one line of text each and a row of icons.
 * UpdateData fills the panel and can be called again when the cards change, while CpnStart moves
 * it out once and schedules its return.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>Names the cards that the floor's monsters hold. It shows itself briefly as the floor begins.</summary>
public sealed class UIBattleEndlessMonsterPower : ComponentBase
{
    const float ShowSeconds = 1.5f;

    [Bound]
    public required Text monsterPowerContent;

    [Bound]
    public List<Image> icon = [];

    [Bound]
    public required UIObjectOutBack outBackCtrl;

    public void UpdateData()
    {
        // Listed once, as the count, the text and the icons all read it.
        var cards = Battle.Cards(Hub.EndlessTower.MonsterCards).ToList();
        Object.Active = cards.Count > 0;
        monsterPowerContent.Value = string.Join('\n', cards.Select(Describe));
        // Goes by icons, not cards, so spare icons are hidden and cards beyond the last icon
        // appear in the text alone.
        foreach (var (place, picture) in icon.Index())
        {
            picture.Object.Active = place < cards.Count;
            if (picture.Object.Active)
                picture.Sprite = IconOf(cards[place]);
        }
    }

    public void OnClickCards() => outBackCtrl.OutBack();

    protected override void CpnStart()
    {
        outBackCtrl.Out();
        SchedulerTrigger(ShowSeconds, _ => outBackCtrl.Back());
    }

    static string Describe(DREndlessTowerCards card) =>
        $"<color=#f49604>{Utils.Text.GetLanguageText(card.Name)}:</color> <color=#f3e4c6>{Utils.Text.GetLanguageText(card.Desc)}</color>";
}
