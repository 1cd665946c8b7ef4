using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>What a player who has kept pace with the game brings to a battle. Rarity stands in for soul items.</summary>
public sealed record RecommendedTeam(int Level, int Rarity, int Scrolls, IReadOnlyList<ProfessionType> Professions)
{
    const int FirstLevel = 1001;

    /// <summary>In the order in which a player meets them.</summary>
    static readonly ProfessionType[] lineUp =
    [
        ProfessionType.Warrior,
        ProfessionType.Shooter,
        ProfessionType.Pastor,
        ProfessionType.Knight,
        ProfessionType.Master,
        ProfessionType.Assassin,
    ];

    /// <summary>Where the healer stands in <see cref="lineUp"/>.</summary>
    const int HealerPlace = 2;

    /// <summary>A band of this many keeps its healer beside a pair, as players' bands of that size do.</summary>
    const int HealedPairFrom = 5;

    // The hero levels at which the team has gained another place, rarer heroes and another scroll.
    static readonly int[] placeAt = [1, 1, 2, 3, 13, 22];
    static readonly int[] rarityAt = [1, 10, 26, 65];
    static readonly int[] scrollAt = [10, 18, 26];

    /// <param name="level">The level whose rules the team must keep; null in the tower.</param>
    public static RecommendedTeam For(int heroLevel, DRLevel? level)
    {
        var places = level?.Id == FirstLevel ? 1 : Reached(placeAt);
        if (level is { MaxRoleNum: > 0 })
            places = Math.Min(places, level.MaxRoleNum);

        var allowed = Array.FindAll(lineUp, profession => level is null || Admits(level, (int)profession));
        return new(
            heroLevel,
            Reached(rarityAt),
            level is { DisAllSill: true } ? 0 : Reached(scrollAt),
            [.. Enumerable.Range(0, places).Select(place => allowed[place % allowed.Length])]
        );

        int Reached(int[] steps) => steps.Count(step => heroLevel >= step);
    }

    /// <summary>
    /// The team with a second hero of its first profession, as a player's band often has one: the pair is partners,
    /// whose power-ups then show among the controls. It takes the healer's place in a band of three or four, as in
    /// testers' bands of the first chapter, and the last place in a larger one. A team of one or two stays as it is.
    /// </summary>
    public RecommendedTeam Paired() =>
        Professions.Count <= HealerPlace
            ? this
            : this with
            {
                Professions =
                [
                    .. Professions.Select(
                        (each, place) =>
                            place == (Professions.Count < HealedPairFrom ? HealerPlace : Professions.Count - 1)
                                ? Professions[0]
                                : each
                    ),
                ],
            };

    /// <summary>Makes it the player's team, in place of the first hero.</summary>
    public void Enlist(SaveData save)
    {
        var hub = ClientEntry.Global;
        var starter = hub.gameData.HeroList[0];
        hub.gameData.ResetTeam(IsSecret: false);
        foreach (var (place, profession) in Professions.Index())
        {
            var hero =
                place == 0 && (int)profession == starter.RoleTable.ProfType && Rarity <= starter.RoleTable.Rarity
                    ? starter
                    : Recruit(profession);
            while (hero.MaxLevel < Level && hero.AwakenStar < hero.MaxStar)
                hero.UpAwakenStar();
            hero.info.heroLevel = Level;
            hub.gameData.AddTeam(hero, IsSecret: false);
        }

        foreach (
            var (slot, scroll) in Utils.Table.LoadAll<DRMagicScroll>().Where(row => row.Lv == 1).Take(Scrolls).Index()
        )
        {
            save.MagicScrollList.Add(new(scroll.Id));
            hub.UpdateLeaderSkillSlot(slot, scroll.SkillList[0], IsSecret: false);
        }
    }

    static bool Admits(DRLevel level, int profession) =>
        !level.DisProfession.Contains(profession)
        && (level.AssignProfession.Count == 0 || level.AssignProfession.Contains(profession));

    HeroModel Recruit(ProfessionType profession)
    {
        var owned = ClientEntry.Global.gameData.HeroList.Select(hero => hero.RoleTable.Id).ToHashSet();
        var row = Utils
            .Table.LoadAll<DRRole>()
            .Last(row =>
                row.Type == (int)RoleType.Player
                && row.ProfType == (int)profession
                && row.Rarity == Rarity
                && !owned.Contains(row.Id)
            );
        return ClientEntry.Global.AddNewHero(row.Id)
            ?? throw new GameFailure($"The roster has no room for {row.Model}.");
    }
}
