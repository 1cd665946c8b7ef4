using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

/// <param name="action">Lists the roster again once the hero has joined or left; null keeps the order.</param>
/// <param name="isSuggested">The guide finger points at this hero.</param>
public sealed class EditTeamItemModel(HeroModel table, EditedTeam team, Action? action, bool isSuggested)
    : ListItemModel
{
    public readonly HeroModel table = table;
    public readonly EditedTeam Team = team;
    public readonly Action? action = action;
    public readonly bool IsSuggested = isSuggested;
}

/// <summary>A hero in the team screen's roster. A click puts it on the team or takes it off.</summary>
public sealed class EditTeamPrefab : ListItemView<EditTeamItemModel>
{
    [Bound]
    public required Image RoleIcon;

    [Bound]
    public required Image Quality;

    [Bound]
    public required Image Profession;

    [Bound]
    public required Image Element;

    [Bound]
    public required Image StarIcon;

    [Bound]
    public required Text Name;

    [Bound]
    public required Text Lv;

    [Bound]
    public required SceneObject RoleIsShow;

    [Bound]
    public required SceneObject Onstage;

    [Bound]
    public required SceneObject RoleInfor;

    [Bound]
    public required LevelFingerPrefab Guide;

    protected override void Show(EditTeamItemModel model)
    {
        var (hero, row) = (model.table, model.table.RoleTable);
        RoleIsShow.Active = model.Team.Holds(hero);
        Guide.Point(model.IsSuggested);
        RoleIcon.ShowIcon(row);
        Quality.ShowNth(ClientEntry.MaterialCache.HeroQualityFrameList, row.Rarity);
        Profession.ShowProfession(row);
        Element.ShowElement(row);
        StarIcon.ShowStars(hero.AwakenStar);
        Name.ShowName(hero);
        Lv.ShowLevel(hero.Level);
    }

    void OnClickOnstage()
    {
        if (data is not { } model || UIEditTeam.Shown?.ToggleHero(model.table) != true)
            return;

        RoleIsShow.Active = model.Team.Holds(model.table);
        model.action?.Invoke();
    }

    void OnClickRoleInfor() => UIRoleInfo.Open(new() { SaveData = data?.table });
}
