/*
 * Draws one hero of the camp's roster and reports clicks on it. The model carries the hero, its
 * selected state and the callback; the view changes no selection itself but leaves that to the
 * callback. IsSelected is fixed when the model is built, so a new selection needs new models.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

public sealed class RoleItemModel(HeroModel hero, bool isSelected, Action select) : ListItemModel
{
    public readonly HeroModel Hero = hero;
    public readonly bool IsSelected = isSelected;
    public readonly Action Select = select;
}

/// <summary>A hero in the camp's roster.</summary>
public sealed class RoleItemPrefab : ListItemView<RoleItemModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject Background;

    [Bound]
    public required Image Star;

    [Bound]
    public required SceneObject Edit;

    [Bound]
    public required Text EditText;

    protected override void Show(RoleItemModel model)
    {
        var hero = model.Hero;
        Tile.Show(hero.RoleTable);
        Tile.ShowCount($"Lv.{hero.Level}", quality: 1);
        Star.ShowStars(hero.AwakenStar);
        Background.Active = model.IsSelected;
        // The badge marks a hero of any team; its text then tells the current team from the
        // others.
        Edit.Active = hero.IsTeam;
        EditText.SetText(
            ClientEntry.Global.gameData.CurHeroIsTeam(hero) ? Keys.Common.InBattle : Keys.Common.Comm_InEdit
        );
    }

    void OnClickRoleBtn() => data?.Select();
}
