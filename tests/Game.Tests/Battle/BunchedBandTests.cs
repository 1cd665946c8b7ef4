using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class BunchedBandTests : LevelTest
{
    /// <summary>
    /// A band of five bunched about its leader, as at a shut gate or on a bridge: one hidden just in front of him, the
    /// rest beside and behind. Each hero's bars stay close over her, raised no more than a little over their height and
    /// moved aside no more than their width, off the leader's crown and face, and lying on each other's little.
    /// </summary>
    [Theory]
    [InlineData("0.15 -0.25", "-0.6 0.35", "-1.2 0.1", "0.9 0.05")]
    [InlineData("0.05 0.3", "-0.1 -0.3", "0 0.6", "-0.55 0.1")]
    [InlineData("0.5 0", "1 0", "-0.5 0", "-1 0")]
    public void EachHerosBarsStayCloseOverHerInABunchedBand(params string[] around)
    {
        var battle = Enter(
            Level(PassType.KillBoss),
            $"<SpawnMonster monster='{Dummy}' position='30 8' nearCreateDis='0' />",
            Knight,
            Archer,
            Knight,
            Archer,
            Knight
        );
        game.WaitUntil(() => battle.RoleList.Count == 5);
        var leader = battle.TeamLeader!;
        var followers = battle.RoleList.Where(hero => hero != leader).ToList();
        var home = new Vector3(2, 1, 0);
        var places = around.Select(at => home + TemplateValues.Parse<Vector2>(at).XYZ).ToList();
        game.FrameEnded += () =>
        {
            leader.Object.Position = home;
            for (var i = 0; i < followers.Count; i++)
                (followers[i].Object.Position, followers[i].Target) = (places[i], null);
            leader.Target = null;
        };
        foreach (var hero in battle.RoleList)
        {
            hero.Object.Get<ClickToMove>()?.Enabled = false;
            hero.HeadCtrl!.PopDmg(1, DmgType.Normal, -1);
        }
        game.Wait(1.5f);

        var (crown, face) = (leader.HeadCtrl!.MarkRect!.Value, leader.FaceRect);
        var bars = new List<Rect>();
        foreach (var hero in followers)
        {
            ISpacedHead head = hero.HeadCtrl!;
            var (shown, resting) = (hero.HeadCtrl!.ShownRect!.Value, head.RestingRect!.Value);
            Assert.InRange(shown.Y - resting.Y, 0, 1.3f * resting.Height + 0.01f);
            Assert.InRange(Math.Abs(shown.X - resting.X), 0, resting.Width + 0.01f);
            Assert.False(shown.Overlaps(crown), $"Bars at {shown} lie on the crown at {crown}.");
            Assert.False(shown.Overlaps(face), $"Bars at {shown} lie on the leader's face at {face}.");
            bars.Add(shown);
        }
        foreach (var (one, i) in bars.Select((one, i) => (one, i)))
        {
            foreach (var other in bars.Skip(i + 1))
            {
                var covered = one.Intersect(other);
                Assert.InRange(covered.Width * covered.Height, 0, 0.25f * one.Width * one.Height);
            }
        }
    }
}
