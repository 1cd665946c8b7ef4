/*
 * Checks the Utils helpers that convert between screen and world, pick markers under a point, rest
 * distant scenery, and build world texts and materials. UITest supplies the running Game and Show,
 * and AddCamera and AddMarker build what a test needs from inline markup. Camera and markers share
 * the point (10, 0), so a marker lies in the middle of the picture and only its depth sets it
 * apart.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

/// <summary>The helpers that look at a scene through its camera.</summary>
public sealed class SceneViewTests : UITest
{
    [Fact]
    public void PointsTravelBetweenTheSceneAndTheScreens()
    {
        var camera = AddCamera();
        var panel = Show<Image>("""<Image size="200" at="100 0" />""").Widget;
        Game.MoveTo(new(60, -120));
        Game.Step();

        Assert.Same(camera, Utils.CameraHelp.GetSceneCamera());
        // World x 11 is one unit right of the camera's centre, so 60 pixels; the panel's own
        // centre is at 100, and 60 - 100 = -40. The next check goes the other way from 60 pixels.
        // The pointer at (60, -120) is one unit right and two down, hence (11, -2).
        Assert.Equal(new Vector2(-40, 0), Utils.CameraHelp.WorldToUGUILocalPos(new(11, 0, 0), panel));
        Assert.Equal(new Vector3(11, 0, 0), Utils.CameraHelp.UGUIToWorld(new(60, 0, 0)));
        Assert.Equal(new Vector3(11, -2, 0), Utils.Mouse.GetMouseWorldPosition());
    }

    [Fact]
    public void PickingTakesTheNearestMarkerOfAType()
    {
        var camera = AddCamera();
        var (far, near) = (AddMarker(ColiderType.BattleActorHit, 2), AddMarker(ColiderType.BattleActorHit, 1));
        var nearest = AddMarker(ColiderType.BattleSceneTransparent, 0);
        // Zero is the middle of the picture for the pointer, whereas the screen points handed to
        // RayHit count from a corner. That is why the middle is Screen.Size / 2 below and
        // Vector2.Zero hits nothing.
        Game.MoveTo(Vector2.Zero);
        Game.Step(2);

        // The full list is not sorted by nearness: the marker at depth 2 comes before the one at
        // depth 1. Only the single pick chooses the nearer.
        Assert.Equal(
            [far, near],
            Utils.RayHit.GetAllRayObjectColider(camera, Screen.Size / 2, ColiderType.BattleActorHit)
        );
        Assert.Same(near, Utils.RayHit.GetTouchPointRayObjectColider(camera, ColiderType.BattleActorHit));
        // This pick takes no type, so the marker at depth 0 wins although it is of another type
        // than the two behind it.
        Assert.Same(nearest.Object, Utils.RayHit.MouseRaySceneObjectSortOrder(camera));
        Assert.Null(Utils.RayHit.GetRayObjectColider(camera, Vector2.Zero, ColiderType.BattleActorHit));
    }

    [Fact]
    public void SceneryRestsWhileTheCameraIsFar()
    {
        Game.EnterHome(Saves.MidGame).EnterLevel(1001);
        var centre = Assert.IsType<SceneCamera>(LogicSceneBase.LogicCamera).CameraPostion;
        var brazier = Template.FromText("""<Skeleton view="CheckAnimationEnable" figure="Brazier" />""").Instantiate();
        var skeleton = brazier.Require<Skeleton>();

        // Forty units to the side counts as far. The change is waited for instead of asserted at
        // once, since the distance is not checked at the moment of the move.
        brazier.Position = (centre + new Vector2(40, 0)).XYZ;
        Game.WaitUntil(() => !skeleton.Enabled, timeout: 5);
        brazier.Position = centre.XYZ;
        Game.WaitUntil(() => skeleton.Enabled, timeout: 5);
    }

    [Fact]
    public void AWorldTextStandsUnderItsParent()
    {
        var sign = SceneObject.Create("Sign");
        sign.Position = new(5, 0, 0);
        var label = Utils.TextMeshHelp.CreateWorldText("Halt", sign, Vector3.UnitY);
        Game.Step();

        // The parent's (5, 0, 0) plus the offset of one unit up gives (5, 1, 0), and the four
        // letters of "Halt" make four quads.
        Assert.Equal((new Vector3(5, 1, 0), 4), (label.Object.Position, label.Arranged.Quads.Length));
    }

    [Fact]
    public void AMaterialTakesOverAnothersProperties()
    {
        var (source, copy) = (new Material("Hit") { Flash = 0.5f, Tint = Color.Black }, new Material("Copy"));
        Utils.Material.CopyPropertiesFromAnyMaterial(copy, source);

        Assert.Equal((0.5f, Color.Black), (copy.Flash, copy.Tint));
    }

    /// <summary>It looks at (10, 0), and shows 60 pixels to the unit.</summary>
    static Camera AddCamera() =>
        Template.FromText("""<Camera tag="MainCamera" size="6" position="10 0 0" />""").Instantiate().Require<Camera>();

    /// <summary>
    /// The depth z is the only coordinate that varies, so it alone decides which marker of a type
    /// is nearer.
    /// </summary>
    static ObjectColider AddMarker(ColiderType type, float z) =>
        Template
            .FromText($"""<ObjectColider view="CircleCollider" objectColiderType="{type}" position="10 0 {z}" />""")
            .Instantiate()
            .Require<ObjectColider>();
}
