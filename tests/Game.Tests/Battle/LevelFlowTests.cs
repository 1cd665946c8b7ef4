/*
 * Plays whole levels in a running game, from the entry through waves, bosses, deaths and rooms to
 * the exit, and checks what the battle, the screens and the save show on the way. A test describes
 * a level and its map in a line or two, enters it with chosen heroes, and then moves time on
 * itself by waiting, walking or killing. Nothing happens between those calls, so their order is
 * part of each test. Many checks bound the time that a wait took, so a change to a delay in the
 * game can fail them.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class LevelFlowTests : LevelTest
{
    [Fact]
    public void AScrollFoundInALevelOffersNoWayOutOfItAndHoldsTheFightWhileItIsRead()
    {
        Enter(Level(PassType.ReachTarget));
        Player.MagicScrollActivate(Utils.Table.LoadAll<DRMagicScroll>().First().Id);
        game.Settle();
        Assert.False(game.Screen<UINewFuncOpen>().GoButton.Active);
        Assert.True(ClientEntry.Base.IsGamePaused);

        game.Wait(1);
        // The click goes to a bare point of the screen, not to a named button: that alone must
        // close the banner and let the fight go on.
        game.Click(new Vector2(-600, 0));
        game.WaitUntil(() => !game.IsOpen<UINewFuncOpen>());
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void AnAchievementsToastStandsBesideANewScrollsBanner()
    {
        Enter(Level(PassType.ReachTarget));
        UIAchievementTips.Announce([Utils.Table.LoadAll<DRAchievement>().First()]);
        Player.MagicScrollActivate(Utils.Table.LoadAll<DRMagicScroll>().First().Id);
        game.Settle();
        game.Wait(0.5f);

        var banner = (Widget)game.Screen<UINewFuncOpen>().MagicScrollRoot;
        var toast = game.Screen<UIAchievementTips>().Toast;
        // Both must be showing first, or the check that they do not overlap would prove nothing.
        Assert.True(banner.ActiveInHierarchy && toast.ActiveInHierarchy);
        Assert.False(toast.WorldRect.Overlaps(banner.WorldRect));
    }

    [Fact]
    public void AShippedTeamFightsThroughToTheExitAndThePassIsSaved()
    {
        var quarry = Utils.Table.Load<DRMonster>(1101)!;
        // With its drops emptied, the monster leaves nothing of its own to chance, so the gain in
        // gold can be checked to the coin.
        quarry.DeadDrops.Clear();
        var heroes = Utils.Table.LoadAll<DRRole>().Take(4).Select(row => row.Id).ToArray();
        var gold = Player.Gold;
        var battle = Enter(Level(PassType.KillAllMonster, "[1101-3]"), "<SpawnMonsters position='20 0' />", heroes);

        // The exit is tried before the goal is met, and must not open a box yet. Only then does
        // the team walk up to the monsters.
        game.WalkTo(Exit);
        Assert.False(game.IsOpen<UIbox>());
        game.WalkTo(new(17, 0));
        game.WaitUntil(() => battle.isShowPassPoint, timeout: 60);
        Assert.Equal(gold + 21, Player.Gold);

        LeaveByTheExit();
        game.Wait(2);
        Assert.True(battle.IsGameOver && Player.battleData.IsFirstPass);
        Assert.False(game.IsOpen<UIBattle>());
        battle.ReturnMainScene();
        // The relaunch makes the last check read the pass from what was saved, not from what the
        // battle left in memory.
        game.WaitForScene<ProcedureMain>().Relaunch().EnterHome();
        Assert.Equal(LevelId, Player.LevelData.PassLevel);
    }

    // A toast of achievements earned as the level ends is drawn, and answers a click, above the victory. In the field it
    // keeps to the top row, between the controls there, and in the victory it stands beside the crest and its title.
    [Fact]
    public void AnAchievementEarnedAsTheLevelEndsShowsAboveTheVictoryAndCoversNeitherFieldNorTitle()
    {
        Enter(Level(PassType.ReachTarget));
        UIAchievementTips.Announce([.. Utils.Table.LoadAll<DRAchievement>().Take(8)]);
        game.Wait(0.5f);
        var toast = game.Screen<UIAchievementTips>().Toast;
        var levelName = game.Screen<UIBattle>().LevelName.Widget.WorldRect;
        // The toast's lower edge may hang at most 32 below that of the level's name, which keeps
        // it in the top row.
        Assert.InRange(toast.WorldRect.Min.Y, levelName.Min.Y - 32, float.MaxValue);
        Assert.DoesNotContain(KeepClear.Shown, control => control.WorldRect.Overlaps(toast.WorldRect));

        LeaveByTheExit();
        game.WaitUntil(game.IsOpen<UIBattleVictory>);
        game.Wait(0.5f);
        // A point of the label that can be reached shows that the victory screen does not lie over
        // the toast.
        Assert.NotNull(TestGame.ReachablePoint(game.Screen<UIAchievementTips>().achievementName.Widget));
        var title = game.Screen<UIBattleVictory>().TitleLabel.Widget.WorldRect;
        Assert.True(toast.WorldRect.Max.X < title.Min.X || toast.WorldRect.Min.Y > title.Max.Y);
    }

    [Fact]
    public void WavesWaitForTheCameraTheClockAndTheCap()
    {
        // The three waves are of 2, 28 and 1. The first two fill the field to exactly 30, so the
        // third can come only once some have fallen.
        var level = Level(PassType.ReachTarget, $"[{Dummy}-1,{Dummy}-1]", $"[{Dummy}-28]", $"[{Dummy}-1]");
        Enter(level, "<SpawnMonsters position='22 0' />");
        // Seven seconds are longer than the gap between waves measured below, so an empty field
        // here means that the point waits for the camera, not for the clock.
        game.Wait(7);
        Assert.Empty(Monsters);

        game.WalkTo(new(9, 0));
        game.WaitUntil(() => Monsters.Count == 2, timeout: 2);
        Assert.InRange(game.WaitUntil(() => Monsters.Count == 30), 4, 5.2f);
        Assert.Equal([1, 2], Monsters.Select(monster => monster.attributePower).Distinct().Order());

        game.Wait(6);
        Assert.Equal(30, Monsters.Count);
        // Five deaths leave 25, and the single monster of the last wave makes 26.
        Kill(Monsters.Take(5));
        game.WaitUntil(() => Monsters.Count == 26, timeout: 6);
    }

    [Fact]
    public void AMistypedWaveEntryIsReportedAndTheRestOfTheGroupStillComes()
    {
        var level = Level(PassType.ReachTarget, $"[boss-1,{Dummy}-2]", $"[{Dummy}-1]");
        // The error must be reported while the level is entered. The bad entry costs only itself:
        // its neighbour still brings two monsters, and the next wave a third.
        game.ExpectError("[boss-1", () => Enter(level, "<SpawnMonsters position='3 0' />"));
        game.WaitUntil(() => Monsters.Count == 2, timeout: 2);
        game.WaitUntil(() => Monsters.Count == 3, timeout: 6);
    }

    [Fact]
    public void AKillLevelCountsItsMonstersAndAWaveThatTheCapHeldBackStillComes()
    {
        // Two points of 30 each make a total of 60, but only 30 fit on the field, so one point's
        // wave has to wait until the other's has been killed. The plate reads 0/60 in the first
        // round and 30/60 in the second.
        var battle = Enter(
            Level(PassType.KillAllMonster, $"[{Dummy}-30]"),
            "<SpawnMonsters position='8 0' /><SpawnMonsters position='-7 0' />"
        );
        for (var wave = 0; wave < 2; wave++)
        {
            game.Wait(3);
            Assert.Equal((30, false), (Monsters.Count, battle.isShowPassPoint));
            Assert.True(game.Sees($"Monsters {wave * 30}/60"));
            Kill(Monsters);
        }

        // It counts in every frame, and a frame whose count is shown already allocates nothing.
        var count = World.Find<LevelTaskCount>()!;
        // Nothing may stand between the two readings but the call itself, since whatever this
        // thread allocates there is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        count.OnUpdateEveryFrame(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        game.WaitUntil(() => battle.isShowPassPoint);
        game.Wait(0.1f);
        Assert.False(game.Sees("Monsters "));
        game.Wait(1);
        Assert.Equal((true, false), (game.Sees("PassTips_GoPassPoint"), game.Sees("PassTips_KillAll")));
    }

    // 1-2's packs stand at points whose ticks fall apart within the second: the total counts them all from the start,
    // and a total that grows is drawn at once, not at the next kill.
    [Fact]
    public void AKillLevelsTotalIsWholeFromItsFirstFrame()
    {
        var battle = game.EnterLevel(1002);
        var points = World
            .FindAll<SceneCreatorPoint>()
            .FindAll(point => point.pointType == CreatorPointInfo.PointType.Monster);
        var whole = points.Sum(point => point.TotalMonsterCount);
        // With a single point the sum would prove little, so the level must have several. The
        // total is read straight after entering, before the points have had time to tick.
        Assert.True(points.Count > 1 && whole == battle.NeedKillMonsterCount);
        game.WaitUntil(() => World.Find<LevelTaskCount>()!.Shown.Active);
        Assert.True(game.Sees($"Monsters 0/{whole}"));

        battle.NeedKillMonsterCount++;
        // One frame only: a longer wait would also pass if the total were redrawn late.
        game.Step();
        Assert.True(game.Sees($"Monsters 0/{whole + 1}"));
    }

    // 1-6: a wrecked turret helps only while the fight is on, so its timber is no longer asked for once the goal is met.
    [Fact]
    public void ATurretsTimberIsCountedUntilTheGoalIsMet()
    {
        const int Timber = 10044;
        var battle = Enter(
            Level(PassType.KillAllMonster, $"[{Dummy}-2]"),
            "<SpawnMonsters position='8 0' /><WreckedTurret row='11' position='-4 0' />"
        );
        // One piece is stowed and the plate asks for two. The turret is never mended, so it is the
        // goal alone that takes the plate away.
        battle.Stow(TableRows.Expect<DRItems>(Timber), 1);
        game.Wait(1);
        Assert.True(game.Sees("Timber 1/2"));

        game.WaitUntil(() => Monsters.Count == 2);
        Kill(Monsters);
        game.WaitUntil(() => battle.isShowPassPoint);
        game.Wait(1);
        Assert.False(World.Find<LevelTaskCount>()!.Shown.Active);
        Assert.True(game.Sees("PassTips_GoPassPoint"));
    }

    [Fact]
    public void WhileEveryMonsterMustFallTheMapAndTheArrowShowWhereSomeAreLeft()
    {
        var battle = Enter(
            Level(PassType.KillAllMonster, $"[{Dummy}-2]"),
            "<SpawnMonsters position='8 0' /><SpawnMonsters position='-25 -10' />"
        );
        game.WaitUntil(() => Monsters.Count == 2);
        // Each point brings two monsters. Killing the near pair leaves the far pair still owed, so
        // the goal stays open and the exit hidden.
        Kill(Monsters);
        game.Wait(1.5f);

        // The far group, down and to the left, has not come, since the camera was never near it: it is still marked, and
        // the arrow leads there rather than up to the exit.
        var far = new Vector2(-25, -10);
        Assert.Equal([far], MapMarks.Gather(battle).Where(mark => mark.Icon == MapMarks.Monsters).Select(At));
        var point = World.FindAll<LeaderPoint>().Single();
        game.WaitUntil(() => point.Arrow.Active, timeout: 30);
        // Angles run counter-clockwise from the right, so this quarter is down and to the left:
        // seen from the origin, the far group lies at about 202 degrees.
        Assert.InRange(point.Arrow.Angle, 180, 270);
        Assert.False(battle.isShowPassPoint);

        static Vector2 At((Vector3 Where, string Icon) mark) => mark.Where.XY;
    }

    [Fact]
    public void AWipedTeamIsRevivedOnceSteerableAndImmune()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Archer);
        Kill(battle.RoleList);
        game.WaitUntil(() => battle.WillGameOver);
        Assert.Equal(0, battle.RoleAdvLifeRate);

        // The revival is called directly rather than through its panel, so the panel has to be
        // deleted by hand.
        battle.ResurrectionAll(1);
        game.WaitUntil(() => battle is { RoleList.Count: 2, TeamLeader: not null });
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UILevelFailResurrection);
        // The blow comes straight after the revival and must leave everyone at full health. After
        // five more seconds the same blow kills, and the second wipe ends the battle.
        Kill(battle.RoleList);
        Assert.All(battle.RoleList, hero => Assert.Equal(hero.MaxHp, hero.Hp));
        game.WalkTo(new(3, 0));

        game.Wait(5);
        Kill(battle.RoleList);
        game.WaitUntil(() => battle.IsGameOver);
    }

    [Fact]
    public void TheGuardedHerosFallEndsTheBattleWithoutAnOffer()
    {
        var battle = Enter(Level(PassType.GuardRoleByReachTarget));
        Kill(battle.RoleList.Where(hero => hero.heroType == Role.HeroType.Guard));
        game.WaitUntil(() => battle.IsGameOver);
        Assert.False(battle.IsResurrection);
    }

    [Fact]
    public void ASecretLevelIsLostWithoutAnOfferOnceItsDeathTollIsExceeded()
    {
        var secret = new DRLevel
        {
            Id = 1901,
            BgmID = 101,
            Scenes = [Scene],
            LevelType = 1,
            Qualification = [7],
            DeathToll = 1,
        };
        // With a toll of 1, the first death is allowed and the second is one too many. The third
        // knight is still standing then, so the level is lost by the toll and not by a wipe.
        var battle = Enter(secret, "", Knight, Knight, Knight);
        Kill([battle.RoleList[0]]);
        game.Wait(3);
        Assert.False(battle.IsGameOver);

        Kill([battle.TeamLeader!]);
        game.WaitUntil(() => battle.IsGameOver);
        Assert.False(battle.IsResurrection);
    }

    [Fact]
    public void AFreedCaptiveJoinsTheRosterWithTheVictory()
    {
        var battle = EnterWithACaptive();
        game.Wait(2);
        FreeTheCaptive();
        // The captive fights in the band as soon as he is free, but is looked for among the new
        // heroes only after the exit.
        game.WaitUntil(() => battle.RoleList.Count == 2);

        LeaveByTheExit();
        Assert.Equal(Archer, Assert.Single(battle.NewRoleList).RoleTable.Id);
    }

    [Fact]
    public void AHeroWhoFallsDuringARevivalStaysOnTheListOfTheDead()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Knight, Archer, Archer);
        var straggler = battle.RoleList[1];
        Kill(battle.RoleList.Skip(2));
        game.WaitUntil(() => Player.battleData.CurDeathList.Count == 2);

        battle.ResurrectionAll(0.5f);
        // No frame passes between the revival and this death, so it falls while the other two are
        // still being brought back. Clearing the whole list at the end of the revival would lose
        // him.
        Kill([straggler]);
        game.Wait(3);
        Assert.Same(straggler, Assert.Single(Player.battleData.CurDeathList));
        // The leader at the front never fell and is skipped. The rest were revived at a rate of
        // 0.5, so none may have more than half health.
        Assert.All(battle.RoleList.Skip(1), hero => Assert.InRange(hero.Hp, 400, hero.MaxHp / 2));
    }

    [Fact]
    public void AGoalOfTwoBossesCountsThemAsTheyFallUntilTheExitShows()
    {
        var level = Level(PassType.KillBoss);
        // The goal counts entries in this list, so the same boss stands in it once for each that
        // must fall.
        level.BOSSID.Add(Boss);
        var battle = Enter(
            level,
            $"<SpawnMonster monster='{Boss}' position='4 0' /><SpawnMonster monster='{Boss}' position='4 2' />"
        );
        // Each makes its entrance.
        for (var boss = 0; boss < 2; boss++)
        {
            // The entrances play one after the other. Each round waits for the scene to start, for
            // the banner to halt the game and for the banner to close, so that the second is not
            // taken for the first.
            game.WaitUntil(() => battle.PlotState);
            game.WaitUntil(() => ClientEntry.Base.IsGamePaused);
            game.WaitUntil(() => !game.IsOpen<UIBossWarning>());
            game.Wait(4.5f);
            Assert.True(game.Sees("Bosses 0/2"));
        }

        Kill(Monsters.Take(1));
        game.Wait(0.5f);
        Assert.True(game.Sees("Bosses 1/2"));
        Kill(Monsters);
        game.WaitUntil(() => battle.isShowPassPoint);
        game.Wait(0.1f);
        Assert.False(game.Sees("Bosses "));

        // The plate moves on to what is left, as the goal's sign and marker go.
        game.Wait(1.1f);
        Assert.True(game.Sees("PassTips_GoPassPoint"));
        Assert.False(game.Sees("PassTips_Kill"));
    }

    /// <summary>Escape on the boss's banner is not lost: the banner gives way to the pause panel, and the fight waits.</summary>
    [Fact]
    public void EscapeOnABossBannerPausesTheFight()
    {
        var battle = Enter(Level(PassType.KillBoss), $"<SpawnMonster monster='{Boss}' position='4 0' />");
        game.WaitUntil(() => game.IsOpen<UIBossWarning>());
        game.Wait(0.5f);

        game.Tap(Key.Escape);
        game.Wait(0.1f);
        Assert.False(game.IsOpen<UIBossWarning>());
        var time = Time.Now;
        game.Wait(3);
        // Waiting steps the frames but not the game's clock, which must read the same after three
        // seconds of pause.
        Assert.Equal(
            (true, true, time),
            (game.Screen<UIBattle>().PausePanel.Active, ClientEntry.Base.IsGamePaused, Time.Now)
        );

        game.Click("Resume");
        game.Wait(1);
        Assert.True(Time.Now > time);
        // The entrance that Escape broke into must still run to its end, or the fight would stay
        // in its scene.
        game.WaitUntil(() => !battle.PlotState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossEntranceEndsInItsBannerEvenIfTheBossDies(bool dies)
    {
        var battle = Enter(Level(PassType.KillBoss), $"<SpawnMonster monster='{Boss}' position='4 0' />");
        game.WaitUntil(() => battle.PlotState);
        var camera = LogicSceneBase.LogicCamera!;
        Assert.Same(Monsters[0].Object, camera.Target);
        if (dies)
            Monsters[0].SelfDead();

        // WaitUntil returns the seconds it took. A living boss gets the full four or so before the
        // banner, while a dead one may bring it on after about one.
        Assert.InRange(game.WaitUntil(() => battle.showBossWarning), dies ? 0.9f : 3.9f, 4.2f);
        game.WaitUntil(() => ClientEntry.Base.IsGamePaused);
        Assert.InRange(game.WaitUntil(() => !game.IsOpen<UIBossWarning>()), 2.4f, 2.6f);
        game.Wait(4.5f);
        // The view stays widened to 10 while the boss lives and is back at 6 once it is dead, as
        // the last wait checks for both cases.
        Assert.Equal((false, dies ? 6 : 10), (battle.PlotState, camera.mainCamera.Size));

        // One boss is counted by the goal's own words.
        Assert.False(game.Sees("Bosses "));

        Kill(Monsters);
        game.WaitUntil(() => battle.isShowPassPoint && camera.mainCamera.Size == 6);
    }

    [Fact]
    public void TheTowerCarriesTheSurvivorsHealthAndIgnoresALeftOverLevel()
    {
        TableFixture.Add(
            Enumerable
                .Range(1, 2)
                .Select(id => new DREndlessTower
                {
                    Id = id,
                    BgmID = 107,
                    Scenes = [Scene],
                    MonsterGroup = ["1"],
                    Coefficient = id,
                })
        );
        // The level returned is dropped, as the call is made only for what it sets up; the tower's
        // rows name their monsters by group 1.
        Level(PassType.KillAllMonster, $"[{Dummy}-1]");
        // This stands for a secret level played earlier. The tower must go by its own row, even
        // though a hero dies in it.
        Player.battleData.LevelTable = new DRLevel { Id = 1901, LevelType = (int)Const.TableDefine.LevelType.Secret };
        Map("<Endless><SpawnMonsters position='8 0' /><SpawnStar number='1' /></Endless>");
        var battle = game.EnterTower(1, Knight, Archer);

        battle.RoleList[1].SetHp(120);
        Kill([battle.RoleList[0]]);
        game.WaitUntil(() => Monsters.Count == 1);
        Kill(Monsters);
        LeaveByTheExit();
        battle.NextEndlessTower();
        // An entry that belongs to no hero of the band, added before the next floor loads, must
        // not put a second knight on it.
        Player.battleData.EndlessHeroInfoList.Add(new CacheHeroInfo(UID: 0, ID: Knight, Hp: 50));
        // The old battle stays shown for a while, so the wait is for a different one. Its monster
        // has power 2, the coefficient of the second row.
        game.WaitUntil(() => Battle.Shown is { } next && next != battle);

        battle = game.WaitForBattle();
        Assert.Equal(120, Assert.Single(battle.RoleList).Hp);
        game.WaitUntil(() => Monsters is [{ attributePower: 2 }]);
        game.Tap(Key.F);
        Kill(battle.RoleList);
        game.WaitUntil(() => battle.WillGameOver);
    }

    [Fact]
    public void ADoorCarriesTheTeamIntoItsRoomAndBack()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            """
            <IndoorPortal position="3 0"><With.CircleCollider isTrigger="true" radius="1" /><Object name="Point" position="0 -3" /></IndoorPortal>
            """,
            [Knight, Knight, Archer, Archer]
        );
        var door = World.Find<IndoorPortal>()!;
        door.housePerfab = Template.FromText(
            $"""
            <Room>
              <NavMap><With.NavArea points="-8,-5 8,-5 8,5 -8,5" /></NavMap>
              <Object field="mainPoint" /><SpawnMonster monster="{Dummy}" position="6 0" />
              <IndoorPortal isRoomDoor="true" position="-3 0"><With.CircleCollider isTrigger="true" radius="1" /></IndoorPortal>
            </Room>
            """
        );

        // The second visit shows that the room can be entered again and holds one monster then
        // too, not two.
        for (var visit = 0; visit < 2; visit++)
        {
            Use(door);
            var room = battle.indoorCreator.room!;
            Assert.All(battle.RoleList, hero => Assert.True(hero.DistanceTo(room.mainPoint.Position) < 2));
            game.Wait(2);
            Assert.Single(Monsters);

            Use(room.Object.GetInChildren<IndoorPortal>()!);
            Assert.Equal((false, battle.MainMap), (battle.IsIndoor, battle.curMap));
            Assert.All(battle.RoleList, hero => Assert.True(hero.DistanceTo(door.Doorstep.Position) < 2));
        }

        void Use(IndoorPortal portal)
        {
            // The leader has to stand within the portal's trigger before it is used. The wait then
            // lasts until the passage is over, since the band and the current map change during
            // it.
            game.WalkTo(portal.Object.Position.XY);
            portal.Interactive();
            game.WaitUntil(() => !battle.indoorCreator.BeginTrans);
        }
    }
}
