using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// The area of a special skill. As a trap or an aura it hurts the enemies that touch it; as an attack trap it shows
/// its owner's count of attacks, and strikes around the owner when that is full.
/// </summary>
public sealed class SpTrap : BaseSpSkill, ITriggerEnterListener, ITriggerStayListener
{
    const float StrikeDelay = 0.2f;

    [Bound]
    public StateType type;

    /// <summary>Seconds between the hurts of those who stand in it; 0 to hurt each once.</summary>
    [Bound]
    public float dmgIntarval = 0.2f;

    /// <summary>The clip for being placed.</summary>
    [Bound]
    public string? InitAnimName;

    /// <summary>The clip for being sprung or striking. A trap without one is armed from the start.</summary>
    [Bound]
    public string? StartAnimName;

    /// <summary>The clip for having been sprung.</summary>
    [Bound]
    public string? LoopAnimName;

    [Bound]
    public SpineAnimation? spineCtrl;

    [Bound]
    public float MoveDistance = 5;

    bool ReadyOK;
    bool isSprung;
    bool lockAnim;
    SchedulerComponent.SchedulerHandle? scheduler;

    public enum StateType
    {
        Stay = 0,

        /// <summary>Slides towards its owner's target.</summary>
        MoveTo = 1,
    }

    /// <summary>Makes it an attack trap.</summary>
    public bool OnceDmg { get; set; }

    /// <summary>Above 0, the seconds for which it waits to be sprung.</summary>
    public float autoDestory { get; set; }

    /// <summary>Starts a trap that has been shown.</summary>
    public override void SetData(ActorBase holder, SpecialSkillData data)
    {
        base.SetData(holder, data);
        switch (type)
        {
            case StateType.MoveTo:
                ReadyOK = true;
                var heading = ((holder.Target ?? holder).Position - holder.Position).Normalized;
                DuringUse(
                    Object.TweenPosition(holder.Position + heading * MoveDistance, data.Param2).OnComplete(ReturnToPool)
                );
                break;
            case StateType.Stay:
                ReadyOK = string.IsNullOrEmpty(StartAnimName);
                Play(InitAnimName);
                ReturnAfter(autoDestory);
                break;
            default:
                Log.Error("SpTrap 错误的类型");
                ReturnToPool();
                break;
        }
    }

    public void UpdateData(SpecialSkillData data) => skillData = data;

    /// <param name="trigger">True for the attack that completes the count.</param>
    public void UpdateAttackCount(int count, bool trigger, int audioId)
    {
        if (!owner.IsAlive())
            return;

        if (trigger)
        {
            lockAnim = true;
            Play(StartAnimName, () => lockAnim = false);
            DuringUse(StrikeDelay, () => HurtRange(audioId));
        }
        else if (!lockAnim)
        {
            ClientEntry.LogicSound.Play(audioId);
            spineCtrl?.Repeat($"{count}");
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (EnemyIn(other) is not { } enemy)
            return;

        if (ReadyOK)
            HurtActor(enemy);
        else if (!isSprung)
            Spring();
    }

    public void OnTriggerStay(Collider other)
    {
        if (ReadyOK && EnemyIn(other) is { } enemy && IsStayHurtDue(other, dmgIntarval))
            HurtActor(enemy);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        spineCtrl?.ForgetCallback();
        OnceDmg = ReadyOK = isSprung = lockAnim = false;
        autoDestory = 0;
    }

    ActorBase? EnemyIn(Collider other) => !OnceDmg && owner is { IsLiving: true } ? GetHitActor(other, owner) : null;

    void HurtActor(ActorBase enemy)
    {
        if (owner is not null && skillData is not null)
            enemy.SpSkillHurt(owner, skillData);
    }

    void HurtRange(int audioId)
    {
        if (!owner.IsAlive() || skillData is null)
            return;

        ClientEntry.LogicSound.Play(audioId);
        owner.RangeTargetList.Units.Within(skillData.TableData.Range, owner.Position).ForEach(HurtActor);
    }

    void Spring()
    {
        isSprung = true;
        Play(StartAnimName, Arm);
        ReturnAfter(skillData?.Param2 ?? 0);

        void Arm()
        {
            ReadyOK = true;
            if (!string.IsNullOrEmpty(LoopAnimName))
                spineCtrl?.Repeat(LoopAnimName);
        }
    }

    /// <summary>A clip that the trap lacks is over at once.</summary>
    void Play(string? clip, Action? then = null)
    {
        if (spineCtrl is not null && !string.IsNullOrEmpty(clip))
            spineCtrl.PlayThen(clip, then);
        else
            then?.Invoke();
    }

    void ReturnAfter(float seconds)
    {
        if (seconds <= 0)
            return;

        scheduler?.Cancel();
        scheduler = DuringUse(seconds, ReturnToPool);
    }
}
