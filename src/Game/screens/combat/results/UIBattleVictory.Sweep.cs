/*
 * Rolls a level's drops without a fight and shows what came of them. SweepData gives the fixed
 * rewards, rolls the drops once, splits hero experience from the rest, grants both parts and
 * passes the results to RefreshSweepData for display. OnClickAgainBtn checks the conditions for
 * another sweep and leaves it to the level screen to start one.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>A sweep: a mastered level's drops, rolled without a battle.</summary>
public sealed partial class UIBattleVictory
{
    [Bound]
    public required Text SweepNum;

    [Bound]
    public required Image SweepIcon;

    public void OnClickAgainBtn()
    {
        var level = CurrentLevel;
        // Refused only when the tries are used up and no extra ones are left. The checks run in
        // order, and the first that fails gives the message.
        if (Hub.GetChangeTimeNum(level.Id) == level.ChallengeTime && Hub.GetCurExtra(level.Id) == 0)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ChallengeNumDeficiency);
        else if (ItemsOfType(ItemType.Sweep).FirstOrDefault() is not { } ticket)
            Utils.Debugger.LogError("没有扫荡劵类型物品");
        else if (Hub.GetItemCount(ticket.Id) < 1)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ItemsDeficiency);
        else
        {
            CloseSelf();
            Utils.UI.FindUI<UILevelInfor>(PrefabUI.UILevelInfor)?.OpenBattleVictory();
        }
    }

    /// <summary>
    /// An id without an item row compares null with the type and gives false, so it counts as no
    /// experience.
    /// </summary>
    static bool IsHeroExperience(SaveCommonPair reward) =>
        RewardRow.Of(reward.id)?.Items?.Type == (int)ItemType.RoleExp;

    /// <summary>
    /// Shares the rolled experience evenly over the chosen team, the remainder lost; heroes only in other teams get
    /// none. A chosen team left empty gets nothing rather than a division by zero.
    /// </summary>
    static void ShareExperience(int total)
    {
        var team = Hub.gameData.GetTeamData(IsSecret: false, Hub.CurTeamID);
        if (total == 0 || team.Count == 0)
            return;

        // Whole-number division: 100 over 3 heroes gives 33 each. What AddExp returns for each
        // hero is added to the daily task count.
        var share = total / team.Count;
        Hub.DailyTaskData.RoleUpLevelTimes += team.Sum(hero => hero.AddExp(share));
    }

    void SweepData()
    {
        // Without a ticket type the method stops before any reward is given.
        if (ItemsOfType(ItemType.Sweep).LastOrDefault() is not { } ticket)
        {
            Utils.Debugger.LogError("没有扫荡劵类型的道具");
            return;
        }

        SweepNum.Value = $"{Hub.GetItemIdNum(ticket.Id)}/1";
        SweepIcon.Sprite = IconOf(ticket);
        Hub.BattleVictoryRewards(CurrentLevel.Rewards);
        BasicReward();

        // ToLookup rolls at once and keeps the outcome. Left as a lazy query, each later reading
        // would roll again, and the prizes shown would differ from those granted.
        var rolled = CurrentLevel
            .DropItems.Select(TableRows.ParseReward)
            .SelectMany(cell => Utils.Table.Load<DRDrop>(cell.id)?.Roll(cell.value) ?? [])
            .ToLookup(IsHeroExperience);
        var experience = rolled[true].Sum(reward => reward.value);
        // ToList makes each grant happen exactly once; a lazy query would grant again whenever it
        // was read.
        var granted = rolled[false].Select(GrantSwept).ToList();
        ShareExperience(experience);
        RefreshSweepData(experience, rolled[false], granted);
    }

    void RefreshSweepData(int experience, IEnumerable<SaveCommonPair> rolled, List<RewardData> granted)
    {
        // Heroes and souls are taken from the grants, because the models to show exist only after
        // granting. OfType drops the nulls left by gifts of another kind.
        var heroes = granted
            .Select(gift => gift.hero)
            .OfType<HeroModel>()
            .OrderByDescending(hero => hero.RoleTable.Rarity)
            .ThenBy(hero => hero.RoleTable.Id);
        // Experience leads, then items, souls and heroes. The rolled rewards still hold ids of
        // heroes and equipment, so they are filtered down to items.
        List.SetItems([
            .. BattleYield.Amount(ItemType.RoleExp, experience).Select(stack => Cell(stack)),
            .. BattleYield
                .BestFirst(rolled.Where(reward => RewardRow.IsItemId(reward.id)))
                .Select(stack => Cell(stack)),
            .. BattleYield
                .BestFirst(granted.Select(gift => gift.soul).OfType<SoulingModel>())
                .Select(soul => new AwardItemModel { EquipModel = soul }),
            .. heroes.Select(hero => new AwardItemModel { RoleModel = hero }),
        ]);
    }

    /// <summary>
    /// The first kind that fits decides. An unknown id grants nothing and returns an empty result,
    /// which the display then passes over.
    /// </summary>
    static RewardData GrantSwept(SaveCommonPair reward) =>
        RewardRow.Of(reward.id) switch
        {
            { Items: not null } => Hub.AddItemAllType(reward.id, reward.value, ""),
            { Role: not null } => new() { hero = Hub.AddNewHero(reward.id, "") },
            { Equip: not null } => new() { soul = Hub.AddSouling(reward.id) },
            _ => new(),
        };
}
