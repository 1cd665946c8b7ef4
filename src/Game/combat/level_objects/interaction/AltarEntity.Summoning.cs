/*
 * Runs the summoning side of the altar, from calling the monsters to paying out when they are
 * dead. ProcessSummon picks the monsters and drops, either the altar's own or the level's, and
 * makes the altar the owner of each arrival. ActorDead then counts the deaths down, and the last
 * one abandons the altar and releases the reward. The count and curState link the two halves.
 */
using System.Globalization;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The altar that calls up monsters, and pays for their defeat.</summary>
public sealed partial class AltarEntity : ActorBelongInterface
{
    [Bound]
    public List<int> monsterIds = [];

    [Bound]
    public List<int> DropList = [];

    /// <summary>It has no daily limit, and its own monsters and drops in place of the level's.</summary>
    [Bound]
    public bool infiniteSummon;

    [Bound]
    public float SummonRange = 2;

    int monsterCount;

    public void ActorDead(ActorBase deadActor)
    {
        // Deaths outside InUse leave the count alone. With three monsters the first two deaths
        // return here and the third goes on to the reward.
        if (curState != AltarState.InUse || --monsterCount > 0)
            return;

        curState = AltarState.Abandoned;
        UpdateAltarState();
        PopReward();
    }

    void ProcessSummon(int prize)
    {
        // An endless altar skips the level's prizes, and with them the daily count.
        if (!infiniteSummon && !TakeLevelsPrize(prize))
            return;

        var room = Object.GetInParents<Room>();
        // Set for the whole group before any monster is asked for, so an early arrival can't make
        // the group look smaller.
        monsterCount = monsterIds.Count;
        foreach (var id in monsterIds)
            Battle.Instance.CreateMonster(TableRows.Expect<DRMonster>(id), 1, Arrive);

        void Arrive(Monster monster)
        {
            monster.outHide = true;
            monster.Appear(this, Utils.RandomVaildCirclePos(SummonRange, Position), room, Battle.Instance.curMap);
        }
    }

    bool TakeLevelsPrize(int prize)
    {
        // The prize is an index into the level's list, so an index equal to the count is already
        // out of range.
        if (Battle.LevelRow is not { } level || prize >= level.MonsterAltar.Count)
        {
            Log.Error($"祭坛掉落索引越界 {prize}");
            return false;
        }

        // A prize is a string of drop numbers: "12|34" becomes 12 and 34.
        DropList =
        [
            .. level.MonsterAltar[prize].Split('|').Select(number => int.Parse(number, CultureInfo.InvariantCulture)),
        ];
        monsterIds = level.MonsterAltarMonsterGroup;
        ClientEntry.Global.AltarSummonMonsterAdd();
        return true;
    }

    void PopReward()
    {
        // One drop number may yield several items; those with a type or count below 1 are passed
        // over.
        foreach (var drop in DropList.SelectMany(Battle.Instance.ProcessBattleDropData))
            if (drop is { type: >= 1, count: >= 1 })
                Battle.Instance.BattleDrop(
                    drop.type,
                    drop.count,
                    Position,
                    ItemEntity.UsualRange,
                    ItemEntity.UsualFlight
                );
    }
}
