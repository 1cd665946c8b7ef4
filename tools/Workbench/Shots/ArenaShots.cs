/*
 * Sets up one fixed scene in an Arena and hands its game over as a GameShot. Two local functions
 * give the heroes and the monsters their common stats, so that a call states just the model, the
 * place and what sets the unit apart. The calls chained to them put shields, tags and damage
 * numbers on show from the start, without waiting for the fight to produce them.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A brawl on an empty field, with every kind of bar, tag and number over its units.</summary>
sealed class ArenaShots : ShotSource
{
    const string Subject = "brawl";

    public override IEnumerable<string> All => [Subject];

    public override bool Knows(string subject) => subject == Subject;

    public override IShotScene Open(string subject, Arguments arguments)
    {
        var arena = new Arena(GameShot.Options(arguments));
        // At the heroes' 12 energy a second, 100 takes a little over 8 seconds to fill from empty,
        // if nothing else adds to it.
        var charge = arena.Add(new DRSkill { ReleaseEnergy = 100 });
        Role Hero(string model, float x, float y, int crit = 0) =>
            arena.Hero(
                x,
                y,
                new()
                {
                    Model = model,
                    Attack = 120,
                    Cirt = crit,
                    SearchRange = 2,
                    SkillList = [charge],
                    EnergyAddPerS = 12,
                }
            );
        Monster Monster(string model, float x, float y, int armour = 0) =>
            arena.Monster(
                x,
                y,
                new()
                {
                    Model = model,
                    Attack = 90,
                    SearchRange = 2,
                    Durable = armour,
                }
            );

        Hero("Aldric", -1, -1).AddShield(300, tips: true);
        Hero("Rusk", 0.5f, 2, Arena.SureCrit);
        Hero("Mirabel", -5, -2).SetSummonActor(60, real: false);
        Hero("Farmer", -6, 1.5f).SetHeroType(Role.HeroType.Guard);
        // The Goblin stands 1.3 from Aldric and the Toadstool 1.3 from Rusk, inside their
        // SearchRange of 2. The other monsters start 3 or more from the nearest hero, so moving a
        // unit can change who fights.
        Monster("Goblin", 0.3f, -1);
        Monster("Toadstool", 1.8f, 2);
        Monster("Crab", 3, -3.5f, armour: 20).HurtDmg(92, DmgType.Burning);
        Monster("Wasp", -3, 1.5f).HurtDmg(0, DmgType.Dodge);
        Monster("Mossback", 6.5f, -1).HurtDmg(348, DmgType.Crit);
        return new GameShot(arena.Game);
    }
}
