/*
 * Picks the first hero of the best team whose profession shows the finger guide, and steers the
 * temple screen to that profession.
 */
using Emberband.Game.Progression;
using Emberband.Game.Screens.Souls;

namespace Emberband.Harness;

/// <summary>Has each temple of the team's professions wear the best soul items in the bag.</summary>
sealed class WearingSouls() : Chore(CheckOpenSysButton.OpenSysType.SoulHall)
{
    protected override bool IsWorthDoing => Needy is not null;

    static int? Needy =>
        Roster.BestTeam().Find(hero => Player.IsShowFingerGuide(hero.RoleTable.ProfType))?.RoleTable.ProfType;

    /// <summary>
    /// With another profession's temple showing, it clicks the needy one's tab, so that a later
    /// call can find the matching temple and press its button.
    /// </summary>
    protected override SceneObject? NextClickWithin(FormLogic screen) =>
        screen switch
        {
            UISoulingPalace temple when temple.professionType == Needy => ButtonSaying(temple, "Souling_WearBest"),
            UISoulingPalace temple => temple.PalaceBtn.Find(tab => (int)tab.Profession == Needy)?.Object,
            _ => null,
        };
}
