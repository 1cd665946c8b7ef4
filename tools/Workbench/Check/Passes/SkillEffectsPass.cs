/*
 * Compares the effect that a damage skill names with the skill's own shape and range. Load fetches
 * the effect's prototype, ClassFor gives the class that the shape requires, and MeasuresOf names
 * the range items that may also be written as arguments in the effect's name. Both mappings must
 * be kept in step with SkillShape.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Workbench;

/// <summary>A skill's effect is of the class that its shape drives, and is drawn as large as the area that it hurts.</summary>
sealed class SkillEffectsPass : RowPass<DRSkill>
{
    protected override IEnumerable<string?> Check(DRSkill row, Content content)
    {
        var name = row.BallisticEft;
        // Other skill types, and effects that cannot be loaded, end the check here without a
        // fault.
        if ((SkillType)row.SkillType != SkillType.Damage || Load(name) is not { } effect)
            yield break;

        var shape = (SkillShape)row.SkillShape;
        // An object without any Effect component is reported too, since null is an instance of no
        // class.
        if (!ClassFor(shape).IsInstanceOfType(effect.Get<Effect>()))
            yield return $"the shape {shape} needs a {ClassFor(shape).Name}, which '{name}' is not";

        // A name such as 'Fire?radius=3;angle=60' splits into 'Fire', 'radius=3' and 'angle=60'.
        var arguments = name.Split('?', ';');
        // Pairs by position and stops at the shorter list, so a Sector with one range item has
        // only its radius compared.
        foreach (var (measure, value) in MeasuresOf(shape).Zip(row.SkillRange))
        {
            var given = arguments.FirstOrDefault(argument =>
                argument.StartsWith(measure + "=", StringComparison.Ordinal)
            );
            // An argument left out is no fault; only one that is written and differs is. With a
            // SkillRange of 3, 'radius=3' passes and 'radius=4' is reported.
            if (given is not null && !Maths.Approximately(TemplateValues.Parse<float>(given.Split('=')[1]), value))
                yield return $"'{name}' is drawn with {given}, but the skill's is {value}";
        }
    }

    /// <returns>Null for one that is missing or broken, which other passes report.</returns>
    static SceneObject? Load(string name)
    {
        var path = $"Entities/Effect/{name}";
        try
        {
            return Template.Exists(path) ? Template.Load(path).Prototype : null;
        }
        catch (TemplateException)
        {
            return null;
        }
    }

    /// <summary>
    /// Shapes not listed need only the base class, so any Effect satisfies them.
    /// </summary>
    static System.Type ClassFor(SkillShape shape) =>
        shape switch
        {
            SkillShape.Ballistic or SkillShape.GroupBallistic or SkillShape.Barrage => typeof(Ballistic),
            SkillShape.Laser => typeof(RayEffect),
            SkillShape.ArrowRain => typeof(BowArrow),
            SkillShape.ColliderSkill or SkillShape.ContinuedSkill or SkillShape.BoomerangSkill =>
                typeof(ColliderEffect),
            SkillShape.FlyKnife => typeof(FlyKnifeEffect),
            _ => typeof(Effect),
        };

    /// <summary>What the first items of SkillRange measure.</summary>
    static string[] MeasuresOf(SkillShape shape) =>
        shape switch
        {
            SkillShape.Circular
            or SkillShape.DisplacementJump
            or SkillShape.MultistageFollow
            or SkillShape.BladeStorm => ["radius"],
            SkillShape.Sector => ["radius", "angle"],
            SkillShape.Rect => ["length", "width"],
            _ => [],
        };
}
