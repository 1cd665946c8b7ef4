using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>What the player must see of the field stays out from under the controls and the speech.</summary>
public sealed class FieldClearanceTests : LevelTest
{
    const string Line = "UI_Create_Welcome";
    const int Story = 90_001;
    const int EmberShard = 10081;

    /// <summary>How far a bubble set against a figure may lie on it by rounding alone, in UI points.</summary>
    const float Flush = 0.01f;

    [Fact]
    public void TheCameraLeansUntilAMonsterFightingTheBandWatchingItOrSpeakingIsNoLongerUnderTheTeamList()
    {
        var (leader, monster) = EnterWithAMonsterAt("-8.6 2.2");
        var looking = leader.Position.XY;
        Assert.True(UnderAControl(monster, looking));

        // A boss's name is wider than the boss, and is cleared with it.
        monster.HeadCtrl!.SetActorName("Monster_GoblinChief");
        monster.Target = leader;
        var lean = BandFraming.Lean(Battle.Instance, looking, Camera.Main!.Size, Vector2.Zero);
        Assert.InRange(lean.Length(), 0.1f, BandFraming.Reach);
        Assert.False(UnderAControl(monster, looking + lean));
        Assert.False(UnderAControl(monster.HeadCtrl.MarkRect!.Value, looking + lean));
        Assert.False(UnderAControl(leader, looking + lean));

        // One awake that fights nobody yet is there to be seen coming; one asleep does not move the camera, unless it
        // speaks.
        monster.Target = null;
        lean = BandFraming.Lean(Battle.Instance, looking, Camera.Main.Size, Vector2.Zero);
        Assert.False(UnderAControl(monster, looking + lean));
        monster.ActorSleep = true;
        Assert.Equal(Vector2.Zero, BandFraming.Lean(Battle.Instance, looking, Camera.Main.Size, Vector2.Zero));
        monster.ShowDialog(Line, 0);
        game.Step();
        lean = BandFraming.Lean(Battle.Instance, looking, Camera.Main.Size, Vector2.Zero);
        Assert.False(UnderAControl(monster, looking + lean));

        // It leans in every frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        BandFraming.Lean(Battle.Instance, looking, Camera.Main.Size, lean);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALeanMovesTheViewButNotWhereWhatWakesByTheCameraMeasuresFrom()
    {
        var (leader, monster) = EnterWithAMonsterAt("-8.6 2.2");
        monster.Target = leader;
        game.Wait(4);

        var camera = LogicSceneBase.LogicCamera!;
        var shown = camera.Object.Position.XY;
        Assert.True(Vector2.Distance(shown, leader.Position.XY) > 1, $"The view did not lean: {shown}.");
        Assert.False(UnderAControl(monster, shown));
        Assert.InRange(Vector2.Distance(camera.CameraPostion, leader.Position.XY), 0, 0.05f);
    }

    [Fact]
    public void ABubbleThatWouldCoverTheLeaderMovesOffItItsSpeakerAndTheBandAndPointsItsTailAtTheSpeaker()
    {
        var (leader, monster) = EnterWithAMonsterAt("1 -2.2", team: [Knight, Archer]);
        var companion = Battle.Instance.RoleList.Single(hero => hero != leader);
        var stand = new Vector3(-6, 3, 0);
        game.FrameEnded += () => companion.Object.Position = stand;
        monster.ShowDialog(Line, 0);
        game.Wait(0.3f);

        var place = monster.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        Assert.False(place.Seen.Overlaps(Seen(leader.BodyRect)));

        // Another of the band who stands where it went, under it, is kept clear of only as far as that leaves the
        // bubble by its speaker: one that climbed over him would hang over him, its tail on him.
        var under = Camera.Main!.ScreenToWorld(Screen.FromUI(new(place.Seen.Center.X, place.Seen.Y)));
        stand = under.WithZ(0);
        game.Wait(0.3f);
        var bubble = place.Seen;
        var head = Seen(monster.DrawnFigureRect);
        var crown = new Vector2(head.Center.X, head.Max.Y);
        var apart = Vector2.Distance(crown, Vector2.Clamp(crown, bubble.Min, bubble.Max));
        Assert.True(apart < 100, $"{bubble} is {apart} points from its speaker's crown at {crown}.");
        // Set flush against a figure, it may overlap it by a rounding of the view's place while the view eases.
        var clear = bubble.Grow(-Flush);
        Assert.False(clear.Overlaps(Seen(leader.BodyRect)));
        Assert.False(clear.Overlaps(Seen(monster.BodyRect)));

        var tip = Seen(place.tail!.Position.XY);
        Assert.False(bubble.Contains(tip));
        Assert.True(Vector2.Distance(tip, crown) < apart, $"The tail's point is at {tip}, beside {bubble}.");

        // It is placed again in every frame, off its speaker, the leader and the controls.
        var before = GC.GetAllocatedBytesForCurrentThread();
        place.Place();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// One of the band who speaks from just below the leader, as a freed hero who has come up to him, has his bubble
    /// moved off the leader, and its tail points at him, not at another of the band it passes over. The speaker stands
    /// below the leader, a little to one side; the other stands above the leader, on the speaker's side.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -1.1f, -1.3f, 0.5f)]
    [InlineData(0.5f, -1.1f, 1.3f, 0.5f)]
    [InlineData(-0.2f, -0.9f, -1, 0.8f)]
    public void ABandMembersMovedBubblePointsItsTailAtHimAndNotAtAnother(float x, float y, float otherX, float otherY)
    {
        var (leader, speaker, other) = BandOfThree();
        var stand = leader.Position;
        game.FrameEnded += () =>
        {
            leader.Object.Position = stand;
            speaker.Object.Position = stand + new Vector3(x, y, 0);
            other.Object.Position = stand + new Vector3(otherX, otherY, 0);
        };
        game.Wait(0.5f);
        speaker.ShowDialog(Line, 0);
        game.Wait(0.5f);

        var place = speaker.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        place.Place();
        Assert.False(place.Seen.Grow(-Flush).Overlaps(Seen(leader.BodyRect)));
        var tip = Seen(place.tail!.Position.XY);
        var (his, theirs) = (Seen(speaker.SeenRect), Seen(other.SeenRect));
        Assert.True(
            Gap(new Rect(tip, Vector2.Zero), his) < Gap(new Rect(tip, Vector2.Zero), theirs),
            $"The tail at {tip}, from {place.Seen}, points at the other at {theirs}, not the speaker at {his}."
        );
    }

    /// <summary>
    /// One of the band speaks, and another walks in under his bubble while the words are still coming: the bubble keeps
    /// the place it found for the line until the line is typed, rather than jump off her as she comes, and only follows
    /// its speaker.
    /// </summary>
    [Fact]
    public void ABubbleKeepsItsPlaceWhileItTypesAsTheBandComesUnderIt()
    {
        var (leader, speaker, other) = BandOfThree();
        var stand = leader.Position;
        var otherAt = new Vector3(3, -1, 0);
        game.FrameEnded += () =>
        {
            leader.Object.Position = stand;
            speaker.Object.Position = stand + new Vector3(1.5f, -0.2f, 0);
            other.Object.Position = stand + otherAt;
        };
        game.Wait(0.5f);
        speaker.ShowDialog(Line, 0);
        game.Wait(0.2f);
        var dialog = speaker.HeadCtrl!.DialogCtrl!;
        var place = dialog.Object.Require<BubblePlace>();
        var found = place.Seen;
        Assert.NotNull(dialog.Typing);

        // She comes to stand where his bubble is.
        var zoom = Seen(speaker.FigureRect).Width / speaker.FigureRect.Width;
        otherAt = new Vector3(1.5f, -0.2f, 0) + new Vector3(found.Center - Seen(speaker.Position.XY), 0) / zoom;
        game.Step();
        Assert.True(
            Seen(other.SeenRect).Overlaps(found),
            $"{Seen(other.SeenRect)} is not under the bubble at {found}."
        );
        // It keeps where it stands from its speaker, whom it follows as the view moves.
        var off = found.Center - Seen(speaker.Position.XY);
        while (dialog.Typing is not null)
        {
            var now = place.Seen.Center - Seen(speaker.Position.XY);
            Assert.True(Vector2.Distance(off, now) < 6, $"The bubble has moved from {off} off its speaker to {now}.");
            game.Step();
        }
    }

    /// <summary>
    /// A caged hero calls out while the band crowds round the cage: his bubble, moved off them, ends its tail nearer him
    /// than any of them, not on one who stands between, nor between two heads. Each stand gives the band's places about
    /// the cage, the leader's first.
    /// </summary>
    [Theory]
    [InlineData("-1.20,0.34 -1.41,-0.60 -0.54,1.18 0.55,0.37")]
    [InlineData("-0.65,0.28 0.61,0.48 1.35,-0.98 -1.02,-0.28")]
    [InlineData("0.95,1.18 0.19,-0.21 -1.46,-1.07 0.59,-0.12")]
    [InlineData("-0.90,0.68 -0.89,-0.95 0.50,0.49 0.22,0.84")]
    public void ACaptivesTailInACrowdEndsOnHimAndNotOnAnother(string stands)
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        var battle = Enter(level, "<SpawnCaptive hero='0' position='-4 0' />", Knight, Archer, Knight, Archer);
        game.WaitUntil(() => battle.RoleList.Count == 4);
        HideTheWayOn();
        game.WalkTo(new Vector2(-3, 0));
        var captive = World.FindAll<Role>().Single(hero => hero.IsWild);
        var cage = captive.Position;
        var band = battle.RoleList.OrderBy(hero => hero != battle.TeamLeader).ToList();
        var places = stands.Split(' ').Select(stand => stand.Split(',').Select(float.Parse).ToArray()).ToList();
        game.FrameEnded += () =>
        {
            foreach (var (hero, at) in band.Zip(places))
                hero.Object.Position = cage + new Vector3(at[0], at[1], 0);
            captive.Object.Position = cage;
        };
        game.Wait(0.3f);
        captive.ShowDialog(Line, 0);
        game.Wait(0.4f);

        var place = captive.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        place.Place();
        var tip = new Rect(Seen(place.tail!.Position.XY), Vector2.Zero);
        var his = Gap(tip, Seen(captive.SeenRect).Union(Seen(captive.HeadCtrl.ShownRect!.Value)));
        Assert.All(
            band,
            hero => Assert.True(his < Gap(tip, Seen(hero.SeenRect)), $"The tail at {tip.Min} ends on {hero}.")
        );
    }

    /// <summary>A freed hero who thanks the band from just behind its leader is drawn over him while he speaks.</summary>
    [Fact]
    public void ASpeakerJustBehindTheLeaderIsDrawnOverHimWhileHeSpeaks()
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        var leader = battle.TeamLeader!;
        var speaker = battle.RoleList.Single(hero => hero != leader);
        var stand = leader.Position + new Vector3(0.1f, 0.3f, 0);
        game.FrameEnded += () => speaker.Object.Position = stand;
        game.Step();
        Assert.True(SortsNearer(leader, speaker));

        speaker.ShowDialog(Line, 0);
        game.Step();
        Assert.True(SortsNearer(speaker, leader), "The speaker is hidden behind the leader.");

        speaker.HeadCtrl!.DialogCtrl!.HideNow();
        game.Step();
        Assert.True(SortsNearer(leader, speaker));

        static bool SortsNearer(ActorBase near, ActorBase far) =>
            near.Position.Y - near.SortRoot!.DepthBias < far.Position.Y - far.SortRoot!.DepthBias;
    }

    /// <summary>A sign's words, shown while the leader stands at it, keep clear of him and his crown wherever he stands.</summary>
    [Fact]
    public void ASignsWordsKeepOffTheLeaderAndHisCrownWhereverHeStandsAtIt()
    {
        var battle = EnterWithASign();
        var leader = battle.TeamLeader!;
        var stand = leader.Position;
        game.FrameEnded += () => leader.Object.Position = stand;
        var covered = new List<string>();
        for (var across = -2f; across <= 2f; across += 0.5f)
        {
            for (var up = -1f; up <= 1f; up += 0.5f)
            {
                stand = new(3 + across, 1 + up, 0);
                game.Wait(0.5f);
                var (words, him) = (BubblePlace.Shown.Single().Seen, Seen(leader.SeenRect));
                if (words.Overlaps(him))
                    covered.Add($"at {stand} the words {words} lie on {him}");
            }
        }
        Assert.Empty(covered);
    }

    /// <summary>
    /// One of the band who stands on a sign, or just beside or behind it, covers the place over it where its bubble
    /// points: the bubble goes beside her, not over her head nor on the other, and its tail points at the sign itself,
    /// drawn over her. The other stands off to one side, or just beyond her, as when the band walks past the sign.
    /// </summary>
    [Theory]
    [InlineData(false, 3.05f, 1.25f, 1.4f, 0.6f)]
    [InlineData(false, 3.35f, 1.3f, 1.4f, 0.6f)]
    [InlineData(false, 2.75f, 1.5f, 4.4f, 1.4f)]
    [InlineData(false, 3.3f, 1.9f, 4.6f, 1.9f)]
    [InlineData(true, 2.9f, 1.3f, 3.9f, 1.35f)]
    [InlineData(true, 3.1f, 1.6f, 2.1f, 1.5f)]
    public void ASignsBubbleGoesBesideOneOfTheBandOnTheSignAndPointsAtTheSign(
        bool leaderOnIt,
        float x,
        float y,
        float otherX,
        float otherY
    )
    {
        var battle = EnterWithASign();
        var leader = battle.TeamLeader!;
        var follower = battle.RoleList.Single(hero => hero != leader);
        var (onIt, other) = leaderOnIt ? (leader, follower) : (follower, leader);
        var sign = World.FindAll<SceneItemTips>().Single();
        game.FrameEnded += () =>
        {
            onIt.Object.Position = new(x, y, 0);
            other.Object.Position = new(otherX, otherY, 0);
        };
        game.Wait(0.5f);

        // Placed where the two stand, not where they stepped to within the frame.
        var place = BubblePlace.Shown.Single();
        place.Place();
        var (bubble, her, him) = (place.Seen.Grow(-Flush), Seen(onIt.SeenRect), Seen(other.SeenRect));
        Assert.False(bubble.Overlaps(her with { Height = float.MaxValue }), $"{bubble} lies over her at {her}.");
        Assert.False(bubble.Overlaps(him), $"{bubble} lies on the other at {him}.");
        var sprite = sign.Object.GetInChildren<SpriteRenderer>()!;
        var board = Seen(sprite.LocalBounds!.Value.Transformed(sprite.Object.LocalToWorld));
        var tip = Seen(place.tail!.Position.XY);
        Assert.False(her.Contains(tip), $"The tail points at {tip}, on her at {her}.");
        Assert.True(
            Gap(new Rect(tip, Vector2.Zero), board) < Gap(bubble, board),
            $"The tail at {tip} points away from the sign at {board}."
        );
    }

    /// <summary>
    /// A band of three walking past a sign in a row, the leader last, one of them beside the sign: the bubble moves off
    /// them, and its tail ends on the sign, or nearer it than any of them. In 1-2 it rose over the band and its tail came
    /// down on the second of them, the sign well off to the side.
    /// </summary>
    [Fact]
    public void ASignsBubbleMovedOffABandWalkingPastPointsAtTheSign()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            "<SpawnSign text='Sign_Toll' position='3 1' />",
            Knight,
            Archer,
            21021
        );
        var leader = battle.TeamLeader!;
        var band = battle.RoleList.Where(hero => hero != leader).Append(leader).ToList();
        var sign = World.FindAll<SceneItemTips>().Single();
        var sprite = sign.Object.GetInChildren<SpriteRenderer>()!;
        var first = new Vector2(3, 1);
        game.FrameEnded += () =>
        {
            foreach (var (place, hero) in band.Index())
                hero.Object.Position = new(first.X + place * 0.85f, first.Y, 0);
        };
        var astray = new List<string>();
        foreach (var across in (ReadOnlySpan<float>)[0.4f, 0.6f, 0.8f, 1f, -2.1f, -2.3f, -2.5f])
        {
            foreach (var up in (ReadOnlySpan<float>)[-0.2f, 0, 0.3f, 0.5f])
            {
                first = new(3 + across, 1 + up);
                game.Wait(0.3f);
                var place = BubblePlace.Shown.Single();
                place.Place();
                var board = Seen(sprite.LocalBounds!.Value.Transformed(sprite.Object.LocalToWorld));
                var tip = new Rect(Seen(place.tail!.Position.XY), Vector2.Zero);
                var nearest = band.Min(hero => Gap(tip, Seen(hero.SeenRect)));
                var off = Gap(tip, board);
                if (off > 0 && off >= nearest)
                    astray.Add($"with the first at {first} the tail at {tip.Min} is {nearest} from one of the band");
            }
        }
        Assert.True(astray.Count == 0, string.Join("\n", astray));
    }

    /// <summary>A monster of the speaker's pack stands where the bubble would be: with room about, it keeps off him.</summary>
    [Fact]
    public void ABubbleKeepsOffTheSpeakersPackWhereThereIsRoom()
    {
        Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='3 -2' /><SpawnMonster monster='{Dummy}' position='3 -0.6' />"
        );
        game.WaitUntil(() => Monsters.Count == 2);
        HideTheWayOn();
        var (speaker, packmate) = (Monsters.MinBy(monster => monster.Position.Y)!, Monsters.MaxBy(m => m.Position.Y)!);
        var places = Monsters.Select(monster => (monster, monster.Position)).ToList();
        game.FrameEnded += () => places.ForEach(pair => pair.monster.Object.Position = pair.Position);
        speaker.ShowDialog(Line, 0);
        game.Wait(0.3f);

        var bubble = speaker.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>().Seen;
        var figure = Seen(packmate.DrawnFigureRect);
        Assert.False(bubble.Overlaps(figure), $"{bubble} covers {figure}.");
    }

    /// <summary>
    /// What a shut box says to the leader is a prompt: a bubble keeps off it. So it does off the names over loot just
    /// dropped, which are drawn over speech: beside a chest opened in 2-2 they lay across a freed captain's words.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABubbleKeepsOffTheWordsOfAShutBoxAndTheNamesOfLoot(bool shut)
    {
        var (_, monster) = EnterWithAMonsterAt("1 -2.2");
        monster.ShowDialog(Line, 0);
        game.Wait(0.3f);
        var place = monster.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        var home = Camera.Main!.ScreenToWorld(Screen.FromUI(place.Seen.Center));

        Battle.Instance.BattleDrop(EmberShard, 1, home.WithZ(0), Vector4.Zero, 0.1f);
        game.Wait(0.5f);
        var box = World.FindAll<SceneItemHead>().Single();
        if (shut)
            (box.NormalText.Value, box.KeepsOffLeader) = ("Locked: needs Bronze Key x1", true);
        var stand = box.Object.Parent!.Position + (home - box.NormalText.WordsRect().Center).WithZ(0);
        game.FrameEnded += () => box.Object.Parent!.Position = stand;
        game.Wait(0.5f);

        var (bubble, words) = (place.Seen, Seen(box.WordsRect!.Value));
        Assert.False(bubble.Overlaps(words), $"{bubble} covers {words}.");
    }

    /// <summary>
    /// A bubble keeps off a named monster's plate, his name and bars, where there is room: by a bridge in 2-8 a sign's
    /// words lay across the top of a captain's name through his fight.
    /// </summary>
    [Fact]
    public void ABubbleKeepsOffANamedMonstersNameAndBars()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='1 -2.2' /><SpawnMonster monster='{Dummy}' position='7 -3' />"
        );
        game.WaitUntil(() => Monsters.Count > 1);
        HideTheWayOn();
        var (speaker, named) = (Monsters[0], Monsters[1]);
        named.HeadCtrl!.SetActorName("Monster_GoblinChief");
        named.HeadCtrl.InitHP(100, ActorHeadType.Boss);
        named.Target = battle.TeamLeader;
        speaker.ShowDialog(Line, 0);
        game.Wait(0.3f);
        var place = speaker.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        var home = Camera.Main!.ScreenToWorld(Screen.FromUI(place.Seen.Center));

        var stand = named.Position + (home - named.HeadCtrl.ShownRect!.Value.Center).WithZ(0);
        var speaks = speaker.Position;
        game.FrameEnded += () => (named.Object.Position, speaker.Object.Position) = (stand, speaks);
        game.Wait(0.5f);

        var (bubble, plate) = (place.Seen, Seen(named.HeadCtrl.ShownRect!.Value));
        Assert.False(bubble.Overlaps(plate), $"{bubble} covers {plate}.");
    }

    /// <summary>
    /// A shut box far off the screen that says its words keeps them over it: pulled into the view to keep off the
    /// leader, they stood alone in the bottom-left corner, a long way from their box.
    /// </summary>
    [Fact]
    public void AShutBoxsWordsOffTheScreenStayOverTheBox()
    {
        var (leader, _) = EnterWithAMonsterAt("1 -2.2");
        var far = leader.Position + new Vector3(-15, -10, 0);
        Battle.Instance.BattleDrop(EmberShard, 1, far, Vector4.Zero, 0.1f);
        game.Wait(0.5f);
        var box = World.FindAll<SceneItemHead>().Single();
        (box.NormalText.Value, box.KeepsOffLeader) = ("Locked: needs Bronze Key x1", true);
        game.Wait(0.5f);

        // Stood aside within half its width, as a name by the edge of the screen does, and no further.
        var words = box.WordsRect!.Value;
        var from = words.Center - box.Object.Parent!.Position.XY;
        Assert.True(from.Length() < words.Width, $"{words} stands {from} from its box.");
    }

    /// <summary>
    /// A speaker's name, bars and crown count as the speaker: a boss's bubble rises over his name, with its tail straight
    /// down to just over it; the leader's, whose crown sits on his head, stays at its place just over it.
    /// </summary>
    [Fact]
    public void ABubbleRisesOverItsSpeakersNameOrCrownAndPointsDownAtThem()
    {
        var (leader, monster) = EnterWithAMonsterAt("5 -1");
        monster.HeadCtrl!.SetActorName("Monster_GoblinChief");
        monster.HeadCtrl.InitHP(100, ActorHeadType.Boss);
        monster.HeadCtrl.PopDmg(1, DmgType.Normal, -1);
        foreach (var speaker in new ActorBase[] { monster, leader })
        {
            speaker.ShowDialog(Line, 0);
            game.Wait(0.3f);

            var place = speaker.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
            var (bubble, marks) = (place.Seen, Seen(speaker.HeadCtrl.ShownRect!.Value));
            Assert.False(bubble.Overlaps(marks), $"{bubble} covers {marks}.");
            var tip = Seen(place.tail!.Position.XY);
            Assert.InRange(tip.Y - marks.Max.Y, 0, speaker == monster ? 4 : 20);
            Assert.InRange(tip.X - marks.Center.X, -2, 2);
            speaker.HeadCtrl.DialogCtrl.HideNow();
        }
    }

    [Fact]
    public void ABubbleWhoseSpeakerIsOutOfSightHidesAndOnTheMapStaysOverItsSpeaker()
    {
        var (leader, monster) = EnterWithAMonsterAt("1 -2.2");
        var place = monster.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        var rest = place.Object.LocalPosition;
        var stand = new Vector3(30, 0, 0);
        game.FrameEnded += () => monster.Object.Position = stand;
        monster.ShowDialog(Line, 0);
        game.Wait(0.3f);
        Assert.False(Screen.UIRect.Contains(Seen(monster.Position.XY)));
        Assert.Equal((false, 0f, default), (place.SpeakerSeen, place.body.Get<Opacity>()!.Alpha, place.Seen));

        // Back in sight it shows, here moved off the leader whom it would cover.
        stand = new(1, -2.2f, 0);
        game.Wait(0.3f);
        Assert.Equal((true, 1f), (place.SpeakerSeen, place.body.Get<Opacity>()!.Alpha));
        Assert.False(place.Seen.Overlaps(Seen(leader.BodyRect)));
        Assert.NotEqual(rest, place.Object.LocalPosition);

        // The map shows no controls of the battle, nor the leader at the battle's size: the bubble is at home.
        game.Tap(Key.M);
        game.WaitUntil(game.IsOpen<UIBattleMap>);
        game.Wait(0.2f);
        Assert.Equal((true, rest), (place.SpeakerSeen, place.Object.LocalPosition));
    }

    /// <summary>
    /// On the level's map, looked about by a drag, a sign's bubble by the edge of the map's view ran past it and its words
    /// were lost: it keeps whole inside the view, its tail turned to the sign, and hides while the sign is out of view.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void OnTheMapASignsBubbleByTheEdgeKeepsWholeInsideTheView(int acrossX, int acrossY)
    {
        var battle = EnterWithASign();
        var leader = battle.TeamLeader!;
        var stand = new Vector3(3, 0.2f, 0);
        game.FrameEnded += () => leader.Object.Position = stand;
        game.Wait(0.5f);
        var place = BubblePlace.Shown.Single();
        game.Tap(Key.M);
        game.WaitUntil(game.IsOpen<UIBattleMap>);
        game.Wait(0.2f);

        // The map's view moved so that the place over the sign, where the tail points, stands just inside its edge.
        var map = battle.MapCamera;
        var sign = World.FindAll<SceneItemTips>().Single().root.Position.XY;
        var room = KeepClear.Room;
        var edge = new Vector2(acrossX * (room.Width / 2 - 30), acrossY * (room.Height / 2 - 30)) + room.Center;
        LookAt(sign, edge);
        game.Wait(0.2f);
        var bubble = SeenOn(map, place.body.WorldRect);
        Assert.True(place.SpeakerSeen);
        Assert.Equal(room, room.Union(bubble));
        var (tip, over) = (SeenOn(map, place.tail!.Position.XY), SeenOn(map, sign));
        Assert.True(Vector2.Distance(tip, over) < Vector2.Distance(bubble.Center, over), $"{tip} points off {over}.");

        // Out of the map's view, the sign's bubble hides.
        LookAt(sign, edge + new Vector2(acrossX, acrossY) * 200);
        game.Wait(0.2f);
        Assert.False(place.SpeakerSeen);
        Assert.Equal(0, place.body.Get<Opacity>()!.Alpha);

        void LookAt(Vector2 world, Vector2 ui)
        {
            var from = map.ScreenToWorld(Screen.FromUI(ui));
            map.Object.Position += (world - from).XYZ;
        }
    }

    [Fact]
    public void ABubbleKeepsOffTheLinesOfTheGains()
    {
        var (leader, monster) = EnterWithAMonsterAt("4 -2");
        Rect ShowAGain()
        {
            Battle.Instance.PopBattleTips(Battle.BattleGetExpTip(3));
            game.Wait(0.6f);
            return KeepClear.Shown.Single(part => part.Name == "GainLine").WorldRect;
        }

        // The speaker stands where its bubble comes over the line's lower half, under the team list.
        var line = ShowAGain();
        game.Wait(3);
        monster.ShowDialog(Line, 0);
        game.Wait(0.3f);
        var place = monster.HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        var speakerToBubble = Seen(monster.Position.XY) - place.Seen.Min;
        var speaker = new Vector2(line.X + 4, line.Y + line.Height / 2 - place.Seen.Height) + speakerToBubble;
        var stand = Camera.Main!.ScreenToWorld(Screen.FromUI(speaker)).WithZ(0);
        game.FrameEnded += () => monster.Object.Position = stand;
        game.Wait(0.3f);
        var before = place.Seen;

        line = ShowAGain();
        Assert.True(before.Overlaps(line), $"The bubble at {before} was not where the line {line} shows.");
        Assert.False(place.Seen.Overlaps(line), $"The bubble at {place.Seen} covers the line {line}.");
    }

    [Fact]
    public void AWaveOfGainsShowsEachLineWholeInTheFeedsRoomAndIsNotLongBehindIt()
    {
        Enter(Level(PassType.ReachTarget));
        var feed = World.FindAll<UIBattleTips>().Single();
        var room = feed.TipList.Widget.WorldRect.Grow(0.5f);
        const int Gains = 12;
        for (var gain = 1; gain <= Gains; gain++)
            Battle.Instance.PopBattleTips(Battle.BattleGetExpTip(gain));

        bool ShowsTheLast()
        {
            var lines = feed.TipList.VisibleLines;
            Assert.InRange(lines.Count, 0, feed.ShowCount);
            foreach (var (_, line) in lines)
                Assert.True(
                    room.Contains(line.WorldRect.Min) && room.Contains(line.WorldRect.Max),
                    $"A line at {line.WorldRect} is cut by the feed's {room}."
                );
            return feed.TipList.Data.LastOrDefault() is UIBattleTipsPrefabModel { Data: var text }
                && text == Battle.BattleGetExpTip(Gains);
        }

        Assert.InRange(game.WaitUntil(ShowsTheLast), 0, Gains * feed.oneTime * 0.75f);
        game.Wait(1);
        ShowsTheLast();
    }

    [Fact]
    public void ALineAskedToGoSoonStaysUntilItCouldBeReadOrUntilTheLeaderWalksAway()
    {
        var (_, monster) = EnterWithAMonsterAt("4 -2", pinLeader: false);
        var heard = 0;
        monster.ShowDialog(Line, 1, () => heard++);
        var bubble = monster.HeadCtrl!.DialogCtrl!;
        var reading = BaseHeadDialog.ReadingSeconds(bubble.Line);

        game.Wait(1.1f);
        Assert.Equal((1, true), (heard, bubble.Object.Active));
        Assert.InRange(game.WaitUntil(() => !bubble.Object.Active, timeout: 15), reading - 1.2f, reading - 1);

        // A long line is read once it is typed whole: 2.5 s and some for each of its 21 words.
        monster.ShowDialog(Line, 1);
        game.WaitUntil(() => bubble.DlgLabel.Value == bubble.Line, timeout: 15);
        Assert.InRange(game.WaitUntil(() => !bubble.Object.Active, timeout: 15), 2.5f + 21 * 0.25f, 15);

        monster.ShowDialog(Line, 1);
        game.Wait(1.1f);
        game.WalkTo(new(-3, 3));
        Assert.False(bubble.Object.Active);
    }

    /// <summary>
    /// A sign that lies under the team list, the place over it where its bubble rests just above the list: the bubble
    /// hides, as for any speaker under a control, and is not put below the list with its tail pointing up into it, as in
    /// 1-3 while the view swung to the toll gate. Clear of the list again, it shows.
    /// </summary>
    [Fact]
    public void ASignsBubbleHidesWhileTheSignLiesUnderAControl()
    {
        var leader = EnterWithASign().TeamLeader!;
        var sign = World.FindAll<SceneItemTips>().Single();
        var at = sign.Object.Position.XY;
        game.FrameEnded += () =>
            (sign.Object.Position, leader.Object.Position) = (at.WithZ(0), (at + new Vector2(1.2f, -0.4f)).WithZ(0));
        game.Wait(0.5f);
        HoldTheView();
        var place = BubblePlace.Shown.Single();
        Assert.True(place.SpeakerSeen);
        var team = KeepClear.Shown.Single(part => part.Name == "Team").WorldRect;
        var from = at;
        at = Unseen(new(team.Center.X, team.Max.Y - 12)) - (place.SpeakerRect.Center - from);
        game.Wait(0.3f);
        Assert.False(place.SpeakerSeen);
        Assert.Equal(0, place.body.Get<Opacity>()!.Alpha);

        at = from;
        game.Wait(0.3f);
        Assert.True(place.SpeakerSeen);
    }

    /// <summary>As when the view swings to a wave just as a freed hero speaks: his line waits, unseen, to be read.</summary>
    [Fact]
    public void ALineWhoseSpeakerIsOutOfSightWaitsForHimToBeSeenAgainToBeRead()
    {
        var (leader, monster) = EnterWithAMonsterAt("1 -2.2");
        var home = monster.Position;
        var stand = home;
        game.FrameEnded += () => monster.Object.Position = stand;
        monster.ShowDialog(Line, 0);
        var bubble = monster.HeadCtrl!.DialogCtrl!;
        var place = bubble.Object.Require<BubblePlace>();
        var reading = BaseHeadDialog.ReadingSeconds(bubble.Line);
        game.Wait(0.5f);

        stand = leader.Position + new Vector3(Camera.Main!.View.Width / 2 + 2, 0, 0);
        game.Wait(reading);
        Assert.False(place.SpeakerSeen);

        stand = home;
        game.Wait(0.2f);
        bubble.Hide();
        Assert.True(bubble.Object.Active, "The line went before it was seen long enough to be read.");
        Assert.InRange(game.WaitUntil(() => !bubble.Object.Active, timeout: 15), reading - 0.9f, reading - 0.5f);
    }

    [Fact]
    public void AStorysLastLineOutlastsTheStoryUntilItCouldBeReadAndThenGoesWithItsTrigger()
    {
        TableFixture.Add(
            new DRStory
            {
                Id = Story,
                IconType = 2,
                Desc = Line,
            }
        );
        var battle = Enter(Level(PassType.ReachTarget), $"<Story story='{Story}' bubble='true' position='1 0' />");
        var plot = World.FindAll<DialoguePlot>().Single();
        game.WaitUntil(() => battle.PlotState);
        game.WaitUntil(() => !battle.PlotState, timeout: 15);
        Assert.NotEqual("", plot.BubbleDlg!.Line);
        Assert.False(plot.Object.Require<Collider>().Enabled);

        game.WaitUntil(() => !plot.Object.Active, timeout: 10);
        Assert.Equal("", plot.BubbleDlg.Line);
    }

    [Fact]
    public void TheStickAndTheSprintButtonShowOnlyOnceUsedByHandNotAtAClickOrThroughTheMapAndGoAgainAtASteeringKey()
    {
        Enter(Level(PassType.ReachTarget));
        var controls = game.Screen<UIBattle>().ViewRoot.Require<TouchControls>();
        var (stick, sprint) = (controls.stick.Base, controls.sprint.Object);
        Assert.Equal((false, false), (stick.Active, Marked(sprint)));

        // Dragging the level's map across where both sit is no press on them.
        game.Tap(Key.M);
        game.WaitUntil(game.IsOpen<UIBattleMap>);
        game.Drag(controls.stick.Widget.Position.XY, new(200, 100));
        game.Drag(sprint.Position.XY, new(-200, 100));
        game.Tap(Key.M);
        game.WaitUntil(() => !game.IsOpen<UIBattleMap>());
        game.Step();
        Assert.Equal((false, false), (stick.Active, Marked(sprint)));

        // A click over the field in the stick's corner steers nothing.
        game.Click(controls.stick.Widget.Position.XY);
        game.Step();
        Assert.Equal((false, false), (stick.Active, Marked(sprint)));

        game.Click(sprint.Position.XY);
        game.Step();
        Assert.Equal((true, true, true), (stick.Active, Marked(sprint), Marked(stick)));

        Assert.True(controls.moveKeys!.Active);
        game.Hold(Key.D, 0.2f);
        Assert.Equal((false, false, false), (stick.Active, Marked(sprint), controls.moveKeys.Active));

        game.Drag(controls.stick.Widget.Position.XY, new(60, 0));
        game.Step();
        Assert.Equal((true, true), (stick.Active, Marked(sprint)));
    }

    /// <summary>
    /// Open, the Wear card keeps the place it came up in while loot comes to lie under it, and fades over it, so that
    /// the player who reaches for Wear finds it there: in 2-1 it jumped to the top as the band walked under it, and the
    /// click aimed at it met the field. Once it has had its time to be read it folds off the loot, as it did not in 2-6,
    /// open over the blue chest after the boss. Folded at the edge, it keeps its place, faded over the loot.
    /// </summary>
    [Fact]
    public void TheWearCardHoldsItsPlaceOverLootUntilReadAndThenFoldsOffIt()
    {
        var (battle, tip) = OfferASoulItem();
        var card = tip.Bg.Widget;

        // Held where it is, as by a glide of the guide's, the view does not lean the loot out from under the card.
        var home = card.WorldRect;
        DropUnder(home, 1);
        Assert.False(tip.Tucked);
        Assert.Equal(home, card.WorldRect);
        Assert.True(card.Get<KeepClear>()!.Fade < 1, "The open card does not give way to the loot under it.");

        game.Wait(2);
        Assert.True(tip.Tucked, "The read card stays open over the loot.");
        var tucked = card.WorldRect;
        DropUnder(tucked, 2.5f);
        Assert.True(tip.Tucked);
        Assert.Equal(tucked, card.WorldRect);
        Assert.True(card.Get<KeepClear>()!.Fade < 1, "The folded card does not give way to the loot under it.");

        void DropUnder(Rect place, float seconds)
        {
            foreach (var head in World.FindAll<SceneItemHead>())
                head.Object.Parent!.Active = false;
            var camera = Camera.Main!;
            HoldTheView();
            battle.BattleDrop(
                EmberShard,
                1,
                camera.ScreenToWorld(Screen.FromUI(place.Center)).WithZ(0),
                Vector4.Zero,
                0
            );
            game.Wait(seconds);
        }
    }

    /// <summary>
    /// Open, the Wear card gives way to the field rather than moves it: the camera's lean leaves it out of the controls
    /// that it keeps things clear of, while speech still keeps off it; folded at the edge, it is a control as the
    /// others are, for the lean too.
    /// </summary>
    [Fact]
    public void TheLeanLeavesTheOpenWearCardOutAndWeighsTheFoldedOne()
    {
        var (_, tip) = OfferASoulItem();
        var card = tip.Bg.Widget;
        Assert.False(tip.Tucked);
        Assert.Equal((true, false), InTheLists());

        // Read, it folds as the leader walks on.
        game.Wait(2.5f);
        game.Hold(Key.D, 1.2f);
        game.Wait(0.5f);
        Assert.True(tip.Tucked);
        Assert.Equal((true, true), InTheLists());

        (bool Speech, bool Lean) InTheLists()
        {
            var at = card.WorldRect.Center;
            var speech = KeepClear.Parts().Any(part => part.Contains(at));
            return (
                speech,
                KeepClear.Parts(withPassing: false, withAway: true, withYielding: false).Any(part => part.Contains(at))
            );
        }
    }

    /// <summary>
    /// Folded, the Wear card stands down the right edge, or down the left where each place down the right hides
    /// something as it folds, whole inside the view and on no control; and there it stays, whatever comes under it
    /// after: in 2-7 the folded card was seen at one edge and then the other from one moment to the next.
    /// </summary>
    [Fact]
    public void TheFoldedWearCardTakesAnEdgeAsItFoldsAndKeepsIt()
    {
        var (_, tip) = OfferASoulItem();
        var card = tip.Bg.Widget;
        var view = Screen.UIRect;
        var (right, left) = (view with { X = view.Max.X - 200, Width = 200 }, view with { Width = 200 });
        Rect? busy = null;
        var (sides, wasRight) = (0, (bool?)null);
        game.FrameEnded += () =>
        {
            if (busy is { } part)
                KeepClear.BeginBeneath().Add(part);
            if (tip.Tucked && card.WorldRect.Center.X > 0 != wasRight)
                (sides, wasRight) = (sides + 1, card.WorldRect.Center.X > 0);
        };
        game.Hold(Key.D, 1.2f);
        game.Wait(1.5f);
        Assert.True(tip.Tucked);
        Assert.True(card.WorldRect.Center.X > 0, "The folded card does not stand down the right edge.");

        // Something the player must see comes down the right edge, as a boss who walks in there: the card stays.
        busy = right;
        game.Wait(2);
        Assert.Equal(1, sides);
        Assert.True(card.Get<KeepClear>()!.Fade < 1, "The folded card does not give way.");

        // Brought back and folded again while the right edge is busy, it goes down the left, and keeps to it when the
        // busy edge is the left one.
        game.Click(tip.Peek);
        game.MoveTo(view.Center);
        game.Wait(4);
        game.Hold(Key.A, 1.2f);
        game.Wait(1.5f);
        Assert.True(tip.Tucked);
        var shown = card.WorldRect;
        Assert.True(shown.Center.X < 0, $"The folded card stands at {shown}.");
        Assert.Equal(shown, shown.Intersect(view));
        Assert.DoesNotContain(KeepClear.Shown, control => control != card && control.WorldRect.Overlaps(shown));
        busy = left;
        game.Wait(2);
        Assert.Equal((2, shown), (sides, card.WorldRect));
    }

    /// <summary>
    /// Where the band lies under every open place as the card comes up, it comes up folded rather than open over the
    /// band; brought back by a click at the left edge, it opens whole inside the view at once, not cut by the edge, and
    /// stands at all times whole inside the view.
    /// </summary>
    [Fact]
    public void TheWearCardFoldsOffTheBandAndOpensWholeInsideTheView()
    {
        var view = Screen.UIRect;
        var (edge, band) = (180f, true);
        Rect? cut = null;
        Widget? card = null;
        var (_, tip) = OfferASoulItem(() =>
            game.FrameEnded += () =>
            {
                var beneath = KeepClear.BeginBeneath();
                if (band)
                    beneath.Add(view with { X = view.X + edge, Width = view.Width - 2 * edge });
                KeepClear.EndBand();

                // Something the player must see down the right edge, so that the folded card goes down the left.
                beneath.Add(view with { X = view.Max.X - edge, Width = edge });
                if (card is not null && card.WorldRect.Intersect(view) != card.WorldRect)
                    cut = card.WorldRect;
            }
        );
        card = tip.Bg.Widget;

        game.Wait(0.3f);
        Assert.True(tip.Tucked, "The open card stands over the band.");
        Assert.True(card.WorldRect.Center.X < 0, $"The folded card stands at {card.WorldRect}.");
        Assert.False(KeepClear.HidesBand(card.WorldRect));

        band = false;
        game.Wait(2);
        game.Click(tip.Peek);
        game.Step();
        Assert.False(tip.Tucked);
        Assert.Null(cut);
    }

    /// <summary>
    /// Under the pointer, as the player goes to click it, the Wear card holds still: the leader who walks on does not
    /// fold it from under the click, however long it has been open, and once the pointer leaves it folds as it would
    /// have.
    /// </summary>
    [Fact]
    public void TheWearCardHoldsStillUnderThePointer()
    {
        var (_, tip) = OfferASoulItem();
        var card = tip.Bg.Widget;
        var home = card.WorldRect;
        game.MoveTo(home.Center);

        game.Hold(Key.D, 1.2f);
        game.Wait(2);
        Assert.False(tip.Tucked, "The card folded from under the pointer.");
        Assert.Equal(home, card.WorldRect);

        game.MoveTo(home.Center + new Vector2(0, 300));
        game.Wait(0.5f);
        Assert.True(tip.Tucked);
    }

    /// <summary>
    /// The open card's close button stands out past its corner, and it too keeps off the band: with a hero just there,
    /// where the button alone would lie, the next card comes up elsewhere.
    /// </summary>
    [Fact]
    public void TheWearCardsCloseButtonKeepsOffTheBand()
    {
        var (battle, tip) = OfferASoulItem();
        var close = (Widget)Below(tip.Details).Single(child => child.Name == "Close");
        var hero = close.WorldRect with { Y = close.WorldRect.Max.Y - 8, Height = 8 };
        Assert.False(hero.Overlaps(tip.Bg.Widget.WorldRect), "The hero stands over the card itself.");
        tip.BgBtn();
        game.FrameEnded += () =>
        {
            KeepClear.BeginBeneath().Add(hero);
            KeepClear.EndBand();
        };
        game.Step();
        battle.PushNewEquipment(Player.AddSouling(PlainSoulItem));

        game.Wait(1);
        Assert.False(tip.Tucked);
        Assert.False(close.WorldRect.Overlaps(hero), $"The close button stands over the band at {close.WorldRect}.");

        static IEnumerable<SceneObject> Below(SceneObject parent) =>
            parent.Children.SelectMany(child => Below(child).Prepend(child));
    }

    const int PlainSoulItem = 31110;

    /// <summary>A battle with two heroes, and the Wear card up for a plain soul item just picked up.</summary>
    /// <param name="first">Set up in the battle before the item is picked up.</param>
    (Battle Battle, Screens.Souls.UIBattleNewEquip Tip) OfferASoulItem(Action? first = null)
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        var tip = game.Screen<UIBattle>().newEquip!;
        if (first is not null)
        {
            first();
            game.Step();
        }
        battle.PushNewEquipment(Player.AddSouling(PlainSoulItem));
        game.Step();
        return (battle, tip);
    }

    /// <summary>
    /// The purse gives way to a gold pile that lies just below it, which reads as its own coin, as it does to one under
    /// it, and comes back once the pile lies further off, or past the screen's edge beside it.
    /// </summary>
    [Fact]
    public void ThePurseGivesWayToAGoldPileAgainstIt()
    {
        const int Gold = 10004;
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        HoldTheView();
        var purse = game.Screen<UIBattle>().ToGold.GetInParents<KeepClear>()!;
        var below = purse.Widget.WorldRect;
        var sought = World.FindAll<Sought>();
        battle.BattleDrop(Gold, 1, (Camera.Main!.View.Center + new Vector2(4, 2)).WithZ(0), Vector4.Zero, 0);
        game.Wait(0.5f);
        var pile = World.FindAll<Sought>().Except(sought).Single().Object;

        foreach (var (gap, gives) in (ReadOnlySpan<(float, bool)>)[(6, true), (40, false)])
        {
            var seen = Seen(pile.Require<Sought>().SeenRect!.Value);
            var to = new Vector2(below.Center.X, below.Y - gap - seen.Height / 2);
            var from = Screen.ToUI(Camera.Main!.WorldToScreen(pile.Position.XY));
            pile.Position += (Unseen(to - seen.Center + from) - pile.Position.XY).WithZ(0);
            game.Wait(0.5f);
            Assert.False(Seen(pile.Require<Sought>().ShownRect!.Value).Overlaps(below));
            Assert.Equal(gives, purse.Fade < 1);
        }

        // Beside the purse's end, but for a sliver past the screen's edge, it is nothing that the eye meets.
        var edge = Screen.UIRect.Max.X - 2;
        for (var settle = 0; settle < 2; settle++)
        {
            var shown = Seen(pile.Require<Sought>().ShownRect!.Value);
            var to = new Vector2(edge + shown.Width / 2, below.Center.Y);
            var from = Screen.ToUI(Camera.Main!.WorldToScreen(pile.Position.XY));
            pile.Position += (Unseen(to - shown.Center + from) - pile.Position.XY).WithZ(0);
            game.Wait(0.5f);
        }
        Assert.InRange(Seen(pile.Require<Sought>().ShownRect!.Value).X, edge - 1, edge + 1);
        Assert.Equal(1, purse.Fade);
    }

    /// <summary>
    /// A monster that stands just below the purse reads as itself, not as the purse's coin, as a bubble placed just
    /// clear of it does: the purse gives way to it only once it stands under it.
    /// </summary>
    [Fact]
    public void ThePurseGivesWayToAMonsterOnlyUnderIt()
    {
        Enter(Level(PassType.ReachTarget), $"<SpawnMonster monster='{Dummy}' position='3 -3' />", Knight);
        game.WaitUntil(() => Monsters.Count == 1);
        var monster = Monsters[0];
        HoldTheView();
        var purse = game.Screen<UIBattle>().ToGold.GetInParents<KeepClear>()!;
        var below = purse.Widget.WorldRect;
        var stand = monster.Position;
        game.FrameEnded += () => monster.Object.Position = stand;

        foreach (var (gap, gives) in (ReadOnlySpan<(float, bool)>)[(6, false), (-20, true)])
        {
            var seen = Seen(monster.DrawnBodyRect);
            var to = new Vector2(below.Center.X, below.Y - gap - seen.Height / 2);
            stand += (Unseen(to) - Unseen(seen.Center)).WithZ(0);
            game.Wait(0.5f);
            Assert.Equal(gives, Seen(monster.DrawnBodyRect).Overlaps(below));
            Assert.Equal(gives, purse.Fade < 1);
        }
    }

    /// <summary>
    /// A line of the gains over the fight gives way to it, but the formation's name answers the player's key and is
    /// read where it comes, faded by nothing under it.
    /// </summary>
    [Fact]
    public void TheFormationsNameReadsOverTheFight()
    {
        var battle = Enter(Level(PassType.KillBoss), $"<SpawnMonster monster='{Dummy}' position='3 -3' />", Knight);
        game.WaitUntil(() => Monsters.Count == 1);
        var monster = Monsters[0];
        HoldTheView();
        battle.PopBattleTips(Battle.BattleGetExpTip(3));
        game.Wait(0.6f);
        var line = KeepClear.Shown.Single(part => part.Name == "GainLine").WorldRect;
        var stand = monster.Position + (Unseen(line.Center) - Unseen(Seen(monster.DrawnBodyRect).Center)).WithZ(0);
        game.FrameEnded += () => monster.Object.Position = stand;
        game.Wait(0.5f);
        Assert.True(Seen(monster.DrawnBodyRect).Overlaps(line));
        Assert.True(KeepClear.Shown.Single(part => part.Name == "GainLine").Get<KeepClear>()!.Fade < 1);

        game.WaitUntil(() => !KeepClear.Shown.Any(part => part.Name == "GainLine"));
        game.Tap(Key.F);
        game.Wait(0.6f);
        var answer = Assert.Single(KeepClear.PassingShown, part => part.Name == "GainLine");
        Assert.True(game.Sees("UIGuide_GatherType"));
        Assert.True(Seen(monster.DrawnBodyRect).Overlaps(answer.WorldRect));
        Assert.Equal(1, answer.Get<Opacity>()!.Alpha);

        // Its cell, taken again for a gain, gives way once more.
        game.WaitUntil(() => KeepClear.PassingShown.Count == 0);
        battle.PopBattleTips(Battle.BattleGetExpTip(3));
        game.Wait(0.6f);
        Assert.True(KeepClear.Shown.Single(part => part.Name == "GainLine").Get<KeepClear>()!.Fade < 1);
    }

    /// <summary>A battle whose leader, and a monster, keep their places.</summary>
    (Role Leader, Monster Monster) EnterWithAMonsterAt(string place, bool pinLeader = true, int[]? team = null)
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='{place}' />",
            team ?? []
        );
        game.WaitUntil(() => Monsters.Count > 0);
        HideTheWayOn();
        var (leader, monster) = (battle.TeamLeader!, Monsters[0]);
        var (stand, stay) = (leader.Position, monster.Position);
        game.FrameEnded += () =>
        {
            if (pinLeader)
                leader.Object.Position = stand;
            monster.Object.Position = stay;
        };
        game.Step();
        return (leader, monster);
    }

    /// <summary>Whether a unit would be under a control with the camera looking at a point.</summary>
    static bool UnderAControl(ActorBase unit, Vector2 looking) => UnderAControl(unit.BodyRect, looking);

    /// <summary>Whether a rectangle of the world would be under a control with the camera looking at a point.</summary>
    internal static bool UnderAControl(Rect world, Vector2 looking)
    {
        var zoom = Screen.Height / (2 * Camera.Main!.Size);
        var seen = new Rect((world.Min - looking) * zoom, world.Size * zoom);
        return KeepClear.Shown.Any(part => part.WorldRect.Overlaps(seen));
    }

    static bool Marked(SceneObject control) => KeepClear.Shown.Any(part => part.IsWithin(control));

    /// <summary>A sign at 3 1, and a band of two.</summary>
    Battle EnterWithASign() =>
        Enter(Level(PassType.ReachTarget), "<SpawnSign text='Sign_Toll' position='3 1' />", Knight, Archer);

    /// <summary>How far apart two rectangles are, 0 where they touch or overlap.</summary>
    static float Gap(Rect a, Rect b) => Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();

    /// <summary>A band of three in a plain level, with no way shown: its leader, one who speaks and one more.</summary>
    (Role Leader, Role Speaker, Role Other) BandOfThree()
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer, Knight]);
        game.WaitUntil(() => battle.RoleList.Count == 3);
        HideTheWayOn();
        var leader = battle.TeamLeader!;
        return (leader, battle.RoleList.First(hero => hero != leader), battle.RoleList.Last());
    }

    static Rect Seen(Rect world) => Rect.Between(Seen(world.Min), Seen(world.Max));

    static Vector2 Seen(Vector2 world) => Screen.ToUI(Camera.Main!.WorldToScreen(world));

    static Rect SeenOn(Camera camera, Rect world) => Rect.Between(SeenOn(camera, world.Min), SeenOn(camera, world.Max));

    static Vector2 SeenOn(Camera camera, Vector2 world) => Screen.ToUI(camera.WorldToScreen(world));

    static Vector2 Unseen(Vector2 ui) => Camera.Main!.ScreenToWorld(Screen.FromUI(ui));
}
