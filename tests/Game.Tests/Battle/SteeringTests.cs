using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class SteeringTests : LevelTest
{
    [Fact]
    public void KeysAndStickMoveTheLeaderAtOneSpeedAndNeverOffTheMap()
    {
        var battle = Enter(Level(PassType.KillBoss));
        var leader = battle.TeamLeader!;
        float Covered(Action play)
        {
            var from = leader.Position;
            play();
            game.Wait(0.2f);
            return leader.DistanceTo(from);
        }

        Assert.Equal(0, Covered(() => game.Click(new Vector2(300, 0))));
        Assert.Equal(4, Covered(() => game.Hold(Key.D, 1)), tolerance: 0.2);
        Assert.Equal(4, Covered(HoldDiagonal), tolerance: 0.2);
        Assert.Equal(4, Covered(PushStick), tolerance: 0.3);

        game.Hold(Key.S, 5);
        Assert.InRange(leader.Position.Y, -10, -9.5f);

        void HoldDiagonal()
        {
            Input.QueueKey(Key.W, true);
            game.Hold(Key.D, 1);
            Input.QueueKey(Key.W, false);
        }

        void PushStick()
        {
            game.Press(new(-400, -200));
            game.MoveTo(new(-370, -200));
            game.Wait(1);
            game.Release();
        }
    }

    [Fact]
    public void SteeringSlantwiseIntoAnEdgeSlidesAlongItAndStopsInTheCorner()
    {
        var battle = Enter(Level(PassType.KillBoss));
        var leader = battle.TeamLeader!;
        var offTheMap = 0;
        game.FrameEnded += () => offTheMap += battle.MapPointIsValid(leader.GetPosition()) ? 0 : 1;

        // The bottom edge is met after some 3.5 seconds; from then on the leader keeps its rightward speed alone.
        HoldDownRight(6);
        var rightwardSpeed = 4 / MathF.Sqrt(2);
        Assert.Equal(6 * rightwardSpeed, leader.Position.X, tolerance: 0.4);
        Assert.InRange(leader.Position.Y, -10, -9.5f);

        HoldDownRight(10);
        Assert.InRange(leader.Position.X, 39.5f, 40);
        Assert.InRange(leader.Position.Y, -10, -9.5f);
        Assert.Equal(0, offTheMap);

        void HoldDownRight(float seconds)
        {
            game.KeyDown(Key.S);
            game.Hold(Key.D, seconds);
            game.KeyUp(Key.S);
        }
    }

    [Fact]
    public void GatheringPutsTheRangedOnTheInnerRing()
    {
        var battle = Enter(Level(PassType.KillBoss), "", Knight, Archer, Archer, Archer, Knight, Knight);
        game.Tap(Key.F);
        game.Hold(Key.D, 1);
        game.Wait(1);

        (float Angle, float Radius)[] slots = [(90, 1), (210, 1), (330, 1), (90, 1.8f), (270, 1.8f)];
        foreach (var (hero, slot) in battle.RoleList.Skip(1).Zip(slots))
        {
            var offset = Maths.Direction(slot.Angle) * slot.Radius;
            Assert.True(Vector2.Distance(offset, hero.LocalStandPosition) < 0.001f);
            Assert.InRange(hero.DistanceTo(battle.TeamLeader!.Position + battle.StandOffset(hero).XYZ), 0, 0.7f);
        }
    }

    [Fact]
    public void TheFormationKeyShowsItsChangeWhileTheLeaderStands()
    {
        var battle = Enter(Level(PassType.KillBoss), "", Knight, Archer, Archer, Knight);
        game.Wait(1);
        game.Tap(Key.F);
        game.Wait(1.5f);

        // The band walks into its rings, and the tips name the formation.
        var leader = battle.TeamLeader!;
        Assert.All(
            battle.RoleList.Skip(1),
            hero => Assert.InRange(hero.DistanceTo(leader.Position + battle.StandOffset(hero).XYZ), 0, 0.3f)
        );
        Assert.True(game.Sees("UIGuide_GatherType"));
        game.Wait(3.5f);
        game.Tap(Key.F);
        game.Wait(1);
        Assert.True(game.Sees("UIGuide_FollowType") && !battle.GatherState);
    }

    [Fact]
    public void TheFormationKeyWaitsForItsButtonWhichComesAtTheThirdLevel()
    {
        var battle = game.EnterLevel(1002, Knight, Archer, Archer);
        Assert.False(game.Screen<UIBattle>().formationBtn.Object.Active);
        game.Tap(Key.F);
        game.Wait(0.5f);
        Assert.False(battle.GatherState || Player.GatherModel);
        battle.ReturnMainScene();
        game.WaitForScene<ProcedureMain>();

        battle = Enter(Level(PassType.ReachTarget), "", Knight, Archer, Archer);
        game.Tap(Key.F);
        game.WaitUntil(() => battle.GatherState);
        Assert.True(Player.FormationGuide && Player.GatherModel);
    }

    [Fact]
    public void FollowersKeepUp()
    {
        var battle = Enter(Level(PassType.KillBoss), "", Knight, Knight, Archer, Archer);
        game.Hold(Key.D, 3);
        // Walking across, the files trail in a row whose figures keep apart: the last of three followers comes some 4
        // units behind.
        Assert.All(battle.RoleList, hero => Assert.InRange(hero.DistanceTo(battle.TeamLeader!), 0, 4.5f));
    }

    /// <summary>
    /// Walking in files, up the screen, down it or across, no follower walks over the leader's figure or under his
    /// crown once the files have formed behind him, and no two followers walk on the middles of each other's figures.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    [InlineData(Key.A)]
    public void FollowersInFilesWalkClearOfTheLeaderAndApart(Key way)
    {
        var battle = Enter(Level(PassType.KillBoss), "", Knight, Knight, Archer, Archer);
        game.Hold(way, 1.5f);
        var (frames, over, huddled) = (0, 0, 0);
        void Look()
        {
            frames++;
            var leader = battle.TeamLeader!;
            List<Role> followers = [.. battle.RoleList.Where(hero => hero != leader)];
            over += followers.Count(hero => hero.BodyRect.Overlaps(leader.BodyRect));
            huddled += followers.Sum(hero =>
                followers.Count(other => other != hero && Middle(hero).Overlaps(Middle(other)))
            );
        }
        game.FrameEnded += Look;
        game.Hold(way, 2.5f);
        game.FrameEnded -= Look;
        Assert.InRange(over, 0, frames / 10);
        Assert.InRange(huddled, 0, frames / 10);

        static Rect Middle(Role hero) => Rect.Around(hero.FigureRect.Center, hero.FigureRect.Size / 2);
    }

    [Fact]
    public void TheWayArrowPointsRoundAWoodThatStandsBetweenTheLeaderAndTheExit()
    {
        var point = ShowTheWayArrow(
            """
            <ArtBattleScene>
              <NavMap>
                <With.NavArea points="-10,-10 40,-10 40,10 -10,10" />
                <Object><With.NavArea points="-8,2 3,2 3,4 -8,4" isHole="true" /></Object>
              </NavMap>
              <Start /><Exit position="0 6" />
              <Difficulties><Normal /></Difficulties>
            </ArtBattleScene>
            """
        );

        // The wood's near end is to the right: round it, the way first heads up and right, not straight up.
        Assert.InRange(point.Arrow.Angle, 15, 40);
        Assert.NotEqual<Vector2?>(new Vector2(0, 6), NextTurnWithoutGarbage(point, new(0, 6)));
    }

    [Fact]
    public void WhileAShutGateCutsTheExitOffTheArrowPointsTheWayToItsLeverAndThenThroughTheGate()
    {
        // A wall of wood from top to bottom, with a gate in its gap; the lever stands behind a second wood, low left.
        var point = ShowTheWayArrow(
            """
            <ArtBattleScene>
              <NavMap>
                <With.NavArea points="-10,-10 40,-10 40,10 -10,10" />
                <Object><With.NavArea points="10,-10 11,-10 11,-3 10,-3" isHole="true" /></Object>
                <Object><With.NavArea points="10,3 11,3 11,10 10,10" isHole="true" /></Object>
                <Object><With.NavArea points="-1,-3 8,-3 8,-2 -1,-2" isHole="true" /></Object>
              </NavMap>
              <Start position="0 0" /><Exit position="20 0" />
              <Difficulties>
                <Lever works="#shut" position="2 -6" />
                <Gate id="shut" position="10.5 0" length="8" />
                <Normal />
              </Difficulties>
            </ArtBattleScene>
            """
        );

        // Not east at the gate, nor straight down through the wood at the lever: round the wood's left end.
        Assert.InRange(point.Arrow.Angle, 180, 260);
        Assert.NotEqual<Vector2?>(new Vector2(20, 0), NextTurnWithoutGarbage(point, new(20, 0)));

        World.FindAll<OnOff>().Single().Interactive();
        game.Wait(0.5f);
        Assert.Equal(new Vector2(20, 0), point.NextTurn(point.Object.Position.XY, new(20, 0)));
    }

    // At the woodcutter's, with the bridge out and no timber yet, the way to the pair of trees south of the road is a
    // little shorter than the way north; but the grove north holds all three pieces wanted, together.
    [Fact]
    public void TheArrowPointsToTheTreesThatMakeUpTheTimberWantedNotToTheNearestLoneOne()
    {
        var battle = game.EnterLevel(1004, Knight);
        battle.TeamLeader!.Eternal = true;
        game.WalkTo(new(26, 0.5f));
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);

        var turn = point.NextTurn(point.Object.Position.XY, battle.PassPoints[0].Position.XY);

        Assert.NotNull(turn);
        Assert.True(
            turn.Value.Y > point.Object.Position.Y,
            $"The arrow points at {turn} from {point.Object.Position}."
        );

        // Among them, it points to the tree beside the band, not to the far end of the three.
        game.WalkTo(new(22, 18.5f));
        turn = point.NextTurn(point.Object.Position.XY, battle.PassPoints[0].Position.XY);
        Assert.NotNull(turn);
        Assert.InRange(turn.Value.X, 20.5f, 23.5f);
    }

    // Once a tree is felled, its timber lies beside it until it is walked over: the arrow leads there, not on to the
    // next tree while the timber lies behind.
    [Fact]
    public void TheArrowLeadsToFelledTimberThatLiesOnTheGroundBeforeTheNextTree()
    {
        var battle = game.EnterLevel(1004, Knight);
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        World.FindAll<CutTrees>().MinBy(tree => Vector2.Distance(tree.GetPosition().XY, new(16, 17)))!.Interactive();
        game.Wait(2);
        var timber = Sought
            .Shown.Select(thing => thing.Object.Get<ItemEntity>())
            .Single(item => item?.itemTable?.Id == Timber)!;

        var from = timber.Object.Position.XY + new Vector2(2.5f, 0.5f);
        var turn = point.NextTurn(from, battle.PassPoints[0].Position.XY);

        Assert.NotNull(turn);
        Assert.InRange(Vector2.Distance(turn.Value, timber.Object.Position.XY), 0, 0.5f);
    }

    // For the second and a half that the bridge takes to mend, its gap still bars the way: the arrow points over it.
    [Fact]
    public void WhileTheBridgeIsMendedTheArrowPointsOverIt()
    {
        var battle = game.EnterLevel(1004, Knight);
        battle.TeamLeader!.Eternal = true;
        var bridge = World.FindAll<Bridge>().Single();
        game.WalkTo(bridge.Object.Position.XY - new Vector2(2.5f, 0));
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        var exit = battle.PassPoints[0].Position.XY;

        bridge.RepairEvent();
        game.Wait(0.5f);
        var from = point.Object.Position.XY;
        var turn = point.NextTurn(from, exit);

        Assert.True(bridge.IsMending);
        Assert.NotNull(turn);
        Assert.True((turn.Value - from).Normalized.X > 0.85f, $"The arrow points at {turn} from {from}.");
        game.Wait(1.5f);
        Assert.NotNull(point.NextTurn(point.Object.Position.XY, exit));
    }

    // With the timber gathered, by the brambles' sign the arrow's way to the bridge runs under the sign's bubble.
    [Fact]
    public void TheArrowStandsClearOfASpeechBubble()
    {
        var battle = game.EnterLevel(1004, Knight);
        battle.TeamLeader!.Eternal = true;
        for (var piece = 0; piece < 3; piece++)
            battle.AddItem(Timber);
        game.WalkTo(new(26.5f, 0));
        game.WalkTo(new(27, -4.5f));
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        game.WaitUntil(() => point.Arrow.Active && BubblePlace.Shown.Count > 0);
        game.Wait(0.3f);

        var camera = Camera.Main!;
        var arrow = Rect.Around(point.OffsetRoot.Position.XY, new(0.64f, 0.6f));
        var seen = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(arrow.Min)),
            Screen.ToUI(camera.WorldToScreen(arrow.Max))
        );
        foreach (var bubble in BubblePlace.Shown)
            Assert.False(bubble.Seen.Overlaps(seen), $"The arrow {seen} lies under the bubble {bubble.Seen}.");
    }

    /// <summary>
    /// In 2-3 the exit lies over open water: on foot, the arrow leads down the quay to the landing where the boat is
    /// moored. In 2-7 two swap levers open the sluice's gates in turn: it leads to the first, and once that is pulled,
    /// on to the second, not back to the first.
    /// </summary>
    [Fact]
    public void WhereWaterOrASwappedGateCutsTheExitOffTheArrowLeadsToTheBoatThenToTheLeverNotYetPulled()
    {
        var battle = game.EnterLevel(1011, Knight);
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        var turn = point.NextTurn(new(-6, 0), battle.PassPoints[0].Position.XY);
        Assert.NotNull(turn);
        Assert.InRange(Vector2.Distance(turn.Value, World.FindAll<Boarding>().Single().GetPosition().XY), 0, 1.5f);

        battle.ReturnMainScene();
        game.WaitForScene<ProcedureMain>();
        battle = game.EnterLevel(1015, Knight);
        point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        var levers = World.FindAll<OnOffMultiple>().OrderByDescending(lever => lever.GetPosition().Y).ToList();
        var besideFirst = levers[0].GetPosition().XY - new Vector2(0, 2);
        turn = point.NextTurn(besideFirst, battle.PassPoints[0].Position.XY);
        Assert.NotNull(turn);
        Assert.InRange(Vector2.Distance(turn.Value, levers[0].GetPosition().XY), 0, 1.5f);

        levers[0].Interactive();
        game.Wait(1);
        turn = point.NextTurn(besideFirst, battle.PassPoints[0].Position.XY);
        Assert.NotNull(turn);
        Assert.True(turn.Value.Y < besideFirst.Y, $"From beside the pulled lever the arrow points at {turn}.");
    }

    /// <summary>
    /// Aboard in 2-3, west of the wreck's islet, the arrow leads over the water south of the islet and its pier to the
    /// far shore's landing, from which the exit can be walked: not east across the islet, nor to a landing that leads
    /// nowhere.
    /// </summary>
    [Fact]
    public void AboardTheArrowLeadsOverTheWaterToTheLandingFromWhichTheExitCanBeWalked()
    {
        var battle = game.EnterLevel(1011, Knight);
        battle.TeamLeader!.Eternal = true;
        game.Wait(1);
        var ship = World.FindAll<Vehicle>().Single();
        battle.EnterVehicle(ship);
        ship.Position = new Vector3(20, 10, ship.Position.Z);
        var point = battle.TeamLeader.Object.GetInChildren<LeaderPoint>(includeInactive: true)!;

        var (landing, turn) = point.Afloat(ship) ?? throw new Xunit.Sdk.XunitException("No landing is made for.");

        Assert.True(landing.Position.X > 60, $"The arrow makes for the landing at {landing.Position}.");
        Assert.True(turn.Y < 6 && battle.SeaPathMap!.IsClear(ship.Position.XY, turn), $"The arrow points at {turn}.");
    }

    [Fact]
    public void AnArrowThatPointsUpAtANearTurnStandsClearOfTheLeadersFaceBarsAndCrown()
    {
        // A wood just above the start, whose right end is the way's first turn: near, and up.
        var point = ShowTheWayArrow(
            """
            <ArtBattleScene>
              <NavMap>
                <With.NavArea points="-10,-10 40,-10 40,10 -10,10" />
                <Object><With.NavArea points="-8,1.8 0.3,1.8 0.3,4 -8,4" isHole="true" /></Object>
              </NavMap>
              <Start /><Exit position="0 6" />
              <Difficulties><Normal /></Difficulties>
            </ArtBattleScene>
            """
        );
        var leader = Combat.Scene.Battle.Instance.TeamLeader!;

        Assert.InRange(point.Arrow.Angle, 50, 90);
        var arrow = Rect.Around(point.OffsetRoot.Position.XY, new(0.64f, 0.6f));
        Assert.False(arrow.Overlaps(leader.BodyRect), $"The arrow {arrow} lies on the leader {leader.BodyRect}.");
    }

    [Fact]
    public void AnArrowThatPointsFarUpStaysOnTheScreenAndOffEveryControl()
    {
        var point = ShowTheWayArrow(
            """
            <ArtBattleScene>
              <NavMap><With.NavArea points="-10,-10 10,-10 10,40 -10,40" /></NavMap>
              <Start /><Exit position="0 30" />
              <Difficulties><Normal /></Difficulties>
            </ArtBattleScene>
            """
        );
        var (camera, leader) = (Camera.Main!, Combat.Scene.Battle.Instance.TeamLeader!);
        // In a nearer view the arrow's full reach up goes past the top of the screen and its controls.
        LogicSceneBase.LogicCamera!.SetOrthographicSize(4);
        game.Wait(0.6f);

        Assert.InRange(point.Arrow.Angle, 85, 95);
        var arrow = Rect.Around(point.OffsetRoot.Position.XY, new(0.64f, 0.6f));
        var seen = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(arrow.Min)),
            Screen.ToUI(camera.WorldToScreen(arrow.Max))
        );
        Assert.True(
            Screen.UIRect.Contains(seen.Min) && Screen.UIRect.Contains(seen.Max),
            $"The arrow {seen} is off the screen."
        );
        foreach (var control in KeepClear.Parts(withPassing: false))
            Assert.False(control.Overlaps(seen), $"The arrow {seen} lies under the control {control}.");
        Assert.False(arrow.Overlaps(leader.BodyRect), $"The arrow {arrow} lies on the leader {leader.BodyRect}.");
    }

    /// <summary>
    /// Where the exit opens only with the level's chest, the arrow leads to what the chest still wants: in 1-7 the key
    /// that Old Razorback's lair drops, far round the lake, though the exit stands beside the start; in 2-4 the nearest
    /// of Bryony's three sprigs, then Bryony, who trades the key for them. With the key carried, it leads to the chest.
    /// </summary>
    [Theory]
    [InlineData(1007, 53, 1, 0, -2, 2.6f)]
    [InlineData(1012, -17, 25, 3, 5, 2.5f)]
    public void WhileTheExitWaitsForAChestTheArrowLeadsToWhatItStillWants(
        int level,
        float wantedX,
        float wantedY,
        int sprigs,
        float chestX,
        float chestY
    )
    {
        var battle = game.EnterLevel(level, Knight);
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        var from = point.Object.Position.XY;
        var exit = battle.PassPoints[0].Position.XY;

        Assert.Equal(new Vector2(wantedX, wantedY), point.Goal(from));
        Assert.NotEqual(exit, point.Goal(from));
        if (sprigs > 0)
        {
            for (var sprig = 0; sprig < sprigs; sprig++)
                battle.AddItem(Moonleaf);
            Assert.Equal(new Vector2(1.5f, 2.5f), point.Goal(from));
        }

        battle.AddItem(BronzeKey);
        Assert.Equal(new Vector2(chestX, chestY), point.Goal(from));
    }

    /// <summary>
    /// While every monster must fall, the arrow keeps to the place it leads to until that place is cleared: a leader who
    /// walks on towards another place, even one that becomes the nearer by far, is still led back, not turned about.
    /// </summary>
    [Fact]
    public void TheArrowToMonstersLeftKeepsToOnePlaceUntilItIsCleared()
    {
        var battle = Enter(
            Level(PassType.KillAllMonster, $"[{Dummy}-2]"),
            "<SpawnMonsters position='-8 0' /><SpawnMonsters position='12 0' />"
        );
        battle.TeamLeader!.Eternal = true;
        game.WaitUntil(() => Monsters.Count == 4);
        var point = World.FindAll<LeaderPoint>().Single();
        bool West(float x) => point.TurnToMonstersLeft(new(x, 0))!.Value.X < x;

        // From the start the west place is the nearer; from x = 3 on the east one is, at x = 9 by 14.
        Assert.Equal([true, true, true, true, true], new[] { 0f, 1, 3, 6, 9 }.Select(West));

        Kill(Monsters.Where(monster => monster.Position.X < 2).ToList());
        Assert.Equal([false, false], new[] { 6f, -4 }.Select(West));
    }

    /// <summary>
    /// While so many monsters stand that the nearer place cannot make its wave, the arrow leads to those that stand, not
    /// to a place that would show nothing when reached; once they fall and that wave comes, it leads there.
    /// </summary>
    [Fact]
    public void TheArrowToMonstersLeftPassesOverAPlaceWhoseWaveIsHeldBack()
    {
        var battle = Enter(
            Level(PassType.KillAllMonster, shownMonsters: 2, $"[{Dummy}-2]"),
            "<SpawnMonsters position='12 0' /><SpawnMonsters position='-6 0' />"
        );
        battle.TeamLeader!.Eternal = true;
        game.WaitUntil(() => Monsters.Count == 2);
        game.Wait(2);
        Assert.Equal(2, Monsters.Count);
        var point = World.FindAll<LeaderPoint>().Single();

        Assert.True(point.TurnToMonstersLeft(Vector2.Zero)!.Value.X > 0);

        Kill(Monsters);
        game.WaitUntil(() => Monsters.Count == 2);
        Assert.True(point.TurnToMonstersLeft(Vector2.Zero)!.Value.X < 0);
    }

    /// <summary>
    /// A pack that has roamed off its place is what the arrow leads to, not the spot where it came; as it roams on the
    /// arrow follows it, and once the leader stands among it the place counts as reached.
    /// </summary>
    [Fact]
    public void TheArrowToMonstersLeftLeadsToWhereThePackNowStands()
    {
        var battle = Enter(Level(PassType.KillAllMonster, $"[{Dummy}-2]"), "<SpawnMonsters position='12 0' />");
        battle.TeamLeader!.Eternal = true;
        game.WaitUntil(() => Monsters.Count == 2);
        var point = World.FindAll<LeaderPoint>().Single();
        void RoamTo(float x, float y) => Monsters.ForEach(monster => monster.Position = new(x, y, monster.Position.Z));

        RoamTo(12, -6);
        Assert.Equal(new Vector2(12, -6), point.TurnToMonstersLeft(Vector2.Zero)!.Value, Near);
        RoamTo(-6, 8);
        Assert.Equal(new Vector2(-6, 8), point.TurnToMonstersLeft(new(1, 0))!.Value, Near);
        Assert.Equal(new Vector2(-6, 8), point.TurnToMonstersLeft(new(-5, 7))!.Value, Near);
    }

    static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.5f,
        _ => 0
    );

    /// <summary>
    /// In 2-2, walked as a player holding keys would, on the nearest of eight headings and sliding along edges, from
    /// every walkable spot of a coarse grid and with different places cleared, the arrow to the monsters left never
    /// turns back on itself before a place is reached.
    /// </summary>
    [Fact]
    public void FollowedInTheSwampTheArrowToMonstersLeftNeverTurnsBack()
    {
        var battle = game.EnterLevel(1010, Knight);
        var point = World.FindAll<LeaderPoint>().Single(point => point.Object.ActiveInHierarchy);
        var map = battle.MainMap!;
        var places = World.FindAll<SceneCreatorPoint>().FindAll(place => place.HoldsMonstersToDefeat);
        Assert.True(places.Count >= 4);
        // Cleared one by one, from the first: every set of places still to clear is walked towards.
        foreach (var cleared in places.SkipLast(1))
        {
            for (var x = -150f; x <= 150; x += 5)
            for (var y = -150f; y <= 150; y += 5)
                if (map.Contains(new(x, y)))
                    Walk(new(x, y));
            while (cleared.HoldsMonstersToDefeat)
                cleared.ActorDead(null!);
        }

        void Walk(Vector2 from)
        {
            Vector2? before = null;
            for (var step = 0; step < 200 && point.TurnToMonstersLeft(from) is { } turn; step++)
            {
                if (
                    places.Exists(place =>
                        place.HoldsMonstersToDefeat && Vector2.Distance(place.GetPosition().XY, from) < 3.5f
                    )
                )
                    return;
                var heading = Vector2.Normalize(turn - from);
                Assert.True(
                    before is not { } was || Vector2.Dot(was, heading) > -0.3f,
                    $"At {from} the arrow turned from {before} to {heading}."
                );
                before = heading;
                var eighth = MathF.Round(MathF.Atan2(heading.Y, heading.X) / (MathF.PI / 4)) * (MathF.PI / 4);
                var key = new Vector2(MathF.Cos(eighth), MathF.Sin(eighth)) * 0.4f;
                from += new[] { key, key with { Y = 0 }, key with { X = 0 } }.FirstOrDefault(
                    slide => map.IsClear(from, from + slide),
                    heading * Math.Min(0.4f, Vector2.Distance(turn, from))
                );
            }
        }
    }

    const int BronzeKey = 10041;
    const int Timber = 10044;
    const int Moonleaf = 10046;

    LeaderPoint ShowTheWayArrow(string scene)
    {
        var level = Level(PassType.ReachTarget);
        TableFixture.Add(level);
        Substitute(scene);
        game.EnterLevel(level.Id, Knight);
        var point = World.FindAll<LeaderPoint>().Single();
        game.WaitUntil(() => point.Arrow.Active);
        return point;
    }

    /// <summary>While the arrow shows, it looks for the way again a few times a second, and that allocates nothing.</summary>
    static Vector2? NextTurnWithoutGarbage(LeaderPoint point, Vector2 exit)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var turn = point.NextTurn(point.Object.Position.XY, exit);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        return turn;
    }
}
