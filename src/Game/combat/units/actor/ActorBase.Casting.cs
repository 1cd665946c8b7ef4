using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The skill cycle: choose, charge, play the clip, and cast on the clip's event.</summary>
public abstract partial class ActorBase
{
    const float WarningLingerSeconds = 1;
    const int SkillNameFontSize = 18;

    /// <summary>The extra reach allowed against a target that is named outright.</summary>
    const float NamedTargetMargin = 5;

    static readonly Color CalloutColor = new(0.8941f, 0.4666f, 0.945f);

    /// <summary>Follow-ups that the next choices of a skill take first.</summary>
    protected readonly Queue<Skill> SkillCombos = [];

    /// <summary>How long the present <see cref="skillState"/> has been waiting for the animator.</summary>
    protected float UseskillTime;

    /// <summary>The game time at which the charge is complete.</summary>
    float useSkillTime;

    public enum SkillState
    {
        None = 0,

        /// <summary>Charging.</summary>
        Launch = 1,

        /// <summary>Playing the skill's clip, up to the event that casts it.</summary>
        Skill = 2,
    }

    public SkillState skillState
    {
        get;
        private set
        {
            field = value;
            UseskillTime = 0;
        }
    }

    /// <summary>The skill being cast, or the last one.</summary>
    public Skill? CurSkill { get; set; }

    public Action? SkillEndEvent { get; set; }

    public float SkillContinutiyDelayTime => passiveSkill.SkillDelayTime;
    public float SkillContinutiyChance => CurSkill?.ContinutiyChance + passiveSkill.SkillContinutiyProbability ?? 0;
    public int ContinuitySkilID => CurSkill?.ContinuitySkilID ?? 0;
    public float ContinuitySkillAttenuation => CurSkill?.ContinuitySkillAttenuation ?? 0;
    public float ContinuitySkillLimit => CurSkill?.ContinuitySkillLimit + passiveSkill.SkillDoubleHit ?? 0;
    public int PenetrateCount => passiveSkill.SkillEffectCount;

    public int SkillEffectCount(Skill? skill) => skill?.EffectCount + passiveSkill.SkillEffectCount ?? 0;

    /// <summary>The radius of a skill's area; a normal attack has none.</summary>
    public float SkillEffectRange(Skill? skill) =>
        skill is { IsNormalAttack: false } ? skill.EffectRange + passiveSkill.SkillEffectRange : 0;

    /// <summary>The number of projectiles that a skill fires.</summary>
    public int RemoteCount(Skill? skill) =>
        skill is null ? 0 : skill.BulletCount + (skill.IsNormalAttack ? 0 : passiveSkill.SkillEffectCount);

    /// <summary>Told at each step of a cast, for a monster whose skill leaves it weak.</summary>
    public virtual void CheckSkillWeak(Skill useSkill, SkilWeakStep step) { }

    /// <summary>Chooses the next skill and its target.</summary>
    public bool GetSkill()
    {
        if (GetDataSkill() is not { } skill || !AimSkill(skill))
            return false;

        CurSkill = skill;
        if (skill.FriendSkill)
            SelfTarget = SkillAtkTarget;
        return true;
    }

    /// <summary>Starts charging <see cref="CurSkill"/>, or leaves the cycle without a penalty.</summary>
    public void SetSkillLaunch(bool play)
    {
        if (play)
        {
            StartCharge();
        }
        else
        {
            ShowChargeEffect(false);
            SkillRangeDetect.ClearCircle(WarningLingerSeconds);
            skillState = SkillState.None;
            anim?.SetBool(nameof(ActionType.SkillAttack), false);
        }
        anim?.SetBool(nameof(ActionType.SkillLaunch), play);
    }

    public void SkillAttackOver() => SetSkillLaunch(false);

    /// <summary>Cancels a skill in progress, which costs it energy and a short cooldown.</summary>
    public void BreakUseSkill(bool freeToMove)
    {
        if (skillState != SkillState.None)
        {
            SetSkillLaunch(false);
            BreakSkill();
            CurSkill?.CancelSkill();
            UpdateEnergy();
        }
        canMove |= freeToMove;
    }

    /// <summary>Whether the target of the attack or of the skill is in reach. Records <see cref="TargetDistance"/>.</summary>
    public bool CheckTargetDistance(bool skillAtk, ActorBase? setTarget = null)
    {
        if (setTarget is null && skillAtk && CurSkill is { FriendSkill: true })
            return true;
        if ((setTarget ?? (skillAtk ? SkillAtkTarget : Target)) is not { } measured)
            return false;

        TargetDistance = DistanceTo(measured);
        var range = skillAtk && CurSkill is not null ? CurSkill.SkillRange : AtkRange;
        return TargetDistance <= range + (setTarget is null ? 0 : NamedTargetMargin);
    }

    /// <summary>The moment at which the skill's clip casts it.</summary>
    public void SkillAttackEvent()
    {
        // A skill that was broken off, or whose caster fell, may still reach its event in the same frame.
        if (skillState != SkillState.Skill || isDead)
            return;

        if (CurSkill is not { } skill || !(skill.table.Warning || CheckTargetDistance(skillAtk: true)))
        {
            BreakUseSkill(true);
            return;
        }

        SetSkillLaunch(false);
        PlaySound(skill.table.UseSound);
        skill.EnterCD();
        UpdateEnergy();
        LaunchSkill(skill);
        QueueCombos(skill);
        if (SkillContinutiyChance > 0 && ContinuitySkilID > 0 && Utils.Probability(SkillContinutiyChance))
            StartRoutine(LaunchContintiySkill(SkillContinutiyChance));
    }

    public void SkillAttackEndEvent() => SkillEndEvent?.Invoke();

    /// <summary>Hands a cast to the launcher, with no cooldown, cost or clip.</summary>
    /// <param name="target">Null for the skill's own choice.</param>
    public void LaunchSkill(Skill skill, bool randomTarget = false, ActorBase? target = null)
    {
        if (skill.useState == Skill.UseState.NoUse)
            skill.useState = Skill.UseState.Use;
        if (ClientEntry.Global.GetSetupConfig(SetupConfigType.SkillNameShow))
            HeadCtrl?.headText?.PopText(skill.table.Name, CalloutColor, SkillNameFontSize);

        if (randomTarget && skill.Camp == EffectiveCamp.Enemy)
            SkillAtkTarget = GetRandomActor(skill, targetRandom: true);
        if (skill.FriendSkill)
            SkillAtkTarget = SelfTarget;

        if (target is null && SkillAtkTarget is { HasDisappeared: true })
            BreakUseSkill(true);
        else
            skillLaunch?.LaunchSkill(skill, target ?? SkillAtkTarget);
    }

    protected virtual Skill? GetDataSkill() => null;

    protected void ProcessSkillLaunchState()
    {
        if (CurSkill is null)
            Log.Info("Error");

        if (buff.IsSilent || CurSkill is not { } skill)
            BreakUseSkill(true);
        else if (Time.Now <= useSkillTime)
            return;
        else if (UseSkillBeforeCheckActor(skill))
            SetSkillAttack(skill);
        else
            SetSkillLaunch(false);
    }

    bool AimSkill(Skill skill)
    {
        SkillAtkTarget = GetSkillTarget(skill);
        if (SkillAtkTarget is not { } target)
            return false;

        FaceTowards(target.Position.XY);
        return true;
    }

    void StartCharge()
    {
        var seconds = CurSkill?.table.SingTime ?? 0;
        SetMove(false);
        skillState = SkillState.Launch;
        useSkillTime = Time.Now + seconds;
        if (seconds > 0)
        {
            ShowChargeEffect(true);
            ShowWarning(seconds);
        }
        SetSkillAnimationType(CurSkill?.table.AnimationType ?? 0);
    }

    void ShowWarning(float time)
    {
        CurSkill?.SkillAtkPosition = Vector3.Zero;
        switch (CurSkill is { table.Warning: true } ? CurSkill.Shape : default)
        {
            case SkillShape.Circular or SkillShape.DisplacementJump or SkillShape.ArrowRain:
                CircularWarning(time);
                break;
            case SkillShape.Displacement or SkillShape.Rect or SkillShape.PursueAttack:
                RectWarning(time);
                break;
            case SkillShape.Sector:
                SectorWarning(time);
                break;
        }
    }

    bool UseSkillBeforeCheckActor(Skill skill) =>
        skill.forceUse || (skill.FriendSkill ? SelfTarget : SkillAtkTarget) is { isDead: false };

    void SetSkillAttack(Skill skill)
    {
        if (!skill.forceUse && !skill.table.Warning && !CheckTargetDistance(skillAtk: true))
        {
            BreakUseSkill(true);
            return;
        }

        ShowChargeEffect(false);
        skillState = SkillState.Skill;
        Stop(stopAnim: false);
        anim?.SetTrigger(nameof(ActionType.SkillAttack));
    }

    void QueueCombos(Skill skill)
    {
        if (skill.followUpSkill)
            return;

        foreach (var id in skill.table.SkillCombos)
            if (Utils.Table.Load<DRSkill>(id) is { } row)
                SkillCombos.Enqueue(new Skill(row, followUpSkill: true));
    }

    /// <summary>Free casts after a skill, each less likely than the one before.</summary>
    IEnumerable<Wait> LaunchContintiySkill(float chance)
    {
        for (var casts = 1; Utils.Table.Load<DRSkill>(ContinuitySkilID) is { } row; casts++)
        {
            yield return Wait.Seconds(row.ContinuityDelayTime + SkillContinutiyDelayTime);

            var skill = new Skill(row);
            if (isDead || SkillAtkTarget is null || (skill.FriendSkill && SelfTarget is null))
                yield break;

            LaunchSkill(skill, randomTarget: row.SkillRandomTarget || passiveSkill.SkillRandomTarget);
            chance -= ContinuitySkillAttenuation;
            if (casts >= ContinuitySkillLimit || !Utils.Probability(chance))
                yield break;
        }
    }
}
