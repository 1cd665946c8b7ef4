/*
 * Shows the visiting hero held in Player.randomAdventure and opens his details on a click.
 * ShowAdventurer fills in the name, colours, model and countdown, or clears the display through
 * refreshRandomAdventrue. That method is also handed to the countdown and to the hero's info
 * screen as a callback, and the once-a-second update calls it while no visit is open. It changes
 * only the display, not the stored visit.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

// The wandering hero who waits in the square for a while, hoping to be hired.
public sealed partial class UIMain
{
    [Bound]
    public required SceneObject randomadventure;

    [Bound]
    public required SceneObject adventureroot;

    [Bound]
    public required Text adventurename;

    [Bound]
    public required RemainTime adventuretime;

    /// <summary>Sends the adventurer away.</summary>
    public void refreshRandomAdventrue()
    {
        adventuretime.adventruetime = 0;
        randomadventure.Active = false;
    }

    void ShowAdventurer()
    {
        // The visit must be open with a positive hero ID, and that ID must have a DRRole row. If
        // either fails the display is hidden, so a hero is never half drawn.
        if (
            Player.randomAdventure is not { isopen: true, hero.tableId: > 0 and var heroId } visit
            || Utils.Table.Load<DRRole>(heroId) is not { } row
        )
        {
            refreshRandomAdventrue();
            return;
        }

        adventurename.SetText(row.Name);
        adventurename.Color = Player.QualityColor(row.Rarity);
        adventurename.Outline = Player.OutLineColor(row.Rarity);
        (adventuretime.adventruetime, adventuretime.refreshdata) = (visit.starttime, refreshRandomAdventrue);
        UISpine.Replace(adventureroot, row.Model);
        randomadventure.Active = true;
    }

    void OnClickAdventure()
    {
        // The model is built from the stored hero at the moment of the click; if none can be made,
        // the click does nothing.
        if (HeroModel.TryCreate(Player.randomAdventure.hero) is not { } hero)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIRoleInfo,
            new Utils.UIParameter.UIRoleInfo
            {
                SaveData = hero,
                BtnIsShow = true,
                adventrue = true,
                closeadeventure = refreshRandomAdventrue,
            }
        );
    }
}
