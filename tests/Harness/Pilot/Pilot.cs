using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Screens.Combat;

namespace Emberband.Harness;

/// <summary>
/// Plays one battle with the keys and the pointer, as a thorough player would: whatever can be reached and is not yet
/// done, nearest first, and then the exit. It looks at the world freely, but never changes it.
/// </summary>
public sealed partial class Pilot
{
    const float LongestBattle = 900;

    /// <summary>The frames between two looks at the screens, the warnings and the skills.</summary>
    const int ReactionFrames = 9;

    readonly TestGame game;
    readonly Battle battle;
    readonly Popups popups;
    readonly Reflexes reflexes;
    readonly Walkthrough walkthrough;
    readonly Survey survey;
    readonly HashSet<Role> fallen = [];
    readonly FightClock fights = new();
    float lowestHealth = 1;

    /// <param name="walkthrough">Steps to follow in place of the map's own.</param>
    /// <param name="eager">
    /// Plays as a new player does: runs into the midst of each group and fires each leader skill as soon as it is ready.
    /// </param>
    /// <param name="walks">
    /// Walks as a player does: holds the key nearest its way for as long as that way lies near it, lets the game steer
    /// it round the road's bends, and walks on a moment when a fight is met before it stops for it.
    /// </param>
    public Pilot(TestGame game, string? walkthrough = null, bool eager = false, bool walks = false)
    {
        this.game = game;
        steering = new() { LikeAPlayer = walks };
        battle = Battle.Instance;
        popups = new Popups(game, Tell);
        reflexes = new Reflexes(game, battle, eager);
        var map = (Battle.LevelRow?.Scenes ?? Battle.FloorRow?.Scenes)?.FirstOrDefault() ?? "";
        this.walkthrough = walkthrough is null ? Walkthrough.Of(map) : Walkthrough.Parse(walkthrough);
        survey = new Survey(battle, this.walkthrough) { Charges = eager };
    }

    /// <summary>Hears of each thing that it sets out to do, or gives up.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>
    /// Plays as someone who cannot yet read a fight: stands in the warned areas and never casts a leader skill.
    /// </summary>
    public bool Careless { get; init; }

    bool CanSteer =>
        Time.Moves
        && battle is { TeamLeader: not null, PlotState: false, PlayerCanMove: true, indoorCreator.BeginTrans: false };

    /// <summary>Plays until the battle is decided, or there is nothing left to try.</summary>
    /// <param name="until">Ends the play sooner, as soon as it holds: to pose a moment of the battle.</param>
    public BattleReport Play(Func<bool>? until = null)
    {
        var deadline = Time.RealNow + LongestBattle;
        for (var frame = 0; !battle.IsGameOver && !isStuck && Time.RealNow < deadline; frame++)
        {
            if (until?.Invoke() == true)
                break;
            if (frame % ReactionFrames == 0)
                React();
            if (Battle.Shown != battle)
                throw game.Failure("The battle was left before it was decided.");
            if (CanSteer && !battle.IsGameOver)
                Act();
            else
                steering.LetGo();
            game.Step();
            fights.Watch(battle);
        }

        steering.LetGo();
        return Report();
    }

    /// <summary>Clicks through the results of a decided battle, until the scene changes.</summary>
    public void TakeRewards()
    {
        const float LongestResults = 60;
        (popups.Agrees, popups.Choice) = (true, null);
        game.WaitUntil(HasLeft, LongestResults, "the results to lead out of the battle");

        bool HasLeft()
        {
            AnswerPopups();
            return Battle.Shown != battle;
        }
    }

    void React()
    {
        fallen.UnionWith(battle.RoleList.Where(hero => hero.isDead));
        lowestHealth = Math.Min(lowestHealth, battle.RoleAdvLifeRate);
        AnswerPopups();
        if (!CanSteer || battle.IsGameOver || battle.CurVehicle is not null)
            return;

        if (Careless)
            return;

        warnings = Reflexes.Warnings();
        reflexes.CastSkills();
    }

    void AnswerPopups()
    {
        var wasOver = battle.IsGameOver;
        while (Battle.Shown == battle && battle.IsGameOver == wasOver && Popups.Top is { Logic: not UIBattle } form)
        {
            steering.LetGo();
            if (popups.Read(form))
                popups.Answer(form);
        }
    }

    BattleReport Report()
    {
        var result =
            !battle.IsGameOver ? BattleResult.Stuck
            : battle.IsWon ? BattleResult.Won
            : BattleResult.Lost;
        int? stars = Battle.LevelRow is null
            ? null
            : Enumerable.Range(1, BattleReport.AllStars).Count(ClientEntry.Global.GetStar);
        return new(
            result,
            battle.FightTime,
            fallen.Count,
            lowestHealth,
            stars,
            battle.KillMonsterCount,
            [.. LeftUndone(result)]
        )
        {
            Fights = fights.Lengths,
            Clashes = fights.Clashes,
            TimesToKill = fights.Kills,
            Captains = fights.Captains,
            Idle = fights.Idle,
            WorstGroup = fights.Worst,
        };
    }

    void Tell(string news) => Trace?.Invoke($"{battle.FightTime, 4} s  {news}");
}
