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

    static (string Effect, PartNode Node)? LookOf(TrapType type) =>
        type switch
        {
            TrapType.SlowDown => ("Spine-SlowDown", PartNode.Down),
            TrapType.Burn => ("Effect-Burning", PartNode.Middle),
            TrapType.Bleeding => ("Effect-Bleeding", PartNode.Middle),
            TrapType.Poisoning => ("Effect-Poisoning", PartNode.Middle),
            _ => null,
        };

    static DmgType? DamageOf(TrapType type) =>
        type switch
        {
            TrapType.Burn => DmgType.Burning,
            TrapType.Bleeding => DmgType.Bleeding,
            TrapType.Poisoning => DmgType.Poisoning,
            _ => null,
        };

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
            if (
                DamageOf(trap.Settings.trapType) is not { } kind
                || (trap.curTrapTime += elapsed) < trap.Settings.Interval
            )
                continue;

            trap.curTrapTime -= trap.Settings.Interval;
            TrapHurt(kind, trap.Settings);
        }
        dataChange = false;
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
