/*
 * Takes a monster from its table row through roaming, chasing and fighting. SetTableData has to
 * come first, since Row and the figures drawn from it depend on it, and the frame update does
 * nothing until InitOK is set. UpdateRange finds or loses the target, and Act follows the path and
 * lets the monster fight. ProcessAttackTargetState then strikes, chases or gives up. Approach only
 * records a point, and MonsterMove does the walking.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;
using static Emberband.Game.Const.TableDefine.Skill;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>An enemy. It roams about its spawner until it sees a hero, then chases and fights.</summary>
public sealed partial class Monster : Combatant
{
    const float AvoidanceRadius = 0.3f;
    const float AvoidanceLookAhead = 0.1f;

    /// <summary>A monster that has been hit looks at least this far for whoever did it.</summary>
    const float ProvokedSearchRange = 8;

    /// <summary>In a siege the monsters come for the heroes from wherever they appear.</summary>
    const float SiegeSearchFactor = 20;
    const int RestoredHpPercent = 1;

    /// <summary>
    /// Null when the object has no MonsterMove; Approach then does nothing.
    /// </summary>
    MonsterMove? move;
    ViewActorCtrl? viewAcCtrl;
    /// <summary>
    /// False for a goblin, which still follows its path but skips Fight.
    /// </summary>
    bool canAttack = true;
    /// <summary>
    /// Keeps the cooldowns from being started more than once in a fight; UpdateRange clears it when
    /// the target is gone.
    /// </summary>
    bool beginSkillCD;
    bool isShowWarning;

    /// <summary>A boss that has come near enough to the leader to be announced: he is awake, and the band has met him.</summary>
    public bool WarnedTheBand => isShowWarning;
    /// <summary>
    /// Set when an elite or a boss gives up a chase, and cleared as soon as it deals with a target
    /// again.
    /// </summary>
    bool RestoreHp;
    float SearchExpand = 1;

    public MonsterData data { get; } = new();

    /// <summary>Multiplies health, attack and defence. Set it before <see cref="SetTableData"/>.</summary>
    public float attributePower { get; set; } = 1;

    /// <summary>The spawner that it roams about and that hears of its death.</summary>
    public ActorBelongInterface? belongPoint { get; set; }

    public bool NoExp { get; set; }

    /// <summary>Has been hit, and has not yet lost sight of everyone.</summary>
    public bool FightingState { get; set; }

    public MonsterType monsterType => (MonsterType)Row.Type;

    /// <summary>Goes by a name over its head: a boss, a chief, a captain, that the player must watch for.</summary>
    public bool Named => Row.ShowName;

    /// <summary>Is never moved by its <see cref="MonsterMove"/>.</summary>
    public bool TowerActor => Row.Tower;

    public MonsterSpecialType SpecialType
    {
        get;
        set
        {
            field = value;
            // Flying leaves the transparency as it was; the other kinds switch the ghost look on
            // or off.
            if (value != MonsterSpecialType.Fly)
                ChangeSpineTransparent(value == MonsterSpecialType.Ghost, GhostMask);
        }
    }

    public override float BuffResist => Row.BuffResistance;
    public override bool ResistBeatBack => Row.ResistBeatBack;
    public override int searchType => Row.SearchTyp;
    /// <summary>
    /// With 5 in the row it sees 5 far, 8 once it has been hit, and 100 in a siege.
    /// </summary>
    public override float SearchRange =>
        Math.Max(Row.SearchRange * SearchExpand, FightingState ? ProvokedSearchRange : 0);

    internal bool IsSetUp => InitOK;

    protected override BaseBattleData BattleData => data;
    protected override bool UsesEnergy => false;
    protected override float StalePoseSeconds => 3;

    DRMonster Row => data.Table;

    public override int GetActorProfType() => Row.Type;

    public override int GetActorSubProfType() => Row.Type;

    public override int GetActorTableID() => Row.Id;

    public override void SetTableData<T>(T table, HeroModel? model = null)
    {
        var row =
            table as DRMonster ?? throw new ArgumentException("A monster is made from a monster's row.", nameof(table));
        // The order matters: InitElement already reads Row, and the potions, the head display and
        // the share of health further down need the MaxHp that comes from the attributes.
        data.InitData(row, attributePower);
        InitElement();
        data.InitAttribute();
        SetTombstonInfo(row.TombstoneRole, row.TombstoneDrops);
        SpecialType = (MonsterSpecialType)row.MonsterType;
        // A ghost starts outside the light, without a shadow. For other monsters this does
        // nothing.
        ChangeGhostSpecialState(enter: false);
        var isSiege =
            Battle.Instance.PassType is PassType.SurvivalTime or PassType.GuardRoleByTime or PassType.GuardByWaves;
        SearchExpand = isSiege ? SiegeSearchFactor : 1;
        // The test also keeps PotionDropper from dividing by zero.
        potions = row.DropPotionHp > 0 ? new PotionDropper(row, MaxHp) : null;
        InitDurableData();
        InitHeadDisplay();
        Ready(row.Name, row.Id);

        Eternal = row.Eternal;
        AgentAvoidRadius(AvoidanceRadius);
        AgentLookAheadDistance(AvoidanceLookAhead);
        viewAcCtrl = row.ViewCull ? Object.GetOrAdd<ViewActorCtrl>() : null;
        AddPowerUpBuff(row.InitialBuff);
        // The list is filled before InitSpecialSkill runs.
        spSkillDatas.AddRange(row.SpecialSkills.Select(id => new SpecialSkillData(id, this)));
        InitSpecialSkill();
    }

    public void SetSize(float size)
    {
        if (size != 1)
            Object.GetOrAdd<MonsterSize>().SetSize(size, HeadCtrl);
    }

    /// <summary>Sets its health to a share of the full amount.</summary>
    public void SetInitHpData(float ratio) => SetHp((int)(MaxHp * ratio));

    /// <summary>A ghost can be seen and fought only while it stands in a light.</summary>
    public void ChangeGhostSpecialState(bool enter)
    {
        // Asks the row and not SpecialType, which reads Normal while a ghost stands in a light.
        if ((MonsterSpecialType)Row.MonsterType != MonsterSpecialType.Ghost)
            return;

        SpecialType = enter ? MonsterSpecialType.Normal : MonsterSpecialType.Ghost;
        showShadow(enter && !isDead);
    }

    /// <summary>A fight begins with every skill cooling down.</summary>
    public void BeginSkillTick(bool begin)
    {
        beginSkillCD = begin;
        if (begin)
            data.DelayUse();
    }

    public void RestoreHpEvent(bool restore) => RestoreHp = restore;

    public void ShowExp(int amount) => HeadCtrl?.expCtrl?.PopExp(amount);

    public override int BeHurt(ActorBase attacker, Skill? skill, int ChainCount = 0, float magicHurt = 0)
    {
        // The blow lands first: the potions need its damage, and the transformation looks at the
        // health that is left. If it was deadly, Transform and BeHitDurable both stop at isDead.
        var damage = base.BeHurt(attacker, skill, ChainCount, magicHurt);
        potions?.Count(damage, Position);
        CheckHpTransformation();
        BeHitDurable(attacker, 0);
        FightingState = true;
        return damage;
    }

    public override void EnterTrap(TrapData? trap)
    {
        if (trap is not null && !Row.InvalidTraps.Contains((int)trap.trapType))
            base.EnterTrap(trap);
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (!InitOK || WaitForPlot())
            return;

        var battle = Battle.Instance;
        // Whatever is still alive when the level is passed dies here.
        if (battle.PassLevelState && !isDead)
            SelfDead();
        if (skillSpecialState != SkillSpecialState.Disappear && CheckRoom())
            return;

        base.OnUpdateEveryFrame(elapseSeconds);
        // Asked again, because the base update may have brought its death.
        if (isDead || battle.IsGameOver)
            return;

        // Stands before the tests below, so weakness runs out even while the monster is limited or
        // its actions are stopped.
        RecoverArmour(elapseSeconds);
        if (IsLimited())
            BreakUseSkill(false);
        else if (!StopAction)
            Act(elapseSeconds);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        move = Object.Get<MonsterMove>();
        actorType = ActorType.Monster;
    }

    protected override void InitElement() => InitElementData(ClientEntry.Global.AnalyzingTrait(Row.Trait));

    protected override void SetCurrentAnimatorState(int hashName)
    {
        base.SetCurrentAnimatorState(hashName);
        // It may walk only while idling, moving or attacking on the move, so other animations hold
        // it in place.
        canMove = hashName == IdleState || hashName == MoveState || hashName == MoveAtkState;
    }

    protected override void SetCurrentAnimtorExit(int hashName) { }

    protected override void Approach(Vector2 point) => move?.Target = point;

    protected override void ProcessAttackTargetState(ActorBase target)
    {
        // Healing stops first and is resumed below only if the target is lost.
        RestoreHpEvent(false);
        if (CheckTargetDistance(skillAtk: false))
        {
            // Zero is nowhere to MonsterMove, so it stands still between blows too.
            Approach(Vector2.Zero);
            if (!AttackInCD())
                Strike();
        }
        else if (TargetDistance > SearchRange)
        {
            DropTarget();
            // Elites and bosses heal after losing their target; a normal monster keeps its wounds.
            RestoreHpEvent(monsterType != MonsterType.Normal);
        }
        else
        {
            Approach(target.Position.XY);
        }
    }

    protected override void UpdateRange(float time)
    {
        WarnOfBoss();
        // A taunted monster keeps the target it has, however the others stand.
        if (Target is not null && buff.IsTaunt)
            return;

        if (GetFightTarget(RangeTargetList, Battle.Instance.ActorSreach.ThirdPartyList))
        {
            // Kinematic while it fights, except during a displacement, which has to move the body.
            rb?.Kinematic = !Displacementing;
            if (!beginSkillCD)
                BeginSkillTick(true);
        }

        if (Target is null)
        {
            rb?.Kinematic = false;
            // Clearing these shrinks SearchRange to its usual size and makes the next fight begin
            // with cooldowns again.
            FightingState = beginSkillCD = false;
            Roam(time);
        }
        else
        {
            // Any wait already begun is dropped, so after the fight Roam draws a new one.
            curThinkTime = nextrandomMoveTime = 0;
        }
    }

    protected override void UpdateSlow1S(float time)
    {
        base.UpdateSlow1S(time);
        // The division comes first and drops the remainder: a MaxHp of 1250 gives back 12 at a
        // time.
        if (RestoreHp && Hp < MaxHp)
            BeTreatment(MaxHp / 100 * RestoredHpPercent);
        if (!isDead)
            viewAcCtrl?.UpdateView();
        RefreshHpBar();
    }

    void InitHeadDisplay()
    {
        // The larger display goes with armour, not with rank.
        HeadCtrl?.InitHP(MaxHp, Row.Durable < 1 ? ActorHeadType.Monster : ActorHeadType.Boss);
        HeadCtrl?.InitEnergy(0);
        if (Row.ShowName)
            HeadCtrl?.SetActorName(Row.Name);
    }

    void Act(float elapsed)
    {
        // Comes before the tests on target and room, so neither of them holds up a path walker's
        // orders.
        FollowPath();
        if (Target is { } target && CheckSpecialState(target))
        {
            DropTarget();
            BreakUseSkill(false);
            return;
        }

        // The world outside stands still while the team is in a room.
        var isAwake = RoomActor || !Battle.Instance.IsIndoor;
        // A monster that belongs to a room is awake wherever the team is.
        move?.Enabled = isAwake;
        EnableNavAgent(isAwake);
        if (!isAwake)
            Target = null;
        if (canAttack)
            Fight(elapsed);
    }

    void Strike()
    {
        Stop(stopAnim: true);
        // Silence rules out the skill and falls through to a plain blow, which disarming rules out
        // in turn; under both it does nothing. Only plain blows are counted towards a
        // transformation.
        if (GetSkill() && !buff.IsSilent && CurSkill is { } skill)
        {
            SetSkillLaunch(true);
            CheckSkillWeak(skill, SkilWeakStep.Launch);
        }
        else if (!buff.IsDisarm)
        {
            SetAttack();
            CountAttack();
        }
    }

    void WarnOfBoss()
    {
        if (isShowWarning || monsterType != MonsterType.Boss || Battle.Instance.TeamLeader.IfAlive() is not { } leader)
            return;

        // Once true it is not measured again, so the boss is announced a single time.
        isShowWarning = DistanceTo(leader) < Const.GetTableConst(ConstType.BossWarningDistance);
        if (isShowWarning)
            Battle.Instance.AddBossWarning(Row, this);
    }
}
