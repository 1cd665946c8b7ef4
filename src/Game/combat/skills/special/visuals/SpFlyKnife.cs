using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>One volley of knives at the nearest enemy. Every knife hits, also those that the skill's level leaves unseen.</summary>
public sealed class SpFlyKnife : BaseSpSkill
{
    const float SlideSeconds = 0.3f;
    const float FlightSeconds = 0.5f;

    /// <summary>Each with its tip towards its own down.</summary>
    [Bound]
    public List<SceneObject> Knifes = [];

    /// <summary>Seconds between searches for a target.</summary>
    [Bound]
    public float intervalTime = 1;

    KnifeVolley Volley => field ??= new(this, Knifes);

    public override void SetData(ActorBase holder, SpecialSkillData data)
    {
        base.SetData(holder, data);
        Volley.Show((int)MathF.Ceiling(data.Param1));
    }

    public void Shoot(ActorBase atkTarget)
    {
        if (owner is not { } thrower || skillData is not { } data)
            return;

        Volley.StartAnim(atkTarget, Knifes.Count, SlideSeconds, FlightSeconds, Strike);

        void Strike(Vector3 point)
        {
            atkTarget.SpSkillHurt(thrower, data);
            data.BreakArmourOf(atkTarget);
        }
    }

    public override void OnReleasePool()
    {
        skillData?.InEffect = false;
        Volley.ResetPos();
        base.OnReleasePool();
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        if (owner is not { } thrower || CheckOwnerDead(thrower) || !Volley.IsSearchDue(elapseSeconds, intervalTime))
            return;
        if (thrower.GetNearActor() is { } enemy)
            Shoot(enemy);
    }
}
