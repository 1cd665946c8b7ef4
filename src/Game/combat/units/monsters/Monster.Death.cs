using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The two ends of a monster: dying, and turning into another.</summary>
public sealed partial class Monster
{
    const float DropFlightSeconds = 0.8f;

    static readonly Vector4 DropSpread = new(2, 3, 0, 0.8f);

    PotionDropper? potions;
    bool eggActor;
    bool EnterSpeialState;

    public int AttackCount { get; private set; }

    /// <summary>The heroes who lie under the tombstone that it may leave.</summary>
    public List<int> DeadTombstoneIDList { get; private set; } = [];

    public int DeadTombstoneProbability { get; private set; }

    ActorSpecialStateCondition SpecialStateCondition =>
        Row.SpecialStateParam > 0
            ? (ActorSpecialStateCondition)Row.SpecialStateCondition
            : ActorSpecialStateCondition.None;

    public void SetTombstonInfo(List<int> ids, int percent) =>
        (DeadTombstoneIDList, DeadTombstoneProbability) = (ids, percent);

    /// <summary>A hatchling drops nothing and does not count as a kill.</summary>
    public void SetEggMonster() => (eggActor, deadDrop) = (true, false);

    public void DestroyMonster() => RemoveFromScene();

    public override bool onDead()
    {
        if (!LeaveFight())
            return false;

        if (monsterType == MonsterType.Boss)
            LogicSceneBase.LogicCamera?.SetOrthographicSize(0);
        PlaySound(Row.DeathAudio);
        belongPoint?.ActorDead(this);
        Death();
        if (!SummonActor)
            RewardKill();
        if (!selfDead)
            CastDeathSkills();
        After(DeadDestoryTime, DestroyMonster);
        return true;
    }

    /// <returns>False when it was dead already.</returns>
    bool LeaveFight()
    {
        if (!base.onDead())
            return false;

        Release(ref DurableEffect);
        circleCollider?.Enabled = false;
        Battle.Instance.monsterSearch.TargetList.Remove(Object);
        return true;
    }

    void RewardKill()
    {
        var battle = Battle.Instance;
        if (!eggActor)
            battle.MonsterDead(this);
        if (
            DeadTombstoneProbability > 0
            && DeadTombstoneIDList.Count > 0
            && Utils.Probability(DeadTombstoneProbability)
        )
            battle.CreateTombstone(DeadTombstoneIDList, Position);
        if (deadDrop)
            DeadDrop();
    }

    void DeadDrop()
    {
        var battle = Battle.Instance;
        var isTowerElite =
            monsterType == MonsterType.Elite && ClientEntry.Global.battleData.curBattleType == BattleType.EndlessTower;
        foreach (var dropId in isTowerElite ? Row.EliteDeadDrops : Row.DeadDrops)
        {
            // Each row's drops are thrown before the next is rolled, as throwing draws from the same chance.
            foreach (var drop in battle.ProcessBattleDropData(dropId))
                if (drop is { type: >= 1, count: >= 1 })
                    battle.BattleDrop(drop.type, drop.count, Position, DropSpread, DropFlightSeconds);
        }
    }

    void CastDeathSkills()
    {
        foreach (var id in Row.DeadSkills)
        {
            if (Utils.Table.Load<DRSkill>(id) is not { } row)
                continue;

            // One that has only ever struck plain blows has no skill target, and most casts do nothing without one.
            var skill = new Skill(row);
            SkillAtkTarget ??= GetSkillTarget(skill) ?? (skill.SelfPos ? this : null);
            LaunchSkill(skill);
        }
    }

    void CheckHpTransformation()
    {
        if (SpecialStateCondition == ActorSpecialStateCondition.HpLess && SelfHPLess(Row.SpecialStateParam))
            Transform();
    }

    void CountAttack()
    {
        if (SpecialStateCondition == ActorSpecialStateCondition.AttackCount && ++AttackCount > Row.SpecialStateParam)
            Transform();
    }

    /// <summary>Only the death of the last form is a kill, and only that one reaches the spawner.</summary>
    void Transform()
    {
        if (EnterSpeialState || isDead)
            return;

        EnterSpeialState = true;
        if (Utils.Table.Load<DRMonster>(Row.ChangeModelID) is not { } nextForm)
        {
            Log.Warning("change Model Id is Null");
            return;
        }

        var health = (float)Hp / MaxHp;
        LeaveFight();
        SimplePlayEffect(Row.ChangeModelEffect, Position);
        ShowChargeEffect(false);
        Battle.Instance.CreateMonster(nextForm, 1, successor => GiveWayTo(successor, health));
    }

    void GiveWayTo(Monster successor, float health)
    {
        (successor.RoomActor, successor.RoomName, successor.belongPoint) = (RoomActor, RoomName, belongPoint);
        belongPoint?.Took(successor);
        successor.SetAgentMap(GetCurMap());
        successor.Position = Position;
        successor.SetInitHpData(health);
        successor.SetVisible(true);
        DestroyMonster();
    }
}
