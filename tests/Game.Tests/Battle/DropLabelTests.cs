using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>The names over loot stay readable: off each other, off the leader's crown and on the screen.</summary>
public sealed class DropLabelTests : LevelTest
{
    const int EmberShard = 10081;
    const int Gold = 10004;
    const int Diamonds = 10005;
    const int SweepTicket = 10006;
    const int FieldNotes = 10011;

    /// <summary>The leader wears his crown and picks up what lies under it; a boss's name is a mark that loot meets.</summary>
    [Fact]
    public void TwoShardsUnderABosssNameRiseClearOfItAndOfEachOther()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Boss}' position='6 -4' />",
            team: [Knight, Archer]
        );
        game.WaitUntil(() => Monsters.Count > 0);
        var (leader, boss) = (battle.TeamLeader!, Monsters[0]);
        boss.HeadCtrl!.SetActorName("Monster_GoblinChief");
        var (stand, spot, ground) = (leader.Position, boss.Position, leader.Position + new Vector3(3, 0, 0));
        game.FrameEnded += () => (leader.Object.Position, boss.Object.Position) = (stand, spot);
        battle.BattleDrop(EmberShard, 1, ground, Vector4.Zero, 0.3f);
        battle.BattleDrop(EmberShard, 1, ground, Vector4.Zero, 0.3f);
        game.Wait(1);

        // Once they have landed, the boss stands where his name covers where theirs lay, just behind him.
        var heads = World.FindAll<SceneItemHead>();
        Assert.Equal(2, heads.Count);
        var nameAbove = boss.HeadCtrl.MarkRect!.Value.Center - boss.Position.XY;
        spot = (heads[0].NormalText.WordsRect().Center - nameAbove).WithZ(spot.Z);
        game.Wait(2);

        var mark = boss.HeadCtrl.MarkRect!.Value;
        var names = heads.Where(Shows).Select(head => head.NormalText.WordsRect()).ToList();
        Assert.Equal(2, World.FindAll<SceneItemHead>().Count);
        Assert.False(names.Count == 2 && names[0].Overlaps(names[1]), "The names lie on each other.");
        Assert.All(names, name => Assert.False(name.Overlaps(mark), $"{name} lies on the boss's name {mark}."));
    }

    /// <summary>
    /// A chest's spill of loot from one spot: its names show as each lands, never lie on each other, and keep just
    /// above their own loot, so that one which would have to rise far over the others waits unseen.
    /// </summary>
    [Fact]
    public void ASpillOfLootShowsItsNamesAsTheyLandAndNeverOneOnAnother()
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        var spot = battle.TeamLeader!.Position + new Vector3(2, 1, 0);
        for (var drop = 0; drop < 6; drop++)
            battle.BattleDrop(EmberShard, 1, spot, new Vector4(0.2f, 1.5f, 0.2f, 1), 0.5f + drop * 0.1f);

        var (shown, overlaps, farthest) = (0, 0, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            var heads = World.FindAll<SceneItemHead>().Where(head => head.Object.ActiveInHierarchy && Shows(head));
            var names = heads.Select(head => head.WordsRect).OfType<Rect>().ToList();
            shown = Math.Max(shown, names.Count);
            overlaps += names.Sum(name => names.Count(other => other != name && other.Overlaps(name)));
            foreach (var head in heads)
                farthest = Math.Max(farthest, head.NormalText.WordsRect().Y - head.Object.Parent!.Position.Y);
        }
        Assert.Equal(0, overlaps);
        Assert.InRange(shown, 4, 6);

        // Words rest some 0.8 above their shard's spot, and rise by a little over a name's height at most.
        Assert.InRange(farthest, 0, 1.3f);
    }

    /// <summary>
    /// A chest's spill of four kinds, in a slow window's frames: the names, outlines and all, never touch, though some
    /// land in one frame and each settles as those in front of it do.
    /// </summary>
    [Fact]
    public void AChestsSpillOfNamesOfEveryLengthNeverTouchesInSlowFrames()
    {
        const float Frame = 1 / 20f;
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        var spot = battle.TeamLeader!.Position + new Vector3(2, 1.5f, 0);
        int[] spill = [Gold, Diamonds, SweepTicket, FieldNotes];
        var touching = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame * Frame is var time && time < spill.Length * 0.1f && (int)(time / 0.1f) is var next)
            {
                if (World.FindAll<ItemEntity>().Count == next)
                    battle.BattleDrop(spill[next], 1, spot, new Vector4(1, 3, 0, 0.8f), 0.3f);
            }
            game.StepBy(Frame);
            var names = World
                .FindAll<SceneItemHead>()
                .Where(head => head.Object.ActiveInHierarchy && Shows(head))
                .Select(head => Drawn(head.NormalText))
                .ToList();
            touching += names.Sum(name => names.Count(other => other != name && other.Overlaps(name)));
        }
        Assert.Equal(0, touching);

        static Rect Drawn(Text label)
        {
            var outline = 2 * label.OutlineWidth;
            var size = new Vector2(label.PreferredWidth + outline, label.PreferredHeight + outline);
            return Rect.Around(label.Widget.Rect.Center, size).Transformed(label.Widget.LocalToWorld);
        }
    }

    /// <summary>
    /// A shard dropped by the view's edge, or at its foot among the skill buttons: its name stands aside to lie whole on
    /// the screen and off the controls, and stands over its shard again mid-screen. A long name over loot at the very
    /// edge stands aside as far as keeps it whole, though that is more than half its width.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.5f)]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0.8f, 0.04f)]
    [InlineData(0.97f, 0.3f)]
    [InlineData(0.999f, 0.5f, FieldNotes, 12)]
    [InlineData(0.002f, 0.5f, FieldNotes, 1)]
    public void ANameIsSoughtWithItsShardAndByTheScreensEdgeStandsAsideToStayOnIt(
        float across,
        float up,
        int item = EmberShard,
        int count = 1
    )
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);

        // Held where it is, as by a glide of the guide's, the view leaves the shard by its edge.
        HoldTheView();
        var camera = Camera.Main!;
        var view = camera.View;
        var edge = new Vector3(view.X + across * view.Width, view.Y + up * view.Height, 0);
        battle.BattleDrop(item, count, edge, Vector4.Zero, 0.3f);
        game.Wait(1);

        var head = World.FindAll<SceneItemHead>().Single();

        // The camera, which keeps what the player comes for clear of the controls, keeps its name clear too.
        var name = head.WordsRect!.Value;
        var sought = head.Object.Parent!.Require<Sought>().SeenRect!.Value;
        Assert.Equal(sought, sought.Union(name));
        var words = ToUI(head.NormalText.WordsRect());
        Assert.True(
            KeepClear.Room.Grow(0.5f).Union(words) == KeepClear.Room.Grow(0.5f),
            $"{words} runs past the screen's edge {KeepClear.Room}."
        );
        Assert.DoesNotContain(KeepClear.Shown, control => control.WorldRect.Grow(-1).Overlaps(words));

        // Mid-screen, it stands over its shard again.
        var shard = head.Object.Parent!;
        shard.Position = camera.View.Center.WithZ(shard.Position.Z);
        game.Step();
        Assert.Equal(shard.Position.X, head.NormalText.WordsRect().Center.X, 0.05f);

        Rect ToUI(Rect world) =>
            Rect.Between(Screen.ToUI(camera.WorldToScreen(world.Min)), Screen.ToUI(camera.WorldToScreen(world.Max)));
    }

    /// <summary>
    /// While the view glances away, as at a gate that a lever opens, the name of loot left just off the screen stays
    /// over its loot, peeping in at most, and is not brought in to the screen's corner.
    /// </summary>
    [Theory]
    [InlineData(-1.3f, 0)]
    [InlineData(0, -1.6f)]
    [InlineData(-1.3f, -1.6f)]
    public void TheNameOfLootJustOutOfViewStaysOverIt(float left, float below)
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        HoldTheView();
        var view = Camera.Main!.View;
        var away = new Vector3(
            left == 0 ? view.Center.X : view.X + left,
            below == 0 ? view.Center.Y : view.Y + below,
            0
        );
        battle.BattleDrop(EmberShard, 1, away, Vector4.Zero, 0.3f);
        game.Wait(1);

        // Words rest some 0.8 above their loot, and rise or stand up by a little over a name's height at most.
        var words = World.FindAll<SceneItemHead>().Single().NormalText.WordsRect();
        Assert.InRange(away.X, words.X, words.Max.X);
        Assert.InRange(words.Y - away.Y, 0, 1.3f);
    }

    /// <summary>
    /// A name whose shard lies deep under the team list, where no stand aside within reach clears it, fades out rather
    /// than read as the faded list's own words, and shows again once its shard lies in the clear.
    /// </summary>
    [Fact]
    public void ANameThatCannotStandClearOfAControlFadesUntilItCan()
    {
        // A band of five, as the list is in the fields it was seen in, taller than a name stands aside.
        var more = Utils.Table.LoadAll<DRRole>().Take(3).Select(hero => hero.Id);
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer, .. more]);
        HoldTheView();
        var camera = Camera.Main!;
        var list = game.Screen<UIBattle>().RoleDmgList.Object.GetInParents<KeepClear>()!.Widget.WorldRect;
        var deep = camera.ScreenToWorld(Screen.FromUI(list.Center)).WithZ(0);
        battle.BattleDrop(EmberShard, 1, deep, Vector4.Zero, 0);
        game.Wait(1);

        var head = World.FindAll<SceneItemHead>().Single();
        var words = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(head.WordsRect!.Value.Min)),
            Screen.ToUI(camera.WorldToScreen(head.WordsRect!.Value.Max))
        );
        Assert.True(words.Overlaps(list));
        Assert.Equal(0, head.Object.Get<Opacity>()!.Alpha);

        // Beside the band at mid-height, halfway to the screen's edge, nothing stands over it: no head, no control.
        var band = World.FindAll<Role>().Select(hero => hero.DrawnBodyRect).Aggregate((all, one) => all.Union(one));
        var view = camera.View;
        var shard = head.Object.Parent!;
        shard.Position = new Vector3((band.Max.X + view.Max.X) / 2, view.Center.Y, shard.Position.Z);
        game.Wait(0.5f);
        Assert.Equal(1, head.Object.Get<Opacity>()!.Alpha);
    }

    /// <summary>
    /// A shard that lies between the team list and a line of the gains under it, whose name runs under the list and
    /// cannot stand clear of both, leaves the list as it is: the name has faded out, so a list that faded for it would
    /// fade over nothing.
    /// </summary>
    [Fact]
    public void AControlDoesNotFadeForANameThatHasGivenWayToIt()
    {
        var more = Utils.Table.LoadAll<DRRole>().Take(3).Select(hero => hero.Id);
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer, .. more]);
        HoldTheView();
        var camera = Camera.Main!;
        battle.PopBattleTips(Battle.BattleGetExpTip(3));
        game.Wait(0.6f);
        var team = game.Screen<UIBattle>().RoleDmgList.Object.GetInParents<KeepClear>()!;
        var (list, line) = (team.Widget.WorldRect, KeepClear.Shown.Single(part => part.Name == "GainLine").WorldRect);
        var between = camera.ScreenToWorld(Screen.FromUI(new Vector2(line.Center.X, list.Min.Y))).WithZ(0);
        battle.BattleDrop(EmberShard, 1, between, Vector4.Zero, 0);
        game.Wait(0.2f);
        var head = World.FindAll<SceneItemHead>().Single();
        var shard = head.Object.Parent!;
        shard.Position += new Vector3(0, between.Y + 0.1f - head.WordsRect!.Value.Center.Y, 0);
        game.Wait(1);

        var sought = shard.Require<Sought>();
        Assert.True(head.GivenWay);
        Assert.Equal(0, head.Object.Get<Opacity>()!.Alpha);
        Assert.True(Seen(sought.SeenRect!.Value).Overlaps(list));
        Assert.False(Seen(sought.ShownRect!.Value).Overlaps(list));
        Assert.Equal(1, team.Fade);

        Rect Seen(Rect world) =>
            Rect.Between(Screen.ToUI(camera.WorldToScreen(world.Min)), Screen.ToUI(camera.WorldToScreen(world.Max)));
    }

    /// <summary>Whether the name can be seen: one held down under what it would rise past is faded out.</summary>
    static bool Shows(SceneItemHead head) => head.Object.Get<Opacity>() is not { Alpha: 0 };
}
