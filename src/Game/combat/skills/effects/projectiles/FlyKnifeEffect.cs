/*
 * Searches for a target at intervals on behalf of a skill's owner, then hands the knives to
 * KnifeVolley, which moves them and calls back at each arrival. SetData must come first, as
 * updates do nothing without a cast; release puts the knives back and drops it.
 */
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>The knives of an active skill: one volley, at the first target that the skill finds.</summary>
public sealed class FlyKnifeEffect : Effect
{
    /// <summary>Each with its tip towards its own down.</summary>
    [Bound]
    public List<SceneObject> Knifes = [];

    /// <summary>Seconds between searches for a target.</summary>
    [Bound]
    public float intervalTime = 1;

    Cast? cast;

    /// <summary>
    /// Made on first use and kept across pool uses. KnifeVolley records the knives' rest poses when
    /// it is built, so that must happen before they move.
    /// </summary>
    KnifeVolley Volley => field ??= new(this, Knifes);

    public void SetData(ActorBase owner, Skill skillData)
    {
        cast = new Cast(owner, skillData);
        Volley.Show(cast.knifeCount);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        Volley.ResetPos();
        cast = null;
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        // IsSearchDue stands last because it adds up the time: frames of 0.4 s against an interval
        // of 1 search at 1.2 and carry 0.2 over.
        if (cast is null || CheckOwnerDead(cast.Owner) || !Volley.IsSearchDue(elapseSeconds, intervalTime))
            return;
        if (cast.Owner.GetSkillTarget(cast.Skill) is { } enemy)
            Shoot(cast, enemy);
    }

    void Shoot(Cast shot, ActorBase enemy) =>
        Volley.StartAnim(enemy, shot.knifeCount, shot.waitTime, shot.flyTime, point => shot.Strike(enemy, point));

    sealed record Cast(ActorBase Owner, Skill Skill)
    {
        public float waitTime => Skill.SkillParams[0];
        public float flyTime => Skill.SkillParams[1];
        public float rangeDmg => Skill.SkillParams[2];
        public int knifeCount => (int)Skill.SkillParams[3];

        /// <summary>
        /// Runs once for each knife that arrives, so one target takes several hits.
        /// </summary>
        public void Strike(ActorBase enemy, Vector3 point)
        {
            enemy.BeHurt(Owner, Skill);
            Owner.Splash(Skill, rangeDmg, enemy, point);
        }
    }
}
