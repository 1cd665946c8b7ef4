using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>Gathers the team around its leader or lets it spread, and remembers the choice.</summary>
public sealed class FormationBtn : ComponentBase
{
    const int FirstLevel = 1003;

    [Bound]
    public required Image FormationIcon;

    /// <summary>Gathered, then spread.</summary>
    [Bound]
    public required Sprite[] images;

    bool gather;

    /// <summary>
    /// The player's change, by a click or the F key, which names the new formation among the battle's tips, to be
    /// read at once wherever the line comes.
    /// </summary>
    public void OnChangeFormation()
    {
        Toggle();
        var named = Utils.Text.GetLanguageText(gather ? Words.GatherType : Words.FollowType);
        Object.GetInParents<UIBattle>()?.battleTip.AddAnswer(named);
    }

    void Toggle()
    {
        gather = !gather;
        FormationIcon.Sprite = images[gather ? 0 : 1];
        Battle.Instance.GatherMove(gather);
        Hub.GatherModel = gather;
    }

    protected override void CpnStart()
    {
        if (!Hub.FormationGuide && Record.LevelTable?.Id >= FirstLevel)
            Hub.FormationGuide = true;

        Object.Active = Hub.FormationGuide;
        // The choice kept from the last battle is put back without a word.
        if (Object.Active && Hub.GatherModel && Battle.Shown is not null)
            Toggle();
    }
}
