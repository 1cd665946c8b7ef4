/*
 * Runs a gun that fires at the monster longest in its circle and can be wrecked and repaired.
 * MonsterEnter and MonsterExit keep searchMonsterList, OnUpdate times the shots, and
 * BulletHitObject deals the damage when a shell touches something. ChangeStyle is where it passes
 * between whole and wrecked, and it keeps isDead, Repair and the two shown objects in step.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>A unit on neither side's roll: it has no table data of a unit, no profession and no buffs.</summary>
public abstract class ActorNeutral : ActorBase;

/// <summary>A gun that stands in a level and shoots at monsters in its circle until they wreck it.</summary>
public sealed class Turret : ActorNeutral
{
    [Bound]
    public int TurretID;

    /// <summary>True while it is a wreck.</summary>
    [Bound]
    public bool Repair;

    [Bound]
    public float RepairTime = 1.5f;

    [Bound]
    public SceneObject? RepairEffect;

    [Bound]
    public required SceneObject NormalObject;

    [Bound]
    public required SceneObject DestoryObject;

    /// <summary>The trigger of its range, whose contacts are passed to <see cref="MonsterEnter"/> and <see cref="MonsterExit"/>.</summary>
    [Bound]
    public required CircleCollider circle;

    /// <summary>The muzzle.</summary>
    [Bound]
    public required SceneObject AimObject;

    readonly List<Monster> searchMonsterList = [];
    DelayedCall? repairEffectEnd;
    float tickTime;

    /// <summary>
    /// Loaded on first use and kept; an unknown id throws.
    /// </summary>
    public DRTurret tableData =>
        field ??=
            Utils.Table.Load<DRTurret>(TurretID)
            ?? throw new InvalidOperationException($"There is no turret {TurretID}.");

    public List<SaveCommonPair> CostItemList =>
        field ??= [.. tableData.RepairCost.Select(cost => new SaveCommonPair(cost.Key, cost.Value))];

    public int TurretHp { get; private set; }

    public void MonsterEnter(Collider other)
    {
        // One already listed is not added again, so a single exit is enough to forget it.
        if (other.Object.Get<Monster>() is { isDead: false } monster && !searchMonsterList.Contains(monster))
            searchMonsterList.Add(monster);
    }

    public void MonsterExit(Collider other) => searchMonsterList.RemoveAll(monster => monster.Object == other.Object);

    /// <summary>The player has paid for the repair.</summary>
    public void RepairEvent()
    {
        RepairEffect?.Active = true;
        // Otherwise the timer of an earlier repair would switch the new effect off too soon.
        repairEffectEnd?.Cancel();
        repairEffectEnd = After(RepairTime, () => RepairEffect?.Active = false);
        ChangeStyle(normal: true);
    }

    public override int BeHurt(ActorBase attacker, Skill? skill, int ChainCount = 0, float magicHurt = 0)
    {
        // A wreck takes no more damage, and an eternal turret takes none at all.
        if (Eternal || Repair)
            return 0;

        PlayHitEffect(skill);
        if ((TurretHp -= attacker.Attack) < 1)
            ChangeStyle(normal: false);
        return 0;
    }

    public override bool onDead() => true;

    protected override void OnStart()
    {
        actorType = ActorType.Turret;
        TurretHp = tableData.Hp;
        // A row with no health makes a turret that cannot be wrecked.
        Eternal = TurretHp < 1;
        circle.Radius = tableData.AttackRange;
        // Repair as bound in the level decides whether it starts as a wreck.
        ChangeStyle(normal: !Repair);
        if (Entity is null)
            OnInit(null);
    }

    protected override void OnUpdate()
    {
        // Monsters that died or were removed inside the circle are dropped here, without relying
        // on an exit contact.
        searchMonsterList.RemoveAll(static monster => monster.IsRemoved || monster.isDead);
        // The tests run in order, so the timer gains time only while the turret is whole and has
        // somebody to shoot at.
        if (
            Repair
            || searchMonsterList is not [var CurAtkMonster, ..]
            || (tickTime += Time.Delta) < tableData.AttackInterval
        )
            return;

        // Subtracting keeps the remainder: at an interval of 1, a timer of 1.02 goes on from 0.02,
        // and the rate of fire holds.
        tickTime -= tableData.AttackInterval;
        Shoot(CurAtkMonster.Position);
    }

    void ChangeStyle(bool normal)
    {
        NormalObject.Active = normal;
        DestoryObject.Active = isDead = Repair = !normal;
        // Every change to normal, a repair included, restores full health.
        if (normal)
            TurretHp = tableData.Hp;
    }

    void Shoot(Vector3 point)
    {
        ShowShot(point);
        BattleEntityPool.Get<CannonBallistic>(
            tableData.Ballistic,
            shell =>
            {
                // The aim is at the spot where the monster stood when the shot was ordered; the
                // shell does not follow it.
                var direction = (point - AimObject.Position).XY.Normalized;
                shell.Fire(
                    AimObject.Position,
                    direction * tableData.BulletForce,
                    tableData.AttackRange,
                    BulletHitObject,
                    hitAll: false
                );
            }
        );
    }

    void ShowShot(Vector3 point)
    {
        var scale = NormalObject.LocalScale;
        // Only the sign of X changes, so the gun faces its target and keeps its size: -1.2 becomes
        // 1.2 for a monster to the right.
        NormalObject.LocalScale = scale with { X = MathF.CopySign(scale.X, point.X - Position.X) };
        NormalObject.GetInChildren<Animator>()?.SetTrigger(nameof(ActionType.Attack));
    }

    void BulletHitObject(Collider other)
    {
        // Contacts with anything that has no hurt collider or owner are ignored.
        if (other.Object.Get<ActorHurtCollider>()?.ownerActor is not { } victim)
            return;

        victim.HurtDmg(tableData.Attack, DmgType.Normal);
        if (tableData.AddBuff > 0)
            victim.AddBuff(tableData.AddBuff);
    }
}
