using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Workbench;

/// <summary>
/// Holds each of the eight keys from every point of a grid over a level's ground, steering as the leader is steered
/// (along the road that the key takes up, round what holds it), and counts the walks that stall somewhere: a stretch
/// of steps that gets less than a quarter of its way. A stall leans where the key meets the edge that holds it more
/// than <see cref="LeaningDegrees"/> off square; the places where most leaning stalls lie are listed, as the first to
/// look at. The exits count as open, and a walk that comes within <see cref="PassingBy"/> of one's middle and never
/// steps on its ground passes it by.
/// </summary>
sealed class WalksVerb : Verb
{
    /// <summary>About one physics step of the leader, in units.</summary>
    const float Step = 0.1f;

    const float Spacing = 0.7f;
    const int Steps = 60;
    const int Keys = 8;

    /// <summary>Steps of a stretch that must get a quarter of their way, some half a second.</summary>
    const int Stretch = 25;

    const float LeaningDegrees = 15;

    /// <summary>Stalls are gathered by the square of this size, in units, that they lie in.</summary>
    const float PlaceSize = 2;

    const int PlacesListed = 8;

    /// <summary>How near an exit's middle a walk comes that passes it by, in units: beside its arch.</summary>
    const float PassingBy = 3;

    public override string Usage => "[LEVEL...] [--spacing UNITS] [--steps N] [--keys N]";

    public override string Purpose =>
        $"Holds the eight keys from every point of a {Spacing}-unit grid over each level's ground for {Steps * Step} "
        + "units, steered as the leader is, and counts the walks that stall and where, and those that pass an exit by. "
        + "Chapters 1 and 2 without levels. Longer walks, a finer grid and more headings find a walker who creeps at "
        + "the end of a way round, which a short walk leaves before it shows.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var levels = arguments.Words.Count > 0 ? arguments.Words.Select(Level) : Enumerable.Range(1001, 16);
        var walk = new Walk(
            arguments.Number("spacing", Spacing),
            arguments.Number("steps", Steps),
            arguments.Number("keys", Keys)
        );
        if (walk.Spacing <= 0 || walk.Steps < Stretch || walk.Keys < 1)
            throw new UsageException(
                $"The spacing must be above 0, the steps at least {Stretch}, the keys at least 1."
            );
        var (walks, stalls, missed) = (0, 0, 0);
        foreach (var level in levels)
        {
            using var game = TestGame.AtHome(Saves.New);
            var survey = Survey(game.EnterLevel(level), walk);
            Console.WriteLine(
                $"{level}: {survey.Walks} walks, {survey.Stalls.Count} stalling, "
                    + $"{survey.Stalls.Count(stall => stall.Lean > LeaningDegrees)} leaning, "
                    + $"{survey.Missed} passing an exit by, {survey.HeldAtEnd} held at the end"
            );
            foreach (var place in Places(survey.Stalls))
                Console.WriteLine(
                    $"  {place.Count, 4} at {place.X, 5:0} {place.Y, 5:0}, key at {place.Key, 3} degrees"
                );
            (walks, stalls, missed) = (walks + survey.Walks, stalls + survey.Stalls.Count, missed + survey.Missed);
        }
        return $"{stalls} of {walks} walks stall, {missed} pass an exit by";
    }

    static int Level(string subject) =>
        int.TryParse(subject, out var level) ? level : throw new UsageException($"{subject} is not a level's number.");

    /// <summary>How the survey walks: the grid's spacing in units, the steps of each walk and the headings held.</summary>
    readonly record struct Walk(float Spacing, int Steps, int Keys);

    /// <summary>
    /// Walks over a level's ground. One held at the end gets less than a quarter of its way over its last stretch: it
    /// stands or creeps there, where a stall may have been a pause before a way round.
    /// </summary>
    static (int Walks, List<(Vector2 At, int Key, float Lean)> Stalls, int Missed, int HeldAtEnd) Survey(
        Battle battle,
        Walk walk
    )
    {
        var ground = battle.MainMap ?? throw new UsageException("The level has no ground.");
        var terrain = ground.Object.Require<Terrain>();
        List<(Vector2 Middle, Vector2 HalfSize)> exits =
        [
            .. battle.PassPoints.Select(exit => exit.Get<PassPoint>()?.Ground).OfType<(Vector2, Vector2)>(),
        ];
        var bounds = terrain.Plan.Bounds;
        var (walks, stalls, missed, trail) = (0, new List<(Vector2, int, float)>(), 0, new Vector2[walk.Steps + 1]);
        var heldAtEnd = 0;
        for (var x = bounds.Min.X; x <= bounds.Max.X; x += walk.Spacing)
        for (var y = bounds.Min.Y; y <= bounds.Max.Y; y += walk.Spacing)
        {
            var start = new Vector2(x, y) + terrain.Object.Position.XY;
            if (!ground.Contains(start))
                continue;
            for (var turn = 0; turn < walk.Keys; turn++)
            {
                walks++;
                var key = 360 * turn / walk.Keys;
                var held = Maths.Direction(key);
                var heldWay = new HeldWay(terrain);
                trail[0] = start;
                for (var step = 1; step <= walk.Steps; step++)
                {
                    var at = trail[step - 1];
                    var way = heldWay.Steer(at, held, ground, outdoors: true, exits, Step).Normalized;
                    trail[step] = Role.SlideOnMap(at, way * Step, ground) ?? at;
                }
                missed += exits.Count(exit => PassesBy(trail, exit));
                if (IsHeldOver(trail, walk.Steps))
                    heldAtEnd++;
                for (var step = Stretch; step <= walk.Steps; step++)
                    if (IsHeldOver(trail, step))
                    {
                        stalls.Add((trail[step], key, Lean(ground, trail[step], held)));
                        break;
                    }
            }
        }
        return (walks, stalls, missed, heldAtEnd);
    }

    /// <summary>Whether the stretch of a walk that ends at a step gets less than a quarter of its way.</summary>
    static bool IsHeldOver(Vector2[] trail, int step) =>
        Vector2.Distance(trail[step], trail[step - Stretch]) < Stretch * Step / 4;

    /// <summary>Whether a walk comes near an exit's middle and never steps on its ground. One that sets out on it does not.</summary>
    static bool PassesBy(Vector2[] trail, (Vector2 Middle, Vector2 HalfSize) exit) =>
        trail.Any(at => Vector2.Distance(at, exit.Middle) < PassingBy)
        && !trail.Any(at => ((at - exit.Middle) / exit.HalfSize).LengthSquared() <= 1);

    /// <summary>How far off square the key meets the edge that it stalls at, in degrees.</summary>
    static float Lean(NavMap ground, Vector2 at, Vector2 key)
    {
        var edge = ground.EdgeHeading(at + key * Step * 2);
        return 90 - float.RadiansToDegrees(MathF.Acos(Math.Clamp(Math.Abs(Vector2.Dot(edge, key)), 0, 1)));
    }

    static IEnumerable<(int Count, float X, float Y, int Key)> Places(List<(Vector2 At, int Key, float Lean)> stalls) =>
        stalls
            .Where(stall => stall.Lean > LeaningDegrees)
            .GroupBy(stall => (MathF.Floor(stall.At.X / PlaceSize), MathF.Floor(stall.At.Y / PlaceSize), stall.Key))
            .OrderByDescending(place => place.Count())
            .Take(PlacesListed)
            .Select(place =>
                (
                    place.Count(),
                    // Rounded to whole units as printed, and never to minus nought.
                    MathF.Round(place.Average(stall => stall.At.X)) + 0f,
                    MathF.Round(place.Average(stall => stall.At.Y)) + 0f,
                    place.Key.Key
                )
            );
}
