using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

public static partial class BandFraming
{
    /// <summary>
    /// The living monsters of the battle, in the order of its search, each with its body once it is worked out: the
    /// lean walks them several times a frame, and the marks beneath the controls once more, and in a grown crowd
    /// looking each one up and working out its body, name and bars included, is most of that walk.
    /// </summary>
    static Surveyed[] monsters = new Surveyed[64];
    static int monsterCount;

    /// <summary>The battle that <see cref="monsters"/> were gathered from, and the frame.</summary>
    static Battle? surveyedBattle;
    static int surveyedIn = -1;

    /// <summary>
    /// Gathers the living monsters afresh, and tells the fighting ones apart: those that go for a hero near the band
    /// (<see cref="InTheFight"/>).
    /// </summary>
    static void Survey(Battle battle, Role? leader)
    {
        monsterCount = 0;
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<ActorBase>() is not { IsLiving: true } monster)
                continue;
            if (monsterCount == monsters.Length)
                Array.Resize(ref monsters, 2 * monsters.Length);
            monsters[monsterCount++] = new(
                monster,
                leader is not null && monster.Target is Role && InTheFight(monster, leader)
            );
        }
        Array.Clear(monsters, monsterCount, monsters.Length - monsterCount);
        (surveyedBattle, surveyedIn) = (battle, Time.Frame);
    }

    /// <summary>Whether the monsters gathered for this frame's lean may be read again, nothing having moved since.</summary>
    static bool SurveyedNow(Battle battle) => surveyedBattle == battle && surveyedIn == Time.Frame;

    /// <summary>Lets the gathered monsters go, so that a battle left behind is not held until the next.</summary>
    static void ForgetSurvey()
    {
        Array.Clear(monsters, 0, monsterCount);
        (monsterCount, surveyedBattle, surveyedIn) = (0, null, -1);
    }

    /// <summary>The body of a gathered monster as it is drawn (<see cref="ActorBase.DrawnBodyRect"/>), worked out at its first asking.</summary>
    static Rect BodyOf(int monster)
    {
        ref var surveyed = ref monsters[monster];
        return surveyed.Body ??= surveyed.Monster.DrawnBodyRect;
    }

    /// <summary>A gathered monster that is awake and not yet in the band's fight, but that the player must see coming.</summary>
    static bool IsWatched(int monster) =>
        !monsters[monster].Fighting
        && monsters[monster].Monster is { ActorSleep: false } awake
        && !awake.CannotSearchAttack();

    /// <summary>A watched monster (<see cref="IsWatched"/>) within the fight's range of the leader, not going by a name.</summary>
    static bool IsWatchedNear(int monster, Role leader) =>
        IsWatched(monster)
        && !namedShown.Contains(monsters[monster].Monster)
        && Vector2.DistanceSquared(monsters[monster].Monster.Position.XY, leader.Position.XY) < FightRange * FightRange;

    struct Surveyed(ActorBase monster, bool fighting)
    {
        public readonly ActorBase Monster = monster;

        /// <summary>Whether it goes for a hero and is in the band's fight.</summary>
        public readonly bool Fighting = fighting;

        public Rect? Body;
    }
}
