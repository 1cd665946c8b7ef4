/*
 * Checks what the player can make out where units and scenery overlap: who is drawn in front, how
 * far head bars rise, and what fades before the leader. Each test starts from the battle that the
 * constructor enters, with a leader, a follower and one monster far off. It writes positions
 * straight onto the units, lets one frame or half a second run so that the game works out its
 * depth bias, lift or alpha, and reads that value back.
 */
using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class BandReadabilityTests : LevelTest
{
    readonly Battle battle;
    readonly Role leader;
    readonly Role follower;

    public BandReadabilityTests()
    {
        battle = Enter(
            Level(PassType.KillBoss),
            $"<SpawnMonster monster='{Dummy}' position='30 8' nearCreateDis='0' />",
            Knight,
            Archer
        );
        // Both heroes and the monster must be there first: the next line picks the one hero who is
        // not the leader, and the tests index the first monster.
        game.WaitUntil(() => battle.RoleList.Count == 2 && Monsters.Count == 1);
        (leader, follower) = (battle.TeamLeader!, battle.RoleList.Single(hero => hero != battle.TeamLeader));
    }

    [Fact]
    public void TheLeaderIsDrawnOverAFollowerInFrontOfHimButNotOverAMonsterBetween()
    {
        float LiftWith(Vector2 follows, Vector2 monster)
        {
            (leader.Position, follower.Position, Monsters[0].Position) = (Vector3.Zero, follows.XYZ, monster.XYZ);
            // The monster goes into the battle's target list by hand, once over the four calls, so
            // that the check does not rest on the search having found it.
            if (!battle.monsterSearch.TargetList.Contains(Monsters[0].Object))
                battle.monsterSearch.TargetList.Add(Monsters[0].Object);
            game.Step();
            return leader.SortRoot!.DepthBias;
        }

        var far = new Vector2(30, 8);
        Assert.InRange(LiftWith(new(0.3f, -0.9f), far), 0.9f, 1);
        Assert.Equal(0, LiftWith(new(0.3f, 0.9f), far));
        Assert.Equal(0, LiftWith(new(3, -0.9f), far));
        // A lower Y less bias is drawn in front. A bias of about 0.95 takes the leader from 0 past
        // the follower at -0.9; with a monster at -0.5 he gets about 0.45, which leaves him behind
        // it.
        Assert.InRange(LiftWith(new(0.3f, -0.9f), new(-0.4f, -0.5f)), 0.4f, 0.5f);
        Assert.Equal(0, follower.SortRoot!.DepthBias);
    }

    /// <summary>
    /// A monster's tombstone, left in the thick of the band, does not stand across the face of a hero just behind its
    /// foot: she sorts in front of it. One who stands well behind it is still hidden by it, as by any stone.
    /// </summary>
    [Fact]
    public void AHeroJustBehindATombstoneIsDrawnOverIt()
    {
        battle.CreateTombstone([Archer], new Vector3(4, 0, 0));
        game.WaitUntil(() => World.FindAll<Tombstone>().Any());
        var stone = World.FindAll<Tombstone>().Single().Object.GetAllInChildren<Renderer>(includeInactive: true);
        Assert.NotEmpty(stone);

        bool InFrontOfTheStone(float behind)
        {
            follower.Position = new Vector3(4, behind, 0);
            game.Step();
            var hero = follower.SortRoot!;
            // Every part of the stone has to sort behind her, as a single part in front would
            // still cross her face.
            return stone.All(part => hero.Object.Position.Y - hero.DepthBias < part.Object.Position.Y - part.DepthBias);
        }

        Assert.True(InFrontOfTheStone(0.3f));
        Assert.False(InFrontOfTheStone(1));
    }

    [Fact]
    public void TheBarsOfThoseJustInFrontOfTheLeaderRiseClearOfHisFace()
    {
        ISpacedHead bars = follower.HeadCtrl!;
        (leader.Position, follower.Position) = (Vector3.Zero, new Vector3(0.1f, -0.6f, 0));
        game.Wait(0.5f);
        var shown = bars.RestingRect!.Value;
        // The resting rectangle leaves out the lift, so the lift is added to find where the bars
        // are really shown.
        Assert.False((shown with { Y = shown.Y + bars.Lift }).Overlaps(leader.FaceRect));

        // Once he steps away, they settle again over their own heads.
        leader.Position = new Vector3(-3, 0, 0);
        game.Wait(0.5f);
        Assert.Equal(0, bars.Lift, 0.01);
    }

    [Fact]
    public void ACanopyInFrontOfTheLeaderFadesWhileItCoversHimAndAFloorNever()
    {
        var oak = Template.FromText("""<Landmark art="Forest/great-oak" position="0 -1" />""").Instantiate();
        var stain = Template.FromText("""<FloorStain art="patch" position="0 -1" />""").Instantiate();
        var row = SceneObject.Create("Props").Add<PropRow>();
        row.Object.Position = new Vector3(0, -1, 0);
        // A tall prop of a colour of its own, standing in the same place.
        var bush = new Color(0.25f, 0.5f, 0.75f, 1);
        row.Hold([new Prop(Sprite.White, new(0, -1), 3, bush)]);
        var list = new DrawList();
        game.FrameEnded += () => Stage.Draw(list);
        (float Oak, float Stain, float Prop) Shown() =>
            (
                oak.Require<SpriteRenderer>().Color.A,
                stain.Require<SpriteRenderer>().Color.A,
                list.Vertices.ToArray()
                    .Select(corner => BitConverter.GetBytes(corner.Color))
                    .Where(IsBush)
                    .Min(c => c[3] / 255f)
            );

        // Corners are shaded in premultiplied colour, so the bush is known by the proportions of its channels.
        static bool IsBush(byte[] c) => c[0] > 0 && Math.Abs(c[1] - 2 * c[0]) <= 1 && Math.Abs(c[2] - 3 * c[0]) <= 1;

        (leader.Position, follower.Position) = (Vector3.Zero, new Vector3(1, 2, 0));
        game.Wait(0.5f);
        var faded = Shown();
        Assert.Equal((SeeThrough.FadedAlpha, 1), (faded.Oak, faded.Stain));
        // This alpha is read back from a colour byte, in steps of 1/255, hence the tolerance that
        // the sprites' own alpha does not need.
        Assert.Equal(SeeThrough.FadedAlpha, faded.Prop, 0.01);

        (leader.Position, follower.Position) = (new Vector3(0, -3, 0), new Vector3(1, -3, 0));
        // At Y -3 the leader stands in front of everything at Y -1, so nothing covers him and full
        // alpha has to return.
        game.Wait(0.5f);
        Assert.Equal((1, 1, 1), Shown());
    }
}
