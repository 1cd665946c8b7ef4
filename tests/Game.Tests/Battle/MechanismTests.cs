using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public sealed class MechanismTests : LevelObjectTest
{
    const int Timber = 10044;

    [Fact]
    public void TwoLeversTogetherOpenAGateThatBlockedTheWay()
    {
        Among(
            "<CodeGate id='gate' code='3 5' position='8 0' /><Lever works='#gate' number='3' position='3 0' /><Lever works='#gate' number='5' position='3 -4' />"
        );
        var gateway = new Vector2(8, 0);

        UseAt(3, 0);
        UseAt(3, 0);
        UseAt(3, -4);
        Assert.False(Battle.MapPointIsValid(gateway));

        UseAt(3, 0);
        Assert.True(Battle.MapPointIsValid(gateway));
        game.Wait(1.1f);
        Assert.Empty(World.FindAll<ObstaclePortal>());
    }

    [Fact]
    public void ADialOpensItsGateOnlyOnTheRightStep()
    {
        Among("<CodeGate id='gate' code='0:2' position='8 0' wide='true' /><Dial works='#gate' position='2 0' />");

        UseAt(2, 0);
        Assert.False(The<ObstaclePortal>().passwordsOK);
        UseAt(2, 0);
        Assert.True(The<ObstaclePortal>().passwordsOK);
    }

    [Fact]
    public void ADialTurnedAfterALeverKeepsItsPlaceInTheCombination()
    {
        Among(
            "<CodeGate id='gate' code='0:2 2' position='8 0' wide='true' /><Dial works='#gate' position='2 0' /><Lever works='#gate' number='2' position='3 -4' />"
        );

        UseAt(2, 0);
        UseAt(2, 0);
        UseAt(2, 0);
        UseAt(3, -4);
        Assert.False(The<ObstaclePortal>().passwordsOK);

        // The dial comes round to its first step, which is not the combination's.
        UseAt(2, 0);
        Assert.False(The<ObstaclePortal>().passwordsOK);
        UseAt(2, 0);
        UseAt(2, 0);
        Assert.True(The<ObstaclePortal>().passwordsOK);
    }

    [Fact]
    public void ASwapLeverLowersOneBarrierAndRaisesAnother()
    {
        Among(
            "<Barrier id='a' position='8 0' /><Barrier id='b' raised='false' position='12 0' /><SwapLever works='#a #b' position='2 0' />"
        );

        // Its words say which way it stands, as a plain lever's do.
        var words = The<OnOffMultiple>().btnTip!;
        Approach(2, 0);
        Assert.Equal(("Pull", true), (words.Value, words.Object.ActiveInHierarchy));
        UseAt(2, 0);

        Assert.True(Battle.MapPointIsValid(new(8, 0)));
        Assert.False(Battle.MapPointIsValid(new(12, 0)));
        Assert.Equal("Push back", words.Value);
    }

    /// <summary>
    /// A pull says over each gate that it moved how that gate now stands. Where they lie away from the middle of the view,
    /// the view glides to each in turn while the battle holds still, then comes back to the band; beside the lever, it
    /// stays. Out of view is the view that the camera follows with, so that whether the battle holds still does not
    /// follow how the shown view leads and leans.
    /// </summary>
    [Theory]
    [InlineData(30, 6, 0, true)]
    [InlineData(4, 2, 0, false)]
    [InlineData(30, 6, 33, true)]
    [InlineData(4, 2, -25, false)]
    public void APullSaysWhichGatesItMovedAndLooksAtThoseOutOfView(float away, float apart, float shownOff, bool looks)
    {
        Among(
            $"<Barrier id='a' position='{away} 0' /><Barrier id='b' raised='false' position='{away + apart} 0' /><SwapLever works='#a #b' position='2 0' />"
        );
        var camera = LogicSceneBase.LogicCamera!;
        var pulled = false;
        game.FrameEnded += () =>
        {
            if (!pulled)
                camera.Object.Position += new Vector3(shownOff, 0, 0);
        };

        UseAt(2, 0);
        pulled = true;
        var words = World.FindAll<Text>().Where(text => text.Value is "Gate open" or "Gate shut").ToList();
        Assert.Equal(
            [("Gate open", away), ("Gate shut", away + apart)],
            words.Select(word => (word.Value, MathF.Round(word.Object.Position.X))).OrderBy(word => word.Item2)
        );
        Assert.Equal(looks, Battle.PlotState);
        Assert.Equal(!looks, The<OnOffMultiple>().btnTip!.Object.Active);
        game.Wait(0.8f);
        Assert.Equal(looks, camera.mainCamera.View.Contains(new Vector2(away + apart + 1, 0)) && camera.CameraStop);

        game.Wait(4);
        Assert.False(Battle.PlotState);
        Assert.True(The<OnOffMultiple>().btnTip!.Object.Active);
        Assert.False(camera.CameraStop);
        Assert.DoesNotContain(World.FindAll<Text>(), text => text.Value is "Gate open" or "Gate shut");
    }

    // The view that glides back from a gate can leave its words at the edge of the screen, under a button.
    [Fact]
    public void AGatesWordsKeepOffTheControls()
    {
        Among("<Barrier id='a' position='4 0' /><SwapLever works='#a' position='2 0' />");
        UseAt(2, 0);
        var word = World.FindAll<Text>().Single(text => text.Value == "Gate open");
        var camera = Camera.Main!;
        var button = KeepClear.Shown.MaxBy(control => control.WorldRect.Center.X + control.WorldRect.Center.Y)!;
        var under = OffTheLeader.ToWorld(camera, button.WorldRect);
        var root = word.Object.Parent!.Parent!;
        root.Position += (under.Center - word.WordsRect().Center).XYZ;

        game.Step();
        game.Step();
        Assert.False(OffTheLeader.ToWorld(camera, button.WorldRect).Overlaps(word.WordsRect()));
        var (room, words) = (OffTheLeader.WorldRoom(camera), word.WordsRect());
        Assert.True(room.Contains(words.Min) && room.Contains(words.Max));
    }

    [Fact]
    public void ABombWithThreePipsGoesOffOnTheFourthHit()
    {
        Among("<Bomb by='DurabilityClear' pips='3' position='2 0' />");
        var bomb = The<Bomb>();

        for (var hit = 1; hit <= 4; hit++)
        {
            Assert.Equal(Leader.MaxHp, Leader.Hp);
            bomb.BeHurt();
            game.Wait(1.7f);
        }

        Assert.False(bomb.IsAlive());
        Assert.Equal(Leader.MaxHp * 0.7, Leader.Hp, 1.0);
    }

    [Theory]
    [InlineData("<Cannon position='4 0' aim='180' />")]
    [InlineData("<Mortar position='5 0' aim='180' range='4' />")]
    public void ACannonTakesItsShareOfHealth(string cannon)
    {
        Among(cannon);

        game.WaitUntil(() => Leader.Hp < Leader.MaxHp);
        game.Wait(0.2f);

        Assert.Equal(Leader.MaxHp * 0.9, Leader.Hp, 1.0);
    }

    [Fact]
    public void ACrankTurnsACannonWhoseShotsBreakABoulder()
    {
        Among(
            "<Cannon id='gun' position='4 -3' aim='45' every='0.5' /><Crank works='#gun' position='0 -2' /><Boulder position='9 -3' pips='1' />"
        );

        UseAt(0, -2);

        game.WaitUntil(() => World.FindAll<ObstaclePortal>().Count == 0);
    }

    [Theory]
    [InlineData("<Embers position='3 0' radius='1' />")]
    [InlineData("<Spikes position='3 0' />")]
    public void ATrapHurtsOnlyWhileItIsStoodOn(string trap)
    {
        Among(trap);

        Approach(3, 0);
        game.WaitUntil(() => Leader.Hp < Leader.MaxHp);
        Approach(0, 0);
        var left = Leader.Hp;
        game.Wait(3);

        Assert.Equal(left, Leader.Hp);
    }

    [Fact]
    public void WhatAFallenLeaderStoodInIsLetGo()
    {
        Among(
            "<Fog position='5 0' radius='0.2' /><Lever position='5 0' CircleCollider.radius='0.2' />",
            Knight,
            Archer
        );
        var isBlind = false;
        Battle.OnBlindingEvent += (_, entering) => isBlind = entering;
        Leader.Transfer(new(5, 0, 0));
        game.Wait(0.3f);
        Assert.True(isBlind && Battle.CurInteractive is not null);

        Kill([Leader]);
        game.Wait(1.5f);

        Assert.False(isBlind);
        Assert.Null(Battle.CurInteractive);
    }

    [Fact]
    public void ASprintEndsWithTheKeyEvenBesideAnObjectWhichOnlyAFreshPressUses()
    {
        Among("<Lever position='4 0' />");
        var lever = The<OnOff>();

        game.KeyDown(Key.Space);
        Approach(4, 0);
        Assert.True(Battle.LeaderUpMoveSpeed > 1);

        // Held on at the lever, through the keyboard's repeats, the key does not pull it.
        for (var repeat = 0; repeat < 5; repeat++)
        {
            game.KeyDown(Key.Space);
            game.Wait(0.1f);
        }
        Assert.Same(lever, Battle.CurInteractive);
        Assert.False(lever.GetOnState());
        game.KeyUp(Key.Space);
        game.Wait(0.1f);
        Assert.Equal(1, Battle.LeaderUpMoveSpeed);

        game.Tap(Key.Space);
        game.Wait(0.1f);
        Assert.True(lever.GetOnState());
    }

    [Fact]
    public void ALeverBurnsAPyreAndLightsALamp()
    {
        Among(
            "<Pyre id='pyre' position='8 0' /><Streetlight id='lamp' lit='false' position='0 3' /><Lever works='#pyre #lamp' position='2 0' />"
        );
        Assert.False(Battle.MapPointIsValid(new(8, 0)));

        UseAt(2, 0);
        game.Wait(3.1f);

        Assert.True(The<Streetlight>().LightObj.Active);
        Assert.True(Battle.MapPointIsValid(new(8, 0)));
    }

    [Fact]
    public void AnArenaStaysShutUntilItsBossFalls()
    {
        Among(
            $"<CloseArea boss='{Dummy}' size='4 4' position='5 0'><ArenaBars position='-4 0' /></CloseArea><SpawnMonster monster='{Dummy}' position='13 0' />"
        );

        Approach(4, 0);
        game.WaitUntil(() => Monsters.Count == 1);
        Assert.False(Battle.MapPointIsValid(new(1, 0)));

        Kill(Monsters);
        game.WaitUntil(() => Battle.MapPointIsValid(new(1, 0)));
    }

    [Fact]
    public void AnArenaThatShutsBringsInTheBandLeftBehindItsLeader()
    {
        Among(
            $"<CloseArea boss='{Dummy}' size='4 4' position='5 0'><ArenaBars position='-4 0' /></CloseArea><SpawnMonster monster='{Dummy}' position='13 0' />",
            Knight,
            Archer
        );
        foreach (var hero in Battle.RoleList.Where(hero => hero != Leader))
            hero.Transfer(new(-12, 0, 0));

        Leader.Transfer(new(4, 0, 0));
        game.WaitUntil(() => !Battle.MapPointIsValid(new(1, 0)));
        game.Wait(0.5f);

        Assert.All(Battle.RoleList, hero => Assert.True(hero.GetPosition().X > 1, $"{hero} was shut out."));
    }

    [Fact]
    public void AWarpGateMovesTheWholeTeam()
    {
        Among("<WarpGate to='#far' position='3 0' /><Object id='far' position='30 0' />", Knight, Archer);

        Leader.Transfer(new(3, 0, 0));
        game.Wait(0.8f);

        Assert.All(
            Battle.RoleList,
            hero => Assert.True(hero.Object.Active && hero.DistanceTo(new Vector3(30, 0, 0)) < 2.5f)
        );
    }

    [Fact]
    public void AFelledTreeDropsTimberAndAMendedBridgeCanBeCrossed()
    {
        Among("<TimberTree position='3 0.8' /><BrokenBridge position='12 0' />");

        UseAt(3, 0);
        game.WaitUntil(() => World.FindAll<ItemEntity>().Count > 0);
        Approach(10, 0);
        Assert.IsType<Repair>(Battle.CurInteractive);
        Assert.False(Battle.MapPointIsValid(new(12, 0)));

        Battle.Stow(TableRows.Expect<DRItems>(Timber), 2);
        game.Tap(Key.Space);
        game.Click("Repair");
        game.Wait(2);
        Assert.True(Battle.MapPointIsValid(new(12, 0)));
    }

    [Fact]
    public void WhatHoldsNoHeroNeverShowsACageOnTheUseButton()
    {
        Among("<Boarding position='6 3' /><Disembark position='-6 3' />");
        var trader = Template.Load("Entities/LevelModel/Trader").Instantiate().GetInChildren<ExChange>()!;
        var button = game.Screen<UIBattle>().InteractiveBtn;
        BaseInteractive[] uses = [The<Boarding>(), The<Disembark>(), trader];

        var cage = button.imageType[(int)InteractiveType.Rescue];
        Assert.All(uses, use => Assert.NotSame(cage, use.icon ?? button.imageType[(int)use.GetInteractionType()]));
    }

    [Fact]
    public void ATimberTaskCountsWhatTheBandCarriesAndTakesDownItsSignAndMarkerOnceMended()
    {
        Among(
            "<TimberTree position='3 0.8' /><BrokenBridge id='gap' position='12 0' cost='10044:3' />"
                + "<SpawnSign text='Sign_Bridge' position='8 -2' until='#gap' />"
        );
        var button = game.Screen<UIBattle>().InteractiveBtn;
        game.Wait(1.2f);
        Assert.True(game.Sees("Timber 0/3"));
        Assert.Equal(
            new[] { MapMarks.Exit, MapMarks.Tree, MapMarks.Mend }.Order(),
            MapMarks.Gather(Battle).Select(mark => mark.Icon).Order()
        );
        Assert.All(
            [MapMarks.Exit, MapMarks.Star, MapMarks.Chest, MapMarks.Tree, MapMarks.Mend],
            name => Sprite.Load(name)
        );
        game.Click("Map");
        Assert.Equal(3, game.Screen<UIBattleMap>().Marks.Count(mark => mark.Object.Active));
        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UIBattleMap>());

        Approach(3, 0);
        Assert.Same(Sprite.Load(MapMarks.Tree), button.typeImge.Sprite);
        Battle.Stow(TableRows.Expect<DRItems>(Timber), 1);
        game.Wait(0.1f);
        Assert.True(game.Sees("Timber 1/3"));

        // It counts in every frame, and once the count shows, a frame of it allocates nothing.
        var count = World.Find<LevelTaskCount>()!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            count.OnUpdateEveryFrame(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // With all the timber carried, the trees that still stand are no longer marked.
        Battle.Stow(TableRows.Expect<DRItems>(Timber), 2);
        Assert.DoesNotContain(MapMarks.Tree, MapMarks.Gather(Battle).Select(mark => mark.Icon));
        Approach(10, 0);
        var repair = Assert.IsType<Repair>(Battle.CurInteractive);
        Assert.Single(World.FindAll<SceneItemTips>());
        game.Tap(Key.Space);
        game.Click("Repair");
        game.Wait(1.2f);

        Assert.Null(Battle.CurInteractive);
        Assert.False(repair.TipsObject!.Active);
        Assert.Empty(World.FindAll<SceneItemTips>());
        Assert.False(game.Sees("Timber"));
        Assert.DoesNotContain(MapMarks.Mend, MapMarks.Gather(Battle).Select(mark => mark.Icon));
    }

    [Fact]
    public void ASignAskingForTwoTurretsGoesOnceBothAreMended()
    {
        Among(
            "<WreckedTurret id='ballista' row='11' position='6 2' /><WreckedTurret id='cannon' row='11' position='6 -2' />"
                + "<SpawnSign text='Sign_Ballista' position='3 0' until='#ballista #cannon' />"
        );
        game.Wait(1.2f);
        var turrets = World.FindAll<Turret>();
        Assert.Equal(2, turrets.Count);

        // A wreck is sought until it is mended.
        var wrecks = turrets.ConvertAll(turret => turret.DestoryObject.Require<Sought>());
        Assert.All(wrecks, wreck => Assert.Contains(wreck, Sought.Shown));
        turrets[0].RepairEvent();
        game.Wait(1.2f);
        Assert.Single(World.FindAll<SceneItemTips>());
        Assert.Equal([wrecks[1]], Sought.Shown.Intersect(wrecks));

        turrets[1].RepairEvent();
        game.Wait(1.2f);
        Assert.Empty(World.FindAll<SceneItemTips>());
    }

    [Fact]
    public void ATurretLeftWreckedIsNoLongerAskedForOnceTheWavesAreBeaten()
    {
        Among(
            "<WreckedTurret id='ballista' row='11' position='6 2' />"
                + "<SpawnSign text='Sign_Ballista' position='3 0' until='#ballista' />"
        );
        game.Wait(1.2f);
        Assert.Single(World.FindAll<SceneItemTips>());
        Assert.Contains(MapMarks.Mend, MapMarks.Gather(Battle).Select(mark => mark.Icon));
        var wreck = World.Find<Turret>()!.DestoryObject.Require<Sought>();
        Assert.Contains(wreck, Sought.Shown);

        Battle.ShowPassPoint(true);
        game.Wait(1.2f);
        Assert.Empty(World.FindAll<SceneItemTips>());
        Assert.DoesNotContain(MapMarks.Mend, MapMarks.Gather(Battle).Select(mark => mark.Icon));
        Assert.DoesNotContain(wreck, Sought.Shown);
    }

    // 2-4: the herbalist asks three sprigs for the key to the chest that the goal wants opened. The plate counts the
    // sprigs, then the key, and goes with the chest; asked too soon, she says what the sprigs earn.
    [Fact]
    public void TheHerbalistsErrandCountsItsSprigsAndThenTheKeyTheyEarn()
    {
        const int Moonleaf = 10046;
        const int BronzeKey = 10041;
        var battle = game.EnterLevel(1012, Knight);
        battle.TeamLeader!.Eternal = true;
        game.Wait(0.5f);
        Assert.True(game.Sees("Moonleaf 0/3"));
        Assert.Equal(3, SprigMarks());

        battle.Stow(TableRows.Expect<DRItems>(Moonleaf), 2);
        Leader.Transfer(new Vector3(0, 2.5f, 0));
        game.Wait(2);
        Assert.True(game.Sees("Moonleaf 2/3"));
        Assert.Same(Sprite.Load("Icon/talk"), World.Find<UIInteractiveBtn>()!.typeImge.Sprite);
        game.Tap(Key.Space);
        var refusal = Utils.Text.GetLanguageText("Story_Marsh4_NotYet");
        Assert.Contains("key to the village chest", refusal);
        game.WaitUntil(() => World.FindAll<Text>().Exists(label => label.Value == refusal), timeout: 5);
        Assert.False(battle.PlotState);

        // With all three carried, the map marks her, as the arrow leads to her.
        Assert.Equal(0, TellerMarks());
        battle.Stow(TableRows.Expect<DRItems>(Moonleaf), 1);
        Assert.Equal(1, TellerMarks());
        game.Tap(Key.Space);
        game.Screen<UIStoryDialog>();
        game.Click("UI_Story_Skip");
        game.WaitUntil(() => game.Sees("Bronze Key 1/1"), timeout: 5);
        Assert.False(game.Sees("Moonleaf"));
        Assert.Equal((0, 0), (SprigMarks(), TellerMarks()));

        // Her story told, her asking for the sprigs is no longer in the air, and she is no longer offered or marked.
        game.Wait(0.5f);
        Assert.DoesNotContain(World.FindAll<Text>(), label => label.Value == refusal && label.Object.ActiveInHierarchy);
        Assert.DoesNotContain(World.FindAll<DialoguePlot>(), plot => plot.StoryID == 2045);

        Approach(5, 2.5f);
        game.Wait(0.2f);
        Assert.True(battle.isShowPassPoint);
        Assert.False(battle.HasItem(BronzeKey, 1));
        Assert.False(World.Find<LevelTaskCount>()!.Shown.Active);

        // The big map shows where the beds are while the story still wants their sprigs.
        int SprigMarks() => MapMarks.Gather(battle).Count(mark => mark.Icon == "Item/moonleaf");
        int TellerMarks() => MapMarks.Gather(battle).Count(mark => mark.Icon == MapMarks.Teller);
    }

    // 1-4: asked, the woodcutter says where the timber is; with it gathered, where to take it; and once the bridge is
    // being mended he has nothing more to say and is no longer offered.
    [Fact]
    public void TheWoodcutterSaysWhereTheTimberIsThenWhereToTakeItUntilTheBridgeIsMended()
    {
        var battle = game.EnterLevel(1004, Knight);
        battle.TeamLeader!.Eternal = true;
        game.WalkTo(new(27, 2));
        game.Wait(0.3f);
        Assert.False(battle.PlotState);

        // Twice: asking again does not wear out.
        AskAndHear("Story_Forest4Bram_3");
        AskAndHear("Story_Forest4Bram_3");

        battle.Stow(TableRows.Expect<DRItems>(Timber), 3);
        AskAndHear("Story_Forest4Bram_4");
        Assert.Contains("bridge", Utils.Text.GetLanguageText("Story_Forest4Bram_4"));

        var talk = World.FindAll<DialoguePlot>().Single(plot => plot.StoryID == 100413);
        World.Find<Bridge>()!.RepairEvent();
        game.Wait(1.2f);
        Assert.Null(battle.CurInteractive);
        // The last words stay until they can be read, and the talk goes with them.
        game.WaitUntil(() => !talk.Object.Active, timeout: 8);

        void AskAndHear(string key)
        {
            var words = Utils.Text.GetLanguageText(key);
            game.Tap(Key.Space);
            game.WaitUntil(() => battle.PlotState, timeout: 1);
            game.WaitUntil(() => World.FindAll<Text>().Exists(label => label.Value == words), timeout: 5);
            game.WaitUntil(() => !battle.PlotState, timeout: 10);
            game.Wait(0.3f);
        }
    }

    // 1-4: the woodcutter's greeting holds the band while it is told; a key held through it walks on as it ends.
    [Fact]
    public void AKeyHeldThroughTheWoodcuttersGreetingWalksOnAsItEnds()
    {
        ClientEntry.Global.LevelData.PassLevel = 1003;
        var battle = game.EnterLevel(1004, Knight);
        battle.TeamLeader!.Eternal = true;
        game.WalkTo(new(21, 1));
        game.KeyDown(Key.D);
        game.WaitUntil(() => battle.PlotState, timeout: 6);
        game.WaitUntil(() => !battle.PlotState, timeout: 15);
        var at = battle.TeamLeader.GetPosition();
        game.Wait(1);
        game.KeyUp(Key.D);
        game.Step();
        Assert.True(battle.TeamLeader.GetPosition().X - at.X > 2, $"stood at {at} with D held");
    }

    [Theory]
    [InlineData("Ship", "Sea")]
    [InlineData("Airship", "Air")]
    public void AVehicleCarriesTheTeamAsFarAsItsMapGoes(string vehicle, string layer)
    {
        var level = Level(Const.TableDefine.Level.PassType.ReachTarget);
        TableFixture.Add(level);
        Map(
            $"<Normal><Boarding position='2 0' /><{vehicle} position='4 0' /><Disembark position='13 0' /></Normal><NavMap layer='{layer}'><With.NavArea points='3,-2 12,-2 12,2 3,2' /></NavMap>"
        );
        game.EnterLevel(level.Id, Knight, Archer);

        UseAt(2, 0);
        Assert.NotNull(Battle.CurVehicle);
        game.Hold(Key.D, 4);
        Assert.InRange(The<Vehicle>().Position.X, 10, 12);

        // The heroes aboard go with it, so that the view, framed about the band, is not drawn back to the shore.
        Assert.All(Battle.RoleList, hero => Assert.InRange(hero.Position.X, 9.5f, 12));
        Assert.InRange(Battle.LogicCamera!.Object.Position.X - The<Vehicle>().Position.X, -0.5f, 3);

        Battle.Interactive(Assert.IsType<Disembark>(Battle.CurInteractive));
        game.Wait(0.5f);
        Assert.Null(Battle.CurVehicle);
        Assert.All(Battle.RoleList, hero => Assert.InRange(hero.Position.X, 11, 15));
        Assert.IsType<Disembark>(Battle.CurInteractive);
        // The leader steps off past where the vehicle moors, not onto the spot before it as if still aboard.
        Assert.InRange(Battle.TeamLeader!.GetPosition().X - World.Find<Disembark>()!.Point.Position.X, 1.5f, 2.5f);
    }

    // The sea's south shore runs east to (9, -3), then turns north-east: a ship held east from the quay meets that turn
    // at a slant and slides up along it; held south it meets the shore square and stops there.
    [Theory]
    [InlineData(Key.D, 13, 15, 1, 5)]
    [InlineData(Key.S, 3.9f, 4.1f, -3, -2)]
    public void AHeldKeySlidesTheShipAlongAShoreMetAtASlantAndStopsItSquareIntoOne(
        Key key,
        float leastX,
        float mostX,
        float leastY,
        float mostY
    )
    {
        var level = Level(Const.TableDefine.Level.PassType.ReachTarget);
        TableFixture.Add(level);
        Map(
            "<Normal><Boarding position='2 0' /><Ship position='4 0' /></Normal><NavMap layer='Sea'><With.NavArea points='3,-3 9,-3 15,3 15,8 3,8' /></NavMap>"
        );
        game.EnterLevel(level.Id, Knight);

        UseAt(2, 0);
        game.Hold(key, 4);
        var at = The<Vehicle>().Position;
        Assert.True(
            at.X >= leastX && at.X <= mostX && at.Y >= leastY && at.Y <= mostY,
            $"held {key}, the ship lay at {at}"
        );
    }

    // In 2-3 the far shore's landing lies at the end of a pier: a ship brought alongside the pier's south side, beyond
    // the reach of the mooring post at its tip, lands the band, and boards it again from there.
    [Fact]
    public void APierLandingOffersItselfFromThePiersSideAndBoardsAgainThere()
    {
        var battle = game.EnterLevel(1011, Knight, Archer);
        battle.TeamLeader!.Eternal = true;
        game.Wait(1);
        var ship = World.FindAll<Vehicle>().Single();
        var landing = World.FindAll<Disembark>().Single(stop => stop.GetPosition().X > 60);
        battle.EnterVehicle(ship);
        ship.Position = new Vector3(68, -2.9f, ship.Position.Z);
        game.Wait(0.5f);
        Assert.True(Vector2.Distance(ship.Position.XY, landing.Point.Position.XY) > 3);

        battle.Interactive(Assert.IsType<Disembark>(battle.CurInteractive));
        game.Wait(0.5f);
        Assert.Null(battle.CurVehicle);

        battle.Interactive(Assert.IsType<Disembark>(battle.CurInteractive));
        Assert.Same(ship, battle.CurVehicle);
    }

    // In 2-3, held north-east from west of the wreck's islet, the ship slides up its rough west shore into a nook;
    // held south from there, it turns out of the nook and sails on, rather than stick to the shore.
    [Fact]
    public void AShipHeldOutOfANookOfARoughShoreSailsOn()
    {
        var battle = game.EnterLevel(1011, Knight);
        battle.TeamLeader!.Eternal = true;
        game.Wait(1);
        var ship = World.FindAll<Vehicle>().Single();
        battle.EnterVehicle(ship);
        ship.Position = new Vector3(18, 3, ship.Position.Z);
        game.KeyDown(Key.W);
        game.Hold(Key.D, 5);
        game.KeyUp(Key.W);
        var caught = ship.Position;
        Assert.True(caught.Y > 12, $"held north-east, the ship lay at {caught}");

        game.Hold(Key.S, 2);
        Assert.True(caught.Y - ship.Position.Y > 3, $"held south from {caught}, the ship lay at {ship.Position}");
    }
}
