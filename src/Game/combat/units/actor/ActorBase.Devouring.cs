/*
 * Hides a swallowed unit until a timer kills it or it is set free. BeDevour starts that timer on
 * the swallowed unit, while AddDevourList separately records it on the devourer.
 * ReleaseDevourActor walks this list and frees those still alive through BreakDevour.
 */
namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    readonly List<ActorBase> DevourList = [];
    DelayedCall? KillSchedulerHandle;

    public ActorBase? DevourOwner { get; private set; }

    public void AddDevourList(ActorBase swallowed) => DevourList.Add(swallowed);

    /// <summary>Vanishes into another unit and dies there after a time, unless that unit dies first.</summary>
    public void BeDevour(float killTime, ActorBase devourer)
    {
        skillSpecialState = SkillSpecialState.Disappear;
        DevourOwner = devourer;
        SetVisible(false);
        KillSchedulerHandle?.Cancel();
        KillSchedulerHandle = After(killTime, Digest);

        void Digest()
        {
            // A removed devourer has no position to lend, so the unit then dies where it already
            // is.
            Position = devourer.IsRemoved ? Position : devourer.Position;
            SetVisible(true);
            EnableAnimation(true);
            onDead();
        }
    }

    public void BreakDevour(Vector3 position)
    {
        if (IsRemoved)
            return;

        skillSpecialState = SkillSpecialState.Normal;
        Position = position;
        SetVisible(true);
        // Left running, the timer would still kill the freed unit.
        KillSchedulerHandle?.Cancel();
        (KillSchedulerHandle, DevourOwner) = (null, null);
    }

    void ReleaseDevourActor()
    {
        foreach (var swallowed in DevourList)
            if (!swallowed.isDead)
                swallowed.BreakDevour(Position);
        DevourList.Clear();
    }
}
