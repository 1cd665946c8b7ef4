using System.Globalization;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Workbench;

/// <summary>
/// A level in play, by its id: "1001" at the start, "1001-fight" once the team has walked to its first monsters,
/// "1005-boss" once the level's own team has played its way to the boss and mobs it, "1005-play" once that team has
/// played it for --until seconds of the battle's clock (on --seed N; walked as a player walks with --walk, by a band
/// with partners with --paired, as the play verb's recorder plays it), and "1001-map" whole, or with --at "X Y" that
/// place and what stands there.
/// </summary>
sealed class LevelShots : ShotSource
{
    const float FightSeconds = 2.5f;
    const float BattleCameraSize = 6;

    /// <summary>How near the leader the boss stands, and how much of its health it has lost, once it is mobbed.</summary>
    const float MobbedDistance = 4;
    const float MobbedHealth = 0.9f;

    public override bool Knows(string subject) =>
        subject.Split('-') is [var id, .. var view]
        && int.TryParse(id, CultureInfo.InvariantCulture, out _)
        && view is [] or ["fight" or "map" or "boss" or "play"];

    public override IShotScene Open(string subject, Arguments arguments)
    {
        var level = int.Parse(subject.Split('-')[0], CultureInfo.InvariantCulture);
        if (subject.EndsWith("boss", StringComparison.Ordinal))
            return new GameShot(MeetTheBoss(level, arguments));
        if (subject.EndsWith("play", StringComparison.Ordinal))
            return new GameShot(PlayFor(level, arguments));

        var game = TestGame.AtHome(Saves.MidGame, GameShot.Options(arguments));
        var battle = game.EnterLevel(level);
        if (subject.EndsWith("fight", StringComparison.Ordinal))
            WalkIntoAFight(game, battle);
        else if (subject.EndsWith("map", StringComparison.Ordinal))
            ShowMap(game, battle, arguments.Text("at"));
        return new GameShot(game);
    }

    static TestGame MeetTheBoss(int level, Arguments arguments)
    {
        var game = new Trial(level, "").Begin(GameShot.Options(arguments));
        var battle = Battle.Instance;

        // A new player's setting: a band of six shows its numbers too.
        ClientEntry.Global.battleData.popDmg = true;
        new Pilot(game).Play(until: () =>
            battle.monsterSearch.TargetList.Any(found =>
                found.Get<Monster>() is { monsterType: not MonsterType.Normal, isDead: false } boss
                && boss.Hp < boss.MaxHp * MobbedHealth
                && battle.TeamLeader?.DistanceTo(boss) < MobbedDistance
            )
        );
        return game;
    }

    /// <summary>The level played by its own team as the play verb does, until the battle's clock reads --until.</summary>
    static TestGame PlayFor(int level, Arguments arguments)
    {
        var options = GameShot.Options(arguments) with { Seed = arguments.Number("seed", 1) };
        var game = new Trial(level, "") { Paired = arguments.Has("paired") }.Begin(options);
        var until = arguments.Number("until", 10f);
        new Pilot(game, walks: arguments.Has("walk")).Play(until: () => Time.Now >= until);
        return game;
    }

    static void WalkIntoAFight(TestGame game, Battle battle)
    {
        var nearest = World
            .FindAll<SceneCreatorPoint>()
            .Where(point => !point.CheckMonsterAllClear())
            .MinBy(point => battle.TeamLeader?.DistanceTo(point.GetPosition()));
        if (nearest is null)
            return;

        var approach = Maths.MoveTowards(nearest.GetPosition().XY, battle.TeamLeaderCacheWorldPos.XY, 6);
        game.WalkTo(battle.curMap?.NearestPoint(approach) ?? approach);
        game.TryWaitUntil(() => battle.happenFight, FightSeconds);
    }

    static void ShowMap(TestGame game, Battle battle, string? place)
    {
        World.FindAll<SceneCreatorPoint>().ForEach(point => point.NearCreateDis = 0);
        game.FrameEnded += () => World.FindAll<ViewActorCtrl>().ForEach(view => view.stop = true);
        game.Wait(1.1f);
        battle.ActiveMapCamera();
        if (place is not null)
        {
            battle.MapCamera.Object.Position = TemplateValues.Parse<Vector2>(place).XYZ;
            battle.MapCamera.Size = BattleCameraSize;
            return;
        }

        if ((battle.AreaLeftBottom?.Position, battle.AreaRightTop?.Position) is not ({ } low, { } high))
            return;

        battle.MapCamera.Object.Position = (low + high) / 2;
        battle.MapCamera.Size = Math.Max(high.Y - low.Y, (high.X - low.X) / Screen.Aspect) / 2;
    }
}
