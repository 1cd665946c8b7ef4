/*
 * Pairs the bound rows with the power-ups offered by the battle, by position. Opening reports the
 * exposure of the video offer and then fills the rows through UpdatePanel, which can also be
 * called from outside to draw them again.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUILevelBeginADPower : IUIDisplayData;

public sealed class ControllerUILevelBeginADPower : ScreenController<DataUILevelBeginADPower>;

/// <summary>The power-ups that this battle offers, each for one profession of the team.</summary>
public sealed class UILevelBeginADPower : UIDisplay<DataUILevelBeginADPower>
{
    [Bound]
    public List<UIADPowerItem> Items = [];

    public override void OnClickBackGround() => CloseSelf();

    public void UpdatePanel()
    {
        // Zip ends with the shorter list, so three offers over five rows touch the first three
        // rows only.
        foreach (var (row, offer) in Items.Zip(Battle.Instance.SpSkillADAddList))
        {
            row.Object.Active = true;
            row.UpdateItem(offer.Prof, offer.passiveID);
        }
    }

    protected override void OnInitDisplay()
    {
        VideoOffer.PowerUp.ReportExposure();
        UpdatePanel();
    }

    protected override void OnRefreshView(object? customParam) { }
}
