using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class PickUpAndEncounterTests : LevelObjectTest
{
    const int BronzeKey = 10041;
    const int EmberShard = 10081;
    const int Story = 990_001;
    const int Odo = 24011;

    [Fact]
    public void ALockedChestNamesItsKeyOverTheFightAndThenTakesIt()
    {
        TableFixture.Add(
            new DRTreasureBox
            {
                Id = 1,
                Model = "GoldenChest",
                Condition = 2,
                NeedItem = BronzeKey,
                NeedItemCount = 1,
                DropGroupID = [1112],
            }
        );
        var level = Level(PassType.ReachTarget);
        level.TreasureBoxGroup.Add(1);
        level.ItemGroup.Add(BronzeKey);
        Enter(level, "<SpawnChest box='0' position='3 0' /><SpawnItem item='0' position='-3 0' />");
        game.Wait(1.5f);
        Assert.Contains(MapMarks.Chest, Marks());

        Approach(3, 0);
        var keyName = Utils.Text.GetLanguageText(TableRows.Expect<DRItems>(BronzeKey).Name);
        var chest = World
            .FindAll<SceneItemHead>()
            .Single(head => head.NormalText.Value == $"Locked: needs {keyName} ×1");

        // Its words are drawn over the heads and numbers of those who fight round it, and go back among them after.
        var label = chest.Object.Require<Canvas>();
        var heads = World.FindAll<BaseHeadContrl>().SelectMany(head => new[] { head.canvas, head.numberLayer });
        Assert.All(heads, head => Assert.True(label.Order > head!.Order));
        var resting = World.FindAll<SceneItemHead>().Single(head => head != chest).Object.Require<Canvas>().Order;
        game.WaitUntil(() => chest.NormalText.Value == "", timeout: 10);
        Assert.Equal(resting, label.Order);
        Approach(-3, 0);
        Assert.True(game.Sees($"Got {keyName}x1"));
        Approach(3, 0);

        Assert.Equal([1], Battle.treasureBoxs);
        Assert.False(Battle.HasItem(BronzeKey, 1));
        // An opened chest and a taken key are no longer marked on the big map.
        Assert.Equal([MapMarks.Exit], Marks());

        IEnumerable<string> Marks() => MapMarks.Gather(Battle).Select(mark => mark.Icon);
    }

    /// <summary>
    /// A shut box's words are what the leader came to read: with the band crowded round the box, and the leader beside
    /// it or just behind it, they show whole at full strength, off him, the band's bars and the controls. Risen with the
    /// names over the band's bars, they went past a name's reach and were hidden, or flickered faint.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.3f)]
    [InlineData(0.2f, 0.4f)]
    [InlineData(-0.9f, 0.8f)]
    public void AShutBoxsWordsShowAtFullStrengthOverTheBandAboutIt(float leaderX, float leaderY)
    {
        EnterWithAGuardedChest(2, "3 0", Knight, Archer, Knight);
        game.WaitUntil(() => Battle.RoleList.Count == 3);
        Approach(3, 0);
        var chest = World.FindAll<SceneItemHead>().Single(head => head.NormalText.Value.StartsWith("Locked"));
        var box = chest.Object.Parent!.Position;
        var followers = Battle.RoleList.Where(hero => hero != Leader).ToList();
        game.FrameEnded += () =>
        {
            Leader.Object.Position = box + new Vector3(leaderX, leaderY, 0);
            followers[0].Object.Position = box + new Vector3(-0.6f, -0.3f, 0);
            followers[1].Object.Position = box + new Vector3(0.7f, -0.2f, 0);
        };
        game.Wait(0.3f);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            var words = chest.WordsRect!.Value;
            Assert.Equal(1, chest.Object.Get<Opacity>()?.Alpha ?? 1);
            Assert.False(words.Overlaps(Leader.SeenRect), $"{words} lies on the leader.");
            Assert.DoesNotContain(followers, hero => hero.HeadCtrl?.ShownRect is { } bars && words.Overlaps(bars));
            Assert.DoesNotContain(OffTheLeader.ControlsInWorld(Camera.Main!), words.Overlaps);
        }
    }

    [Fact]
    public void ALockedChestsWordsGoOnceItsKeyIsInHand()
    {
        EnterWithAGuardedChest(2, "3 0");
        Approach(3, 0);
        var chest = World.FindAll<SceneItemHead>().Single(head => head.NormalText.Value.StartsWith("Locked"));

        Battle.Stow(TableRows.Expect<DRItems>(BronzeKey), 1);
        game.Wait(1.2f);
        Assert.Equal("", chest.NormalText.Value);
    }

    /// <summary>A level to reach the exit of, whose first chest is a plain wooden one.</summary>
    DRLevel LevelWithAWoodenChest()
    {
        TableFixture.Add(
            new DRTreasureBox
            {
                Id = 1,
                Model = "WoodenChest",
                DropGroupID = [1112],
            }
        );
        var level = Level(PassType.ReachTarget);
        level.TreasureBoxGroup.Add(1);
        return level;
    }

    [Fact]
    public void AChestsSignGoesOnceTheChestIsOpened()
    {
        var level = LevelWithAWoodenChest();
        Enter(
            level,
            "<SpawnChest box='0' position='6 0' id='box' /><SpawnSign text='Sign_Cache' position='4 2' until='#box' />"
        );
        game.Wait(1.5f);
        Assert.Single(World.FindAll<SceneItemTips>());

        Approach(6, 0);
        game.Wait(1.2f);
        Assert.Equal([1], Battle.treasureBoxs);
        Assert.Empty(World.FindAll<SceneItemTips>());
    }

    // Whatever the leader uses or picks up answers him where he stands against it, before it, beside it or behind it,
    // and not a step further off: the chest of a treasure box, the timber that a felled tree drops, a tree, a lever, an
    // altar and a star. Timber and a star float above their shadows, so they are taken too by one who stands in front
    // of them with his head drawn over them. The object stands at (6, 0); the leader comes from further off in the
    // direction that he stands in.
    [Theory]
    [InlineData("chest", -1.2f, 0, true)]
    [InlineData("chest", -2.2f, 0, false)]
    [InlineData("chest", 0, -0.6f, true)]
    [InlineData("chest", 0, -1.6f, false)]
    [InlineData("chest", 0, 1.2f, true)]
    [InlineData("timber", -0.8f, 0, true)]
    [InlineData("timber", -1.8f, 0, false)]
    [InlineData("timber", 0, -0.85f, true)]
    [InlineData("timber", 0, -1.4f, false)]
    [InlineData("timber", 0, 0.9f, true)]
    [InlineData("tree", -0.8f, 0, true)]
    [InlineData("tree", -1.9f, 0, false)]
    [InlineData("tree", 0, 1.2f, true)]
    [InlineData("lever", -0.9f, 0, true)]
    [InlineData("lever", -2, 0, false)]
    [InlineData("altar", -1.4f, 0, true)]
    [InlineData("altar", -2.4f, 0, false)]
    [InlineData("star", 0, -1.05f, true)]
    [InlineData("star", 0, -1.6f, false)]
    [InlineData("star", -1, 0, true)]
    [InlineData("star", -1.6f, 0, false)]
    [InlineData("star", 0, 1.5f, true)]
    [InlineData("star", 0, 2.1f, false)]
    public void WhatTheLeaderUsesAnswersHimFromBesideItAndNotAStepOff(string what, float x, float y, bool near)
    {
        const int Timber = 10044;
        var level = LevelWithAWoodenChest();
        level.ItemGroup.Add(Timber);
        var piece = what switch
        {
            "chest" => "<SpawnChest box='0' position='6 0' />",
            "timber" => "<SpawnItem item='0' position='6 0' />",
            "tree" => "<TimberTree position='6 0' />",
            "lever" => "<Lever works='#gate' position='6 0' /><Gate id='gate' position='30 0' length='2' />",
            "star" => "<SpawnStar number='1' position='6 0' />",
            _ => "<SpawnAltar kind='Hp' position='6 0' />",
        };
        Enter(level, piece, Knight);
        game.Wait(1.5f);

        var spot = new Vector2(6 + x, y);
        StandAt(spot, from: new Vector2(6, 0) + Vector2.Normalize(new(x, y)) * 5);

        var answered = what switch
        {
            "chest" => Battle.treasureBoxs.Count == 1,
            "timber" => Battle.HasItem(Timber, 1),
            "star" => ClientEntry.Global.GetStar(1),
            _ => Battle.CurInteractive is not null,
        };
        Assert.Equal(near, answered);
    }

    // A box that its monsters guard stays shut while they stand, and says so once at the top of the screen, off the
    // fight round it, while a hero waits at it, though another of the band came and went; it opens to him once they fall.
    [Fact]
    public void AGuardedChestOpensToTheHeroWhoWaitsAtItOnceItsMonstersFall()
    {
        EnterWithAGuardedChest(condition: 1, "4 0", Knight, Archer);

        Approach(4, 0);
        var follower = Battle.RoleList.Single(hero => hero != Leader);
        follower.Transfer(new Vector3(4, 0.3f, 0));
        game.Wait(0.3f);
        follower.Transfer(new Vector3(-6, 0, 0));
        var chest = World.FindAll<SceneItemHead>().Single();
        Assert.True(game.Sees("请清理区域内的怪物"));
        for (var second = 0; second < 6; second++)
        {
            game.Wait(1);
            Assert.Equal("", chest.NormalText.Value);
        }
        Assert.False(game.Sees("请清理区域内的怪物"));
        Assert.Empty(Battle.treasureBoxs);

        Kill(Monsters);
        game.Wait(1.5f);
        Assert.Equal([1], Battle.treasureBoxs);
    }

    /// <summary>A band that fights beside a guarded box and steps back onto it is not told again and again.</summary>
    [Fact]
    public void AGuardedChestDoesNotRepeatItselfToABandThatComesBackSoon()
    {
        EnterWithAGuardedChest(condition: 1, "4 0", Knight);
        Approach(4, 0);
        Assert.True(game.Sees("请清理区域内的怪物"));
        Leader.Transfer(new Vector3(-4, 0, 0));
        game.WaitUntil(() => !game.Sees("请清理区域内的怪物"));

        Leader.Transfer(new Vector3(4, 0, 0));
        game.Wait(0.3f);
        Assert.False(game.Sees("请清理区域内的怪物"));
    }

    // While the view glides off to what a lever moved, the lever may lie in a corner under the player's panel: its
    // words are not drawn there, where they would read as the panel's, and show again once the view comes back.
    [Fact]
    public void ALeversWordsUnderAControlAreNotDrawn()
    {
        EnterWithALever();
        StandAt(new Vector2(6, 0.6f), from: new Vector2(6, 5));
        game.Wait(0.5f);
        var label = World.FindAll<OnOff>().Single().btnTip!;
        Assert.NotEqual("", label.Value);
        Assert.True(Drawn(label));

        var camera = Camera.Main!;
        var panel = KeepClear.Shown.OrderBy(control => control.WorldRect.X + control.WorldRect.Y).First().WorldRect;
        var under = camera.ScreenToWorld(Screen.FromUI(panel.Center));
        var away = LogicSceneBase.LogicCamera!;
        var (x, y) = (away.Object.Position.X, away.Object.Position.Y);
        var (toX, toY) = (x + label.WordsRect().Center.X - under.X, y + label.WordsRect().Center.Y - under.Y);
        away.SetMoveStartPos(toX, toY);
        away.CameraMovetoPos(toX, toY, null, 60);
        game.Wait(0.3f);
        Assert.False(Drawn(label), $"{label.Value} is drawn under the control at {panel}.");

        away.CameraResumeMove();
        game.Wait(2);
        Assert.True(Drawn(label));

        static bool Drawn(Text label) => label.Object.Get<Opacity>() is not { Alpha: 0 };
    }

    /// <summary>A lever at 6 0, and the gate that it works far off.</summary>
    void EnterWithALever()
    {
        Enter(
            Level(PassType.ReachTarget),
            "<Lever works='#gate' position='6 0' /><Gate id='gate' position='30 0' length='2' />",
            Knight,
            Archer
        );
        game.Wait(1.5f);
    }

    // The words of what the leader stands at keep off him as he is drawn, a blade held out at his side too, his crown
    // and his bars with him, from before it, beside it or behind it, and stay on the screen by it: a locked box and a
    // lever. Another of the band who crowds round it, behind it or beside it, is kept clear of too.
    [Theory]
    [InlineData("locked", 0, -0.5f)]
    [InlineData("locked", 1.2f, 0.4f)]
    [InlineData("locked", 1.2f, -0.3f)]
    [InlineData("locked", 0, -0.5f, 0, 0.6f)]
    [InlineData("locked", 1.2f, 0.4f, -0.9f, 0.2f)]
    [InlineData("lever", 0, 1)]
    [InlineData("lever", 0, 0.6f)]
    [InlineData("lever", -0.9f, 0.5f)]
    [InlineData("lever", 0, -0.6f, 0.3f, 0.5f)]
    public void WordsThatSpeakToTheLeaderKeepOffHimWhereHeStands(
        string what,
        float x,
        float y,
        float followerX = float.NaN,
        float followerY = float.NaN
    )
    {
        if (what == "lever")
        {
            EnterWithALever();
        }
        else
            EnterWithAGuardedChest(condition: 2, "6 0", Knight, Archer);

        var spot = new Vector2(6 + x, y);
        StandAt(spot, from: new Vector2(6, 0) + Vector2.Normalize(new(x, y)) * 5);
        game.FrameEnded += () => Leader.Object.Position = spot.XYZ;
        var follower = Battle.Instance.RoleList.Single(hero => hero != Leader);
        var crowding = !float.IsNaN(followerX);
        var followerAt = new Vector3(6 + followerX, followerY, 0);
        if (crowding)
            game.FrameEnded += () => follower.Object.Position = followerAt;
        game.Wait(0.5f);

        var label =
            what == "lever"
                ? World.FindAll<OnOff>().Single().btnTip!
                : World.FindAll<SceneItemHead>().Single(head => head.NormalText.Value != "").NormalText;
        var (words, leader) = (label.WordsRect(), Leader.SeenRect.Union(Leader.DrawnBodyRect));
        Assert.False(words.Overlaps(leader), $"{label.Value} at {words} lies on the leader at {leader}.");
        if (crowding)
            Assert.False(words.Overlaps(follower.SeenRect), $"{words} lies on the band at {follower.SeenRect}.");
        Assert.InRange(Vector2.Distance(words.Center, new(6, 0)), 0, 4);
        var camera = Camera.Main!;
        var seen = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(words.Min)),
            Screen.ToUI(camera.WorldToScreen(words.Max))
        );
        Assert.Equal(KeepClear.Room, KeepClear.Room.Union(seen));
    }

    // One of the band who stands on the lever, its prompt just over her head: the prompt's words keep a word's height off
    // her bars wherever she stands about it, and the prompt is drawn over the heads about it, so that it reads whole.
    [Fact]
    public void ALeversPromptKeepsOffTheBarsOfOneWhoStandsOnItAndIsDrawnOverThem()
    {
        const float AWordsHeight = 0.25f;
        EnterWithALever();
        var spot = new Vector2(6.3f, -0.8f);
        StandAt(spot, from: new Vector2(6, -5));
        var follower = Battle.Instance.RoleList.Single(hero => hero != Leader);
        var lever = World.FindAll<OnOff>().Single();
        // Read as the frame is drawn, before the pins put back where the band has stepped within it.
        var (words, bars) = (default(Rect), default(Rect));
        game.FrameEnded += () => (words, bars) = (lever.btnTip!.WordsRect(), follower.HeadCtrl!.ShownRect ?? default);
        var followerAt = Vector3.Zero;
        game.FrameEnded += () => (Leader.Object.Position, follower.Object.Position) = (spot.XYZ, followerAt);
        var covered = new List<string>();
        foreach (var (x, y) in new[] { (0f, 0.3f), (0.2f, 0.1f), (-0.3f, 0.4f), (0.4f, 0.6f), (0f, 0.8f) })
        {
            followerAt = new(6 + x, y, 0);
            follower.HeadCtrl!.PopDmg(1, DmgType.Normal, -1);
            game.Wait(0.5f);
            // Set flush beside them, they would read as her name.
            if (words.Overlaps(bars.Grow(AWordsHeight)))
                covered.Add($"with her at {followerAt} the words {Short(words)} lie by her bars {Short(bars)}");
        }
        Assert.True(covered.Count == 0, string.Join("; ", covered));

        var heads = follower.HeadCtrl!;
        var marker = lever.TipsObject!.GetInChildren<ParticleEmitter>()!;
        var label = lever.btnTip!.Object.GetInParents<Canvas>()!;
        Assert.All(new[] { heads.canvas!.Order, heads.numberLayer!.Order }, order => Assert.True(marker.Order > order));
        Assert.True(label.Order > heads.numberLayer!.Order);

        static string Short(Rect rect) => $"({rect.X:F2}, {rect.Y:F2}) {rect.Width:F2} x {rect.Height:F2}";
    }

    /// <summary>
    /// Enters with a box of a condition (1 guarded, 2 locked by a bronze key) that comes once its guard, a monster far
    /// off, has come.
    /// </summary>
    void EnterWithAGuardedChest(int condition, string chestAt, params int[] team)
    {
        TableFixture.Add(
            new DRTreasureBox
            {
                Id = 1,
                Model = condition == 1 ? "WoodenChest" : "GoldenChest",
                Condition = condition,
                NeedItem = BronzeKey,
                NeedItemCount = 1,
                DropGroupID = [1112],
            }
        );
        var level = Level(PassType.ReachTarget, $"[{Dummy}-1]");
        level.TreasureBoxGroup.Add(1);
        Enter(
            level,
            "<SpawnMonsters id='guards' position='35 -8' nearCreateDis='0' />"
                + $"<SpawnChest box='0' position='{chestAt}' after='#guards' />",
            team
        );
        game.WaitUntil(() => Monsters.Count == 1);
    }

    /// <summary>Walks to a spot further off, and from there steps to this one: exactly, where a walk stops near.</summary>
    void StandAt(Vector2 spot, Vector2 from)
    {
        game.WalkTo(from);
        Leader.Transfer(spot.XYZ);
        game.Wait(0.5f);
    }

    [Fact]
    public void TheNamesOfPickUpsSideBySideStandClearOfEachOther()
    {
        var level = Level(PassType.ReachTarget);
        level.ItemGroup.AddRange([BronzeKey, BronzeKey, BronzeKey]);
        Enter(
            level,
            "<SpawnItem item='0' position='4 2' /><SpawnItem item='1' position='4.4 2.1' /><SpawnItem item='2' position='-5 2' />"
        );
        game.Wait(1.5f);

        var heads = World.FindAll<SceneItemHead>().OrderBy(head => head.Object.Position.X).ToList();
        var names = heads.Select(head => head.NormalText.Widget.WorldRect).ToList();
        Assert.Equal(3, names.Count);
        Assert.False(names[1].Overlaps(names[2]));
        Assert.Equal(heads[1].Object.Position.Y, heads[0].Object.Position.Y, 0.001f);
    }

    /// <summary>
    /// Loot that drops among a fight: its name rises clear of the bars of whoever stands in front of it, one of the band
    /// or a monster.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0.4f, 1, false)]
    [InlineData(-0.4f, 1, false)]
    [InlineData(0, 0.3f, true)]
    [InlineData(0.4f, 0.2f, true)]
    public void TheNameOfLootInAFightKeepsOffTheBars(float aside, float inFront, bool monster)
    {
        var stand = new Vector3(4 + aside, 2 - inFront, 0);
        Enter(
            Level(PassType.ReachTarget),
            monster ? $"<SpawnMonster monster='{Dummy}' position='{stand.X} {stand.Y}' />" : "",
            Knight,
            Archer
        );
        if (monster)
            game.WaitUntil(() => Monsters.Count == 1);
        ActorBase standing = monster ? Monsters[0] : Battle.Instance.RoleList.Single(hero => hero != Leader);
        game.FrameEnded += () =>
        {
            standing.Object.Position = stand;
            standing.Target = null;
        };
        Battle.Instance.BattleDrop(EmberShard, 1, new Vector3(4, 2, 0), Vector4.Zero, 0.3f);
        if (monster)
            standing.HeadCtrl!.InitHP(100, ActorHeadType.Monster);
        standing.HeadCtrl!.PopDmg(1, DmgType.Normal, -1);
        game.Wait(1);

        var name = World.FindAll<SceneItemHead>().Single().WordsRect!.Value;
        var bars = standing.HeadCtrl.ShownRect!.Value;
        Assert.False(name.Overlaps(bars), $"{name} lies on the bars at {bars}.");
    }

    [Fact]
    public void DroppedLootIsGrantedOnce()
    {
        Among("");
        var (gold, souls) = (Battle.Gold, Battle.equips.Count);

        foreach (var (id, count) in new[] { (10004, 120), (32140, 1), (10005, 5) })
            Battle.BattleDrop(id, count, Leader.Position, Vector4.Zero, 0.3f);
        game.Wait(4);

        Assert.Equal((gold + 120, souls + 1, 5), (Battle.Gold, Battle.equips.Count, Battle.Diamonds));
    }

    [Fact]
    public void APotionOutlivesTheTimerOfItsLastUse()
    {
        Among("");
        Leader.HurtDmg(500, DmgType.Normal);
        var wounded = Leader.Hp;
        ItemEntity.CreateHPPotion(2, Leader.Position, 1, 3);
        game.Wait(2);
        Assert.Equal(wounded + Leader.MaxHp * 0.12, Leader.Hp, 1.0);

        ItemEntity.CreateHPPotion(0, new(5, 0, 0), 1, 5);
        game.Wait(4);
        Assert.Single(World.FindAll<ItemEntity>());
        game.Wait(1.5f);
        Assert.Empty(World.FindAll<ItemEntity>());
    }

    [Fact]
    public void APrayerBoxFallsScattersAndGoes()
    {
        Among("");

        Battle.DropPrayBox([1005]);

        game.WaitUntil(() => World.FindAll<ItemEntity>().Count > 0);
        game.Wait(0.1f);
        Assert.Empty(World.FindAll<PrayBox>());
    }

    [Fact]
    public void TheDiamondAltarPaysOnceAndIsSpent()
    {
        Among("<SpawnAltar kind='Diamonds' position='3 1' />");
        game.Wait(1.5f);

        UseAt(3, 0);
        game.Click("FreeBtn");
        game.Wait(3);

        Assert.Equal(Const.GetTableConst(Const.TableDefine.ConstType.FreeAltarDiamond), Battle.Diamonds);
        Assert.Equal(1, Player.Altar.DiamondsCount);
        Assert.Null(Battle.CurInteractive);
    }

    [Fact]
    public void AVideoAtTheHealingAltarHealsInFull()
    {
        Among("<SpawnAltar kind='Hp' position='3 1' />");
        game.Wait(1.5f);
        Leader.HurtDmg(800, DmgType.Normal);
        Player.PlayerInfo.CurViewADCount = 1; // The very first video is waived.

        UseAt(3, 0);
        game.Click("ADBtn");

        game.Wait(0.5f);
        Assert.Equal(1, Player.Altar.HpCount);
        Assert.Equal(Leader.MaxHp, Leader.Hp);
    }

    // Beside the chest counter's bar a healing shrine's heart read as the bar's, a health of "68/100".
    [Fact]
    public void AShrinesEmblemGoesWhileItLiesAgainstAControl()
    {
        Among("<SpawnAltar kind='Hp' position='3 1' />");
        game.Wait(1.5f);
        var emblem = World.Find<FadesUnderControls>()!;
        var heart = emblem.Object.GetInChildren<SpriteRenderer>()!;
        var altar = emblem.Object.GetInParents<AltarEntity>()!.Object;
        var home = altar.Position;
        var control = OffTheLeader.ToWorld(Camera.Main!, KeepClear.Shown[0].WorldRect);

        altar.Position += (control.Center - heart.Object.Position.XY).XYZ;
        game.Wait(0.3f);
        Assert.Equal(0, heart.Color.A);

        altar.Position = home;
        game.Wait(0.3f);
        Assert.Equal(1, heart.Color.A);
    }

    [Fact]
    public void ARepairedTurretShootsMonsters()
    {
        Among(
            $"<WreckedTurret row='11' position='14 0' /><SpawnMonster monster='{Dummy}' position='17 0' nearCreateDis='0' />"
        );

        The<Turret>().RepairEvent();

        game.WaitUntil(() => Monsters.Exists(monster => monster.Hp < monster.MaxHp));
    }

    [Fact]
    public void ATurretsRepairIsGreyUntilItsTimberIsInTheBag()
    {
        const int Timber = 10044;
        Among("<WreckedTurret row='11' position='6 0' />");

        UseAt(4.7f, 0);
        var repair = game.Screen<UIRepairTurret>();
        Assert.True(repair.RepairButton.LooksOff());
        Assert.Equal("Repair the turret", repair.titleLabel.Value);
        game.Click("Repair");
        Assert.True(game.IsOpen<UIRepairTurret>());

        game.Click("Close");
        Battle.AddItem(Timber);
        Battle.AddItem(Timber);
        UseAt(4.7f, 0);
        Assert.False(game.Screen<UIRepairTurret>().RepairButton.LooksOff());
    }

    /// <summary>
    /// A key that a pack guards lies at its own place once the pack falls; where the band fought the pack out of sight
    /// of that place, it drops where the last of them fell, in view of the band that won it.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(40, 2)]
    public void AGuardedKeyLandsInView(float keyX, float landsX)
    {
        var level = Level(PassType.ReachTarget, $"[{Dummy}-1]");
        level.ItemGroup.Add(BronzeKey);
        Enter(
            level,
            "<SpawnMonsters id='guards' position='6 3' nearCreateDis='0' />"
                + $"<SpawnItem item='0' position='{keyX} 0' after='#guards' />"
        );
        game.WaitUntil(() => Monsters.Count == 1);
        var guard = Monsters[0];
        guard.Position = new Vector3(2, 0, 0);
        game.Step();
        Kill([guard]);

        game.WaitUntil(() =>
            World.FindAll<ItemEntity>().Exists(item => item.ItemType == ItemEntity.ItemEntityType.Key)
        );
        var key = World.FindAll<ItemEntity>().Single(item => item.ItemType == ItemEntity.ItemEntityType.Key);
        Assert.InRange(key.Position.X, landsX - 0.5f, landsX + 0.5f);
        Assert.True(Camera.Main!.View.Contains(key.Position.XY));
    }

    /// <summary>
    /// The fight goes on under the repair card, so it opens off the band, and its button is where the click finds it.
    /// </summary>
    [Fact]
    public void ARepairCardOpensOffTheBand()
    {
        Among("<WreckedTurret row='11' position='6 0' />");
        UseAt(4.7f, 0);
        game.Wait(0.5f);

        var card = World.Find<ClearOfTheBand>()!.Widget;
        Assert.True(KeepClear.HidesBand(Rect.Around(Vector2.Zero, card.Size)), "The band stands off the middle.");
        Assert.False(KeepClear.HidesBand(card.WorldRect), $"The card stands over the band at {card.WorldRect}.");
        Assert.Equal(card.Size, card.WorldRect.Size);

        game.Click("Close");
        Assert.False(game.IsOpen<UIRepairTurret>());
    }

    /// <summary>A monster that fights the band is kept clear of as the band is: it is the fight that goes on.</summary>
    [Fact]
    public void ARepairCardOpensOffTheMonstersThatFightTheBand()
    {
        Enter(
            Level(PassType.ReachTarget, $"[{Dummy}-1]"),
            "<WreckedTurret row='11' position='6 0' /><SpawnMonsters id='foes' position='3 -3' nearCreateDis='0' />"
        );
        game.WaitUntil(() => Monsters.Count > 0);
        foreach (var foe in Monsters)
            foe.Position = new Vector3(4.5f, -1.2f, 0);
        Approach(4.7f, 0);
        game.WaitUntil(() => Monsters.Exists(foe => foe.Target is Role));

        // Held where the card would go if it kept off the band alone.
        var fighter = Monsters.Find(foe => foe.Target is Role)!;
        game.FrameEnded += () => fighter.Position = new Vector3(-2, -3, 0);
        game.Tap(Key.Space);
        game.Wait(1.5f);

        var card = World.Find<ClearOfTheBand>()!.Widget;
        Assert.True(fighter.Target is Role, "The monster no longer fights.");
        Assert.True(KeepClear.FightHidden(card.WorldRect) == 0, $"The card stands over the fight at {card.WorldRect}.");
        Assert.False(KeepClear.HidesBand(card.WorldRect), $"The card stands over the band at {card.WorldRect}.");
    }

    /// <summary>
    /// A leader let go at a turret with a pack in his search stays where its Space is on offer, and the key uses it;
    /// he takes on only the one that comes within his reach.
    /// </summary>
    [Fact]
    public void ALeaderLetGoAtATurretStaysThereWhileAPackWaitsInHisSearch()
    {
        TableFixture.Add(Hero(Knight, ProfessionType.Knight, Blow, searchRange: 6));
        Among(
            $"<WreckedTurret row='11' position='6 0' /><SpawnMonster monster='{Dummy}' position='4.7 4' nearCreateDis='0' />"
        );
        Approach(4.7f, 0);
        var standing = Leader.Position;
        var waiting = Assert.Single(Monsters);

        game.Wait(3);
        Assert.InRange(Leader.DistanceTo(standing), 0, 0.3f);
        Assert.Equal(waiting.MaxHp, waiting.Hp);

        waiting.Position = standing + new Vector3(0, 1, 0);
        game.WaitUntil(() => waiting.Hp < waiting.MaxHp, timeout: 3);
        Assert.InRange(Leader.DistanceTo(standing), 0, 0.3f);

        game.Tap(Key.Space);
        game.Wait(0.1f);
        Assert.True(game.IsOpen<UIRepairTurret>());
    }

    [Fact]
    public void AnEndlessAltarPaysForItsMonstersAndCountsNoUse()
    {
        Among($"<EndlessAltar monsters='{Dummy} {Dummy}' drops='1005' position='9 0' />");

        The<AltarEntity>().Process(AltarType.Summon, ad: false, 0);
        game.WaitUntil(() => Monsters.Count == 2);
        game.Wait(0.2f);
        Kill(Monsters);

        game.WaitUntil(() => World.FindAll<ItemEntity>().Count > 0);
        Assert.Equal(0, Player.Altar.SummonCount);
    }

    [Fact]
    public void CagedHeroesJoinByTheButtonOrByTouch()
    {
        Among(
            $"<Cage hero='{Archer}' position='4 0' /><Cage hero='{Archer}' autoJoin='true' position='8 0' /><LastHopeCage hero='{Archer}' position='4 4' />"
        );
        game.Wait(2.5f);
        Assert.Equal(3, World.FindAll<Role>().Count);

        UseAt(3.2f, 0);
        game.WaitUntil(() => Battle.RoleList.Count == 2);
        Approach(7.2f, 0);
        game.WaitUntil(() => Battle.RoleList.Count == 3);

        // They are not kept after the level, as a rescued hero is, and the player is told so.
        var name = Utils.Text.GetLanguageText(TableRows.Expect<DRRole>(Archer).Name);
        Assert.True(game.Sees(Utils.Text.GetLanguageText(Utils.StringKey.Tips.HeroForThisLevel, name)));
    }

    // A leader who stands against the cage, before it, beside it or behind it, is near enough; a step away is not. The
    // hero stops calling once his card is up: his call, left beside the card's name, read as part of it.
    [Theory]
    [InlineData(0, -3.2f, false)]
    [InlineData(0.3f, -2.4f, true)]
    [InlineData(-2f, 0.4f, true)]
    [InlineData(0.4f, 2.4f, true)]
    public void ACagedHeroIsFreedWithSpaceFromBesideTheCage(float x, float y, bool near)
    {
        Player.gameData.NoAD = true;
        Among("");
        Battle.CreateWildRole(Odo, new(6, 0, 0), Role.HeroType.New);
        game.Wait(1);

        Approach(6 + x, y);
        var cage = The<Rescue>();
        Assert.Equal(near, Battle.CurInteractive == cage);
        Assert.Equal(near, cage.TipsObject?.ActiveInHierarchy);
        if (!near)
            return;

        var call = cage.RescueHero!.HeadCtrl!.DialogCtrl!;
        Assert.NotEqual("", call.Line);
        game.Tap(Key.Space);
        game.Wait(0.5f);
        Assert.True(game.Screen<UIShowRole>().SpaceCap.ActiveInHierarchy);
        Assert.Equal("", call.Line);
        game.Tap(Key.Space);
        game.WaitUntil(() => Battle.RoleList.Count == 2);
        Assert.False(game.IsOpen<UIShowRole>());
    }

    [Fact]
    public void SpaceLeavesTheExitsQuestionToEnterOrThePointer()
    {
        Among("");
        game.WalkTo(Exit);
        game.WaitUntil(() => game.Sees(Utils.StringKey.MsgBox.MsgBox_ReachPassPoint));
        game.Wait(0.5f);

        game.Tap(Key.Space);
        game.Wait(0.5f);
        Assert.True(game.Sees(Utils.StringKey.MsgBox.MsgBox_ReachPassPoint));
        game.Tap(Key.Enter);
        game.WaitUntil(game.IsOpen<UIBattleVictory>);
    }

    [Fact]
    public void AGhostShowsOnceTheLampOverItIsLit()
    {
        const int Marshlight = 1231;
        Among(
            $"<Streetlight lit='false' radius='5' position='12 0' /><SpawnMonster monster='{Marshlight}' position='12 0' />"
        );
        game.WaitUntil(() => Monsters.Count == 1);
        game.Wait(0.3f);
        Assert.Equal(MonsterSpecialType.Ghost, Monsters[0].SpecialType);

        The<Streetlight>().Click(true);
        game.Wait(0.3f);

        Assert.Equal(MonsterSpecialType.Normal, Monsters[0].SpecialType);
    }

    [Fact]
    public void AStoryInBubblesHoldsTheBattleAndIsRemembered()
    {
        TableFixture.Add(
            new DRStory
            {
                Id = Story,
                IconType = 1,
                Desc = "Lever_Pull",
                NextID = Story + 1,
                isOnly = true,
            },
            new DRStory
            {
                Id = Story + 1,
                IconType = 2,
                Desc = "Lever_PushBack",
            }
        );
        Among($"<Story story='{Story}' when='Touch' bubble='true' position='3 0' />");

        UseAt(2, 0);
        game.Wait(2.5f);
        Assert.True(Battle.PlotState);
        game.Wait(1);

        Assert.False(Battle.PlotState);
        Assert.True(Player.PlotIsHappen(Story));
        Assert.Null(Battle.CurInteractive);
    }

    // A story that a won level keeps quiet is not told again in a replay of the furthest level won, nor of any before.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void AStoryForTheFirstWinIsNotToldAgainInAReplay(int wonBeyond, bool told)
    {
        TableFixture.Add(
            new DRStory
            {
                Id = Story,
                IconType = 1,
                Desc = "Lever_Pull",
            }
        );
        Player.LevelData.PassLevel = LevelId + wonBeyond;
        Among($"<Story story='{Story}' passLevelNoTrigger='true' position='4 0' />");

        Approach(4, 0);
        Assert.Equal(told, game.IsOpen<UIStoryDialog>());
    }

    [Theory]
    [InlineData("<SpawnTrader row='11' position='3 1' />", typeof(ExChange))]
    [InlineData("<WreckedTurret row='11' position='3 1' />", typeof(Repair))]
    [InlineData("<Sellsword hero='28002' cost='10004:100' position='3 1' />", typeof(Employ))]
    [InlineData("<Tablet story='0' position='3 1' />", typeof(DialogueSwitch))]
    [InlineData("<Door room='Cottage' position='3 1' />", typeof(IndoorPortal))]
    public void AnObjectIsOnOfferOnlyWhileTheLeaderStandsAtIt(string piece, Type kind)
    {
        Among(
            piece
                + $"<SpawnSign text='Lever_Pull' /><SpawnFood position='0 2' /><SpawnGraves hero='{Archer}' position='0 -3' />"
        );
        game.Wait(1.5f);

        Approach(3, 0);
        Assert.IsType(kind, Battle.CurInteractive);
        Approach(0, 0);
        Assert.Null(Battle.CurInteractive);
    }
}
