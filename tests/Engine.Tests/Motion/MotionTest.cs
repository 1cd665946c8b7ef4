/*
 * Gives motion tests a way to place scene objects at z = 0 and to check their positions by planar
 * distance, leaving z out.
 */
namespace Emberband.Engine.Tests;

public abstract class MotionTest : WorldTest
{
    protected static SceneObject At(float x, float y, string name = "Thing")
    {
        var obj = SceneObject.Create(name);
        obj.Position = new(x, y, 0);
        return obj;
    }

    protected static void AssertAt(float x, float y, SceneObject obj, float within = 0.001f) =>
        Assert.True(Vector2.Distance(new(x, y), obj.Position.XY) <= within, $"It is at {obj.Position}.");
}
