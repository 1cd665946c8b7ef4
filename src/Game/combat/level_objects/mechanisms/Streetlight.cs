using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>While it is lit, whoever walks into its light is seen: a sneaking hero as much as a ghost.</summary>
public sealed class Streetlight : BaseMechanisms
{
    [Bound]
    public required SceneObject LightObj;

    public override void Trigger() => Click(true);

    public override void Click(bool on) => LightObj.Active = on;

    protected override void HeroEnter(Collider other)
    {
        if (LightObj.Active && other.Object.Get<Role>() is { isDead: false } hero)
            hero.QuitSneak();
    }

    protected override void MonsterEnter(Collider other)
    {
        if (LightObj.Active)
            Reveal(other, true);
    }

    protected override void MonsterExit(Collider other) => Reveal(other, false);

    static void Reveal(Collider other, bool lit)
    {
        if (other.Object.Get<Monster>() is { isDead: false } monster)
            monster.ChangeGhostSpecialState(lit);
    }
}
