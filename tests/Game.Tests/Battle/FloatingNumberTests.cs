using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>
/// The numbers over a melee can be read: few, apart, on the screen and off its controls, and off the names, the crown
/// and the bars under them.
/// </summary>
public sealed class FloatingNumberTests : LevelTest
{
    const int EmberShard = 10081;

    /// <summary>
    /// A named boss with its guards at the top of the screen, and more monsters and the band by the team list, all hit
    /// every few frames in every way: through every frame no number lies off the screen, under a control, on another
    /// number, on the boss's name and bar or on the leader's crown and bars, and never more than a handful are in the air.
    /// </summary>
    [Fact]
    public void AClumpHitAllRoundKeepsItsNumbersFewApartAndInSight()
    {
        var battle = EnterWithMonstersAt("0.5 5.2", "-0.3 5", "1.2 4.9", "0 4.6", "-6.4 3", "-5.8 2.6", "-6.9 2.4");
        var leader = battle.TeamLeader!;
        var heroes = World.FindAll<Role>();
        var boss = Monsters[0];
        boss.HeadCtrl!.SetActorName("Monster_GoblinChief");
        heroes.Find(hero => hero != leader)!.Object.Position = new(-6.2f, 2, 0);
        List<ActorBase> clump = [.. heroes, .. Monsters];
        Pin(clump);

        DmgType[] kinds = [DmgType.Normal, DmgType.Crit, DmgType.Burning, DmgType.MagicAttack, DmgType.Treatment];
        var shown = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame % 4 == 0)
            {
                foreach (var (unit, index) in clump.Select((unit, index) => (unit, index)))
                {
                    var kind = kinds[(frame / 4 + index) % kinds.Length];
                    if (kind == DmgType.Treatment)
                        unit.HeadCtrl!.AddHp(12 + index);
                    else
                        unit.HeadCtrl!.PopDmg(3 + frame % 40 + index, kind, -1);
                }
            }
            game.Step();

            var numbers = World
                .FindAll<HeadDmgItem>()
                .Select(number => Seen(((Widget)number.Object).WorldRect))
                .ToList();
            var marks = new ActorBase[] { boss, leader }
                .Select(unit => Seen(unit.HeadCtrl!.ShownRect!.Value))
                .ToList();
            var controls = KeepClear.Shown.Select(part => part.WorldRect).ToList();
            Assert.InRange(numbers.Count, 0, FloatingNumbers.MostShown);
            foreach (var (number, index) in numbers.Select((number, index) => (number, index)))
            {
                var where = $"frame {frame}: {number}";
                Assert.True(Screen.UIRect.Contains(number.Min) && Screen.UIRect.Contains(number.Max), where);
                Assert.False(controls.Exists(number.Overlaps), $"{where} is under a control");
                Assert.False(marks.Exists(number.Overlaps), $"{where} is on a name, the crown or their bars");
                Assert.False(numbers.Skip(index + 1).Any(number.Overlaps), $"{where} is on another number");
            }
            shown = Math.Max(shown, numbers.Count);
        }
        Assert.InRange(shown, 4, FloatingNumbers.MostShown);
    }

    /// <summary>
    /// A monster under the team list, hit every few frames: its numbers start beside it, or not at all, never out past
    /// the list's end, where they would stand by nobody.
    /// </summary>
    [Fact]
    public void ANumberOverAUnitUnderTheTeamListStartsNearItOrNotAtAll()
    {
        EnterWithMonstersAt("3 0");
        game.Wait(2);

        // Held where it is, as by a glide of the guide's, the view leaves the monster under the list.
        var follow = LogicSceneBase.LogicCamera!;
        var (x, y) = (follow.Object.Position.X, follow.Object.Position.Y);
        follow.SetMoveStartPos(x, y);
        follow.CameraMovetoPos(x, y, null, 60);
        game.Step();
        var list = game.FindAll("Team").Single().WorldRect;
        var monster = Monsters[0];
        var head = monster.HeadCtrl!.Object.Position.Y - monster.Position.Y;
        var feet = Camera.Main!.ScreenToWorld(Screen.FromUI(list.Center)) - new Vector2(0, head);
        monster.Object.Position = feet.XYZ;
        Pin([monster]);

        var farthest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame % 10 == 0)
                monster.HeadCtrl.PopDmg(100 + frame, DmgType.Normal, -1);
            game.Step();
            var over = Seen(monster.HeadCtrl.Object.Position.XY);
            foreach (var number in World.FindAll<HeadDmgItem>())
                farthest = Math.Max(farthest, Vector2.Distance(Seen(((Widget)number.Object).WorldRect).Center, over));
        }
        Assert.InRange(farthest, 0, 130);
    }

    /// <summary>
    /// The leader ringed close by monsters, one of them speaking, with loot dropped among them, all hit every few
    /// frames: numbers pushed aside from their own places land neither on the leader's face, by which a player finds
    /// him, nor on the words of the bubble or the loot's name.
    /// </summary>
    [Fact]
    public void NumbersInARingRoundTheLeaderKeepOffHisFaceAndOffABubble()
    {
        var battle = EnterWithMonstersAt("0.4 -2", "-0.4 -2.1", "0 -2.3", "0.9 -1.9", "1.1 0.6", "-0.9 -1.9");
        var leader = battle.TeamLeader!;
        List<ActorBase> clump = [.. World.FindAll<Role>(), .. Monsters];
        Pin(clump);
        Monsters[4].ShowDialog("UI_Create_Welcome", 0);
        var bubble = Monsters[4].HeadCtrl!.DialogCtrl!.Object.Require<BubblePlace>();
        battle.BattleDrop(EmberShard, 1, new Vector3(-1.2f, -0.9f, 0), Vector4.Zero, 0.3f);
        game.Wait(0.6f);
        var loot = World.FindAll<SceneItemHead>().Single().NormalText;

        var (landed, onFace, onBubble, onLoot) = (0, 0, 0, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 3 == 0)
            {
                var unit = clump[frame / 3 % clump.Count];
                unit.HeadCtrl!.PopDmg(100 + frame, frame % 2 == 0 ? DmgType.Normal : DmgType.Crit, -1);
            }
            game.Step();

            var (face, said) = (Seen(leader.FaceRect), bubble.Seen);
            foreach (var number in World.FindAll<HeadDmgItem>())
            {
                var seen = Seen(((Widget)number.Object).WorldRect);
                landed++;
                onFace += seen.Overlaps(face) ? 1 : 0;
                onBubble += !said.IsEmpty && seen.Overlaps(said) ? 1 : 0;
                onLoot += seen.Overlaps(Seen(loot.WordsRect())) ? 1 : 0;
            }
        }
        Assert.True(landed > 100, $"Only {landed} numbers were seen.");
        Assert.Equal((0, 0, 0), (onFace, onBubble, onLoot));
    }

    /// <summary>
    /// A hero's fall is told in the top row, in a place of its own, wherever a boss's name and bar, or the leader's crown,
    /// stand below it: off them and off the controls, and on the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 2.2f)]
    [InlineData(0.8f, 1.9f)]
    [InlineData(-0.6f, 1.3f)]
    [InlineData(0, 1.6f)]
    public void AHerosFallIsToldOffTheNamesAndBarsOfTheField(float x, float y)
    {
        var battle = EnterWithMonstersAt($"{x} {y}");
        var (leader, boss) = (battle.TeamLeader!, Monsters[0]);
        boss.HeadCtrl!.SetActorName("Monster_GoblinChief");
        boss.HeadCtrl.InitHP(100, ActorHeadType.Boss);
        boss.HeadCtrl.PopDmg(1, DmgType.Normal, -1);
        Pin([.. World.FindAll<Role>(), boss]);
        var fallen = World.FindAll<Role>().First(hero => hero != leader);
        battle.RoleDeathTips!.Invoke(fallen.data.Table, fallen.data.dataModel!.Name);
        game.Wait(0.8f);

        var notice = World.FindAll<UIDeathInfo>().Single(info => info.Object.ActiveInHierarchy);
        var told = ((Widget)notice.Object).WorldRect;
        var field = new ActorBase[] { boss, leader }
            .Select(unit => Seen(unit.HeadCtrl!.ShownRect!.Value))
            .ToList();
        Assert.False(field.Exists(told.Overlaps), $"{told} lies on {string.Join(", ", field)}.");
        Assert.DoesNotContain(KeepClear.Shown, part => part != notice.Object && part.WorldRect.Overlaps(told));
        Assert.Equal(Screen.UIRect, Screen.UIRect.Union(told));
        Assert.True(told.Y > Screen.UIRect.Max.Y - 80, $"{told} has left the top row for the field.");
    }

    /// <summary>
    /// A low boss fought by the band from just behind it: his name and bar stay within reach of his own figure, where
    /// rising over the band would lift them over their heads and the crown, to read as whatever stands there; they
    /// come down under the leader's face and the band's bars instead, which stay on them.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f)]
    [InlineData(-0.4f, 0.6f)]
    [InlineData(0.1f, 0.9f)]
    public void ABossNameStaysByHimBeforeTheBandBehindHimAndOffTheirBars(float aside, float behind)
    {
        var battle = EnterWithMonstersAt("2 1");
        var boss = Monsters[0];
        boss.HeadCtrl!.SetActorName("Monster_GoblinChief");
        boss.HeadCtrl.InitHP(100, ActorHeadType.Boss);
        var heroes = World.FindAll<Role>();
        heroes[0].Object.Position = new(2 + aside, 1 + behind, 0);
        // Far enough beside the first that their bars need not stack.
        heroes[1].Object.Position = new(2 + aside - Math.Sign(aside + 0.01f) * 0.95f, 1 + behind + 0.2f, 0);
        // Read as the frame is drawn, before the pins put back where the fight has jostled them.
        var (name, figure, face, bars) = (default(Rect), default(Rect), default(Rect), new Rect[heroes.Count]);
        game.FrameEnded += () =>
        {
            (name, figure, face) = (boss.HeadCtrl.ShownRect ?? default, boss.FigureRect, battle.TeamLeader!.FaceRect);
            for (var i = 0; i < heroes.Count; i++)
                bars[i] = heroes[i].HeadCtrl!.ShownRect ?? default;
        };
        Pin([.. heroes, boss]);
        foreach (var unit in heroes.Append<ActorBase>(boss))
            unit.HeadCtrl!.PopDmg(1, DmgType.Normal, -1);
        game.Wait(1);

        Assert.InRange(name.Y - figure.Max.Y, -1f, 1.2f);
        Assert.False(name.Overlaps(face), $"{name} lies on the leader's face {face}.");
        foreach (var (hero, bar) in heroes.Zip(bars))
        {
            Assert.False(name.Overlaps(bar), $"{name} under bars at {bar}.");
            Assert.Equal(0, ((ISpacedHead)hero.HeadCtrl!).Lift, 0.01);
        }
    }

    /// <summary>
    /// The leader in a clump, a named boss or a pack of monsters just in front of him or just behind: his crown stays on
    /// him, no name or bar lies on it or against it, where the crown would read as theirs, no name on his face, and
    /// none on his figure from behind him (one in front of him may come down over his legs, to stay by its own figure).
    /// </summary>
    [Theory]
    [InlineData(true, "2 0.8")]
    [InlineData(true, "2.2 1.3")]
    [InlineData(false, "2 0.85", "1.8 0.9", "2.3 0.7", "2.1 0.6")]
    public void TheLeadersCrownStaysOnHimAndNoNameOrBarLiesAgainstIt(bool named, params string[] places)
    {
        var battle = EnterWithMonstersAt(places);
        var leader = battle.TeamLeader!;
        leader.Object.Position = new(2, 1, 0);
        if (named)
            Monsters[0].HeadCtrl!.SetActorName("Monster_GoblinChief");
        List<ActorBase> clump = [.. World.FindAll<Role>(), .. Monsters];
        // Read as each frame was drawn, before the pins put back where the fight jostled them: the jostle follows the
        // physics steps that each frame takes, so a name may lie on the face in one frame of a few.
        string? onFace = null;
        game.FrameEnded += () =>
        {
            var face = leader.FaceRect;
            foreach (var monster in Monsters)
            {
                if (monster.HeadCtrl!.ShownRect is { } name && name.Overlaps(face))
                    onFace ??= $"{name} lies on the leader's face {face} at {Time.Now:0.000} s.";
            }
        };
        Pin(clump);
        foreach (var unit in clump)
            unit.HeadCtrl!.PopDmg(1, DmgType.Normal, -1);
        game.Wait(1);

        Assert.Null(onFace);
        var head = leader.HeadCtrl!;
        Assert.Equal(0, ((ISpacedHead)head).Lift, 0.01);
        var crown = head.MarkRect!.Value;
        Assert.True(
            crown.Overlaps(leader.DrawnFigureRect),
            $"The crown {crown} is not worn on {leader.DrawnFigureRect}."
        );
        var room = crown.Grow(crown.Height / 4);
        foreach (var monster in Monsters)
        {
            var shown = monster.HeadCtrl!.ShownRect!.Value;
            Assert.False(shown.Overlaps(room), $"{shown} lies against the crown {crown}.");
            if (named && monster.Position.Y > leader.Position.Y)
                Assert.False(
                    shown.Overlaps(leader.DrawnFigureRect),
                    $"{shown} lies on the leader {leader.DrawnFigureRect}."
                );
        }
    }

    /// <summary>
    /// A column of monsters stacked one behind another, and the band beside it, all hit every few frames: with room
    /// beside the column, no number lies on anyone's bars, the column's own included.
    /// </summary>
    [Fact]
    public void NumbersOverATallColumnKeepOffItsBarsWhereThereIsRoomBeside()
    {
        EnterWithMonstersAt("0 1.6", "0.1 1.9", "-0.1 2.2", "0 2.5", "0.1 2.8");
        List<ActorBase> clump = [.. World.FindAll<Role>(), .. Monsters];
        Pin(clump);
        game.Wait(0.5f);

        // The bars show at the first hits and rise apart over a few frames: the numbers of those hits are let go.
        var (landed, onBars) = (0, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 4 == 0)
            {
                var index = frame / 4 % clump.Count;
                clump[index].HeadCtrl!.PopDmg(10 + frame % 50 + index, DmgType.Normal, -1);
            }
            game.Step();
            if (frame < 100)
                continue;

            var bars = clump.Select(unit => unit.HeadCtrl!.ShownRect).OfType<Rect>().Select(Seen).ToList();
            foreach (var number in World.FindAll<HeadDmgItem>())
            {
                var seen = Seen(((Widget)number.Object).WorldRect);
                landed++;
                if (bars.Exists(seen.Overlaps))
                    onBars++;
            }
        }
        Assert.True(landed > 100, $"Only {landed} numbers were seen.");
        Assert.Equal(0, onBars);
    }

    /// <summary>
    /// As the boss's camera draws back, the heads and labels grow in the world so that the leader's crown, a boss's
    /// name and the name of loot stay as large on the screen as at the camera's usual zoom, and shrink back as it
    /// comes in again.
    /// </summary>
    [Fact]
    public void TheCrownNamesAndBarsKeepTheirSizeOnTheScreenAsTheBossCameraDrawsBack()
    {
        var battle = Enter(Level(PassType.ReachTarget), $"<SpawnMonster monster='{Dummy}' position='3 0' />", Knight);
        game.WaitUntil(() => Monsters.Count == 1);
        var (leader, boss) = (battle.TeamLeader!, Monsters[0]);
        boss.HeadCtrl!.SetActorName("Monster_GoblinChief");
        Pin([leader, boss]);
        battle.BattleDrop(EmberShard, 1, new Vector3(-3, 1, 0), Vector4.Zero, 0.3f);
        game.Wait(1);
        var loot = World.FindAll<SceneItemHead>().Single().NormalText;
        Vector2[] Sizes() =>
            [
                Seen(leader.HeadCtrl!.MarkRect!.Value).Size,
                Seen(boss.HeadCtrl.MarkRect!.Value).Size,
                Seen(loot.WordsRect()).Size,
            ];

        var usual = Sizes();
        var camera = LogicSceneBase.LogicCamera!;
        camera.SetOrthographicSize(10);
        game.Wait(1);
        Assert.Equal(10, camera.mainCamera.Size, 0.01f);
        var drawnBack = Sizes();
        for (var i = 0; i < usual.Length; i++)
        {
            Assert.Equal(usual[i].X, drawnBack[i].X, 0.5f);
            Assert.Equal(usual[i].Y, drawnBack[i].Y, 0.5f);
        }

        // Back at its usual size, each is as it was, but for the rounding of a zoom there and back.
        camera.SetOrthographicSize(0);
        game.Wait(1);
        var back = Sizes();
        for (var i = 0; i < usual.Length; i++)
            Assert.Equal(usual[i], back[i], (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    /// <summary>Enters with a knight and an archer, and a dummy monster at each place.</summary>
    Battle EnterWithMonstersAt(params string[] places)
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            string.Concat(places.Select(place => $"<SpawnMonster monster='{Dummy}' position='{place}' />")),
            Knight,
            Archer
        );
        game.WaitUntil(() => Monsters.Count == places.Length);
        return battle;
    }

    /// <summary>
    /// Keeps the units where they stand, and from fighting, so that only the test's own hits land. The band's steering
    /// is stopped too: a follower would otherwise step towards its place about the leader in each frame, and be drawn
    /// there, before it is put back.
    /// </summary>
    void Pin(List<ActorBase> units)
    {
        game.FrameEnded += () =>
        {
            foreach (var unit in units)
                unit.Target = null;
        };
        foreach (var unit in units)
        {
            var place = unit.Position;
            unit.Object.Get<ClickToMove>()?.Enabled = false;
            game.FrameEnded += () => unit.Object.Position = place;
        }
    }

    static Rect Seen(Rect world) => Rect.Between(Seen(world.Min), Seen(world.Max));

    static Vector2 Seen(Vector2 world) => Screen.ToUI(Camera.Main!.WorldToScreen(world));
}
