using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>A unit of a battle. Each is a fresh instance, and stays readable once it has been removed.</summary>
public abstract partial class ActorBase : ActorEntity
{
    const float SteeringForce = 50;
    const float SelfDeadRemovalSeconds = 0.1f;
    const int CorpseOrder = -2;

    /// <summary>How long the body lies before it is removed.</summary>
    [Bound]
    public float DeadDestoryTime = 2;

    protected ActorType actorType;

    /// <summary>Set once the unit has its table data; it does nothing before.</summary>
    protected bool InitOK;
    protected bool deadDrop = true;
    protected bool selfDead;
    protected Body? rb;
    protected NavAgent? pna;
    protected CircleCollider? circleCollider;
    protected AutoFlip? autoFlip;

    SkillLaunch? skillLaunch;

    /// <summary>What sorts the unit's figure among the world's as one.</summary>
    public SortingGroup? SortRoot => field ??= Object.Child("ActorSortRoot")?.Get<SortingGroup>();

    /// <summary>Whether the launcher has an achiever that looks at every frame, which most units never need.</summary>
    internal bool LaunchWatchesFrames { private get; set; }
    Effect? InvincibleShield;
    float ResurrectionGodTime;
    float SummonDestoryTime = 10;
    float curSummonTime;

    protected ActorBase()
    {
        buff = new Buff(this);
        passiveSkill = new PassiveSkill(this);
    }

    public enum SkillSpecialState
    {
        Normal = 0,

        /// <summary>Being knocked back or pulled, or dashing or jumping.</summary>
        Displacementing = 1,
        SkillHoldOn = 2,
        SkillHoldOnCanMove = 3,

        /// <summary>Swallowed: it can neither act nor be found.</summary>
        Disappear = 4,
    }

    public ActorType GetActorType => actorType;

    /// <summary>Always empty for a unit that does not <see cref="TakesBuffs"/>.</summary>
    public Buff buff { get; }

    public PassiveSkill passiveSkill { get; }

    /// <summary>False for eggs and turrets, which ignore every buff.</summary>
    public virtual bool TakesBuffs => false;

    public RangeDetect SkillRangeDetect => field ??= Object.GetOrAdd<RangeDetect>();

    /// <summary>The id of the owned hero that the unit stands for, or 0.</summary>
    public ulong uid { get; set; }

    public bool isDead { get; protected set; }

    /// <summary>Can be neither hurt nor targeted.</summary>
    public bool Eternal { get; set; }

    /// <summary>Takes no damage from hits and traps for the time being.</summary>
    public bool God { get; set; }

    public bool SummonActor { get; private set; }

    /// <summary>Marks a monster that a spawner has placed.</summary>
    public bool outHide { get; set; }

    /// <summary>Takes part in a story scene, during which it neither fights nor turns.</summary>
    public bool InThePlot
    {
        get;
        set
        {
            field = value;
            LockFlip(value);
        }
    }

    /// <summary>Setting it also holds or releases the current skill, and ends any knock-back.</summary>
    public SkillSpecialState skillSpecialState
    {
        get;
        set
        {
            field = value;
            CancelKnockBack();
            HoldSkill(IsHolding);
        }
    }

    public bool StopAction =>
        skillSpecialState is not (SkillSpecialState.Normal or SkillSpecialState.SkillHoldOnCanMove);

    public Action? OnDeadEvent { get; set; }
    public Action? OnBuffRemoveEvent { get; set; }

    bool IsHolding => skillSpecialState is not (SkillSpecialState.Normal or SkillSpecialState.Disappear);

    bool HasDisappeared => skillSpecialState == SkillSpecialState.Disappear;

    /// <summary>Readies a shown unit from its table row and, for an owned hero, its model.</summary>
    public virtual void SetTableData<T>(T table, HeroModel? model = null)
        where T : GameDataRowBase { }

    public virtual int GetActorProfType() => 0;

    public virtual int GetActorSubProfType() => 0;

    public virtual int GetActorTableID() => 0;

    /// <summary>Told of every change to a buff that the unit holds.</summary>
    public virtual void UpdateHeadBuff(DRBuff buff, int OverlayTimes, bool delete) { }

    public virtual bool CanAddBuff(Const.TableDefine.Skill.BuffType buffType) => TakesBuffs;

    public virtual void Victory() { }

    /// <returns>True when the unit died now, false when it was dead already.</returns>
    public virtual bool onDead()
    {
        if (isDead)
            return false;

        ReleaseDevourActor();
        ClearSpecialSkill();
        OnDeadEvent?.Invoke();
        SortRoot?.Order = CorpseOrder;
        showShadow(false);
        Stop(stopAnim: false);
        isDead = true;
        autoFlip?.IsStop = true;
        HeadCtrl?.HideHead();
        Release(ref HoldEffectObj);
        LeaveAllTraps();
        SkillRangeDetect.ClearCircle(0);
        buff.ClearAllBuff();
        passiveSkill.Clear();
        return true;
    }

    /// <summary>Dies by its own doing: quickly, and without loot.</summary>
    public void SelfDead()
    {
        DeadDestoryTime = SelfDeadRemovalSeconds;
        deadDrop = false;
        selfDead = true;
        onDead();
    }

    /// <summary>Limits the unit's life, unless it is a real one.</summary>
    public void SetSummonActor(float summonDestoryTime, bool real)
    {
        if (real)
            return;

        SummonActor = true;
        SummonDestoryTime = summonDestoryTime;
        HeadCtrl?.ShowSummonTag();
    }

    /// <summary>Starts or ends the invincibility that follows a revival.</summary>
    public void ResurrectionGod(bool enter, float time = 0)
    {
        Release(ref InvincibleShield);
        God = enter;
        ResurrectionGodTime = enter ? time : 0;
        if (enter)
            PlayLastingEffect(
                "Effect_InvincibleShield",
                () => God && InvincibleShield is null,
                e => InvincibleShield = e
            );
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (actorType == ActorType.Egg)
            return;

        rb = Object.Get<Body>();
        pna = Object.Get<NavAgent>();
        autoFlip = Object.Get<AutoFlip>();
        circleCollider = Object.Get<CircleCollider>();
        skillLaunch = Object.Get<SkillLaunch>();
        anim = Object.GetInChildren<Animator>();
        SpineAnim = anim?.Object.Get<Skeleton>();

        InitNode();
        InitHead();
        InitAgent();
        ResgisterStateMachineEvent();
        ActorOriginalSize = Object.LocalScale.X;
        autoFlip?.SetOriginalSize(ActorOriginalSize);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        GiveBackHead();
        base.OnHide(isShutdown, userData);
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        buff.ClearAllBuff();
        passiveSkill.Clear();
    }

    /// <summary>Returns a kept effect to the pool, and forgets it.</summary>
    protected static void Release<T>(ref T? effect)
        where T : ActorEntity
    {
        BattleEntityPool.Release(effect.IfAlive());
        effect = null;
    }

    /// <summary>Hangs an effect on the unit for the caller to keep, unless the need has passed by the time it is loaded.</summary>
    protected void PlayLastingEffect(string? name, Func<bool> isStillWanted, Action<Effect> keep) =>
        SimplePlayEffect(
            name,
            EffectAnchor,
            this,
            autoDelete: false,
            effect =>
            {
                if (!isDead && isStillWanted())
                    keep(effect);
                else
                    BattleEntityPool.Release(effect);
            }
        );

    protected void RemoveFromScene() => Utils.Actor.RemoveScenesEntity(this);
}
