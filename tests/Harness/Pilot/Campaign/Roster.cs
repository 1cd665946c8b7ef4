using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Harness;

/// <summary>How a player judges the heroes at hand: one of each profession first, and then the best of the rest.</summary>
static class Roster
{
    public static int Places => Utils.Table.Load<DRPlayer>(ClientEntry.Global.PlayerLevel)?.MaxRefreshNum ?? 1;

    public static List<HeroModel> Heroes => ClientEntry.Global.gameData.HeroList;

    /// <summary>Those who are strongest now.</summary>
    public static List<HeroModel> BestTeam() => Pick(Heroes.OrderByDescending(hero => hero.FightPower));

    /// <summary>Those who will be strongest once they have caught up.</summary>
    public static List<HeroModel> Prospects() =>
        Pick(Heroes.OrderByDescending(hero => hero.RoleTable.Rarity).ThenByDescending(hero => hero.Level));

    static List<HeroModel> Pick(IEnumerable<HeroModel> ranked) =>
        [.. ranked.DistinctBy(hero => hero.RoleTable.ProfType).Union(ranked).Take(Places)];
}
