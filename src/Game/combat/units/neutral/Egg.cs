/*
 * Counts down to hatching and then asks the battle for a monster, which Hatch puts in the egg's
 * place. Breaking it first sets isDead, which stops the countdown. SetNewData may replace the
 * bound values and tie the egg to a room.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>Hatches into a monster, unless it is broken first.</summary>
public sealed class Egg : ActorBase
{
    [Bound]
    public int MonsterID;

    [Bound]
    public int EggHp = 100;

    [Bound]
    public float HatchTime = 5;

    [Bound]
    public string? HatchEff;

    float tickTime;
    string? roomname;
    NavMap? map;
    bool create;

    /// <summary>Restarts the hatching. A value that is 0 or empty leaves the egg's own.</summary>
    public void SetNewData(int monsterId, int hp, string? roomName, NavMap? roomMap)
    {
        tickTime = 0;
        // Name and map change together, and Hatch takes a name that is not null as the sign of a
        // room.
        if (!string.IsNullOrEmpty(roomName))
            (roomname, map) = (roomName, roomMap);
        if (monsterId > 0)
            MonsterID = monsterId;
        if (hp > 0)
            EggHp = hp;
    }

    public override int BeHurt(ActorBase attacker, Skill? skill, int ChainCount = 0, float magicHurt = 0)
    {
        PlayHitEffect(skill);
        // Each blow takes the attacker's full attack: 100 health hit for 60 leaves 40, and a
        // second such blow breaks it. The reported damage is 0 either way.
        if (isDead || (EggHp -= attacker.Attack) >= 1)
            return 0;

        isDead = true;
        RemoveFromScene();
        return 0;
    }

    public override bool onDead() => true;

    protected override void OnShow(object? userData)
    {
        actorType = ActorType.Egg;
        base.OnShow(userData);
    }

    protected override void OnUpdate()
    {
        if (create || isDead || (tickTime += Time.Delta) < HatchTime)
            return;

        // Set before the monster is asked for, so later frames do not ask again.
        create = true;
        SimplePlayEffect(HatchEff, Position);
        if (Utils.Table.Load<DRMonster>(MonsterID) is { } row)
            Battle.Instance.CreateMonster(row, 1, Hatch);
        else
            Log.Error($"The egg {Name} would hatch the unknown monster {MonsterID}.");
    }

    void Hatch(Monster monster)
    {
        (monster.RoomActor, monster.RoomName) = (roomname is not null, roomname);
        monster.SetAgentMap(monster.RoomActor ? map : Battle.Instance.curMap);
        monster.SetEggMonster();
        // Placed before it is shown.
        monster.Position = Position;
        monster.SetVisible(true);
        RemoveFromScene();
    }
}
