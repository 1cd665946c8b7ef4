using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The traps that a unit stands in, and the traps and eggs that its skills leave behind.</summary>
public abstract partial class ActorBase
{
    readonly List<TrapRuntimeData> TrapMaps = [];

    /// <summary>The frame after a trap is entered or left deals no trap damage.</summary>
    bool dataChange;

    /// <summary>Whether <see cref="TrapMaps"/> holds any, which each frame asks of every unit.</summary>
    bool standsInTrap;

    /// <summary>What a slowing trap leaves of the walking speed.</summary>
    public float TrapMoveSlow => GetTrap(TrapType.SlowDown)?.Settings.parameter ?? 1;

    /// <summary>The first trap of a kind acts until it is left; a second of that kind changes nothing.</summary>
    public virtual void EnterTrap(TrapData? data)
    {
        if (isDead || CannotSearchAttack() || data is null || GetTrap(data.trapType) is not null)
            return;
        if (LookOf(data.trapType) is not var (effectName, node))
            return;

        var trap = new TrapRuntimeData(data);
        TrapMaps.Add(trap);
        (dataChange, standsInTrap) = (true, true);
        BattleEntityPool.Get<Effect>(effectName, Show, this, BattleEntityPool.EntityType.BuffEffect);

        void Show(Effect effect)
        {
            if (IsRemoved || isDead || !TrapMaps.Contains(trap))
            {
                BattleEntityPool.Release(effect);
                return;
            }

            effect.url = effectName;
            effect.Object.SetParent(NoFlipRoot, keepWorld: false);
            effect.Object.LocalPosition = GetNodeLocalPosition((int)node);
            effect.Object.LocalScale = Vector3.One;
            effect.SetVisible(true);
            trap.EffectObject = effect;
        }
    }

    public void ExitTrap(TrapType trapType)
    {
        if (GetTrap(trapType) is not { } trap)
            return;

        Release(ref trap.EffectObject);
        TrapMaps.Remove(trap);
        (dataChange, standsInTrap) = (true, TrapMaps.Count > 0);
    }

    /// <summary>Lays the trap that a skill's row names, if any.</summary>
    public void SkillTrap(Skill skill, Vector3 targetPos)
    {
        if (string.IsNullOrEmpty(skill.table.TrapRes))
            return;

        var castAt = Position;
        BattleEntityPool.Get<SkillTrapEffect>(skill.table.TrapRes, Place);

        void Place(SkillTrapEffect trap)
        {
            var place = (SkillTrapShowType)skill.table.TrapShowType;
            if (place is not (SkillTrapShowType.Self or SkillTrapShowType.Target or SkillTrapShowType.SelfAngle))
            {
                BattleEntityPool.Release(trap);
                return;
            }

            trap.SetEffect(place == SkillTrapShowType.Target ? targetPos : castAt, default, false, false);
            if (place == SkillTrapShowType.SelfAngle)
                trap.Object.Angle = ((skill.WarningSkill ? skill.SkillAtkPosition : targetPos) - castAt).XY.Heading;
            trap.UpdateData(skill, actorType);
        }
    }

    /// <summary>Lays the egg that a skill's row names, if any.</summary>
    public void GenerateEgg(Skill skill, Vector3 position)
    {
        if (string.IsNullOrEmpty(skill.table.EggRes))
            return;

        Utils.Actor.LoadEffect(
            skill.table.EggRes,
            loaded =>
            {
                var egg = loaded as Egg ?? throw new InvalidOperationException($"{skill.table.EggRes} is no egg.");
                egg.SetNewData(skill.table.EggMonsterID, skill.table.EggHp, RoomName, GetCurMap());
                egg.Position = position;
                egg.SetVisible(true);
            }
        );
    }

    /// <summary>The effect that shows each kind of trap, from <see cref="TrapType.SlowDown"/> on.</summary>
    static readonly string[] TrapEffectRes =
    [
        "Spine-SlowDown",
        "Effect-Burning",
        "Effect-Bleeding",
        "Effect-Poisoning",
    ];

    /// <summary>The part of the body where each of those effects sits.</summary>
    static readonly PartNode[] TrapEffectNodeIndex = [PartNode.Down, PartNode.Middle, PartNode.Middle, PartNode.Middle];

    static (string Effect, PartNode Node)? LookOf(TrapType type) =>
        (int)type - 1 is var kind && kind >= 0 && kind < TrapEffectRes.Length
            ? (TrapEffectRes[kind], TrapEffectNodeIndex[kind])
            : null;

    TrapRuntimeData? GetTrap(TrapType trapType)
    {
        foreach (var trap in TrapMaps)
            if (trap.Settings.trapType == trapType)
                return trap;
        return null;
    }

    void TrapUpdate(float elapsed)
    {
        for (var i = 0; standsInTrap && i < TrapMaps.Count && !dataChange && !isDead && elapsed > 0; i++)
        {
            var trap = TrapMaps[i];
            switch (trap.Settings.trapType)
            {
                case TrapType.Burn:
                    BurnTrap(elapsed, trap);
                    break;
                case TrapType.Bleeding:
                    BleedingTrap(elapsed, trap);
                    break;
                case TrapType.Poisoning:
                    PoisoningTrap(elapsed, trap);
                    break;
            }
        }
        dataChange = false;
    }

    void BurnTrap(float elapsed, TrapRuntimeData trap) => HurtEachInterval(elapsed, trap, DmgType.Burning);

    void BleedingTrap(float elapsed, TrapRuntimeData trap) => HurtEachInterval(elapsed, trap, DmgType.Bleeding);

    void PoisoningTrap(float elapsed, TrapRuntimeData trap) => HurtEachInterval(elapsed, trap, DmgType.Poisoning);

    /// <summary>A trap that hurts does so each time that its interval has passed, keeping what is left over.</summary>
    void HurtEachInterval(float elapsed, TrapRuntimeData trap, DmgType kind)
    {
        if ((trap.curTrapTime += elapsed) < trap.Settings.Interval)
            return;

        trap.curTrapTime -= trap.Settings.Interval;
        TrapHurt(kind, trap.Settings);
    }

    void TrapHurt(DmgType kind, TrapData trap)
    {
        if (IsUntouchable)
            return;

        TakeDamage(GetDamageFromData(trap.ratio, trap.parameter), kind, absorbedAs: kind);
        DieIfSpent();
    }

    void LeaveAllTraps()
    {
        while (TrapMaps.Count > 0)
            ExitTrap(TrapMaps[0].Settings.trapType);
    }

    sealed class TrapRuntimeData(TrapData settings)
    {
        public readonly TrapData Settings = settings;
        public float curTrapTime;
        public Effect? EffectObject;
    }
}
