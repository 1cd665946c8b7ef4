using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Tables;

namespace Emberband.Harness;

/// <summary>The short way from the home scene into a battle, and steering by the keys.</summary>
public sealed partial class TestGame
{
    /// <summary>Enters a level, waits until the team stands in it, and skips its opening story.</summary>
    /// <param name="heroIds">Heroes to add to the roster and take along. Without any, the current team goes.</param>
    public Battle EnterLevel(int levelId, params int[] heroIds)
    {
        var battle = EnterLevelToItsStory(levelId, heroIds);
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIStoryDialog))
            Click("UI_Story_Skip");
        return battle;
    }

    /// <summary>Enters a level and waits until the team stands in it and its opening story, if any, is open.</summary>
    /// <inheritdoc cref="EnterLevel" path="/param"/>
    public Battle EnterLevelToItsStory(int levelId, params int[] heroIds)
    {
        ClientEntry.Global.battleData.LevelTable =
            Utils.Table.Load<DRLevel>(levelId) ?? throw Failure($"There is no level {levelId}.");
        var battle = EnterBattle(BattleType.Normal, heroIds);
        WaitUntil(() => battle.StartStoryID < 1);
        return battle;
    }

    /// <summary>Begins a run of the tower on a floor.</summary>
    /// <inheritdoc cref="EnterLevel" path="/param"/>
    public Battle EnterTower(int floor, params int[] heroIds)
    {
        var record = ClientEntry.Global.battleData;
        record.CurEndLessTower = Utils.Table.Load<DREndlessTower>(floor);
        record.ClearEndlessHeroCache();
        return EnterBattle(BattleType.EndlessTower, heroIds);
    }

    /// <summary>Waits for a battle that is being loaded, until its team is complete.</summary>
    public Battle WaitForBattle()
    {
        WaitForScene<ProcedureBattle>();
        WaitUntil(() => Battle.Shown is { StartHeroCreateOK: true, TeamLeader: not null });
        return Battle.Instance;
    }

    /// <summary>Steers the leader to a point along a walkable path. It stops early when the game pauses, ends or halts the team.</summary>
    public void WalkTo(Vector2 goal, float timeout = 60)
    {
        const float Near = 0.4f;
        var battle = Battle.Instance;
        var steering = new Steering();
        WaitUntil(Steer, timeout, $"the leader to reach {goal}");
        steering.LetGo();
        Step();

        bool Steer()
        {
            if (
                !Time.Moves
                || battle is { IsGameOver: true } or { PlayerCanMove: false }
                || battle.TeamLeader?.GetPosition() is not { } here
            )
                return true;

            var ground = Whereabouts.Ground;
            steering.Head(Steering.Along(Route.Find(ground, here, goal, Near)?.Corners ?? [goal], here), here, ground);
            return Vector2.Distance(here, goal) < Near;
        }
    }

    Battle EnterBattle(BattleType type, int[] heroIds)
    {
        var hub = ClientEntry.Global;
        var team =
            heroIds.Length == 0
                ? hub.gameData.GetTeamData(IsSecret: false)
                : [.. heroIds.Select(id => hub.AddNewHero(id) ?? throw Failure($"There is no hero {id}."))];
        (hub.battleData.fightList, hub.battleData.BattleCount) = (team, team.Count);
        return SceneMain.Instance.EnterBattle(type) ? WaitForBattle() : throw Failure("The battle names no scene.");
    }
}
