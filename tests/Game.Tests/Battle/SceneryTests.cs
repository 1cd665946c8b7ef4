using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class SceneryTests : LevelTest
{
    readonly Battle battle;

    public SceneryTests() => battle = Enter(Level(PassType.KillBoss));

    static T Place<T>(string xml)
        where T : Behaviour => Template.FromText(xml).Instantiate().GetInChildren<T>()!;

    [Fact]
    public void AShuttleWalksItsNodesRestsAndWalksBack()
    {
        var walker = Place<SceneMotionObject>(
            """
            <Object>
              <Object id="a" /><Object id="b" position="2 0" /><Object id="c" position="4 0" />
              <SceneMotionObject pathNodes="#a #b #c" waitTime="1 1" />
            </Object>
            """
        ).Object;
        game.Wait(3.5f);
        Assert.Equal(4, walker.Position.X, 0.01);
        game.Wait(4);
        Assert.Equal(0, walker.Position.X, 0.01);
    }

    [Fact]
    public void AWallCutsALightShort()
    {
        var light = Place<MeshRenderer>(
            """<Object position="20 0"><Light2D angle="90" /><BoxCollider position="0 2.5" size="1" /></Object>"""
        );
        game.Step(5);
        var fan = light.Mesh.Vertices;
        Assert.Equal(92, fan.Count);
        Assert.Equal(2, fan[1].Position.Y, 0.01);
        Assert.Equal(5, fan[^1].Position.X, 0.01);
    }

    [Fact]
    public void TheSceneryDimsAndComesBackTwiceAsFast()
    {
        var scene = battle.ArtScene!;
        var material = SceneObject.Create("Rock", scene.Object).Add<MeshRenderer>().OwnMaterial;
        scene.SetObjectLuminance(0.5f, 1);
        game.Wait(0.5f);
        Assert.Equal(0.75, material.Tint.R, 0.02);
        game.Wait(1);
        scene.ResetObjectLuminanceToDefault();
        game.Wait(0.55f);
        Assert.Equal(Color.White, material.Tint);
    }

    [Fact]
    public void TheJellyStretchesAfterADragOnTheGroundAndSteersNothing()
    {
        var slime = Place<SlimeController>(
            """
            <VirtualStick>
              <PowerController field="powerController">
                <SlimeController field="mSlimeController" /><FingerLight field="mFingerLight" /><SlimeBackground field="mSlimeBackground" />
              </PowerController>
            </VirtualStick>
            """
        );
        var jelly = slime.Object.Require<MeshRenderer>().Mesh.Vertices;
        game.Step(2);
        game.Press(new(200, 0));
        game.MoveTo(new(328, 0));
        game.Wait(0.2f);
        Assert.Equal(128, jelly[SlimeController.GetIndex(0, 4)].Position.Y, 0.01);
        Assert.Equal(48 + 45.25, jelly[SlimeController.GetIndex(1, 3)].Position.Y, 0.01);

        game.Release();
        game.Wait(0.5f);
        Assert.Equal(64, jelly[SlimeController.GetIndex(0, 4)].Position.Y, 0.01);
        Assert.Equal(Vector2.Zero, battle.TeamLeader!.GetPosition());
    }

    [Fact]
    public void TheBigMapStopsAtTheAreasEdgeOnOneAxisOnly()
    {
        var corner = SceneObject.Create("Corner");
        corner.Position = new(-23, -50, 0);
        battle.SetRoomAreaMapCameraNode(corner, null);
        battle.ActiveMapCamera();
        battle.DragMapCamera(80, 80);
        Assert.Equal(new Vector2(0, -2), battle.MapCamera.Object.Position.XY);
    }
}
