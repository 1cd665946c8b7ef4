/*
 * Puts single pieces of scenery into a running level and checks how they move, look or react as
 * frames pass. The constructor enters a level of the KillBoss type, and the tests then build what
 * they need from a snippet of markup through Place or from bare scene objects. After that they
 * step or wait on the inherited game and read positions, colours or mesh vertices. Some of them
 * also act on the battle itself, its art scene, its map camera or its time of day.
 */
using Emberband.Game.Combat.Scene;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class SceneryTests : LevelTest
{
    readonly Battle battle;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts in a level that no other test
    /// has touched.
    /// </summary>
    public SceneryTests() => battle = Enter(Level(PassType.KillBoss));

    /// <summary>
    /// Returns the first component of the wanted type, not the root, so a test reaches the placed
    /// object through its Object property. The null is only waved through here: a snippet without
    /// such a component fails where the result is first used.
    /// </summary>
    static T Place<T>(string xml)
        where T : Behaviour => Template.FromText(xml).Instantiate().GetInChildren<T>()!;

    /// <summary>
    /// The path is 4 long with a node halfway. The shuttle must be at the far end after 3.5 seconds
    /// and back at its start after 7.5.
    /// </summary>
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
        // The box is 1 high with its centre 2.5 above the light, so its lower face is 2 above it.
        var light = Place<MeshRenderer>(
            """<Object position="20 0"><Light2D angle="90" /><BoxCollider position="0 2.5" size="1" /></Object>"""
        );
        game.Step(5);
        var fan = light.Mesh.Vertices;
        // The count fits a centre and 91 rim points, one for each degree of the 90 with both ends.
        // The first rim point goes straight up and stops at the wall, at 2; the last goes right
        // and reaches 5 unhindered.
        Assert.Equal(92, fan.Count);
        Assert.Equal(2, fan[1].Position.Y, 0.01);
        Assert.Equal(5, fan[^1].Position.X, 0.01);
    }

    [Fact]
    public void TheSceneryDimsAndComesBackTwiceAsFast()
    {
        var scene = battle.ArtScene!;
        var material = SceneObject.Create("Rock", scene.Object).Add<MeshRenderer>().OwnMaterial;
        // Dimming from 1 to 0.5 takes one second, so halfway through the tint is 0.75. The way
        // back has to be over within 0.55 seconds, though the scenery is fully dimmed by then.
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
        // A drag of 128 to the right, which is the height expected of the first point below. The
        // 45.25 in the second check is 64 × √½, 64 being the height at which the first point rests
        // after the release.
        game.MoveTo(new(328, 0));
        game.Wait(0.2f);
        Assert.Equal(128, jelly[SlimeController.GetIndex(0, 4)].Position.Y, 0.01);
        Assert.Equal(48 + 45.25, jelly[SlimeController.GetIndex(1, 3)].Position.Y, 0.01);

        game.Release();
        game.Wait(0.5f);
        Assert.Equal(64, jelly[SlimeController.GetIndex(0, 4)].Position.Y, 0.01);
        // The leader is still where he began, so the drag moved the jelly without being taken as a
        // walk.
        Assert.Equal(Vector2.Zero, battle.TeamLeader!.GetPosition());
    }

    [Fact]
    public void NightTintsTheSceneryThatAsksForItAndDayTakesItBack()
    {
        var tree = Place<SpriteRenderer>(
            """<Object><SpriteRenderer id="tree" /><With.ColorChange sprites="#tree" NightColor="#404080" /></Object>"""
        );
        game.Step(2);
        // No frame passes between the change and the check, so the tint has to be set within the
        // call.
        battle.ChangeDayNight(night: true);
        Assert.Equal(Color.Parse("#404080"), tree.Color);
        battle.ChangeDayNight(night: false);
        Assert.Equal(Color.White, tree.Color);
    }

    [Fact]
    public void PiecesOfGroundBecomeOneMesh()
    {
        var ground = SceneObject.Create("Ground");
        foreach (var x in (float[])[0, 5])
        {
            var piece = SceneObject.Create("Piece", ground).Add<MeshRenderer>();
            piece.Mesh.Vertices.AddRange([
                new(new(x, 0), Vector2.Zero, Color.White),
                new(new(x, 1), Vector2.Zero, Color.White),
                new(new(x + 1, 0), Vector2.Zero, Color.White),
            ]);
            piece.Mesh.AddTriangle(0, 1, 2);
        }
        ground.Add<CombineOpMesh>();
        game.Step(2);

        // One renderer is left, on the ground itself. The indices of the second triangle are moved
        // up by the three vertices before it, from 0, 1, 2 to 3, 4, 5, so vertex 4 is the second
        // corner of the piece at x 5.
        var whole = Assert.Single(ground.GetAllInChildren<MeshRenderer>());
        Assert.Equal(ground, whole.Object);
        Assert.Equal([0, 1, 2, 3, 4, 5], whole.Mesh.Triangles);
        Assert.Equal(5, whole.Mesh.Vertices[4].Position.X);
    }

    [Fact]
    public void ASpriteBurnsAwayOnceAIsPressed()
    {
        var sprite = Place<SpriteRenderer>(
            """<Object><SpriteRenderer id="look" /><With.Dissolve sp="#look" dissolveMat="dissolve" speed="0.05" /></Object>"""
        );
        game.Step(3);
        Assert.Equal(1, sprite.OwnMaterial.Wholeness);
        game.Tap(Key.A);
        game.Step(2);
        // Caught two steps after the key, when the burning has begun but is not over; the strict
        // bounds rule out a sprite that vanishes at once.
        Assert.InRange(sprite.OwnMaterial.Wholeness, 0.01f, 0.99f);
        game.Step(20);
        Assert.Equal(0, sprite.OwnMaterial.Wholeness);
    }

    [Fact]
    public void APickupNotesTheHeroBesideIt()
    {
        var near = Place<Pickup>("""<Object><Pickup propType="Item" PickupDistance="2" /></Object>""");
        var far = Place<Pickup>("""<Object position="30 0"><Pickup quantityRelation="One_Many" /></Object>""");
        near.Object.Position = battle.TeamLeader!.Position;
        // Gives the pickups time to measure. The near one lies on the leader, inside its distance
        // of 2, and the far one is at x 30.
        game.Wait(0.6f);
        Assert.True(near.isPickup);
        Assert.InRange(near.distanceA, 0, 2);
        Assert.False(far.isPickup);
    }

    [Fact]
    public void TheBigMapStopsAtTheAreasEdgeOnOneAxisOnly()
    {
        var corner = SceneObject.Create("Corner");
        corner.Position = new(-23, -50, 0);
        battle.SetRoomAreaMapCameraNode(corner, null);
        battle.ActiveMapCamera();
        battle.DragMapCamera(80, 80);
        // The same drag is asked for on both axes. It is refused on x, which stays at 0, and cut
        // short on y at -2, so an edge on one axis does not hold back the other.
        Assert.Equal(new Vector2(0, -2), battle.MapCamera.Object.Position.XY);
    }
}
