using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// A cast of several stages at a steady beat. The first comes on the next frame, and the cast ends one beat after the
/// last, or at the first beat that finds its caster dead.
/// </summary>
public abstract class StagedAchiever : BaseSkillAchieve
{
    SchedulerComponent.SchedulerHandle? schedulerHandle;

    /// <summary>The stages begun so far, the present one included.</summary>
    protected int curCount { get; private set; }

    protected bool IsRunning => schedulerHandle is { HasEnded: false };

    /// <summary>A fraction counts as one more.</summary>
    protected abstract float Stages { get; }

    protected abstract float SecondsBetweenStages { get; }

    protected override void Achieve()
    {
        curCount = 0;
        schedulerHandle = ClientEntry.Scheduler.SchedulerEveryFrame(
            SecondsBetweenStages,
            this,
            Beat,
            immediately: true
        );
    }

    protected abstract void OnceSkill();

    /// <summary>Ends the run. What its stages have set going still lands.</summary>
    protected virtual void Over()
    {
        schedulerHandle?.Cancel();
        EndSkill();
    }

    protected override void Interrupt()
    {
        if (IsRunning)
            Over();
    }

    void Beat(float elapsed)
    {
        if (!CheckOwnerVaild() || curCount >= Stages)
        {
            Over();
            return;
        }

        curCount++;
        OnceSkill();
    }
}
