/*
 * Checks that starting a new world leaves nothing static holding the old one. FillAWorld builds,
 * steps and draws a small scene and returns weak references, and StaticReach then collects garbage
 * and names the path to any survivor.
 */
using System.Runtime.CompilerServices;

namespace Emberband.Engine.Tests;

public class StaticStateTests : WorldTest
{
    [Fact]
    public void ANewWorldLetsTheObjectsOfTheOldOneGo()
    {
        // FillAWorld is kept from being inlined, so its strong locals are gone with its frame
        // before the collection.
        var old = FillAWorld();

        World.Start();

        StaticReach.AssertGone(old, EngineAssembly.Value);
    }

    /// <summary>Things that touch, and things drawn in the world and over it, stepped and drawn.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] FillAWorld()
    {
        var top = Build(
            """
            <Object>
              <Camera />
              <CircleCollider isTrigger="true" />
              <Object><Body /><CircleCollider /></Object>
              <SpriteRenderer sprite="White" />
              <Canvas><Image size="50" /></Canvas>
            </Object>
            """
        );
        Step(10);
        Stage.Draw(new DrawList());
        return [new(top), .. top.GetAllInChildren<Behaviour>().Select(behaviour => new WeakReference(behaviour))];
    }
}
