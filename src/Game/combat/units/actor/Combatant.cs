using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>What heroes and monsters share: numbers and skills from a table, and the will to use them.</summary>
public abstract class Combatant : ActorBase
{
    /// <summary>A skill whose clip has not cast it by then never will.</summary>
    const float LostSkillSeconds = 3;

    public override bool TakesBuffs => true;
    public override int Level => (int)GetBaseData(ActorAttribute.Level);
    public override int BaseHp => (int)GetBaseData(ActorAttribute.Hp);
    public override int BaseMaxHp => (int)GetBaseData(ActorAttribute.MaxHp);
    public override int MaxHp => (int)CaleAttribute(ActorAttribute.MaxHp);
    public override float BaseAttackSpeed => GetBaseData(ActorAttribute.AttackSpeed);
    public override float AtkSpeed => CaleAttribute(ActorAttribute.AttackSpeed) * Haste;
    public override float AtkRange => BattleData.AttackRange;

    protected abstract BaseBattleData BattleData { get; }

    /// <summary>Whether its skills are readied by energy rather than by cooldown.</summary>
    protected abstract bool UsesEnergy { get; }

    /// <summary>How long a charging pose may outlast its skill before it is cut.</summary>
    protected abstract float StalePoseSeconds { get; }

    /// <summary>What passive skills take off the energy that a skill needs; a unit that uses none need not ask.</summary>
    int EnergyReduce => UsesEnergy ? passiveSkill.SkillEnergyReduce : 0;

    public override float GetBaseData(ActorAttribute type) => BattleData.GetData(type);

    public override void ChangeData(ActorAttribute type, int value, bool set = false)
    {
        if (set)
            BattleData.SetData(type, value);
        else
            BattleData.UpdateData(type, value);
    }

    public void SetHp(int hp)
    {
        ChangeData(ActorAttribute.Hp, hp, set: true);
        RefreshHpBar();
    }

    /// <summary>Closes in on a target that may be attacked, or attacks it.</summary>
    protected abstract void ProcessAttackTargetState(ActorBase target);

    /// <summary>Tells whatever steers the unit where the fight is; zero for nowhere.</summary>
    protected abstract void Approach(Vector2 point);

    protected override Skill? GetDataSkill() =>
        SkillCombos.TryDequeue(out var combo) ? combo : BattleData.GetSkill(UsesEnergy, EnergyReduce);

    protected override void UpdateSkill()
    {
        if (skillState != SkillState.None || StopAction)
            return;

        TrySupport(BattleData.GetTreatment(UsesEnergy, EnergyReduce));
        TrySupport(BattleData.GetPurify(UsesEnergy, EnergyReduce));
    }

    /// <summary>The last step of setting up from a row.</summary>
    protected void Ready(string name, int id)
    {
        Object.Name = $"{name}-{id}";
        AttackSkill = BattleData.NormalAttack;
        SetHp(MaxHp);
        SetMoveSpeed();
        InitOK = true;
    }

    /// <returns>True while a story scene holds the unit, and in the frame in which it lets go.</returns>
    protected bool WaitForPlot()
    {
        if (!InThePlot)
            return false;

        if (!Battle.Instance.PlotState)
            InThePlot = false;
        return true;
    }

    /// <summary>One frame of fighting, for a unit that is free to act.</summary>
    protected void Fight(float elapsed)
    {
        switch (skillState)
        {
            case SkillState.Launch:
                ProcessSkillLaunchState();
                break;
            case SkillState.Skill when (UseskillTime += elapsed) > LostSkillSeconds:
                SkillAttackOver();
                break;
            case SkillState.None:
                Engage();
                CutStalePose(elapsed);
                break;
        }
    }

    void Engage()
    {
        if (Target is not { } target)
        {
            LoseInterest();
        }
        else if (CheckTargetAtkInvaild(target) || target.Object.Tag == Const.WildSurvivor)
        {
            DropTarget();
        }
        else
        {
            FaceTowards(target.Position.XY);
            ProcessAttackTargetState(target);
        }
    }

    protected void DropTarget()
    {
        Target = null;
        Approach(Vector2.Zero);
    }

    /// <summary>Called on every frame without a target.</summary>
    protected virtual void LoseInterest()
    {
        FaceTowards(Vector2.Zero);
        TargetDistance = float.MaxValue;
    }

    void CutStalePose(float elapsed)
    {
        if (
            skillState != SkillState.None
            || !AnimatorIsSkillLaunchState
            || (UseskillTime += elapsed) <= StalePoseSeconds
        )
            return;

        UseskillTime = 0;
        ForceExistSkillState();
    }

    void TrySupport(Skill? skill)
    {
        if (skill is null || !FindSupportTarget(skill))
            return;

        CurSkill = skill;
        SetSkillLaunch(true);
    }
}
