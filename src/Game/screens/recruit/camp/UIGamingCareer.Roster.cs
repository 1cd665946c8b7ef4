using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UIGamingCareer
{
    const int AllProfessions = 0;

    /// <summary>The options of the sort menu.</summary>
    enum RosterOrder
    {
        Team,
        Quality,
        Level,
    }

    [Bound]
    public required GridListAdapter RoleList;

    [Bound]
    public required Dropdown ProfessionMenu;

    [Bound]
    public required Text CurRoleNum;

    [Bound]
    public required Text MaxRoleNum;

    RosterOrder recordCondition;

    /// <summary>The heroes as listed: filtered and sorted.</summary>
    public List<HeroModel> DRole { get; private set; } = [];

    /// <summary>The selected hero's place in <see cref="DRole"/>.</summary>
    public int index { get; private set; }

    public HeroModel? Selected => DRole.ElementAtOrDefault(index);

    public void UpdateRoleList()
    {
        CurRoleNum.Value = $"{DRole.Count}";
        RoleList.SetItems(
            DRole.Select((hero, place) => new RoleItemModel(hero, place == index, () => GetIndex(place)))
        );
    }

    /// <summary>Selects a place of the list, and redraws the roster and the hero.</summary>
    public void GetIndex(int place)
    {
        index = place < DRole.Count ? place : 0;
        UpdateRoleList();
        if (Selected is not { } hero)
            return;

        GetPropertyData(hero);
        InitAttribute(hero);
        UpdateUpgradeList();
    }

    void InitRoster()
    {
        ProfessionMenu.AddOptions(Text.Localize("Camp_All"));
        ProfessionMenu.AddOptions(
            Enum.GetValues<ProfessionType>().Select(type => Const.EnumName.GetProfessionName((int)type) ?? "")
        );
        OnCareerType(AllProfessions);
        HeroViews.ForEach(view => view.Active = DRole.Count > 0);
    }

    void OnCareerType(int profession)
    {
        DRole = Player.gameData.HeroList.FindAll(hero =>
            profession == AllProfessions || hero.RoleTable.ProfType == profession
        );
        GetSelectValue(profession == AllProfessions ? index : 0);
    }

    void OnTemplateType(int order)
    {
        recordCondition = (RosterOrder)order;
        GetSelectValue(0);
    }

    /// <summary>Sorts the list, and selects whoever then stands in this place.</summary>
    void GetSelectValue(int place)
    {
        Comparison<HeroModel> order = recordCondition switch
        {
            RosterOrder.Level => SortByLevle,
            RosterOrder.Quality => SortByRarity,
            _ => SortByEdit,
        };
        DRole = [.. DRole.Order(Comparer<HeroModel>.Create(order))];

        // Emptying the grid scrolls it back to the top.
        if (place == 0)
            RoleList.ClearItemsAndUpdate();
        GetIndex(place);
    }

    // Each comparison puts first the hero that it ranks higher, and the higher row id of two that it ranks alike.
    static int SortByLevle(HeroModel x, HeroModel y) => (y.Level, y.RoleTable.Id).CompareTo((x.Level, x.RoleTable.Id));

    static int SortByRarity(HeroModel x, HeroModel y) =>
        (y.RoleTable.Rarity, y.RoleTable.Id).CompareTo((x.RoleTable.Rarity, x.RoleTable.Id));

    /// <summary>The current team first, then those in any team, then the rest; by quality within each.</summary>
    static int SortByEdit(HeroModel x, HeroModel y) =>
        Player.gameData.CurHeroIsTeam(y).CompareTo(Player.gameData.CurHeroIsTeam(x)) is var team and not 0 ? team
        : Player.gameData.CurHeroIsTeam(x) ? SortByRarity(x, y)
        : SortIsTeam(x, y);

    static int SortIsTeam(HeroModel x, HeroModel y) =>
        y.IsTeam.CompareTo(x.IsTeam) is var team and not 0 ? team : SortByRarity(x, y);
}
