using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>
/// A key held past an open exit in an open field, with the exit's lit ground 3.2 by 1.44 round its middle: whether the
/// walker comes onto that ground, with the band at peace and while it fights.
/// </summary>
public sealed class ExitLureTests : IDisposable
{
    const float Step = 0.1f;

    static readonly Vector2 Exit = new(0, 6);

    readonly NavMap ground;

    public ExitLureTests()
    {
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
        ground = SceneObject.Create("Field").Add<NavMap>();
        ground.SetOutlines([
            [new(-20, -10), new(20, -10), new(20, 20), new(-20, 20)],
        ]);
    }

    public void Dispose() => World.Stop();

    // From a point relative to the exit, D held for as long as it takes to walk well past it.
    [Theory]
    [InlineData(-7, 3, false, true)] // level with the top of the arch
    [InlineData(-7, 3, true, false)] // the same beside a fight: the fight is not left for the exit
    [InlineData(-1, 1.8f, true, false)] // from behind the glow, under the arch, beside a fight
    [InlineData(-6, 1.2f, false, true)] // just above the glow, nearly straight at it
    [InlineData(-6, 1.2f, true, false)] // the same beside a fight: not bent onto it
    [InlineData(-6, 0.4f, true, true)] // along the arch's feet, straight across the glow, beside a fight
    public void WhileTheBandFightsAHeldKeyIsNotBentOntoTheExit(float x, float y, bool fighting, bool onIt)
    {
        var (way, walker, cameOn) = (new HeldWay(null), Exit + new Vector2(x, y), false);
        var (key, halfSize) = (new Vector2(1, 0), new Vector2(1.6f, 0.72f));
        for (var step = 0; step < 150 && !cameOn; step++)
        {
            var steer = way.Steer(walker, key, ground, false, [(Exit, halfSize)], Step, fighting);
            walker = Role.SlideOnMap(walker, steer.Normalized * Step, ground) ?? walker;
            cameOn = ((walker - Exit) / halfSize).LengthSquared() <= 1;
        }
        Assert.Equal(onIt, cameOn);
    }
}
