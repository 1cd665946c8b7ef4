/*
 * Drives the unit's animator and keeps track of the state it is in. Commands go out as parameters
 * named after ActionType members, while state changes come back through the two callbacks that
 * ResgisterStateMachineEvent attaches, which update CurEnterState and canMove. Those callbacks can
 * only raise canMove, so whatever blocks walking has to clear it elsewhere. Without an animator
 * the commands do nothing.
 */
using Emberband.Game.Combat.Skills;

namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    const int SkillSlots = 3;

    /// <summary>A unit that moves less than this in a slice is standing.</summary>
    const float StandingDrift = 0.015f;

    protected static readonly int IdleState = Animator.Hash("Base Layer.Idle");
    protected static readonly int MoveState = Animator.Hash("Base Layer.Walk");
    protected static readonly int MoveAtkState = Animator.Hash("Base Layer.MoveAttack");
    static readonly int[] SkillLaunchStates = SkillStates("Launch");
    static readonly int[] SkillLaunchLoopStates = SkillStates("LaunchLoop");
    static readonly int[] SkillAttackStates = SkillStates("SkillAtk");
    static readonly int[] SkillHoldStates = SkillStates("Holdon");

    Animator? anim;
    Effect? HoldEffectObj;
    float CurAtkSpeed = 1;
    Vector3 postionTemp;

    /// <summary>The animator's parameters, by name.</summary>
    public enum ActionType
    {
        /// <summary>
        /// Callers pass a member's name through nameof, not its number, so renaming a member also
        /// changes the parameter that is addressed.
        /// </summary>
        Stay = 0,
        Walk = 1,
        Attack = 2,
        SkillLaunch = 3,
        SkillAttack = 4,
        Death = 5,
        BreakSkill = 6,
        AttackSpeed = 7,
        HoldonSkillAttack = 8,
        AnimationType = 9,
    }

    public int CurEnterState { get; private set; }

    /// <summary>Whether what the animator is playing allows walking.</summary>
    public bool canMove { get; protected set; } = true;

    public bool AnimatorIsSkillLaunchState =>
        SkillLaunchStates.Contains(CurEnterState) || AnimatorIsSkillLaunchLoopState;
    public bool AnimatorIsSkillLaunchLoopState => SkillLaunchLoopStates.Contains(CurEnterState);
    public bool AnimatorIsSkillAttackState => SkillAttackStates.Contains(CurEnterState);
    public bool AnimatorIsSkillHoldOnState => SkillHoldStates.Contains(CurEnterState);

    public void PlayAnimation(string stateName) => anim?.Play(stateName);

    public bool HasParameters(string name) => anim?.HasParameter(name) == true;

    public void SetMove(bool on) => anim?.SetBool(nameof(ActionType.Walk), on);

    public void Death()
    {
        ShowChargeEffect(false);
        anim?.SetBool(nameof(ActionType.Death), true);
    }

    public void BreakSkill() => anim?.SetTrigger(nameof(ActionType.BreakSkill));

    /// <summary>Gets the animator out of any skill, whatever it is waiting for.</summary>
    public void ForceExistSkillState()
    {
        // The trigger alone is not enough: the bools keep their value until cleared, and one left
        // on could still satisfy a transition.
        BreakSkill();
        anim?.SetBool(nameof(ActionType.SkillLaunch), false);
        anim?.SetBool(nameof(ActionType.HoldonSkillAttack), false);
        anim?.SetBool(nameof(ActionType.SkillAttack), false);
    }

    /// <summary>Starts or ends the pose and the effect of a skill that is being held.</summary>
    public void HoldSkill(bool holdOn)
    {
        if (HasParameters(nameof(ActionType.HoldonSkillAttack)))
            anim?.SetBool(nameof(ActionType.HoldonSkillAttack), holdOn);

        // Goes before the new request, whose condition holds only while this field is empty and
        // the unit is still holding.
        Release(ref HoldEffectObj);
        if (holdOn && anim is not null)
            PlayLastingEffect(CurSkill?.HoldonEffect, () => IsHolding && HoldEffectObj is null, e => HoldEffectObj = e);
    }

    protected virtual void SetCurrentAnimatorState(int hashName)
    {
        CurEnterState = hashName;
        canMove |= hashName == IdleState || hashName == MoveState;
    }

    /// <summary>
    /// Leaving idle counts only if walking has already been entered. From idle into a skill launch,
    /// CurEnterState is the launch state, so canMove stays as it was.
    /// </summary>
    protected virtual void SetCurrentAnimtorExit(int hashName) =>
        canMove |= hashName == MoveState || (hashName == IdleState && CurEnterState == MoveState);

    /// <summary>
    /// Index is the slot, from 0 to SkillSlots - 1; slot 1 with "Launch" hashes "Base
    /// Layer.Skill_1.Launch".
    /// </summary>
    static int[] SkillStates(string step) =>
        [.. Enumerable.Range(0, SkillSlots).Select(slot => Animator.Hash($"Base Layer.Skill_{slot}.{step}"))];

    void ResgisterStateMachineEvent()
    {
        if (anim?.Object.GetOrAdd<AnimatorState>() is not { } states)
            return;

        states.EnterStateCallBack = SetCurrentAnimatorState;
        states.ExitStateCallBack = SetCurrentAnimtorExit;
    }

    /// <summary>
    /// Compares with the position at the previous call, and only ever turns walking off: a drift of
    /// 0.01 without a path stops the walk, 0.02 leaves it alone.
    /// </summary>
    void UpdateWalk()
    {
        // One that has only just been sent off has had no time to move.
        if (DistanceTo(postionTemp) < StandingDrift && pna is not { HasPath: true })
            SetMove(false);
        postionTemp = Position;
        if (saveNormalSpeed == 0)
            SetMoveSpeed();
    }

    void UpdateAttackSpeed()
    {
        // Sends the speed only when it differs from the last one sent. CurAtkSpeed starts at 1, so
        // an initial speed of 1 is not sent.
        if (AtkSpeed != CurAtkSpeed)
            ChangeAtkSpeed(CurAtkSpeed = AtkSpeed);
    }

    void ChangeAtkSpeed(float speed) => anim?.SetFloat(nameof(ActionType.AttackSpeed), speed);

    void SetSkillAnimationType(int type)
    {
        if (HasParameters(nameof(ActionType.AnimationType)))
            anim?.SetInt(nameof(ActionType.AnimationType), type);
    }
}
