using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>One level or one floor of the tower, played for the first time by a team of its recommended strength.</summary>
/// <param name="Id">The level's id, or the floor.</param>
public sealed record Trial(int Id, string Map, bool IsFloor = false)
{
    /// <summary>A weak team has this share of the recommended level, and heroes of the commonest sort.</summary>
    const float WeakShare = 0.55f;

    public string Name => IsFloor ? $"tower{Id}" : $"{Id}";

    /// <summary>The team is <see cref="RecommendedTeam.Paired"/>, as a player's band often is.</summary>
    public bool Paired { get; init; }

    /// <summary>Every level and floor in the tables of the running game.</summary>
    public static List<Trial> All() =>
        [
            .. Utils.Table.LoadAll<DRLevel>().Select(level => new Trial(level.Id, level.Scenes[0])),
            .. Utils
                .Table.LoadAll<DREndlessTower>()
                .Select(floor => new Trial(floor.Id, floor.Scenes[0], IsFloor: true)),
        ];

    /// <summary>Boots a game, and enters the battle.</summary>
    /// <param name="atHome">Runs in the home scene, before the battle is entered.</param>
    public TestGame Begin(GameOptions? options = null, bool weak = false, Action<TestGame>? atHome = null)
    {
        var game = TestGame.AtHome(save => Prepare(save, weak), options);
        atHome?.Invoke(game);
        if (IsFloor)
            game.EnterTower(Id);
        else
            game.EnterLevel(Id);
        return game;
    }

    /// <summary>Plays it through, and takes the rewards.</summary>
    /// <param name="eager">Plays as a new player does: into the midst of each group, every leader skill when ready.</param>
    /// <param name="careless">Stands in warned areas and casts no leader skill.</param>
    /// <param name="walks">Holds the keys as a player does.</param>
    public BattleReport Play(
        GameOptions? options = null,
        bool weak = false,
        Action<string>? trace = null,
        bool eager = false,
        Action<TestGame>? watch = null,
        bool careless = false,
        bool walks = false
    )
    {
        using var game = Begin(options, weak);
        watch?.Invoke(game);
        trace?.Invoke($"team of power {ClientEntry.Global.GetFightPower()}: {string.Join(", ", Team())}");
        var pilot = new Pilot(game, eager: eager, walks: walks) { Trace = trace, Careless = careless };
        var report = pilot.Play();
        if (report.Result != BattleResult.Stuck)
            pilot.TakeRewards();
        return report;

        static IEnumerable<string> Team() =>
            ClientEntry.Global.battleData.fightList.Select(hero => $"{hero.RoleTable.Model} {hero.Level}");
    }

    /// <summary>The level of the heroes for whom waves of this strength are meant: the inverse of the power curve.</summary>
    static int HeroLevelFor(float power) =>
        Enumerable
            .Range(1, 100)
            .MinBy(level => Math.Abs((1 + 0.1f * (level - 1)) * (1 + 0.008f * (level - 1)) - power));

    static float UsualPower(DRLevel level)
    {
        var powers = level.MonsterGroup.SelectMany(id => Row<DRMonsterGroup>(id).AttributePower).Order().ToList();
        return powers.Count > 0 ? powers[powers.Count / 2] : 1;
    }

    static T Row<T>(int id)
        where T : GameDataRowBase, new() =>
        Utils.Table.Load<T>(id) ?? throw new GameFailure($"There is no row {id} of {typeof(T).Name}.");

    void Prepare(SaveData save, bool weak)
    {
        var level = IsFloor ? null : Row<DRLevel>(Id);
        var heroLevel = HeroLevelFor(level is null ? Row<DREndlessTower>(Id).Coefficient : UsualPower(level));
        var team =
            RecommendedTeam.For(heroLevel, level) is var recommended && Paired ? recommended.Paired() : recommended;
        (weak ? team with { Level = Math.Max(1, (int)(heroLevel * WeakShare)), Rarity = 1 } : team).Enlist(save);

        if (level is null)
            save.endlessTower.CurLevel = Id;
        else if ((LevelType)level.LevelType != LevelType.Secret && Utils.GetLevelModel(Id) == (int)LevelMode.Common)
            save.LevelData.PassLevel = Utils.Table.Load<DRLevel>(Id - 1)?.Id ?? save.LevelData.PassLevel;
        Saves.New(save);
    }
}
