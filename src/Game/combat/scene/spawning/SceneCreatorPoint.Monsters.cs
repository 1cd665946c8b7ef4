/*
 * Turns table rows into monsters that belong to this point. Fighters and path walkers come in
 * waves through CreateWave, which counts each one before it calls back here, while the monster by
 * id and the goblin come singly. All four end in Spawn, which makes the monster appear and then
 * applies what is special to its kind. An egg is loaded as an effect instead and gets its own
 * data.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>The kinds that make monsters.</summary>
public sealed partial class SceneCreatorPoint
{
    /// <summary>How much stronger, and larger, an elite of the tower is.</summary>
    const float EliteFactor = 1.5f;

    /// <summary>A monster of a wave has been shown.</summary>
    public event Action<Monster>? OnPointCreateMonster;

    PathMonsterPointData pathMonsterData => Object.Require<PathMonsterPointData>();

    /// <summary>
    /// Monsters of a room stay out of these battle tallies, so they do not use up the limit that
    /// WavesAreHeldBack compares with MonsterCount.
    /// </summary>
    void CountMonster()
    {
        if (belongRoom is not null)
            return;

        Battle.MonsterCount++;
        Battle.TotalCreateMonster++;
    }

    void Spawn(DRMonster row, float power, Vector3 position, Action<Monster> setUp) =>
        Battle.CreateMonster(
            row,
            power,
            monster =>
            {
                monster.Appear(this, position, belongRoom, Battle.MainMap);
                setUp(monster);
            }
        );

    /// <summary>A scattered place on the ground: a monster beyond the edge could never be reached.</summary>
    Vector3 ScatteredOnGround()
    {
        var place = ScatteredPosition();
        var ground = belongRoom?.navMap ?? Battle.MainMap;
        // The room's own map goes before the main one. With no map the scattered place stands;
        // otherwise only X and Y move to the nearest ground and Z is kept.
        return ground is null || ground.Contains(place.XY) ? place : ground.NearestPoint(place.XY).WithZ(place.Z);
    }

    void SpawnFighter(DRMonster row, float power)
    {
        if (Position.Z < 0)
            Log.Error(Object.Name + " 怪物配置出生点Z值错误");

        // Rolled before Spawn because the power must be known when the monster is created: 2
        // becomes 3 for an elite. Size and cards need the monster itself, so they wait for the
        // callback, and listeners hear of it last.
        var isElite = RollElite();
        Spawn(
            row,
            isElite ? power * EliteFactor : power,
            ScatteredOnGround(),
            monster =>
            {
                ApplyTowerCards(monster);
                if (isElite)
                    monster.SetSize(EliteFactor);
                OnPointCreateMonster?.Invoke(monster);
            }
        );
    }

    /// <summary>
    /// EliteCount belongs to the battle, so all points share the floor's quota, and only a roll
    /// that succeeds uses it up. Without a tower floor there are no elites.
    /// </summary>
    static bool RollElite()
    {
        if (Battle.FloorRow is not { } floor || Battle.EliteCount >= floor.EliteNum)
            return false;
        if (!Utils.Probability(floor.EliteProbable))
            return false;

        Battle.EliteCount++;
        return true;
    }

    static void ApplyTowerCards(Monster monster)
    {
        if (Battle.FloorRow is null)
            return;

        var floorCards = Battle.Cards(ClientEntry.Global.EndlessTower.MonsterCards);
        foreach (var card in floorCards.Concat(Battle.BoughtCards(againstEnemies: true)))
            monster.AddCardPower(card);
    }

    void CreatePathMonster()
    {
        var route = pathMonsterData;
        // Walkers skip SpawnFighter, so they get no elite roll or tower cards and do not raise
        // OnPointCreateMonster.
        CreateWave((row, power) => Spawn(row, power, ScatteredOnGround(), SendOff));

        void SendOff(Monster walker) => walker.SetPathMonsterData(route.path.pathNodes, route.MoveSpeed);
    }

    void CreateMonsterByID()
    {
        if (Battle.PassLevelState)
            return;
        if (index == 0)
            Log.Warning("怪物id没有配置 index");
        // Here index is the monster's row id itself, not a place in a list of the level. Counting
        // waits until the row is found, so a missing one leaves the tallies alone.
        if (Utils.Table.Load<DRMonster>(index) is not { } row)
            return;

        CountMonster();
        Spawn(row, 1, Position, monster => monster.NoExp = true);
    }

    void CreateGoblin()
    {
        if (EnterEvent(ClientEntry.Global.CurOpenGoblinEvent) is not { } id)
            return;

        var route = pathMonsterData;
        var row = TableRows.Expect<DRMonster>(id);
        Spawn(row, 1, Position, goblin => goblin.SetGoblinData(route.path.pathNodes, route.MoveSpeed));
    }

    void CreateEgg() =>
        Utils.Actor.LoadEffect(
            EffectRes,
            PlacedHere<Egg>(EffectRes, egg => egg.SetNewData(index, param, belongRoom?.roomName, belongRoom?.navMap))
        );
}
