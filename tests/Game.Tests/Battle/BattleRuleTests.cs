/*
 * Checks single battle rules against small levels: how drop rows roll, where picked-up items go,
 * what scrolls do, how long a partner tier lasts and how the entity pool reuses objects. Each test
 * enters a level and calls the battle or the pool directly. Where a result takes time to arrive,
 * the test steps or waits on the game before reading it. Drop rows are added under id 1, and a
 * later row with that id takes the place of the earlier one.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class BattleRuleTests : LevelTest
{
    /// <summary>
    /// An entry reads item, number, weight. Type 1 gives all valid entries on each of the two
    /// passes, skipping id 0, number 0 and unreadable text, hence "1 3 1 3". Types 2 and 3 pick one
    /// entry per pass and pass over a weight of 0. Type 4 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "[1,1,0];[0,1,9];[2,0,9];[bad];[3,2,0]", "1 3 1 3")]
    [InlineData(2, "[1,1,0];[2,1,5]", "2 2")]
    [InlineData(2, "[1,1,0]", "")]
    [InlineData(3, "[1,1,100];[2,1,0]", "1 1")]
    [InlineData(4, "[1,1,100]", "")]
    public void DropsRollByTheirType(int type, string cells, string expected)
    {
        TableFixture.Add(
            new DRDrop
            {
                Id = 1,
                DropType = type,
                Count = 2,
                DropWeight = [.. cells.Split(';')],
            }
        );
        var drops = Enter(Level(PassType.ReachTarget)).ProcessBattleDropData(1);
        Assert.Equal(expected, string.Join(' ', drops.Select(drop => drop.type)));
    }

    [Fact]
    public void ADropRowPutInPlaceOfAnotherRollsItsOwnEntries()
    {
        // One battle serves both rounds, so entries remembered by row id from the first would show
        // up as item 1 in the second.
        var battle = Enter(Level(PassType.ReachTarget));
        foreach (var (cell, item) in new[] { ("[1,1,0]", 1), ("[2,1,0]", 2) })
        {
            TableFixture.Add(
                new DRDrop
                {
                    Id = 1,
                    DropType = 1,
                    Count = 1,
                    DropWeight = [cell],
                }
            );
            Assert.Equal(item, Assert.Single(battle.ProcessBattleDropData(1)).type);
        }
    }

    [Fact]
    public void BattleItemsStayInTheBagAndARewardThatIsNoItemIsSkipped()
    {
        const int Book = 10011;
        // The key must be flagged as a battle item, since that flag is what keeps it in the
        // battle's bag and out of the player's stock.
        var key = Utils.Table.LoadAll<DRItems>().First(row => row.BattleItem && row.Type == (int)ItemType.Key).Id;
        TableFixture.Add(
            new DRDrop
            {
                Id = 1,
                DropType = 1,
                Count = 1,
                DropWeight = [$"[{key},2,0]", $"[{Knight},1,0]", $"[{Book},3,0]"],
            }
        );
        var battle = Enter(Level(PassType.ReachTarget));
        battle.BattleGetDropItems([1], Vector3.Zero);
        game.Wait(2);
        Assert.Equal((2, 0, 3), (battle.GetAllTypeItemCount(key), Player.GetItemCount(key), Player.GetItemCount(Book)));

        // Four books are more than the three owned, so the whole cost is refused. The next call's
        // remainders, 2 - 1 keys and 3 - 2 books, show that the refusal took nothing.
        Assert.False(battle.CostItemList([new(key, 1), new(Book, 4)]));
        Assert.True(battle.CostItemList([new(key, 1), new(Book, 2)]));
        Assert.Equal((1, 1), (battle.GetAllTypeItemCount(key), Player.GetItemCount(Book)));
    }

    [Fact]
    public void ScrollsHurtEveryMonsterInRangeAndHealEachHeroByItsOwnHealth()
    {
        // Four monsters gather around x = 3 and a fifth stands at x = 9, beyond the scroll's range
        // of 6, so it alone survives.
        var battle = Enter(
            Level(PassType.ReachTarget, $"[{Dummy}-4]"),
            $"<SpawnMonsters position='3 0' range='1' /><SpawnMonster monster='{Dummy}' position='9 0' />"
        );
        game.WaitUntil(() => Monsters.Count == 5);
        game.Wait(0.1f);
        battle.UseLeaderSkill(
            new()
            {
                SkillType = (int)Const.TableDefine.Skill.Type.Damage,
                SkillShape = 1,
                SkillRange = [6],
                DmgBase = 900,
                DmgParam = 1.5f,
                DmgAttr = 2,
            }
        );
        Assert.Single(Monsters);

        var leader = battle.TeamLeader!;
        leader.SetHp(100);
        battle.UseLeaderSkill(
            new()
            {
                SkillType = (int)Const.TableDefine.Skill.Type.Treatment,
                DmgParam = 0.2f,
                DmgAttr = -1,
            }
        );
        // A DmgParam of 0.2 heals a fifth of the hero's own maximum: with 1000 that would be 100 +
        // 200 = 300.
        Assert.Equal(100 + leader.MaxHp / 5, leader.Hp);
    }

    [Fact]
    public void EveryShippedScrollCanBeCast()
    {
        var battle = Enter(Level(PassType.ReachTarget, $"[{Dummy}-6]"), "<SpawnMonsters position='3 0' />");
        game.WaitUntil(() => Monsters.Count == 6);
        // One scroll per group is cast. There is no assertion, so the test fails only if a cast or
        // the two seconds after it throw.
        foreach (var scroll in Utils.Table.LoadAll<DRMagicScrollSkill>().DistinctBy(row => row.Group))
        {
            battle.UseLeaderSkill(scroll);
            game.Wait(2);
        }
    }

    [Fact]
    public void ATierOutlastsAFallenPartnerByTenSeconds()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Archer, Knight, Knight);
        // Two knights reach a tier, while the lone archer has none.
        Assert.NotNull(battle.GetProfPartneSkillData((int)ProfessionType.Knight));
        Assert.Null(battle.GetProfPartneSkillData((int)ProfessionType.Shooter));

        Kill([battle.RoleList[2]]);
        // Timing starts once the fallen knight has left the list. WaitUntil returns the seconds
        // waited, and its limit of 11 leaves room for the expected ten.
        game.WaitUntil(() => battle.RoleList.Count == 2);
        Assert.InRange(
            game.WaitUntil(() => battle.GetProfPartneSkillData((int)ProfessionType.Knight) is null, 11),
            // The host's clock keeps whole ticks, so that thirty frames make a shade under a second.
            9.999f,
            10.4f
        );
    }

    [Fact]
    public void ThePoolQueuesAnEntityOnceAndServesNoOwnerThatIsGone()
    {
        var hero = Enter(Level(PassType.ReachTarget)).RoleList[0];
        List<DropGold> coins = [];
        // The entity is delivered through the callback some frames later, so coins fills only
        // after the game has stepped.
        void Ask(ActorEntity? owner = null) =>
            BattleEntityPool.Get<DropGold>("DropGold", coins.Add, owner, BattleEntityPool.EntityType.DropItem);

        Ask();
        game.Step(3);
        BattleEntityPool.Release(coins[0]);
        BattleEntityPool.Release(coins[0]);
        Ask();
        Ask();
        Ask(hero);
        Utils.Actor.RemoveScenesEntity(hero);
        game.Step(3);
        // The coin released twice may be handed out once, so the next two requests get it and a
        // new one. The request whose owner was removed before delivery gets nothing: three
        // deliveries, two distinct coins.
        Assert.Equal((3, 2), (coins.Count, coins.Distinct().Count()));
    }
}
