using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

/// <summary>What the player comes for, on a shipped level, stays out from under the controls.</summary>
public sealed class SoughtClearanceTests : IDisposable
{
    const int FarmersLane = 1005;
    const int TheTwoLevers = 1003;

    readonly TestGame game = TestGame.AtHome(Saves.MidGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCameraLeansToBringTheSignAtTheStartOf15OutFromUnderTheTeamListAndKeepsTheBandClear()
    {
        var battle = game.EnterLevel(FarmersLane);
        var leader = battle.TeamLeader!;
        var stand = leader.Position;
        game.FrameEnded += () => leader.Object.Position = stand;
        game.WaitUntil(() => Sought.Shown.Exists(IsTheSign));
        var sign = Sought.Shown.Find(IsTheSign)!;
        var camera = LogicSceneBase.LogicCamera!;
        var looking = camera.CameraPostion;
        Assert.True(
            FieldClearanceTests.UnderAControl(sign.SeenRect!.Value, looking),
            "The sign is not under a control to begin with."
        );

        game.Wait(4);
        var shown = camera.Object.Position.XY;
        Assert.InRange(Vector2.Distance(shown, looking), 0.1f, BandFraming.Reach);
        Assert.False(FieldClearanceTests.UnderAControl(sign.SeenRect!.Value, shown));
        Assert.All(
            battle.RoleList,
            hero => Assert.False(FieldClearanceTests.UnderAControl(hero.BodyRect, shown), $"{hero} is under one.")
        );

        // Picked or used, a thing is no longer sought.
        var pickUp = Sought.Shown.Find(found => found.Object.Get<ItemEntity>() is not null)!;
        pickUp.Object.Require<ItemEntity>().OnTriggerEnter(leader.Object.Require<Collider>());
        Assert.DoesNotContain(pickUp, Sought.Shown);
    }

    [Fact]
    public void LeversAndTheExitAreSoughtByWhatShowsOfThem()
    {
        game.EnterLevel(TheTwoLevers);
        game.Wait(1);
        var levers = World.FindAll<OnOff>();
        Assert.NotEmpty(levers);
        Assert.All(levers, lever => Assert.Contains(lever.Object.Get<Sought>(), Sought.Shown));

        // Neither the reach that a skeleton's clips may take nor the light over the exit is something to see. A closed
        // gate is a landmark as long as its fence, which is what the player must see of it.
        var gates = World.FindAll<ObstaclePortal>();
        Assert.NotEmpty(gates);
        Assert.All(gates, gate => Assert.Contains(gate.Object.Get<Sought>(), Sought.Shown));
        Assert.All(
            Sought.Shown,
            sought =>
                Assert.True(
                    sought.SeenRect is not { } seen
                        || seen.Width < 3.5f && seen.Height < 5
                        || sought.landmark && sought.Object.Get<ObstaclePortal>() is not null,
                    $"{sought.Object.Name} is sought as {sought.SeenRect}."
                )
        );
        Assert.Contains(Sought.Shown, sought => sought.Object.Parent?.Name == "Look");
    }

    static bool IsTheSign(Sought sought) => sought.Object.Get<SceneItemTips>() is not null;
}
