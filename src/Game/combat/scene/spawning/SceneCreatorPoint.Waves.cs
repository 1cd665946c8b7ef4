using System.Globalization;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>The wave table and its clock.</summary>
public sealed partial class SceneCreatorPoint
{
    readonly List<MonsterGroupWaves> MonsterGroupConfigs = [];

    int curWaves;
    float refreshInterval;
    float CurMonsterRefreshTime;

    /// <summary>Its monsters have been added to the level's kill target.</summary>
    bool calemonster;

    /// <summary>A wave has been made: its number, from 1.</summary>
    public event Action<int>? OnWavasEvent;

    public readonly record struct MonsterGroupConfig(int id, int count, float AttributePower);

    public sealed record MonsterGroupWaves(List<MonsterGroupConfig> monsterConfig);

    /// <summary>The monsters of all its waves, made or not, that have not been killed.</summary>
    public int TotalMonsterCount { get; private set; }

    public bool CheckMonsterAllClear() => TotalMonsterCount < 1;

    /// <summary>Monsters of its waves, come or still to come, are left to defeat.</summary>
    public bool HoldsMonstersToDefeat =>
        pointType is CreatorPointInfo.PointType.Monster or CreatorPointInfo.PointType.PathMonster
        && !CheckMonsterAllClear();

    public void ActorDead(ActorBase deadActor)
    {
        TotalMonsterCount--;
        standing.Remove((deadActor as Monster)!);
        // A count put right without a body, as a route's test clears a place by, leaves where the last one fell as it was.
        if (deadActor is not null)
            (LastFallenAt, lastFallenTime) = (deadActor.Position.XY, Time.Now);
    }

    /// <summary>Where the last of its monsters to be killed fell, if one has.</summary>
    public Vector2? LastFallenAt { get; private set; }

    float lastFallenTime = float.NegativeInfinity;

    /// <summary>Its monsters that stand in the level now, some of them perhaps gone since, as one that changed form.</summary>
    readonly List<Monster> standing = [];

    public void Took(Monster monster) => standing.Add(monster);

    /// <summary>
    /// Where its monsters are to be found from a point: the nearest of those that stand, wherever they have roamed or
    /// been drawn to; while none stands, as before its waves come, the place itself.
    /// </summary>
    public Vector2 Whereabouts(Vector2 from)
    {
        var (nearest, shortest) = (Position.XY, float.MaxValue);
        for (var i = standing.Count - 1; i >= 0; i--)
        {
            var monster = standing[i];
            if (!monster.IsAlive() || monster.isDead || monster.belongPoint != this)
            {
                standing.RemoveAt(i);
                continue;
            }
            var at = monster.Position.XY;
            if (Vector2.Distance(from, at) < shortest)
                (nearest, shortest) = (at, Vector2.Distance(from, at));
        }
        return nearest;
    }

    void InitMonsterGroupConfigs()
    {
        if (Battle.FloorRow is { } floor)
            ReadGroup(TowerGroups(floor), TowerPower(floor));
        else if (Battle.LevelRow is { } level)
        {
            // One second short of due, so that the first wave comes with the first tick.
            refreshInterval = level.MonsterGroupRefreshTime;
            CurMonsterRefreshTime = refreshInterval - 1;
            ReadGroup(level.MonsterGroup, 1);
        }
    }

    static List<int> TowerGroups(DREndlessTower floor)
    {
        var cells = floor.MonsterGroup;
        var cell =
            cells.ElementAtOrDefault(ClientEntry.Global.EndlessTower.MonsterGroupIndex)
            ?? (cells.Count > 0 ? Utils.RandomList(cells) : "");
        var parts = cell.Split('_', StringSplitOptions.RemoveEmptyEntries);
        List<int> groups =
        [
            .. parts
                .Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var id) ? id : -1)
                .Where(id => id >= 0),
        ];
        if (groups.Count < parts.Length || groups.Count == 0)
            Log.Warning(cell + " 错误");
        return groups;
    }

    /// <summary>Above the last row, each floor makes that row's monsters stronger still.</summary>
    static float TowerPower(DREndlessTower floor)
    {
        var above = ClientEntry.Global.EndlessTower.CurLevel - Const.GetTableConst(ConstType.MaxEndlessTowerLevel);
        return floor.Coefficient * (Const.GetTableConst(ConstType.EndlessTowerCoefficient) * Math.Max(above, 0) + 1);
    }

    /// <summary>Reads waves of the form "[id-count,id-count]".</summary>
    void ReadGroup(List<int> groupIds, float levelPower)
    {
        if (!IndexIsWithin(groupIds))
            return;

        var group = TableRows.Expect<DRMonsterGroup>(groupIds[index]);

        // The list of powers runs over the entries of all waves, and a wave takes that of its first entry.
        var firstEntry = 0;
        foreach (var text in group.MonsterConfig)
        {
            var power = levelPower * (firstEntry < group.AttributePower.Count ? group.AttributePower[firstEntry] : 1);
            var entries = text.Trim('[', ']').Split(',');
            firstEntry += entries.Length;

            List<MonsterGroupConfig> wave = [];
            foreach (var entry in entries)
            {
                // A mistyped entry is reported and left out, so that the rest of the group still comes.
                if (
                    entry.Split('-') is [var id, var count]
                    && int.TryParse(id, CultureInfo.InvariantCulture, out var monster)
                    && int.TryParse(count, CultureInfo.InvariantCulture, out var many)
                )
                    wave.Add(new(monster, many, power));
                else
                    Log.Error(text);
            }
            MonsterGroupConfigs.Add(new(wave));
            TotalMonsterCount += wave.Sum(entry => entry.count);
            BattleWarmUp.ForMonsters(wave.Select(entry => entry.id));
        }
    }

    /// <summary>Every monster of a wave whose row exists.</summary>
    static IEnumerable<(DRMonster Row, float Power)> MonstersOf(MonsterGroupWaves wave) =>
        wave.monsterConfig.SelectMany(entry =>
            Utils.Table.Load<DRMonster>(entry.id) is { } row
                ? Enumerable.Repeat((row, entry.AttributePower), entry.count)
                : []
        );

    void CalcMonsterCount()
    {
        calemonster = true;
        if (Battle.GoalIsKills)
            Battle.NeedKillMonsterCount += MonsterGroupConfigs.SelectMany(MonstersOf).Count();
    }

    void RunWaves(float elapsed)
    {
        if (!Battle.StartHeroCreateOK)
            return;

        // These goals count the first wave, so one that the cap holds back must be tried again.
        if (Battle.PassType is PassType.KillAllMonster or PassType.EndlessTower)
        {
            once |= CreateMonster();
            return;
        }

        CurMonsterRefreshTime += elapsed;
        if (CurMonsterRefreshTime < refreshInterval)
            return;

        CurMonsterRefreshTime -= refreshInterval;
        CreateMonster();
    }

    /// <summary>So many monsters stand in the level that no place makes another wave until some fall.</summary>
    public static bool WavesAreHeldBack => Battle.MonsterCount >= Battle.LevelRow?.ShowMonsterLimit;

    /// <summary>Some of its monsters stand in the level now.</summary>
    public bool HasMonstersStanding =>
        standing.Exists(monster => monster.IsAlive() && !monster.isDead && monster.belongPoint == this);

    /// <returns>False when too many monsters are alive. One wave may take their number past that limit.</returns>
    bool CreateMonster()
    {
        if (WavesAreHeldBack)
            return false;

        CreateWave(SpawnFighter);
        return true;
    }

    void CreateWave(Action<DRMonster, float> spawn)
    {
        once |= curWaves >= MonsterGroupConfigs.Count;
        if (Battle.PassLevelState || curWaves >= MonsterGroupConfigs.Count)
            return;

        foreach (var (row, power) in MonstersOf(MonsterGroupConfigs[curWaves]))
        {
            CountMonster();
            spawn(row, power);
        }
        curWaves++;
        OnWavasEvent?.Invoke(curWaves);
    }
}
