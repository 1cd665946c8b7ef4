using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>
/// A key held past an open exit in a field, with the exit's lit ground 3.2 by 1.44 round its middle: whether the walker
/// comes onto that ground, with the band at peace and while it fights.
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
        ground = Field(20);
    }

    /// <summary>The field, its east edge where given.</summary>
    static NavMap Field(float east)
    {
        var field = SceneObject.Create("Field").Add<NavMap>();
        field.SetOutlines([
            [new(-20, -10), new(east, -10), new(east, 20), new(-20, 20)],
        ]);
        return field;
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
    public void WhileTheBandFightsAHeldKeyIsNotBentOntoTheExit(float x, float y, bool fighting, bool onIt) =>
        Assert.Equal(onIt, ComesOn(ground, Exit + new Vector2(x, y), fighting));

    // D held 3 below the exit's middle, too far aside to be bent onto it in the open: where the ground ends a little
    // past it, as at the end of a level, the walker is drawn onto it rather than walked on into the edge beyond.
    [Theory]
    [InlineData(20, false)]
    [InlineData(4, true)]
    public void AKeyHeldPastAnExitWhereTheGroundEndsBeyondItComesOntoIt(float east, bool onIt) =>
        Assert.Equal(onIt, ComesOn(Field(east), Exit + new Vector2(-7, -3), fighting: false));

    static bool ComesOn(NavMap ground, Vector2 walker, bool fighting)
    {
        var (way, key, halfSize) = (new HeldWay(null), new Vector2(1, 0), new Vector2(1.6f, 0.72f));
        for (var step = 0; step < 150; step++)
        {
            var steer = way.Steer(walker, key, ground, false, [(Exit, halfSize)], Step, fighting);
            walker = Role.SlideOnMap(walker, steer.Normalized * Step, ground) ?? walker;
            if (((walker - Exit) / halfSize).LengthSquared() <= 1)
                return true;
        }
        return false;
    }
}
