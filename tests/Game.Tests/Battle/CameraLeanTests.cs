using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Tests;

/// <summary>How the battle camera leans so that what the player must see is not under the controls.</summary>
public sealed class CameraLeanTests : LevelTest
{
    /// <summary>Points by which the nearer way out from under the team list is the nearer.</summary>
    const float Near = 30;

    const float Far = 100;

    [Fact]
    public void ALeanHoldsWhileItClearsThoughTheFightShiftsSoThatAnotherWayOutIsShorterAndGoesWhenNoneIsNeeded()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var monster = monsters[0];
        monster.Target = leader;
        var team = TeamList();

        // Just in from the team list's right side, and either deep under it or just in from its lower side.
        var deep = new Vector2(team.Max.X - Near, team.Y + Far - Height(monster));
        var shallow = deep with { Y = team.Y + Near / 3 - Height(monster) };
        var lean = Vector2.Zero;
        var leans = new List<Vector2>();
        foreach (var corner in new[] { deep, shallow, deep, shallow, deep })
        {
            Stand(monster, corner, leader);
            for (var frame = 0; frame < 3; frame++)
                lean = Lean(leader, lean);
            Assert.False(Under(monster, leader, lean), $"{monster} is under a control at {lean}.");
            leans.Add(lean);
        }
        Assert.All(leans, held => Assert.InRange(Vector2.Distance(leans[0], held), 0, 0.01f));

        Stand(monster, new(0, -Far), leader);
        Assert.Equal(Vector2.Zero, Lean(leader, lean));
    }

    [Fact]
    public void AHeroWhoTrailsTheLeaderAndAMonsterThatFightsThemAtTheTopAreBroughtWithinTheRoom()
    {
        var (battle, leader, follower, monster) = EnterWithAFollower();
        var stand = leader.Position;
        var (trail, fight) = (stand + new Vector3(0.5f, 5.2f, 0), stand + new Vector3(30, 0, 0));
        game.FrameEnded += () =>
            (leader.Object.Position, follower.Object.Position, monster.Object.Position) = (stand, trail, fight);
        game.Step();

        var looking = leader.Position.XY;
        Assert.False(InTheRoom(follower.BodyRect, looking), "The follower is within the room unleaned.");
        var lean = Lean(leader, Vector2.Zero);
        Assert.True(InTheRoom(follower.BodyRect, looking + lean), $"The follower is out of the room at {lean}.");
        Assert.True(InTheRoom(leader.BodyRect, looking + lean), $"The leader is out of the room at {lean}.");

        (trail, fight) = (stand + new Vector3(-1, 0, 0), stand + new Vector3(2, 5, 0));
        game.Wait(0.5f);
        monster.Target = leader;
        Assert.False(InTheRoom(monster.BodyRect, looking), "The monster is within the room unleaned.");
        lean = Lean(leader, Vector2.Zero);
        Assert.True(InTheRoom(monster.BodyRect, looking + lean), $"The monster is out of the room at {lean}.");
        Assert.True(InTheRoom(leader.BodyRect, looking + lean), $"The leader is out of the room at {lean}.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoLeanOffAControlBringsAnAwakeMonsterInUnderAnotherOrPushesItPastTheViewsEdge(bool inView)
    {
        var (leader, monsters) = EnterWith([Dummy, Dummy]);
        var (fighting, coming) = (monsters[0], monsters[1]);
        fighting.Target = leader;
        var team = TeamList();

        // The way out to the right is the shorter for the one that fights. It would bring the other in from beyond
        // the left edge under the list, or push it past the right edge.
        var corner = new Vector2(team.Max.X - Near, team.Y + 2 * Near - Height(fighting));
        Stand(fighting, corner, leader);
        Stand(
            coming,
            inView
                ? new(Screen.UIRect.Max.X - Width(coming) - Near / 3, team.Y - 100)
                : new(Screen.UIRect.X - Width(coming) - Near / 3, corner.Y),
            leader
        );
        var lean = Lean(leader, Vector2.Zero);

        Assert.NotEqual(Vector2.Zero, lean);
        Assert.False(Under(fighting, leader, lean), $"{fighting} is under a control at {lean}.");
        Assert.False(Under(coming, leader, lean), $"{coming} is under a control at {lean}.");
        var seen = Seen(coming.DrawnBodyRect, leader.Position.XY + lean);
        Assert.Equal(inView, Screen.UIRect.Contains(seen.Min) && Screen.UIRect.Contains(seen.Max));
    }

    [Fact]
    public void TheExitIsFramedWholeAndClearAsTheBandNearsItButNotWhileAFightIsOn()
    {
        var battle = Enter(Level(PassType.ReachTarget), $"<SpawnMonster monster='{Dummy}' position='3 -3' />", Knight);
        game.WaitUntil(() => Monsters.Count == 1);
        var (leader, monster) = (battle.TeamLeader!, Monsters[0]);
        var (stand, stay) = (leader.Position, monster.Position);
        game.FrameEnded += () => (leader.Object.Position, monster.Object.Position) = (stand, stay);
        monster.ActorSleep = true;
        game.Step();
        var arch = Sought.Shown.Single(sought => sought.framed).SeenRect!.Value;

        Assert.False(Whole(arch, stand.XY), "The exit shows whole unleaned.");
        var lean = Lean(leader, Vector2.Zero);
        Assert.True(Whole(arch, stand.XY + lean), $"The exit is cut at {lean}.");
        Assert.False(
            FieldClearanceTests.UnderAControl(arch, stand.XY + lean),
            $"The exit is under a control at {lean}."
        );
        Assert.True(InTheRoom(leader.BodyRect, stand.XY + lean), $"The leader is out of the room at {lean}.");

        (monster.ActorSleep, monster.Target) = (false, leader);
        Assert.Equal(Vector2.Zero, Lean(leader, Vector2.Zero));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMonsterThatHitsAHeroFarBehindTheLeaderIsBroughtOutFromUnderTheTeamList(bool goesForTheTrailer)
    {
        var (battle, leader, follower, monster) = EnterWithAFollower();
        HideTheWayOn();
        var stand = leader.Position;

        // Rooted at the team list's middle, beyond the fight's range of the leader, who has walked on east, and
        // within a shot of the hero who trails him.
        var team = TeamList();
        Stand(monster, new(team.X + Near, team.Center.Y), leader);
        var rooted = monster.Position;
        var trail = Vector3.Lerp(rooted, stand, 0.45f);
        game.FrameEnded += () =>
            (leader.Object.Position, follower.Object.Position, monster.Object.Position) = (stand, trail, rooted);
        game.Step();
        monster.Target = goesForTheTrailer ? follower : null;
        Assert.InRange(Vector2.Distance(monster.Position.XY, leader.Position.XY), 9, float.MaxValue);
        Assert.InRange(Vector2.Distance(monster.Position.XY, follower.Position.XY), 0, 9);
        Assert.True(Under(monster, leader, Vector2.Zero), "The monster is clear of the controls unleaned.");

        var lean = Vector2.Zero;
        for (var frame = 0; frame < 3; frame++)
            lean = Lean(leader, lean);
        Assert.Equal(goesForTheTrailer, BandFraming.Fights(battle));
        if (!goesForTheTrailer)
            return;
        Assert.False(Under(monster, leader, lean), $"{monster} is under a control at {lean}.");
        foreach (var hero in battle.RoleList)
            Assert.True(InTheRoom(hero.BodyRect, leader.Position.XY + lean), $"{hero} is out of the room at {lean}.");
    }

    [Fact]
    public void ANamedMonsterThatPeeksInBesideTheButtonsIsBroughtInWholeAndClearBeforeItFights()
    {
        var (leader, monsters) = EnterWith([Dummy, Chief]);
        var (other, chief) = (monsters[0].Named ? (monsters[1], monsters[0]) : (monsters[0], monsters[1]));

        // Awake, going for nobody yet, beyond the fight's range of the leader: a sliver of the chief shows at the right
        // edge, beside the buttons, and another monster stands whole just inside the left edge, which bringing the
        // chief in pushes past it.
        var action = KeepClear.Shown.Single(part => part.Name == "Action").WorldRect;
        var y = action.Center.Y - Height(chief) / 2;
        Stand(chief, new(Screen.UIRect.Max.X - Width(chief) / 4, y), leader);
        Stand(other, new(Screen.UIRect.X + Near / 3, y), leader);
        var (stay, stand) = (chief.Position, other.Position);
        game.FrameEnded += () => (chief.Object.Position, other.Object.Position) = (stay, stand);
        game.Step();
        (chief.Target, other.Target) = (null, null);
        Assert.InRange(Vector2.Distance(chief.Position.XY, leader.Position.XY), 9, float.MaxValue);
        Assert.InRange(Vector2.Distance(other.Position.XY, leader.Position.XY), 9, float.MaxValue);
        BroughtInWholeAndClear(chief, leader);
    }

    [Theory]
    [InlineData("Action")] // beyond the right edge, at the height of the buttons
    [InlineData("Team")] // beyond the left edge, at the height of the team list
    public void ANamedMonsterAboutToComeInIsFramedWholeAndClearBeforeAnyOfHimShows(string beside)
    {
        var (leader, monsters) = EnterWith([Dummy, Chief]);
        var chief = monsters.Single(monster => monster.Named);
        monsters.Single(monster => !monster.Named).Object.Active = false;

        // Awake, going for nobody, just beyond the edge where the control stands: nothing of him shows yet.
        var control = KeepClear.Shown.Single(part => part.Name == beside).WorldRect;
        var x = control.Center.X > 0 ? Screen.UIRect.Max.X + Width(chief) / 4 : Screen.UIRect.X - 1.25f * Width(chief);
        Stand(chief, new(x, control.Center.Y - Height(chief) / 2), leader);
        var stay = chief.Position;
        game.FrameEnded += () => chief.Object.Position = stay;
        game.Step();
        chief.Target = null;
        Assert.False(Seen(chief.BodyRect, leader.Position.XY).Overlaps(Screen.UIRect), "The chief shows unleaned.");
        BroughtInWholeAndClear(chief, leader);
    }

    [Fact]
    public void TheViewWidensWhileANamedMonsterWouldStandUnderAControlAndDrawsBackInOnceHeIsGone()
    {
        var (leader, monsters) = EnterWith([Dummy, Chief]);
        var chief = monsters.Single(monster => monster.Named);
        monsters.Single(monster => !monster.Named).Object.Active = false;
        var camera = LogicSceneBase.LogicCamera!;
        var (asked, followed) = (Camera.Main!.Size, camera.FollowedView.Size);

        // Asleep, deep under the team list: no lean is made for him, and none within reach would clear him.
        var team = TeamList();
        Stand(chief, new(team.X + Near / 3, team.Max.Y - Height(chief) - Near / 3), leader);
        var stay = chief.Position;
        game.FrameEnded += () => chief.Object.Position = stay;
        chief.ActorSleep = true;
        chief.Target = null;
        game.Step();
        Assert.True(FieldClearanceTests.UnderAControl(chief.DrawnBodyRect, camera.Object.Position.XY));

        game.Wait(1.5f);
        Assert.True(Camera.Main.Size > 1.2f * asked, $"The view is shown at {Camera.Main.Size} for {asked}.");
        Assert.False(
            FieldClearanceTests.UnderAControl(chief.DrawnBodyRect, camera.Object.Position.XY),
            "The chief is under a control in the widened view."
        );
        Assert.True(InTheRoom(leader.BodyRect, camera.Object.Position.XY), "The leader is out of the room.");
        Assert.Equal(followed, camera.FollowedView.Size);

        // Nobody to widen for: it holds a moment, so as not to breathe in and out, then draws back in.
        stay += new Vector3(40, 0, 0);
        game.Wait(1);
        Assert.True(Camera.Main.Size > 1.2f * asked, "The view drew back in at once.");
        game.Wait(3);
        Assert.Equal(asked, Camera.Main.Size, 3);
        Assert.Equal(followed, camera.FollowedView.Size);
    }

    [Fact]
    public void TheViewWidensForAGoalUnderAControlThatNoLeanClearsWithTheBandInTheRoom()
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        var battle = Enter(level, "<SpawnCaptive hero='0' position='-6 0' />", Knight, Archer);
        var asked = Camera.Main!.Size;
        game.WaitUntil(() => battle.RoleList.Count == 2);
        HideTheWayOn();
        var leader = battle.TeamLeader!;
        var stand = leader.Position;
        var archer = battle.RoleList.Single(hero => hero != leader);
        game.Step();
        var cage = Sought.Shown.Single(sought => sought.goal && !sought.framed);

        // The cage under the team list's right side, the archer at the room's lower right corner: a lean that clears
        // the one pushes the other out of the room, while the view widened about where it stands shows the cage clear.
        var (team, room) = (TeamList(), BandFraming.Room);
        var seen = cage.SeenRect!.Value;
        var at = new Vector2(team.Max.X - seen.Width * Zoom + 16, team.Center.Y - seen.Height * Zoom / 2);
        var offset = cage.Object.Position.XY - seen.Min;
        var cagePlace = (leader.Position.XY + at / Zoom + offset).WithZ(0);
        Stand(archer, new(room.Max.X - Width(archer) - 2, room.Y + 2), leader);
        var archerPlace = archer.Position;
        game.FrameEnded += () =>
            (leader.Object.Position, cage.Object.Position, archer.Object.Position) = (stand, cagePlace, archerPlace);
        game.Step();
        game.Wait(1.5f);
        var camera = LogicSceneBase.LogicCamera!;
        Assert.True(Camera.Main.Size > 1.2f * asked, $"The view is shown at {Camera.Main.Size} for {asked}.");
        Assert.False(
            FieldClearanceTests.UnderAControl(cage.SeenRect!.Value, camera.Object.Position.XY),
            "The cage is under a control in the widened view."
        );

        cage.Object.Active = false;
        game.Wait(4);
        Assert.Equal(asked, Camera.Main.Size, 3);
    }

    [Fact]
    public void AMonsterThatComesAtTheBandFromBeyondTheSideOfTheViewIsMetInTheClear()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var monster = monsters[0];
        monster.Target = leader;
        var team = TeamList();
        Stand(monster, new(Screen.UIRect.X - Width(monster) - Near, team.Center.Y), leader);
        Assert.False(Whole(monster.BodyRect, leader.Position.XY), "The monster shows unleaned.");
        BroughtInWholeAndClear(monster, leader);
    }

    [Theory]
    [InlineData(-8.6f, 2.2f)] // the band across the field, under the team list
    [InlineData(0, -7.5f)] // the band below the bottom edge, where the boss comes on from above
    public void ABossWhoComesOnIsFollowedWithTheBandThatWaitsForItWithinTheRoom(float x, float y)
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var boss = monsters[0];
        var (stand, stay) = (leader.Position, leader.Position - new Vector3(x, y, 0));
        game.FrameEnded += () => (leader.Object.Position, boss.Object.Position) = (stand, stay);
        game.Step();
        Assert.True(
            FieldClearanceTests.UnderAControl(leader.BodyRect, boss.Position.XY)
                || !InTheRoom(leader.BodyRect, boss.Position.XY),
            "The leader is clear and within the room unleaned."
        );

        var camera = LogicSceneBase.LogicCamera!;
        camera.CustomTarget = boss.Object;
        game.Wait(4);
        var shown = camera.Object.Position.XY;
        Assert.InRange(
            Vector2.Distance(shown, boss.Position.XY),
            0.1f,
            BandFraming.EntranceReach + BandFraming.Reach + 0.1f
        );
        Assert.False(FieldClearanceTests.UnderAControl(leader.BodyRect, shown), $"The leader is under one at {shown}.");
        Assert.True(InTheRoom(leader.BodyRect, shown), $"The leader is against an edge at {shown}.");
        Assert.False(FieldClearanceTests.UnderAControl(boss.BodyRect, shown), $"The boss is under one at {shown}.");
        var seen = Seen(boss.BodyRect, shown);
        Assert.True(
            Screen.UIRect.Contains(seen.Min) && Screen.UIRect.Contains(seen.Max),
            "The boss is not all in view."
        );
    }

    [Fact]
    public void ABossWhoComesOnWhereHeIsSeenWholeAndClearWithTheBandIsWatchedWhereHeStands()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var boss = monsters[0];
        var (stand, stay) = (leader.Position, leader.Position + new Vector3(6, -1, 0));
        game.FrameEnded += () => (leader.Object.Position, boss.Object.Position) = (stand, stay);
        game.Wait(2);
        var camera = LogicSceneBase.LogicCamera!;
        var before = Seen(boss.BodyRect, camera.Object.Position.XY);
        Assert.True(Whole(boss.BodyRect, camera.Object.Position.XY), "The boss is not all in view before he comes on.");
        Assert.False(FieldClearanceTests.UnderAControl(boss.BodyRect, camera.Object.Position.XY), "He is under one.");

        // The view does not turn to him, and so slides him nowhere across it, under the controls or past the room.
        camera.CustomTarget = boss.Object;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            var shown = camera.Object.Position.XY;
            Assert.InRange(Vector2.Distance(Seen(boss.BodyRect, shown).Center, before.Center), 0, Zoom / 2);
            Assert.False(FieldClearanceTests.UnderAControl(boss.BodyRect, shown), $"The boss is under one at {shown}.");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGlanceAtAGateRestsWhereTheBandThatWaitsIsClearOfTheControls(bool bandInView)
    {
        var (battle, leader, follower, _) = EnterWithAFollower();
        follower.Object.Position = leader.Position;
        game.Step();
        var size = Camera.Main!.View.Size;

        // The gate lies where, looked at from it, the band stands under the team list; or far from the band.
        var gate = bandInView ? leader.BodyRect.Center - TeamList().Center / Zoom : leader.Position.XY + 3 * size;
        if (bandInView)
            Assert.True(FieldClearanceTests.UnderAControl(leader.BodyRect, gate), "The leader is clear from the gate.");
        var rest = GateGlance.Rest(gate, size, battle);
        Assert.InRange(Math.Abs(rest.X - gate.X), 0, size.Y / 4);
        Assert.InRange(Math.Abs(rest.Y - gate.Y), 0, size.Y / 4);

        // The view drifts by up to 0.4 units each way about its rest.
        foreach (var drift in (Vector2[])[Vector2.Zero, new(0.4f, 0), new(-0.4f, 0), new(0, 0.4f), new(0, -0.4f)])
        {
            foreach (var hero in battle.RoleList)
            {
                var at = rest + drift;
                Assert.False(
                    FieldClearanceTests.UnderAControl(hero.BodyRect, at),
                    $"{hero} is under a control at {at}."
                );
            }
        }
        if (!bandInView)
            Assert.Equal(gate, rest);
    }

    [Fact]
    public void AControlGivesWayWhileAMonsterIsUnderItThatNoLeanClearsAndComesBack()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var monster = monsters[0];
        var team = KeepClear.Shown.Single(part => part.Name == "Team");
        var fade = team.Get<KeepClear>()!;

        // The camera rests on the leader, as on a glide of the guide's, so that nothing leans it off the list.
        var camera = LogicSceneBase.LogicCamera!;
        camera.SetMoveStartPos(leader.Position.X, leader.Position.Y);
        camera.CameraMovetoPos(leader.Position.X, leader.Position.Y, null, 60);
        game.Step();
        Stand(monster, team.WorldRect.Center - monster.BodyRect.Size * Zoom / 2, leader);
        Assert.True(FieldClearanceTests.UnderAControl(monster.BodyRect, camera.Object.Position.XY));
        game.Wait(0.5f);
        Assert.Equal(KeepClear.FadedAlpha, fade.Fade, 0.01f);
        Assert.Equal(KeepClear.FadedAlpha, team.Get<Opacity>()!.Alpha, 0.01f);
        Assert.Equal(1, KeepClear.Shown.Single(part => part.Name == "Action").Get<KeepClear>()!.Fade);

        // A pointer over it brings it back until it is left resting there, and so does the monster's going.
        Input.QueuePointer(team.WorldRect.Center);
        game.Wait(0.5f);
        Assert.Equal(1, fade.Fade);
        game.Wait(4);
        Assert.Equal(KeepClear.FadedAlpha, fade.Fade, 0.01f);
        Input.QueuePointer(Vector2.Zero);
        game.Wait(0.5f);
        Assert.Equal(KeepClear.FadedAlpha, fade.Fade, 0.01f);
        Stand(monster, new(0, -Far), leader);
        game.Wait(0.5f);
        Assert.Equal(1, fade.Fade);
    }

    [Theory]
    [InlineData("<SpawnStar number='1' position='-3 2' />", KeepClear.FadedAlpha)]
    [InlineData("<SpawnSign text='Sign_Marsh8_Altar' position='-3 2' />", KeepClear.GlimpseAlpha)]
    public void AControlGivesWayToWhatThePlayerComesForAndOnlyPartWayToALandmarkThatTheBandPasses(
        string thing,
        float shows
    )
    {
        var (leader, _) = EnterWith([Dummy], thing);
        var team = KeepClear.Shown.Single(part => part.Name == "Team");
        var camera = LogicSceneBase.LogicCamera!;
        camera.SetMoveStartPos(leader.Position.X, leader.Position.Y);
        camera.CameraMovetoPos(leader.Position.X, leader.Position.Y, null, 60);
        game.Step();

        var sought = Sought.Shown.MinBy(one => Vector2.Distance(one.Object.Position.XY, new(-3, 2)))!;
        var under = camera.Object.Position.XY + team.WorldRect.Center / Zoom;
        sought.Object.Position += (under - sought.SeenRect!.Value.Center).WithZ(0);
        game.Wait(0.5f);
        Assert.True(FieldClearanceTests.UnderAControl(sought.SeenRect!.Value, camera.Object.Position.XY));
        Assert.Equal(shows, team.Get<KeepClear>()!.Fade, 0.01f);
    }

    [Fact]
    public void WhatThePlayerComesForIsKeptFromWhereTheSprintButtonComesBackWhileItIsAway()
    {
        var (leader, _) = EnterWith([Dummy], "<SpawnStar number='1' position='-3 2' />");
        var sprint = KeepClear.AwayShown.Single(part => part.Name == "Interact");
        Assert.DoesNotContain(sprint, KeepClear.Shown);

        // Among the scroll buttons, where the button comes back once there is something to use.
        var star = Sought.Shown.MinBy(one => Vector2.Distance(one.Object.Position.XY, new(-3, 2)))!;
        var spot = leader.Position.XY + sprint.WorldRect.Center / Zoom;
        star.Object.Position += (spot - star.SeenRect!.Value.Center).WithZ(0);
        Assert.False(FieldClearanceTests.UnderAControl(star.SeenRect!.Value, leader.Position.XY));

        var lean = Lean(leader, Vector2.Zero);
        var seen = Seen(star.SeenRect!.Value, leader.Position.XY + lean);
        Assert.False(seen.Overlaps(sprint.WorldRect), $"The star is still where the button comes back at {lean}.");
        Assert.False(FieldClearanceTests.UnderAControl(star.SeenRect!.Value, leader.Position.XY + lean));
    }

    [Fact]
    public void ALineOfTheGainsIsAControlThatTheFightIsKeptClearOfOrThatGivesWay()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        var monster = monsters[0];
        monster.Target = leader;
        Battle.Instance.PopBattleTips(Battle.BattleGetExpTip(3));
        game.Wait(0.6f);
        var line = KeepClear.Shown.Single(part => part.Name == "GainLine");
        Stand(monster, line.WorldRect.Center - monster.BodyRect.Size * Zoom / 2, leader);
        Assert.True(Under(monster, leader, Vector2.Zero));
        Assert.False(Under(monster, leader, Lean(leader, Vector2.Zero)));

        // Held by a glide, the camera cannot lean, and the line gives way.
        var camera = LogicSceneBase.LogicCamera!;
        camera.SetMoveStartPos(leader.Position.X, leader.Position.Y);
        camera.CameraMovetoPos(leader.Position.X, leader.Position.Y, null, 60);
        game.Wait(0.3f);
        Assert.Equal(KeepClear.FadedAlpha, line.Get<KeepClear>()!.Fade, 0.01f);
    }

    [Fact]
    public void APoolThatTheMonstersLayIsKeptClearOfTheControlsAndOneOfTheBandsIsNot()
    {
        var (leader, monsters) = EnterWith([Dummy]);
        Stand(monsters[0], new(0, -Far), leader);
        var action = KeepClear.Shown.Single(part => part.Name == "Action").WorldRect;
        var under = (leader.Position.XY + action.Center / Zoom).WithZ(0);

        var theirs = Lay(monsters[0], under);
        var lean = Lean(leader, Vector2.Zero);
        Assert.NotEqual(Vector2.Zero, lean);
        Assert.False(
            FieldClearanceTests.UnderAControl(BandFraming.Ground(theirs.Object)!.Value, leader.Position.XY + lean),
            $"The pool is under a control at {lean}."
        );

        // It leans and tells the controls what lies under them in every frame, with pools, a ring of leans and a boss
        // coming on.
        BandFraming.Lean(Battle.Instance, leader.Position.XY, Camera.Main!.Size, lean, monsters[0]);
        BandFraming.MarkBeneath(Battle.Instance, leader.Position.XY, Camera.Main!.Size);
        var before = GC.GetAllocatedBytesForCurrentThread();
        BandFraming.Lean(Battle.Instance, leader.Position.XY, Camera.Main!.Size, lean, monsters[0]);
        BandFraming.MarkBeneath(Battle.Instance, leader.Position.XY, Camera.Main!.Size);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        BattleEntityPool.Release(theirs);
        Lay(leader, under);
        Assert.Equal(Vector2.Zero, Lean(leader, Vector2.Zero));
    }

    [Fact]
    public void GroundThatAfflictsIsKeptClearOfTheControlsAndAFogIsNot()
    {
        var (leader, _) = EnterWith([], "<PoisonPool radius='1.5' position='0 -9' /><Fog position='8 -9' />");
        var action = KeepClear.Shown.Single(part => part.Name == "Action").WorldRect;
        var under = (leader.Position.XY + action.Center / Zoom).WithZ(0);
        game.WaitUntil(() => World.FindAll<TrapArea>().Count == 2);
        var areas = World.FindAll<TrapArea>();
        var (pool, fog) = (areas.Single(area => !area.ViewTrap), areas.Single(area => area.ViewTrap));

        fog.Object.Position = under;
        Assert.Equal(Vector2.Zero, Lean(leader, Vector2.Zero));
        pool.Object.Position = under;
        var lean = Lean(leader, Vector2.Zero);
        Assert.NotEqual(Vector2.Zero, lean);
        Assert.False(
            FieldClearanceTests.UnderAControl(BandFraming.Ground(pool.Object)!.Value, leader.Position.XY + lean),
            $"The pool is under a control at {lean}."
        );
    }

    /// <summary>A knight who leads and an archer who follows him, on a level with nothing but its exit to see.</summary>
    (Role Leader, Role Follower, SceneCamera Camera) LeaderWithOneBehind()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Archer);
        game.WaitUntil(() => battle.RoleList.Count == 2);
        var leader = battle.TeamLeader!;
        return (leader, battle.RoleList.Single(hero => hero != leader), LogicSceneBase.LogicCamera!);
    }

    [Fact]
    public void TheViewLeadsTheLeaderWhereHeWalksComesToRestOnHimWhenHeStopsAndKeepsAHeroWhoTrailsHimWhole()
    {
        var (leader, follower, camera) = LeaderWithOneBehind();

        // Away from the exit, so that nothing else is there to see.
        var (start, speed) = (leader.Position + new Vector3(8, -3, 0), new Vector3(3.6f, 0, 0));
        var (walking, walked, trailing) = (true, 0f, false);
        var cuts = 0;
        game.FrameEnded += () =>
        {
            if (trailing && !Whole(follower.BodyRect, camera.Object.Position.XY))
                cuts++;
            if (walking)
                walked += Time.Delta;
            leader.Object.Position = start + speed * walked;
            follower.Object.Position = leader.Position - new Vector3(trailing ? 8.5f : 1, 0, 0);
        };
        camera.JumpTo(start);

        game.Wait(1.5f);
        Assert.InRange(camera.Object.Position.X - leader.Position.X, 1, 2.5f);
        walking = false;
        game.Wait(1);
        Assert.InRange(Vector2.Distance(camera.Object.Position.XY, leader.Position.XY), 0, 0.1f);

        // A hero far behind him, whole in the view as he sets off, stays whole as the view eases ahead.
        trailing = true;
        game.Step();
        Assert.True(Whole(follower.BodyRect, camera.Object.Position.XY), "The follower is cut to begin with.");
        walking = true;
        game.Wait(2);
        Assert.Equal(0, cuts);
        Assert.True(Whole(leader.BodyRect, camera.Object.Position.XY), "The leader is cut.");
    }

    /// <summary>
    /// Walking south with a hero far behind him, the leader stays clear of the band of controls along the foot of the
    /// view, with the ground ahead of him in it, rather than the view drawn back for the one who trails.
    /// </summary>
    [Fact]
    public void ALeaderWalkingSouthWithAHeroFarBehindStaysClearOfTheBottomControls()
    {
        var (leader, follower, camera) = LeaderWithOneBehind();

        // He stands first, with the view leaned back for the one behind him, and then sets off.
        var (start, speed, walked) = (leader.Position + new Vector3(8, 3, 0), new Vector3(0, -3.6f, 0), -1f);
        var lowest = float.PositiveInfinity;
        game.FrameEnded += () =>
        {
            walked += Time.Delta;
            leader.Object.Position = start + speed * Math.Max(walked, 0);
            follower.Object.Position = leader.Position + new Vector3(0.5f, 7.5f, 0);
            if (walked > 0.6f)
                lowest = Math.Min(lowest, Seen(leader.BodyRect, camera.Object.Position.XY).Y);
        };
        camera.JumpTo(start);
        game.Wait(3);

        var band = Screen.UIRect.Y + 0.2f * Screen.UIRect.Height;
        // It catches up with him over a moment as he sets off from low in the view.
        Assert.True(lowest >= band - 12, $"The leader walks {band - lowest} points into the controls' band.");
    }

    [Theory]
    [InlineData("<SpawnCaptive hero='0' position='-11.2 0' />", true)]
    [InlineData("<SpawnStar number='1' position='-11 0' />", false)]
    public void AGoalThatPeeksInAtTheEdgeIsBroughtInWholeAndAPickUpIsLeftForWalking(string thing, bool broughtIn)
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        var battle = Enter(level, thing);
        var leader = battle.TeamLeader!;
        var stand = leader.Position;
        game.FrameEnded += () => leader.Object.Position = stand;
        game.Wait(0.5f);
        var sought = Sought.Shown.MinBy(one => Vector2.Distance(one.Object.Position.XY, new(-11, 0)))!;
        var seen = Seen(sought.SeenRect!.Value, leader.Position.XY);
        Assert.True(
            seen.Overlaps(Screen.UIRect) && !Whole(sought.SeenRect!.Value, leader.Position.XY),
            $"{sought.Object.Name} does not peek in at {seen}."
        );

        game.Wait(3);
        var shown = LogicSceneBase.LogicCamera!.Object.Position.XY;
        Assert.Equal(broughtIn, Whole(sought.SeenRect!.Value, shown));
        Assert.True(InTheRoom(leader.BodyRect, shown), $"The leader is out of the room at {shown}.");
    }

    [Fact]
    public void OnceWhatALeanBroughtInGoesTheViewDriftsBackToTheLeaderRatherThanJumping()
    {
        var leader = StandByACage("-11.2 0");
        game.Wait(3);
        var camera = LogicSceneBase.LogicCamera!;
        var leaned = camera.Object.Position.X - leader.Position.X;
        Assert.True(leaned < -0.5f, $"The view does not lean to the cage: {leaned}.");

        // Taken away, as a cage opened or a thing picked up: a third of a second later the view is still most of the
        // way out, and a few seconds later it is home.
        Sought.Shown.Single(sought => sought.goal && !sought.framed).Object.Active = false;
        game.Wait(0.3f);
        Assert.InRange(camera.Object.Position.X - leader.Position.X, leaned, leaned * 0.6f);
        game.Wait(4);
        Assert.InRange(Vector2.Distance(camera.Object.Position.XY, leader.Position.XY), 0, 0.1f);
    }

    [Fact]
    public void AGoalThatComesIntoViewIsTurnedToOverAMomentRatherThanSteppedTo()
    {
        var leader = StandByACage("-11.2 2.4");
        var cage = Sought.Shown.Single(sought => sought.goal && !sought.framed).Object;
        cage.Active = false;
        game.Wait(2);
        var camera = LogicSceneBase.LogicCamera!;
        Assert.InRange(Vector2.Distance(camera.Object.Position.XY, leader.Position.XY), 0, 0.1f);

        // Shown again, as a cage that a walk brings into view: the view turns to it over a moment, not at a step.
        cage.Active = true;
        var (from, fastest) = (camera.Object.Position.XY, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            var now = camera.Object.Position.XY;
            (fastest, from) = (Math.Max(fastest, Vector2.Distance(now, from) / Time.Delta), now);
        }
        Assert.True(Vector2.Distance(from, leader.Position.XY) > 1, $"The view does not lean to the cage: {from}.");
        Assert.InRange(fastest, 0, 6.5f);
    }

    [Theory]
    [InlineData(0, 6, 1, true)]
    [InlineData(30, 6, 1, false)]
    [InlineData(0, 10, 1, true)] // a view widened for a boss: the pool lies some 12 units off, in his arena
    [InlineData(30, 10, 1, false)]
    [InlineData(4, 6, 3, true)] // a wide pool's middle lies some 10 units off, its edge within the fight's reach
    public void AControlGivesWayToAfflictingGroundNearTheBandButNotFarFromIt(
        float away,
        float size,
        float radius,
        bool givesWay
    )
    {
        var (leader, _) = EnterWith([], $"<PoisonPool radius='{radius}' position='0 -9' />");
        game.WaitUntil(() => World.FindAll<TrapArea>().Count == 1);
        var pool = World.FindAll<TrapArea>()[0];
        var action = KeepClear.Shown.Single(part => part.Name == "Action");

        // Held by a glide, on the band or away from it, the view cannot lean the pool out from under the button.
        var camera = LogicSceneBase.LogicCamera!;
        camera.mainCamera.Size = size;
        var look = leader.Position.XY + new Vector2(away, 0);
        camera.SetMoveStartPos(look.X, look.Y);
        camera.CameraMovetoPos(look.X, look.Y, null, 60);
        game.Step();
        pool.Object.Position = (camera.Object.Position.XY + action.WorldRect.Center / Zoom).WithZ(0);
        game.Wait(0.5f);
        Assert.True(
            FieldClearanceTests.UnderAControl(BandFraming.Ground(pool.Object)!.Value, camera.Object.Position.XY)
        );
        Assert.Equal(givesWay ? KeepClear.FadedAlpha : 1, action.Get<KeepClear>()!.Fade, 0.01f);
    }

    SkillTrapEffect Lay(ActorBase layer, Vector3 where)
    {
        var row = new DRSkill
        {
            TrapRes = "Pool?trap=Poisoning",
            TrapShowType = (int)SkillTrapShowType.Target,
            TrapTime = 30,
        };
        TableFixture.Add(row);
        layer.SkillTrap(new Skill(row), where);
        game.WaitUntil(() => SkillTrapEffect.Laid.Count > 0);
        return SkillTrapEffect.Laid[^1];
    }

    /// <summary>A battle with monsters of these kinds, all awake, and a leader who keeps still, the exit out of sight.</summary>
    (Role Leader, List<Monster> Monsters) EnterWith(int[] kinds, string more = "")
    {
        var points = kinds.Select((kind, i) => $"<SpawnMonster monster='{kind}' position='{3 + 2 * i} -3' />");
        var battle = Enter(Level(PassType.ReachTarget), string.Concat(points) + more);
        game.WaitUntil(() => Monsters.Count == kinds.Length);
        HideTheWayOn();
        var leader = battle.TeamLeader!;
        var stand = leader.Position;
        game.FrameEnded += () => leader.Object.Position = stand;
        game.Step();
        return (leader, [.. Monsters.OrderBy(monster => monster.Position.X)]);
    }

    /// <summary>A leader and an archer who stand still, with a cage and no way on in the level.</summary>
    Role StandByACage(string at)
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        var leader = Enter(level, $"<SpawnCaptive hero='0' position='{at}' />").TeamLeader!;
        HideTheWayOn();
        var stand = leader.Position;
        game.FrameEnded += () => leader.Object.Position = stand;
        return leader;
    }

    /// <summary>A battle with a leader, a follower and one monster.</summary>
    (Battle Battle, Role Leader, Role Follower, Monster Monster) EnterWithAFollower()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='3 -3' />",
            Knight,
            Archer
        );
        game.WaitUntil(() => battle.RoleList.Count == 2 && Monsters.Count == 1);
        var leader = battle.TeamLeader!;
        return (battle, leader, battle.RoleList.Single(hero => hero != leader), Monsters[0]);
    }

    /// <summary>
    /// Leans for a few frames, and sees that the monster is then whole in view and clear as it is drawn, the leader
    /// within the room.
    /// </summary>
    static void BroughtInWholeAndClear(ActorBase monster, Role leader)
    {
        var lean = Vector2.Zero;
        for (var frame = 0; frame < 3; frame++)
            lean = Lean(leader, lean);
        var (drawn, looking) = (monster.DrawnBodyRect, leader.Position.XY + lean);
        Assert.True(drawn.Width > monster.BodyRect.Width, $"{monster} is drawn no wider than its body.");
        Assert.True(Whole(drawn, looking), $"{monster} is not all in view at {lean}.");
        Assert.False(FieldClearanceTests.UnderAControl(drawn, looking), $"{monster} is under a control at {lean}.");
        Assert.True(InTheRoom(leader.BodyRect, leader.Position.XY + lean), $"The leader is out of the room at {lean}.");
    }

    static Vector2 Lean(Role leader, Vector2 last) =>
        BandFraming.Lean(Battle.Instance, leader.Position.XY, Camera.Main!.Size, last);

    /// <summary>The team list as the camera keeps clear of it, room around it included, in UI points.</summary>
    static Rect TeamList()
    {
        var list = KeepClear.Shown.Single(part => part.Name == "Team").WorldRect;
        return KeepClear.Parts().Single(part => part.Contains(list.Center));
    }

    /// <summary>Puts a unit where its body's lower left corner shows at a point of the screen, from the leader.</summary>
    static void Stand(ActorBase unit, Vector2 corner, Role leader)
    {
        var offset = unit.Position.XY - unit.BodyRect.Min;
        unit.Object.Position = (leader.Position.XY + corner / Zoom + offset).WithZ(0);
    }

    static bool Under(ActorBase unit, Role leader, Vector2 lean) =>
        FieldClearanceTests.UnderAControl(unit.BodyRect, leader.Position.XY + lean);

    /// <summary>Whether a rectangle of the world shows within the room, to a point, as the camera looks from a point.</summary>
    static bool InTheRoom(Rect world, Vector2 looking) =>
        Seen(world, looking) is var seen
        && BandFraming.Room.Grow(1) is var room
        && room.Contains(seen.Min)
        && room.Contains(seen.Max);

    static Rect Seen(Rect world, Vector2 looking) => new((world.Min - looking) * Zoom, world.Size * Zoom);

    static bool Whole(Rect world, Vector2 looking) =>
        Seen(world, looking) is var seen && Screen.UIRect.Contains(seen.Min) && Screen.UIRect.Contains(seen.Max);

    static float Height(ActorBase unit) => unit.BodyRect.Height * Zoom;

    /// <summary>How wide a unit is drawn, in UI points.</summary>
    static float Width(ActorBase unit) => unit.DrawnBodyRect.Width * Zoom;

    static float Zoom => Screen.Height / (2 * Camera.Main!.Size);
}
