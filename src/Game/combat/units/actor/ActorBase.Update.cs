using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    const float Slow01 = 0.1f;
    const int SlicesInHalfSecond = 5;
    const int SlicesInSecond = 10;

    float tick01;
    int slices;

    public override bool IsEnableUpdateEveryFrame => true;

    public override bool IsEnableUpdate1S => false;

    /// <summary>Each unit counts its slices from its own birth, which spreads a crowd's thinking over the frames.</summary>
    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (StandaloneGame.Existing is { isLoading: true })
            return;

        tick01 += elapseSeconds;
        if (tick01 >= Slow01)
        {
            tick01 -= Slow01;
            SlowUpdate();
        }

        if (LaunchWatchesFrames)
            skillLaunch?.UpdateFrame(elapseSeconds);
        if (elapseSeconds > 0)
            DisplacementUpdate();
        TrapUpdate(elapseSeconds);
        if (SummonActor && (curSummonTime += elapseSeconds) > SummonDestoryTime)
            onDead();
    }

    /// <summary>Looks for something to fight.</summary>
    protected virtual void UpdateRange(float time) { }

    /// <summary>Looks for a friend to heal or purify.</summary>
    protected virtual void UpdateSkill() { }

    protected virtual void UpdateSlow01(float time) { }

    protected virtual void UpdateSlow05(float time)
    {
        MapCheckRestrict();
        passiveSkill.Tick();
        buff.Tick(time);
    }

    protected virtual void UpdateSlow1S(float time)
    {
        UpdateSpSkill1S(time);
        skillLaunch?.Update1S(time);
        if (ResurrectionGodTime > 0 && (ResurrectionGodTime -= time) <= 0)
            ResurrectionGod(enter: false);
    }

    void SlowUpdate()
    {
        if (!Object.ActiveInHierarchy || !InitOK || Battle.Instance.IsGameOver)
            return;

        slices++;
        if (slices % SlicesInHalfSecond == 0)
            UpdateSlow05(0.5f);
        if (slices % SlicesInSecond == 0)
            UpdateSlow1S(1);
        if (HasDisappeared)
            return;

        UpdateWalk();
        UpdateAttackSpeed();

        // Asked of the dead too: it is what lets a unit that died stunned fall over.
        if (IsLimited() || isDead)
            return;

        UpdateRange(Slow01);
        UpdateSkill();
        UpdateSlow01(Slow01);
    }
}
