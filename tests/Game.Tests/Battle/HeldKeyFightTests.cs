using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>A fight that the player walks the band into with a key held down.</summary>
public sealed class HeldKeyFightTests : LevelTest
{
    const int Fighter = 28101;
    const int BackFighter = 28102;
    const float SearchRange = 6;

    public HeldKeyFightTests() =>
        TableFixture.Add(
            Hero(Fighter, ProfessionType.Warrior, Blow, SearchRange),
            Hero(BackFighter, ProfessionType.Knight, Blow, SearchRange)
        );

    /// <summary>
    /// A pack that stands in the way holds the leader on his key; the follower behind him, who cannot reach it from
    /// his place in the file, goes round him and fights it as he would beside a leader who stands.
    /// </summary>
    [Fact]
    public void AFollowerFightsAPackThatHoldsTheLeaderOnHisKey()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='6 0' /><SpawnMonster monster='{Dummy}' position='6.5 0.8' />"
                + $"<SpawnMonster monster='{Dummy}' position='6.5 -0.8' />",
            Fighter,
            BackFighter
        );
        var follower = battle.RoleList.Single(hero => !hero.TeamLeader);

        game.Hold(Key.D, 6);
        Assert.True(battle.TeamLeader!.Position.X < 6, "The pack did not stand in the leader's way.");
        Assert.InRange(follower.DamageValue, 1, int.MaxValue);
    }
}
