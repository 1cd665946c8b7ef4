using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>The numbers of the skill's shape. One that the shape lacks, or the row leaves out, is 0 unless said otherwise.</summary>
public sealed partial class Skill
{
    public List<float> SkillParams => table.SkillRange;

    /// <summary>The radius of the area or the splash.</summary>
    public float EffectRange =>
        Param(SkillShape.GroupBallistic, 2)
        ?? Param(SkillShape.Displacement, 1)
        ?? (Shape == SkillShape.Barrage ? 0 : SkillParams.FirstOrDefault());

    /// <summary>For a chain, the hops after its first unit.</summary>
    public int EffectCount =>
        (int)(Param(SkillShape.Chain, 0) ?? Param(SkillShape.Ballistic, 1) ?? Param(SkillShape.GroupBallistic, 3) ?? 0);

    public float ScatteringAngle => Param(SkillShape.GroupBallistic, 0) ?? 0;
    public int BulletCount => (int)(Param(SkillShape.GroupBallistic, 1) ?? 1);
    public float ChainRange => Param(SkillShape.Chain, 1) ?? 0;

    /// <summary>The percentage lost with each hop.</summary>
    public float ChainAttenuation => (int)(Param(SkillShape.Chain, 2) ?? 0);

    public float DisplacementRange => Param(SkillShape.Displacement, 0) ?? 0;
    public float RectLength => Param(SkillShape.Rect, 0) ?? Param(SkillShape.PursueAttack, 0) ?? 0;
    public float RectWidth => Param(SkillShape.Rect, 1) ?? Param(SkillShape.PursueAttack, 1) ?? 0;

    /// <summary>Whether the effect travels the rectangle instead of covering it.</summary>
    public bool RectShapeEffectMove => Param(SkillShape.Rect, 2) == 1;

    public float SectorRadius => Param(SkillShape.Sector, 0) ?? 0;

    /// <summary>The whole opening, in degrees.</summary>
    public float SectorAngle => Param(SkillShape.Sector, 1) ?? 0;

    float? Param(SkillShape shape, int index) =>
        Shape == shape && index < SkillParams.Count ? SkillParams[index] : null;
}
