/*
 * Checks how a hero's attributes, extra rolls, levels, stars, skills and team places are worked
 * out. Tests of a lone hero use the Hero helper, which adds the table row, enters the game and
 * wraps a fresh record. Tests of teams and of bonuses that come from the player go through Player
 * and its game data instead. The rolling tests make a thousand rolls on one pool, so that the ends
 * of a range are all but sure to turn up.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class HeroTests : PlayerTest
{
    const int Subject = 20002;

    [Fact]
    public void HealthGrowthIsCutBeforeItIsMultipliedAndTheOthersAfter()
    {
        // Level 3 is two steps of growth at 2.9. Health cuts 2.9 to 2 and then doubles it to 4;
        // attack doubles to 5.8 and is then cut to 5.
        var hero = Hero(
            new()
            {
                Id = Subject,
                AddHp = 2.9f,
                AddAttack = 2.9f,
            },
            level: 3
        );

        Assert.Equal(
            (4, 5),
            (hero.GetFinalAttribute(ActorAttribute.MaxHp), hero.GetFinalAttribute(ActorAttribute.Attack))
        );
    }

    [Fact]
    public void OnlyHealthCanRollTheBottomOfItsRangeAndNothingTheTop()
    {
        var rolled = Hero(
                RollingOn(
                    new()
                    {
                        Id = 1,
                        AttributeWeight = new() { [7] = 1, [3] = 1 },
                        RandomHp = [10, 20],
                        RandomAtk = [10, 20],
                    }
                )
            )
            .GetRandowAttribute();

        // Keys and values are two lists that run in step, so they are zipped before grouping. The
        // weight keys 7 and 3 come out as roll keys 1 and 2. Of the range 10 to 20, key 1 gives 10
        // to 19 and key 2 gives 11 to 19.
        var byKey = rolled.AttributeExKey.Zip(rolled.AttributeExVlue).ToLookup(roll => roll.First, roll => roll.Second);
        Assert.Equal((10, 19, 11, 19), (byKey[1].Min(), byKey[1].Max(), byKey[2].Min(), byKey[2].Max()));
    }

    [Fact]
    public void ACardRollsBothEndsOfARangeAndNoEntryForAKeyBeyondTheNineKinds()
    {
        var row = RollingOn(
            new()
            {
                Id = 1,
                AttributeWeight = new() { [4] = 1, [10] = 1 },
                RandomDef = [1, 3],
            }
        );
        // Called for what it sets up, the row in the tables and the entered game; the model is not
        // needed.
        Hero(row);

        var rolled = HeroRolls.CardAttributes(row);

        Assert.All(rolled.AttributeExKey, key => Assert.Equal((int)AttributeTypeEx.Defence, key));
        // The two keys weigh the same, so about 500 of the 1000 rolls fall on key 10 and leave no
        // entry. The bounds are wide enough that chance does not fail the test.
        Assert.InRange(rolled.AttributeExKey.Count, 400, 600);
        Assert.Equal([1, 2, 3], rolled.AttributeExVlue.Distinct().Order());
    }

    /// <summary>A hero who rolls a thousand extra attributes, all on this pool.</summary>
    static DRRole RollingOn(DRAttributeEx pool)
    {
        // The pool is added here, but the returned row is not: the caller passes it to Hero, which
        // does that before it enters.
        TableFixture.Add(pool);
        return new()
        {
            Id = Subject,
            AttributeEXCount = [1000],
            AttributeEXList = [pool.Id],
        };
    }

    /// <summary>
    /// A level costs 100, and levels past the cap are paid for though not gained. Two below the
    /// cap, 507 pays for five, gains two and leaves 7. One below it, 10,000 pays for twelve, until
    /// the rows end at 20, and leaves 8800.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 0, 99)]
    [InlineData(1, 100, 1, 0)]
    [InlineData(LevelCap - 2, 507, 2, 7)]
    [InlineData(LevelCap, 500, 0, 0)]
    [InlineData(LevelCap - 1, 10_000, 1, 8800)]
    public void ExperienceBuysLevelsUpToTheCap(int level, int exp, int gained, int left)
    {
        TableFixture.Add(Enumerable.Range(1, 20).Select(id => new DRUpgrades { Id = id, TargetExp = 100 }));
        var hero = Hero(new() { Id = Subject, AddAttack = 3 }, level);

        Assert.Equal((gained, left), (hero.AddExp(exp), hero.Exp));
        // Growth counts from level 1, so a hero at level n has n - 1 times the 3.
        Assert.Equal(3 * (level + gained - 1), hero.GetFinalAttribute(ActorAttribute.Attack));
    }

    [Fact]
    public void StarsRaiseTheCapAddToMaxHealthAndSwapTheSkills()
    {
        TableFixture.Add(Enumerable.Range(1, 4).Select(id => new DRSkill { Id = id }));
        var hero = Hero(
            new()
            {
                Id = Subject,
                Hp = 100,
                AwakenID = 1,
                Skill = 1,
                SkillList = [2, 3],
                AwakenSkill = new() { [2] = 4 },
            }
        );

        // The first star leaves the skills as they are. The second has an entry in AwakenSkill,
        // whose skill 4 takes the place of the whole SkillList, while skill 1 stays in front.
        Awaken();
        Assert.Equal([1, 2, 3], hero.SkillList.Select(skill => skill.Id));
        Awaken();
        Assert.Equal([1, 4], hero.SkillList.Select(skill => skill.Id));

        // Star and level are put far beyond their limits in the record itself. A model built from
        // it and the one that already holds it must both read 2 and 30. Max health has doubled by
        // the stars, while health stays at 100.
        hero.info.awakenStar = 9;
        hero.info.heroLevel = 99;
        Assert.All(
            [new HeroModel(hero.info), hero],
            model =>
                Assert.Equal(
                    (2, 30, 200, 100),
                    (
                        model.AwakenStar,
                        model.Level,
                        model.GetFinalAttribute(ActorAttribute.MaxHp),
                        model.GetFinalAttribute(ActorAttribute.Hp)
                    )
                )
        );

        void Awaken()
        {
            hero.UpAwakenStar();
            hero.UpdateAwakenAdd();
        }
    }

    [Fact]
    public void EveryBonusReachesTheFinalAttributeAndTheFightPower()
    {
        TableFixture.Add(
            new DRSouling
            {
                Id = 30001,
                Type = 1,
                PartType = 1,
                LvLimit = 5,
                Attribute = new() { [2] = 33 },
            },
            new DRSuit
            {
                Id = 1,
                SoulingID = [30001],
                SuitNum = [1, 2],
                FriEft = new() { [2] = "1_0.1" },
                SecEft = new() { [2] = "2_1000" },
            },
            new DRIllustrations
            {
                Id = 1,
                Group = 1,
                LV = 1,
                Attr = ["2,0.25"],
            },
            new DRAchievementLevel
            {
                Id = 1,
                AddAttribute = new() { [2] = 0.5f },
            },
            new DRHeroFC
            {
                Id = 1,
                Type = (int)ActorAttribute.Attack,
                Fc = 2,
            },
            new DRProfessionBig { Id = 1, ProfessionFC = 1.5f },
            new DRRole
            {
                Id = Subject,
                ProfType = 1,
                Attack = 100,
            }
        );
        Enter();
        var hero = Player.AddNewHero(Subject, [], new() { AttributeExKey = [2], AttributeExVlue = [7] });
        var soul = Player.AddSouling(30001);
        Player.UpHandBookLevel(new(), 1);

        Player.EquipSouling(soul.UID);
        // One attempt more than the row's limit of 5 levels, so the limit is met as well.
        for (var attempt = 0; attempt < 6; attempt++)
            Player.SoulingLevUp(soul.UID);

        // In order: the base, the hero's own roll, the levelled soul, a tenth of the base from the
        // suit, a quarter from the handbook and a half from the achievement level. The suit's
        // second effect asks for two pieces and stays out with one worn. Fight power is attack
        // times 2 for the attribute times 1.5 for the profession.
        const int attack = 100 + 7 + 49 + 10 + 25 + 50;
        Assert.Equal((attack, attack * 3), (hero?.GetFinalAttribute(ActorAttribute.Attack), hero?.FightPower));
    }

    [Fact]
    public void LeavingOneTeamClosesItsGapAndKeepsTheOthers()
    {
        Enter();
        var game = Player.gameData;
        for (var joined = 0; joined < 3; joined++)
            game.AddTeam(Assert.IsType<HeroModel>(Player.AddNewHero(Recruit)), false, 1);
        var second = game.HeroList[1];
        game.AddTeam(second, false, 2);
        game.AddTeam(second, true);

        // The hero leaves the second place of team 1, and those behind move up from 3 and 4 to 2
        // and 3. The places in team 2 and in the secret team stay.
        game.RemoveTeam(second, false, 1);
        Assert.Equal([1, 0, 2, 3], Positions());
        Assert.Equal((true, 1, 1), (second.IsTeam, game.GetInTeamNum(2, false), game.GetInTeamNum(true)));

        // The last hero is put first, and the others in the team move back by one; the one outside
        // it keeps 0.
        game.SetHero(game.HeroList[3], false, 1);
        Assert.Equal([2, 0, 3, 1], Positions());

        // IsTeam speaks for the ordinary teams alone: it turns false though the hero still has a
        // secret place.
        game.ResetTeam(false, 2);
        Assert.Equal((false, 1), (second.IsTeam, second.SecretId));

        IEnumerable<int> Positions() => game.HeroList.Select(hero => hero.TeamList.ValueOf(1));
    }

    [Theory, InlineData(1, 50), InlineData(10, 300)]
    public void RosterExpansionsGetDearerUpToACap(int expansion, int price)
    {
        TableFixture.Set(ConstType.RoleExpansionCost, 50);
        TableFixture.Set(ConstType.RoleExpansionMax, 300);
        Enter();
        Player.saveData.ExpansionRoleTimes = expansion;

        Player.AddRoleMaxNum();

        // The diamonds start at 0, so the balance afterwards is the price with its sign turned.
        Assert.Equal((-price, expansion + 1), (Player.Diamond, Player.ExpansionRoleTimes));
    }

    /// <summary>
    /// The model has a record of its own that is not in the player's roster. The row must be in the
    /// tables before the model looks it up by its id.
    /// </summary>
    HeroModel Hero(DRRole row, int level = 1)
    {
        TableFixture.Add(row);
        Enter();
        return new(new() { tableId = row.Id, heroLevel = level });
    }
}
