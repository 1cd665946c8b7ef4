using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class OnstageRoleItemModel : ListItemModel
{
    /// <summary>Null for an empty or locked slot.</summary>
    public HeroModel? table { get; init; }

    /// <summary>From 0, the leader's slot.</summary>
    public int Index { get; init; }

    /// <summary>The roster's filter option when the slot was filled.</summary>
    public int TypeNum { get; init; }
    public int TeamID { get; init; }
    public bool IsLocked { get; init; }

    /// <summary>The player level that opens the slot, if it is the next to open.</summary>
    public DRPlayer? PlayTable { get; init; }
}

/// <summary>One slot of the edited team: a hero, a free place or a lock.</summary>
public sealed class OnstageRolePrefab : ListItemView<OnstageRoleItemModel>
{
    /// <summary>Holds all that is shown of a hero.</summary>
    [Bound]
    public required SceneObject Role;

    [Bound]
    public required SceneObject Root;

    [Bound]
    public required SceneObject IsNull;

    [Bound]
    public required Text FreeCaption;

    [Bound]
    public required SceneObject captain;

    [Bound]
    public required SceneObject RoleInfor;

    [Bound]
    public required SceneObject LockObj;

    [Bound]
    public required Text Name;

    [Bound]
    public required Text Lv;

    [Bound]
    public required Text LockText;

    [Bound]
    public required Image Profession;

    [Bound]
    public required Image StarIcon;

    [Bound]
    public required Image BgIcon;

    [Bound]
    public List<Sprite> BgList = [];

    UISpine? figure;

    protected override void Show(OnstageRoleItemModel model)
    {
        // A locked slot is an empty one under a lock, but no free place.
        Role.Active = model.table is not null;
        IsNull.Active = model.table is null;
        FreeCaption.Object.Active = !model.IsLocked;
        LockObj.Active = model.IsLocked;
        LockText.Object.Active = model.PlayTable is not null;
        if (model.PlayTable is { } unlock)
            LockText.SetText(Utils.StringKey.UIEditTeam.UIEditTeam_UnLock, unlock.Level);
        if (model.table is not { RoleTable: var row } hero)
            return;

        captain.Active = model.Index == 0;
        BgIcon.ShowNth(BgList, row.Rarity);
        Profession.ShowProfession(row);
        StarIcon.ShowStars(hero.AwakenStar);
        Name.ShowName(hero);
        Lv.ShowLevel(hero.Level);
        if (figure?.ResName != row.Model)
            figure = UISpine.Replace(Root, row.Model);
    }

    void OnClickRole()
    {
        if (
            data is not { table: { } hero, TypeNum: var option }
            || UIEditTeam.Shown is not { } screen
            || !screen.Team.Holds(hero)
        )
            return;

        screen.ToggleHero(hero);
        screen.ChangeIndex(option);
    }

    void OnClickInfor()
    {
        if (data is { table: { } hero })
            UIRoleInfo.Open(
                new()
                {
                    SaveData = hero,
                    // The leader wears the crown already.
                    SetHero = data.Index != 0,
                    TeamID = data.TeamID,
                }
            );
    }
}
