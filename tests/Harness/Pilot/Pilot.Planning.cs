/*
 * Decides what the pilot pursues, every half second or as soon as an errand ends. Plan takes the
 * survey's errands first, then the walkthrough's step, and after a spell with neither turns to
 * Fallback. Choose leaves out the postponed subjects, which GiveUp adds and Fallback releases. The
 * field busyAt marks when there was last something to do, and both the fallback and the stuck
 * verdict are counted from it.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Harness;

/// <summary>Choosing what to do next.</summary>
public sealed partial class Pilot
{
    const float PlanInterval = 0.5f;

    /// <summary>The seconds that it waits for loot to land and gates to open before it falls back on anything else.</summary>
    const float SettleTime = 2.5f;
    const float LongestIdle = 20;

    /// <summary>How often an errand is tried before it is left for good.</summary>
    const int Attempts = 3;

    /// <summary>The errands that were given up, with how often.</summary>
    readonly Dictionary<SceneObject, int> failures = [];

    /// <summary>Those of them that wait until there is nothing else to do.</summary>
    readonly HashSet<SceneObject> postponed = [];

    Errand? errand;
    float nextPlan;
    float busyAt;
    bool isStuck;

    bool LacksStars =>
        Battle.LevelRow is not null && !Enumerable.Range(1, BattleReport.AllStars).All(ClientEntry.Global.GetStar);

    bool IsHoldingOut =>
        !battle.ExitIsOpen
        && battle.PassType is PassType.SurvivalTime or PassType.GuardRoleByTime
        && battle.SurvivalTime > 0;

    static IEnumerable<Errand> Exits() =>
        from exit in World.FindAll<PassPoint>()
        where exit.Root.Active
        select new Touch(exit.Object, "leave by the exit") { Confirms = true };

    void Plan()
    {
        nextPlan = Time.Now + PlanInterval;
        var next = Choose(survey.Errands()) ?? Choose(walkthrough.Next() is { } step ? [step] : []);
        if (next is not null || IsHoldingOut)
            busyAt = Time.Now;
        else if (Time.Now > busyAt + SettleTime)
            next = Fallback();

        // An errand for the same subject is kept rather than begun anew, since Begin resets the
        // route and the idle time, and the errand itself may hold progress, such as the seconds
        // stayed.
        if (next is null || errand is null || errand.IsDone || next.Subject != errand.Subject)
            Begin(next);
        // With busyAt at 100, the fallback is asked after 102.5 and the verdict falls after 120,
        // if even the fallback has nothing then. It ends the loop in Play.
        isStuck = next is null && Time.Now > busyAt + LongestIdle;
    }

    Errand? Fallback()
    {
        if (Choose(survey.Fights(fromAfar: true)) is { } distantFight)
            return distantFight;
        // A subject given up once or twice is released here, and returning null lets the next plan
        // weigh it among the ordinary errands. After the third time it stays postponed.
        if (postponed.RemoveWhere(subject => failures[subject] < Attempts) > 0)
            return null;

        var exit = Choose(Exits());
        if (battle.IsIndoor)
            return exit is not null && (!LacksStars || survey.IsRevisiting) ? exit : Choose(RoomExits());
        if (exit is not null && !LacksStars)
            return exit;

        // Guesses are offered one at a time, so the survey's order decides between them. The exit
        // is the last resort, even with stars lacking.
        return survey.Guesses().Select(guess => Choose([guess])).FirstOrDefault(way => way is not null) ?? exit;

        static IEnumerable<Errand> RoomExits() =>
            World.FindAll<IndoorPortal>().Where(door => door.isRoomDoor).Select(door => new Use(door));
    }

    /// <summary>
    /// The errand in hand reaches the wayfinder unfiltered, so the answer is checked as well.
    /// </summary>
    Errand? Choose(IEnumerable<Errand> errands) =>
        Wayfinder.Choose(errands.Where(each => !postponed.Contains(each.Subject)), errand) is { } choice
        && !postponed.Contains(choice.Subject)
            ? choice
            : null;

    void Finish(Errand done)
    {
        if (done is Use)
        {
            // What it opened is answered before the next errand brings other answers.
            AnswerPopups();
            busyAt = Time.Now;
        }
        (errand, nextPlan) = (null, 0);
    }

    void GiveUp(Errand failed)
    {
        Tell($"give up: {failed}");
        // Counted before it is postponed, as Fallback looks up the count of each postponed
        // subject.
        failures[failed.Subject] = failures.GetValueOrDefault(failed.Subject) + 1;
        postponed.Add(failed.Subject);
        (errand, nextPlan, busyAt) = (null, 0, Time.Now);
    }

    IEnumerable<string> LeftUndone(BattleResult result)
    {
        const int MostLines = 8;
        if (result != BattleResult.Won)
            yield return $"ended at {Whereabouts.Here.X:0.#} {Whereabouts.Here.Y:0.#}"
                + (errand is null ? "" : $", trying to {errand}")
                + (battle.ExitIsOpen ? "" : $"; the goal {battle.PassType} is not met")
                + (battle.GoalIsKills ? $" ({battle.KillMonsterCount} of {battle.NeedKillMonsterCount} kills)" : "");
        if (result == BattleResult.Lost)
            yield break;

        // Taken without Choose, so postponed errands are listed too.
        var undone = survey.Errands().Concat(result == BattleResult.Won ? [] : Exits());
        if (walkthrough.Next() is { } step)
            undone = undone.Prepend(step);
        foreach (var left in undone.Take(MostLines))
            yield return $"{(failures.ContainsKey(left.Subject) ? "failed" : "no way")} to {left}";
        foreach (var chest in World.FindAll<ItemEntity>().Where(item => item is { boxtable: not null, isPick: false }))
            yield return $"chest {chest.boxtable?.Id} at {chest.Position.X:0.#} {chest.Position.Y:0.#} stayed shut";
    }
}
