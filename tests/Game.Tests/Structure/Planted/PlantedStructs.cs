using Emberband.Engine.Core;

namespace Emberband.Game.Tests.Planted;

/// <summary>Code compiled ahead that makes, in each method but the last, a generic that the image lacks.</summary>
[CompiledAhead]
static class PlantedStructs
{
    public readonly record struct Spot(int X);

    public static List<Spot> Listed() => [new(1)];

    public static int Queried(Spot[] spots) => spots.Count(spot => spot.X > 0);

    public static object Paired(int x) => (x, x + 1);

    public static void Sorted((int, int)[] pairs) => Array.Sort(pairs);

    public static void Guarded(Spot spot) => Log.Guard(spot, _ => { });

    public static int Walked(Spot[] spots)
    {
        var sum = 0;
        foreach (var spot in spots)
            sum += spot.X;
        return sum;
    }
}
