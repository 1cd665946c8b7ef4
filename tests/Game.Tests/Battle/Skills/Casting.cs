using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>What the tests of skills share.</summary>
static class Casting
{
    /// <summary>The pooled and loaded effects that are showing, or taken and not given back.</summary>
    public static List<Effect> EffectsInUse =>
        [
            .. World
                .Roots.SelectMany(root => root.GetAllInChildren<Effect>(includeInactive: true))
                .Where(effect => !effect.poolState && effect.Entity is not null),
        ];

    public static Skill SkillOf(this Arena arena, DRSkill row)
    {
        arena.Add(row);
        return new Skill(row);
    }

    /// <summary>A damage skill of which each hit takes 10, whoever deals it.</summary>
    public static DRSkill Damage(
        Const.TableDefine.Skill.SkillShape shape,
        string effect,
        List<float> numbers,
        bool holds = false,
        float speed = 0
    ) =>
        new()
        {
            HoldOn = holds,
            BallisticSpeed = speed,
            SkillType = (int)SkillKind.Damage,
            SkillShape = (int)shape,
            DmgType = (int)DamageKind.RealDmg,
            DmgBase = 10,
            BallisticEft = effect,
            SkillRange = numbers,
        };

    /// <summary>Casts at once, without the charge and the clip.</summary>
    public static void Cast(this Arena arena, ActorBase caster, DRSkill row, ActorBase? target) =>
        caster.Object.Require<SkillLaunch>().LaunchSkill(arena.SkillOf(row), target);

    public static int Lost(this ActorBase unit) => unit.MaxHp - unit.Hp;

    public static bool IsFree(this ActorBase unit) => unit.skillSpecialState == ActorBase.SkillSpecialState.Normal;
}
