/*
 * Checks what a player's soulings do once gained: which one is worn, which traits a roll gives,
 * what the handbook and highlights record, when a passive skill wakes and how an item is scored. A
 * test writes the table rows it needs, calls the shared static Player, then reads the result back
 * from it or from OnDisk. Rows go in before the call that looks them up. Gain does both steps for
 * a plain item, and Worn lists what is on afterwards.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class SoulTests : PlayerTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so Enter runs before every one of them.
    /// </summary>
    public SoulTests() => Enter();

    [Fact]
    public void ASlotHoldsOneItemAndWearingItAgainLeavesItOn()
    {
        // Gain gives both rows the same Type and PartType, so the two compete for one slot. The
        // repeated call for the second would leave Worn empty if wearing were a toggle.
        var (first, second) = (Gain(30001), Gain(30002));

        Player.EquipSouling(first.UID);
        Player.EquipSouling(second.UID);
        Player.EquipSouling(second.UID);

        Assert.Equal([second], Worn);
    }

    [Fact]
    public void OneClickWearsTheBestThatTheLevelAllowsAndTheFirstOfEquals()
    {
        Gain(30001, quality: 2);
        var best = Gain(30002, quality: 3);
        Gain(30003, quality: 3);
        // The highest quality, but its SoulingLV of 10 must rule it out. That leaves 30002 and
        // 30003 tied at quality 3, where the one gained first wins.
        Gain(30004, quality: 5, soulLevel: 10);
        Assert.True(Player.IsShowFingerGuide(1));

        Player.OneClickWear(1);

        Assert.Equal([best], Worn);
        Assert.False(Player.IsShowFingerGuide(1));
    }

    /// <summary>
    /// Trait type 0 is the element and outweighs type 4 by far, so it is all but sure to be drawn
    /// first. With a weight of 0 for type 4 nothing is left after it, giving one trait; with 5 the
    /// other two draws fall to type 4, giving three.
    /// </summary>
    [Theory, InlineData(0, 1), InlineData(5, 3)]
    public void AnItemGetsOneElementAtMostEvenIfNothingElseCanBeDrawn(int otherWeight, int traits)
    {
        TableFixture.Add(
            new DRSoulingTrait
            {
                Id = 1,
                TraitType = [1_000_000, 0, 0, 0, otherWeight],
                ElementWeight = [0, 1],
                DmgParam = [1, 1],
                PondWeight = [0, 0, 1],
                MagicUp = [2, 2],
            }
        );

        // Three entries name trait row 1 and the 0 names none, so three traits are the most that
        // can come back.
        var rolled = Player.AnalyzingTrait([1, 0, 1, 1]).Select(trait => (trait.type, trait.Attribute, trait.value));

        Assert.Equal(new[] { (0, 2, 1f), (4, 3, 2f), (4, 3, 2f) }[..traits], rolled);
    }

    /// <summary>
    /// The expected pairs fit runs of eight counted from 31. For 46, 15 / 8 = 1 gives the second
    /// run, kind 2, and 15 % 8 + 1 gives element 8; 62 ends the fourth run, whose kind is 0.
    /// Attribute 20 lies before the runs and gives zeros.
    /// </summary>
    [
        Theory,
        InlineData(31, 1, 1),
        InlineData(46, 2, 8),
        InlineData(47, 3, 1),
        InlineData(62, 0, 8),
        InlineData(20, 0, 0)
    ]
    public void ElementAttributesBecomeTraits(int attribute, int kind, int element)
    {
        var trait = Player.ReturnTrait(attribute, 1);

        Assert.Equal((kind, element), (trait.type, trait.Attribute));
    }

    [Fact]
    public void AGainCountsOnceForTheHandbookAndItsSkillWakesWhenLifted()
    {
        TableFixture.Add(
            new DRSouling
            {
                Id = 30001,
                Type = 6,
                PartType = 2,
                Quality = 5,
                LiftId = 1,
            },
            new DREnergize
            {
                Id = 1,
                Object = (int)EffectObj.AllRole,
                SkillID = [9],
            },
            new DRPassiveSkill { Id = 9 },
            new DRIllustrationsExp
            {
                Id = 1,
                Type = 5,
                Exp = 40,
            },
            new DRHighLight
            {
                Id = 1,
                Type = 2,
                Condition = (int)HighLight.GetFiveStarSoul,
                Para = 1,
            },
            new DRHighLight
            {
                Id = 2,
                Type = 2,
                Condition = (int)HighLight.FirstGetPerfectSoul,
                Para = 2,
            }
        );
        Player.AddSouling(30001);
        var soul = Player.AddSouling(30001);
        // The item was gained twice, so counting both would give 80. Part 1 has no gained item and
        // reads -1.
        Assert.Equal((40, -1), (Player.GetSoulExp(2), Player.GetSoulExp(1)));
        Assert.Equal([2], OnDisk.playerInfo.FinishHighLight);

        var role = Player.gameData.HeroList[0].RoleTable;
        Player.EquipSouling(soul.UID);
        // Worn but not yet lifted, the item gives no skill. Lifting follows LiftId 1 to the
        // energize row, and that row's SkillID to passive skill 9.
        Assert.Empty(Player.GetPassSkill(role));
        Player.UpdateLiftStatue(soul.UID);
        Assert.Equal(9, Assert.Single(Player.GetPassSkill(role)).Id);
    }

    [Fact]
    public void ScoresCountIntensifiedValuesButFightPowerTheRolledOnes()
    {
        TableFixture.Add(
            new DRSouling
            {
                Id = 30001,
                Type = 1,
                Attribute = new() { [1] = 120, [14] = 50 },
            },
            new DREquipmentScore
            {
                Id = 1,
                Type = 1,
                Pro = 1,
                Attribute = 1,
                Ratio = 10,
                Value = 3,
            },
            new DREquipmentScore
            {
                Id = 2,
                Type = 1,
                Pro = 1,
                Attribute = 47,
                Ratio = 0.25f,
                Value = 100,
            },
            new DREquipmentScore
            {
                Id = 3,
                Type = 1,
                Pro = 2,
                Attribute = 1,
                Ratio = 1,
                Value = 1,
            },
            new DRHeroFC
            {
                Id = 1,
                Type = (int)ActorAttribute.MaxHp,
                Fc = 1,
            }
        );

        var soul = new SoulingModel(
            new()
            {
                TableId = 30001,
                level = 3,
                randomAttribute = [new(1, 100)],
                trait = [new(3, 8, 0.5f)],
            }
        );

        // At level 3 the values grow by 1.3: 120 becomes 156 and the random 100 becomes 130.
        // Scoring takes whole steps of Ratio times Value: 156 / 10 gives 15 steps, 45 points, and
        // 130 / 10 gives 39. The trait adds 0.5 / 0.25 * 100 = 200. Fight power takes the random
        // value as rolled, hence 156 + 100, doubled. The Pro 2 row must add nothing.
        Assert.Equal(
            (45 + 39 + 200, 0, 2 * (156 + 100)),
            (soul.AbilityToSurvive, soul.OutputPower, soul.GetFightPower())
        );
    }

    static IEnumerable<SoulingModel> Worn => Player.SoulingList.Where(soul => soul.IsWorn);

    static SoulingModel Gain(int id, int quality = 1, int soulLevel = 1)
    {
        TableFixture.Add(
            new DRSouling
            {
                Id = id,
                Type = 1,
                PartType = 1,
                Quality = quality,
                SoulingLV = soulLevel,
            }
        );
        return Player.AddSouling(id);
    }
}
