using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>Hurting every enemy and every breakable level object in a shape.</summary>
public abstract partial class ActorBase
{
    /// <summary>A circle at <paramref name="skillPos"/> or, when that is zero, around the target or else this unit.</summary>
    /// <remarks>The target is hurt like anyone else, also when the caller has just hit it directly.</remarks>
    public void CircleRangeHurt(Skill useSkill, float range, ActorBase? target, Vector3 skillPos)
    {
        var splash = useSkill is { PartnerDmgRange: > 0, PartnerDmgParam: > 0 } ? useSkill.PartnerDmgParam * Magic : 0;
        HurtArea(Circle(range, target, skillPos), enemy => enemy.BeHurt(this, useSkill, magicHurt: splash));
    }

    public void RectHurt(Skill useSkill, Vector3 endPos)
    {
        var start = Position;
        HurtArea(
            obj => SkillRangeDetect.RectAttack(start, endPos, obj, useSkill.RectLength, useSkill.RectWidth),
            enemy => enemy.BeHurt(this, useSkill)
        );
    }

    public void SectorHurt(Skill useSkill, Vector3 endPos)
    {
        var start = Position;
        HurtArea(
            obj =>
                !IsRemoved
                && SkillRangeDetect.SectorAttack(start, endPos, obj, useSkill.SectorRadius, useSkill.SectorAngle),
            enemy => enemy.BeHurt(this, useSkill)
        );
    }

    /// <summary>As <see cref="CircleRangeHurt"/> for a leader skill, which neither misses nor crits.</summary>
    public void MagicScrollCircleRangeHurt(
        DRMagicScrollSkill useSkill,
        float range,
        ActorBase? target,
        Vector3 skillPos
    ) => HurtArea(Circle(range, target, skillPos), enemy => enemy.BeHurtByLeaderSkill(useSkill));

    public void BeHurtByLeaderSkill(DRMagicScrollSkill row)
    {
        HurtDmg(Battle.Instance.GetMagicScrollSkillValue(row), DmgType.LeaderSkill);
        Battle.Instance.AddScrollDmgBuff(this, row);
        PlayHitEffect(row.HitEffect);
    }

    Func<SceneObject, bool> Circle(float range, ActorBase? target, Vector3 skillPos)
    {
        var centre = skillPos == Vector3.Zero ? (target ?? this).Position : skillPos;
        return obj => SkillRangeDetect.CircleAttack(obj.Position, centre, range);
    }

    void HurtArea(Func<SceneObject, bool> isInside, Action<ActorBase> hurt)
    {
        // Deaths change the battle's lists, and a death skill may start another area within this one.
        using var enemies = new Snapshot<SceneObject>(GetEnemyRangeList());
        foreach (var obj in enemies.Items)
            if (!obj.IsRemoved && isInside(obj) && obj.Get<ActorBase>() is { } enemy)
                hurt(enemy);

        using var breakables = new Snapshot<SceneObject>(Battle.Instance.ActorSreach.SkillAtkItemList);
        foreach (var obj in breakables.Items)
            if (!obj.IsRemoved && isInside(obj))
                obj.Get<BaseMechanisms>()?.BeHurt();
    }
}
