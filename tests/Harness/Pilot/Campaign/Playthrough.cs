using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Tables;

namespace Emberband.Harness;

/// <summary>
/// A new player's way through the normal campaign, from the title screen on, by clicks and keys alone: the chores that
/// make the team stronger, and then the next level.
/// </summary>
public sealed class Playthrough
{
    /// <summary>A level is played once and replayed at most three times.</summary>
    const int MostAttempts = 4;

    /// <summary>The longest that the screens may take between two battles, in seconds.</summary>
    const float LongestBreak = 900;

    readonly TestGame game;
    readonly Popups popups;
    readonly Dictionary<int, int> attempts = [];

    /// <summary>The first that is due is done first.</summary>
    readonly Chore[] chores;

    public Playthrough(TestGame game)
    {
        this.game = game;
        chores =
        [
            new ChapterRewards(),
            new Recruiting(),
            new Awakening(),
            new BuyingBooks(() => Spends),
            new ReadingBooks(() => !Untrained),
            new WearingSouls(),
            new NextLevel(),
        ];
        popups = new Popups(game, news => Trace?.Invoke($"        {news}"));
    }

    /// <summary>The launch of somebody who has never played.</summary>
    public static GameOptions NewPlayer { get; } = new() { Guide = true, Consented = false };

    /// <inheritdoc cref="Pilot.Trace"/>
    public Action<string>? Trace { get; init; }

    /// <summary>The books that the campaign has handed out so far.</summary>
    public BookLedger Books { get; } = new();

    /// <summary>Plays each battle as a new player does: into the midst of each group, every leader skill when ready.</summary>
    public bool Eager { get; init; }

    /// <inheritdoc cref="Pilot.Careless"/>
    public bool Careless { get; init; }

    /// <summary>Holds the keys as a player does (see <see cref="Pilot"/>).</summary>
    public bool Walks { get; init; }

    /// <summary>Runs as each battle begins, before the first move: the place to start watching it.</summary>
    public Action? BattleBegins { get; init; }

    /// <summary>Spends the gold that is to spare on experience books from the shop.</summary>
    public bool Spends { get; init; }

    /// <summary>Never reads an experience book, as a player does who goes straight on to the next level.</summary>
    public bool Untrained { get; init; }

    /// <param name="Power">The team's as it went in.</param>
    public sealed record Attempt(DRLevel Level, int PlayerLevel, int Power, BattleReport Report);

    static bool IsInBattle => ClientEntry.Procedure.Current is ProcedureBattle && !IsLoading;

    static bool IsLoading => ProcedureLoadingView.Instance.IsVisible;

    /// <summary>Plays until the level is passed, or another cannot be.</summary>
    /// <returns>Each battle, as it ends.</returns>
    public IEnumerable<Attempt> Until(int lastLevel)
    {
        while (true)
        {
            game.WaitUntil(ReachBattle, LongestBreak, "the screens to lead into a battle");
            var attempt = Fight();
            Books.Look();
            Array.ForEach(chores, chore => chore.AfterBattle());
            yield return attempt;

            var id = attempt.Level.Id;
            attempts[id] = attempts.GetValueOrDefault(id) + 1;
            var isOver = attempt.Report.Result switch
            {
                BattleResult.Won => id == lastLevel,
                BattleResult.Lost => attempts[id] == MostAttempts,
                _ => true,
            };
            if (isOver)
                yield break;
        }
    }

    bool ReachBattle()
    {
        Books.Look();
        if (IsLoading || IsInBattle || Popups.Top is not { Logic: { } screen } form || !popups.Read(form) || IsLoading)
            return IsInBattle;

        var chore = ClientEntry.Procedure.Current is ProcedureMain ? Array.Find(chores, each => each.IsDue) : null;
        if (chore?.NextClick(screen) is { } target)
            popups.Click(form, target);
        else
            popups.Answer(form);
        return false;
    }

    Attempt Fight()
    {
        var player = ClientEntry.Global;
        var (playerLevel, power) = (player.PlayerLevel, player.GetFightPower());
        var level = Battle.LevelRow ?? throw game.Failure("The way led into the tower.");

        BattleBegins?.Invoke();
        var pilot = new Pilot(game, eager: Eager, walks: Walks) { Trace = Trace, Careless = Careless };
        var report = pilot.Play();
        if (report.Result != BattleResult.Stuck)
            pilot.TakeRewards();
        return new(level, playerLevel, power, report);
    }
}
