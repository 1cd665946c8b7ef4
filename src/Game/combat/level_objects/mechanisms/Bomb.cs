namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Goes off once, some time after it is set off, and hurts everyone near.</summary>
public sealed class Bomb : BaseMechanisms
{
    /// <summary><see cref="Damage"/> is a percentage of the victim's greatest health.</summary>
    [Bound]
    public bool ratio;

    [Bound]
    public float Damage = 100;

    [Bound]
    public int BuffID;

    [Bound]
    public int Range = 1;

    [Bound]
    public string EffectRes = "";

    [Bound]
    public float DelayTime;

    bool trigger;

    public override void Click(bool on) => Trigger();

    public override void Trigger()
    {
        if (trigger)
            return;

        trigger = true;
        if (DelayTime <= 0)
        {
            Explode();
            return;
        }

        if (Range > 0)
            Blast.Warn(Position, Range, DelayTime);
        After(DelayTime, Explode);
    }

    protected override void HeroEnter(Collider other) => Touch();

    protected override void MonsterEnter(Collider other) => Touch();

    void Touch()
    {
        if (triggerModel == TriggerMode.Collision)
            Trigger();
    }

    void Explode()
    {
        SimplePlayEffect(EffectRes, Position);
        new Blast(ratio, Damage, BuffID).HitAround(Position, Range);
        Object.Destroy();
    }
}
