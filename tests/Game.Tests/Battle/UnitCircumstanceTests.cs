/*
 * Puts units into an arena, brings one condition upon them, lets game time run and compares
 * health, damage or visible state. The arena and the game clock come from ArenaTest. Table rows
 * are added before a unit is given the skill that refers to them, and tests of passive skills let
 * 0.6 seconds pass before they rely on the changed attribute. Passive builds the one skill row
 * that several tests share, with a fixed amount rather than a percentage.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using DmgType = Emberband.Game.Combat.Units.DmgType;

namespace Emberband.Game.Tests;

/// <summary>What befalls a unit besides blows: hunger, sneaking, distance, rooms, and a change of size or strength.</summary>
public sealed class UnitCircumstanceTests : ArenaTest
{
    [Fact]
    public void AStarvingHeroLosesATwentiethEachSecondAndARevivedOneIsSafeForAWhile()
    {
        var (starving, revived) = (arena.Hero(1, 1), arena.Hero(3, 1));
        starving.Hunger = true;
        // The protection lasts three seconds, and the blow of 10 falls within it, so it must leave
        // no mark.
        revived.ResurrectionGod(enter: true, time: 3);
        revived.HurtDmg(10, DmgType.Normal);

        game.WaitUntil(() => !revived.God, 3.1f);
        // A hero has 1000 health here, so hunger takes 50 a second: the three seconds just waited
        // out and at most one more bring the loss to 150.
        game.WaitUntil(() => starving.Lost() == 150, 1);
        Assert.Equal(0, revived.Lost());
        Assert.Empty(Casting.EffectsInUse);
    }

    [Fact]
    public void ASneakingHeroNeitherFightsNorIsFoundUntilItsTimeIsUp()
    {
        var hero = arena.Hero(1, 1, new() { Attack = 10, SearchRange = 5 });
        hero.EnterSneak(2);
        // The monster arrives once the hero is already hidden, so it has no moment in which to
        // find him. They stand one unit apart, well within both search ranges.
        var monster = arena.Monster(2, 1, new() { Attack = 10, SearchRange = 5 });
        // Still inside the two seconds of sneaking; after they end, each must have hurt the other
        // within two more.
        game.Wait(1.7f);
        Assert.Equal((0, 0), (hero.Lost(), monster.Lost()));
        game.WaitUntil(() => hero.Lost() > 0 && monster.Lost() > 0, 2);
    }

    [Fact]
    public void ALevelGainedFillsHealthThatAPassiveSkillHasRaised()
    {
        // SelfAttributeChange counts in percent: 50 raises the hero's 1000 health to 1500. The
        // Passive helper fills SelfAttributeFixedChange instead, which adds the amount as it is.
        TableFixture.Add(
            new DRUpgrades { Id = 1, TargetExp = 100 },
            new DRUpgrades { Id = 2, TargetExp = 100 },
            new DRPassiveSkill
            {
                Id = 1,
                RelationType = [(int)PassiveSkillRelationType.SelfAttribute],
                SkillContition = (int)PassiveSkillCondition.Forever,
                SelfAttributeChange = new() { [(int)ActorAttribute.MaxHp] = 50 },
            }
        );
        var row = new DRRole { Name = Utils.StringKey.UIBattle.Get };
        var hero = arena.Hero(1, 1, row);
        hero.data.InitModelData(new HeroModel(new() { tableId = row.Id, heroLevel = 1 }));
        hero.AddPassiveSkill(1);
        game.Wait(0.6f);

        // Exactly the 100 that level 1 asks for. Health must then stand at the raised maximum of
        // 1500, not at the 1000 the hero began with.
        hero.AddExp(100);
        Assert.Equal((2, 1500), (hero.Level, hero.Hp));
    }

    [Fact]
    public void AUnitLosesItsPassiveSkillsWhenItDiesAndWhenItIsPutAway()
    {
        TableFixture.Add(Passive(ActorAttribute.MaxHp, 50));
        var (fallen, putAway) = (arena.Hero(1, 1), arena.Monster(3, 1));
        ActorBase[] units = [fallen, putAway];
        Array.ForEach(units, unit => unit.AddPassiveSkill(1));
        game.Wait(0.6f);

        // One unit dies and the other is removed from the scene alive, so both ways out must drop
        // the held skills and what they added to the attribute.
        fallen.onDead();
        Utils.Actor.RemoveScenesEntity(putAway);
        game.Step();

        Assert.All(
            units,
            unit =>
                Assert.Equal(
                    (0, 0f),
                    (unit.passiveSkill.Held.Count, unit.passiveSkill.GetFixedData(ActorAttribute.MaxHp))
                )
        );
    }

    /// <summary>
    /// A tenth of 5 is 0.5 and heals 1, a tenth of 50 heals exactly 5, and a tenth of 99 is 9.9 and
    /// heals 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1)]
    [InlineData(50, 10, 5)]
    [InlineData(99, 10, 10)]
    public void LifeStealHealsItsShareOfTheBlowRoundedUp(int blow, int percent, int healed)
    {
        TableFixture.Add(Passive(ActorAttribute.AtkSuckBlood, percent));
        var hero = arena.Hero(1, 1);
        hero.AddPassiveSkill(1);
        game.Wait(0.6f);
        // The hero is wounded first, since healing could not be seen on full health.
        hero.HurtDmg(500, DmgType.Normal);

        hero.ProcessSuckBlood(normalAtk: true, crit: false, blow);

        Assert.Equal(500 - healed, hero.Lost());
    }

    [Fact]
    public void ElementsAddToDamageAndTheirWardsTakeFromIt()
    {
        var (attacker, victim) = (arena.Monster(1, 1), arena.Monster(3, 1));
        attacker.InitElementData([
            Trait(TraitType.DmgParam, 0.25f),
            Trait(TraitType.DmgParam, 0.25f),
            Trait(TraitType.DmgValue, 100),
            Trait(TraitType.ToElementDmg, 25),
        ]);
        Assert.Equal(200, victim.CaleElementTotalDmg(100, attacker));

        victim.InitElementData([Trait(TraitType.DmgParam, 1), Trait(TraitType.ToElementReduce, 50)]);
        Assert.Equal(100 + 75 + 25, victim.CaleElementTotalDmg(100, attacker));
        Assert.Equal(["element-fire"], ShownElements(victim));
        // The wind joins the fire given before instead of replacing it, and its icon comes first
        // in the row.
        victim.InitElementData([Trait(TraitType.DmgParam, 0.5f, ElementType.Wind)]);
        Assert.Equal(["element-wind", "element-fire"], ShownElements(victim));

        SaveTraitData Trait(TraitType type, float value, ElementType element = ElementType.Fire) =>
            new()
            {
                type = (int)type,
                Attribute = (int)element,
                value = value,
            };

        // Reads the icons in the order of the row, skips those switched off and keeps only the
        // last part of the sprite's path.
        static IEnumerable<string?> ShownElements(ActorBase unit) =>
            unit.HeadCtrl!.elementCtrl!.horizontal.Object.Children.Where(icon => icon.Active)
                .Select(icon => icon.Require<Image>().Sprite?.Name.Split('/')[^1]);
    }

    [Fact]
    public void AWoundedMonsterShakesOutOnePotionForEachShareOfItsHealth()
    {
        // No game time passes between the blows below, so the drop time is set to zero.
        TableFixture.Set(ConstType.MonsterDropPotionTime, 0);
        var hero = arena.Hero(1, 1, new() { Attack = 200 });

        // The second row takes the id of the first, as a table read again would: each shakes out its own potions.
        Monster Shaking(float y, string odds) =>
            arena.Monster(
                9,
                y,
                new()
                {
                    Id = 98765,
                    DropPotionHp = 4,
                    DropPotionChance = 100,
                    DropPotionWeight = [odds],
                }
            );
        var monsters = new[] { Shaking(1, "(4,1,50)"), Shaking(4, "(1,1,50)") };
        // The blows alternate between the two monsters, so a count kept by row id would mix them
        // up.
        for (var blows = 0; blows < 3; blows++)
            foreach (var monster in monsters)
                Arena.Hit(hero, monster);

        game.Wait(0.5f);
        // Three blows each, yet one potion from each monster. Sorting makes the order in which
        // they are found irrelevant.
        Assert.Equal(
            [ItemEntity.ItemEntityType.Potion, ItemEntity.ItemEntityType.EnergyPotion],
            World.FindAll<ItemEntity>().Select(potion => potion.ItemType).Order()
        );
    }

    [Fact]
    public void AMonsterSleepsWhileItIsFarFromTheCamera()
    {
        arena.Hero(1, 1);
        // The monster stands 26 units from the hero and has ViewCull set. Its skeleton must stop
        // along with it, and both must run again once it is brought within four units.
        var monster = arena.Monster(27, 1, new() { ViewCull = true });
        game.WaitUntil(() => monster.ActorSleep, 2);
        // A missing skeleton gives null, which fails this check as well as the later one.
        Assert.False(monster.SpineAnim?.IsRunning);

        monster.Position = new(5, 1, 0);
        game.WaitUntil(() => !monster.ActorSleep, 2);
        Assert.True(monster.SpineAnim?.IsRunning);
    }

    [Fact]
    public void OnlyTheMonstersOnTheTeamsSideOfADoorFight()
    {
        arena.Hero(1, 1);
        // The hero is 3 units from one and 6 from the other, so both could find him by range
        // alone; only the door keeps them apart.
        var (inside, outside) = (
            arena.Monster(4, 1, new() { SearchRange = 9 }),
            arena.Monster(-5, 1, new() { SearchRange = 9 })
        );
        (inside.RoomActor, inside.RoomName) = (true, arena.Battle.indoorCreator.A_EnterDoorName);
        game.Step();
        // While the team is outdoors, a monster of the entered room is switched off altogether.
        Assert.False(inside.Object.Active);

        arena.Battle.IsIndoor = true;
        game.WaitUntil(() => inside.DamageValue > 0);
        // The one outside began at -5 and must not have come even one unit nearer while the other
        // was fighting.
        Assert.True(outside.Position.X < -4);
    }

    [Fact]
    public void ALargerMonsterGrowsFromItsFeetAndStillFloatsItsExperience()
    {
        var monster = arena.Monster(1, 1);
        var body = monster.Object.Require<CircleCollider>();
        // Measured before the change. The sole is the lowest point of the collider: when the
        // radius doubles, the offset has to rise by the old radius for the feet to stay where they
        // were.
        var (radius, sole, height) = (body.Radius, body.Offset.Y - body.Radius, monster.HeadCtrl?.GetHeight());
        monster.SetSize(2);
        monster.ShowExp(15);

        Assert.Equal((2 * radius, 2 * height), (body.Radius, monster.HeadCtrl?.GetHeight()));
        Assert.Equal(sole, body.Offset.Y - body.Radius, 0.001f);
        Assert.Contains(monster.Object.GetAllInChildren<Text>(), text => text.Value.EndsWith("+15"));
    }

    [Fact]
    public void AnEntityFliesToThePointUnderAWidget()
    {
        var monster = arena.Monster(9, 5);
        var widget =
            Template.FromText("""<Canvas><Widget name="Goal" /></Canvas>""").Instantiate().Child("Goal") as Widget;
        var arrived = false;
        monster.ToUINodeAnim(widget, () => arrived = true);
        game.WaitUntil(() => arrived, 0.6f);
        // The widget's place on the canvas is turned into a world position, and the monster must
        // have ended within a tenth of a unit of it.
        Assert.True(monster.DistanceTo(Utils.CameraHelp.UGUIToWorld(widget?.Position ?? default)) < 0.1f);
    }

    /// <summary>Passive skill 1, which always adds to one attribute.</summary>
    static DRPassiveSkill Passive(ActorAttribute attribute, float amount) =>
        new()
        {
            Id = 1,
            RelationType = [(int)PassiveSkillRelationType.SelfAttribute],
            SkillContition = (int)PassiveSkillCondition.Forever,
            SelfAttributeFixedChange = new() { [(int)attribute] = amount },
        };
}
