/*
 * Fills the roster grid of the team screen with the heroes that pass a profession filter, in
 * default order or sorted by rarity or LV. A filter choice comes in through UpdatePanel or
 * OnClickAllBtn, a sort click through StepSort, and the listings end in ListHeroes, which hands
 * the grid its items. The filter and the sort step are shared state: a new filter clears the sort,
 * while a sort keeps the filter. SecretHeroList has to be filled before the first listing, as
 * SortData reads it in secret mode.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Heroes;

// The heroes to choose from: the profession filter and the sort buttons.
public sealed partial class UIEditTeam
{
    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required Text BarRoleNum;

    [Bound]
    public required Dropdown dropDown;

    /// <summary>An arrow for each sort button, pointing down as it stands.</summary>
    [Bound]
    public List<Image> SortIcon = [];

    /// <summary>What the filter reads while it lists every profession, in every language.</summary>
    const string AllCaption = "ALL";

    /// <summary>
    /// Filled by SecretInfor with the owned heroes whose profession the level admits; outside
    /// secret mode it stays empty.
    /// </summary>
    readonly List<HeroModel> SecretHeroList = [];

    /// <summary>Null lists every profession.</summary>
    ProfessionType? filter;
    /// <summary>
    /// ClearSort leaves this as it is; resetting sortStep is enough to make the next click start at
    /// ascending.
    /// </summary>
    int lastSortBtnID = -1;
    SortStep sortStep;

    /// <summary>The options of the filter, in their order.</summary>
    public enum Profession
    {
        ALL,
        Warrior,
        Assassin,
        Magicians,
        Minister,
        Knight,
        Archer,
    }

    enum SortStep
    {
        Default,
        Ascending,
        Descending,
    }

    /// <summary>Every hero who may be fielded.</summary>
    List<HeroModel> SortData => IsSecret ? SecretHeroList : Owned;

    /// <summary>Those of them who pass the filter.</summary>
    List<HeroModel> RoleData => SortData.FindAll(hero => filter is null || hero.RoleTable.ProfType == (int)filter);

    public void OnClickAllBtn()
    {
        dropDown.Caption?.Value = AllCaption;
        filter = null;
        ClearSort();
        RefreshAllRoleData();
    }

    /// <summary>Applies one of the filter's options, without choosing it in the dropdown.</summary>
    public void ChangeIndex(int index)
    {
        // An index with no profession, such as 7, matches neither branch, so filter, sort and grid
        // stay as they are.
        if (index == (int)Profession.ALL)
            OnClickAllBtn();
        else if (ProfessionOf((Profession)index) is { } profession)
        {
            filter = profession;
            ClearSort();
            ListProfession();
        }
    }

    void UpdatePanel(int option) => ChangeIndex(option);

    void RefreshAllRoleData()
    {
        GuideObj.Point(false);
        if (IsSecret)
            ListHeroes(SecretHeroList, rebuild: RefreshAllRoleData);
        else
            ListTeamFirst(Team.Members, Owned, RefreshAllRoleData);
    }

    void ListProfession()
    {
        GuideObj.Point(false);
        // Intersect keeps the order of its first sequence, so members stand in roster order here,
        // while DefaultSort lists them in team order.
        ListTeamFirst([.. RoleData.Intersect(Team.Members)], RoleData, ListProfession);
    }

    void DefaultSort()
    {
        // With no hero to list at all, the grid keeps what it shows.
        if (RoleData.Count > 0)
            ListTeamFirst([.. Team.Members.Intersect(RoleData)], RoleData, DefaultSort);
    }

    void OnClickRaritySort(int listId) => StepSort(listId, HeroOrder.Rarity);

    void OnClickLvSort(int listId) => StepSort(listId, HeroOrder.LV);

    void StepSort(int button, HeroOrder order)
    {
        // With nobody passing the filter there is nothing to sort: the dropdown goes back to ALL
        // and the click doesn't count as a sort step.
        if (filter is not null && RoleData.Count == 0)
        {
            dropDown.Value = (int)Profession.ALL;
            return;
        }

        // Repeated clicks on one button go ascending, descending, default and round again; another
        // button starts at ascending. The step must be worked out before ClearSort, which resets
        // sortStep.
        var step = (button == lastSortBtnID ? sortStep : SortStep.Default) switch
        {
            SortStep.Default => SortStep.Ascending,
            SortStep.Ascending => SortStep.Descending,
            _ => SortStep.Default,
        };
        ClearSort();
        (lastSortBtnID, sortStep) = (button, step);
        if (step == SortStep.Default)
        {
            DefaultSort();
            return;
        }

        var ascending = step == SortStep.Ascending;
        ListHeroes(ascending ? RoleData.AscendingOrder(order) : RoleData.DescendingOrder(order));
        SortIcon[button].Object.Active = true;
        SortIcon[button].Object.LocalAngle = ascending ? 180 : 0;
    }

    void ClearSort()
    {
        sortStep = SortStep.Default;
        SortIcon.ForEach(icon => icon.Object.Active = false);
    }

    /// <summary>
    /// Except takes the members out of the rest, so none is listed twice. The hint falls on the
    /// first non-member in default order, or on nobody if all are members.
    /// </summary>
    void ListTeamFirst(List<HeroModel> inTeam, List<HeroModel> heroes, Action rebuild)
    {
        var notTeam = heroes.Except(inTeam).DefaultOrder().ToList();
        ListHeroes([.. inTeam, .. notTeam], rebuild, suggested: WantsRosterHint ? notTeam.FirstOrDefault() : null);
    }

    bool WantsRosterHint =>
        Player.LevelFingerTips && !IsSecret && !IsFromCamp && !IsEndless && Team.Members.Count < SlotsByLevel;

    void ListHeroes(IEnumerable<HeroModel> heroes, Action? rebuild = null, HeroModel? suggested = null) =>
        List.SetItems(heroes.Select(hero => new EditTeamItemModel(hero, Team, rebuild, hero == suggested)));

    static ProfessionType? ProfessionOf(Profession option) =>
        option switch
        {
            Profession.Warrior => ProfessionType.Warrior,
            Profession.Assassin => ProfessionType.Assassin,
            Profession.Magicians => ProfessionType.Master,
            Profession.Minister => ProfessionType.Pastor,
            Profession.Knight => ProfessionType.Knight,
            Profession.Archer => ProfessionType.Shooter,
            _ => null,
        };
}
