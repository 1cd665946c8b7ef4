/*
 * Measures the mean time and allocation of one simulation step in a crowded arena. Measure builds
 * the hero, the monsters and the shots once, then calls Run twice on that same state. The first
 * pass goes unmeasured, and the second lies between two readings of the clock and of this thread's
 * allocation counter.
 */
using System.Diagnostics;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A hundred monsters that chase a hero through three hundred flying triggers, without drawing.</summary>
sealed class CrowdBenchmark : Benchmark
{
    const int Monsters = 100;
    const int Shots = 300;
    const int Frames = 600;
    const float Radius = 12;
    const double LimitMilliseconds = 4;

    public override IEnumerable<Measurement> Measure()
    {
        using var arena = new Arena();
        var hero = arena.Hero(1, 1);
        var neverInReach = arena.Add(new DRSkill { Range = 0.01f });
        for (var i = 0; i < Monsters; i++)
        {
            var place = Chance.InsideUnitCircle * Radius;
            arena.Monster(place.X, place.Y, new() { SearchRange = 60, Skill = neverInReach });
        }

        CollisionLayer.Named("Shot").MeetOnly(ActorHurtCollider.Layer);
        var shot = Template.FromText(
            """<Body layer="Shot"><With.CircleCollider isTrigger="true" radius="0.2" /></Body>"""
        );
        var shots = Enumerable.Range(0, Shots).Select(_ => shot.Instantiate().Require<Body>()).ToList();
        shots.ForEach(body => body.Velocity = Chance.InsideUnitCircle * Radius);

        Run();
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Run();
        // The bytes are divided as whole numbers, so fewer than 600 over the whole pass show as 0.
        return
        [
            new("crowd_frame_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames, LimitMilliseconds),
            new("crowd_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - bytes) / Frames),
        ];

        void Run()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                hero.Position = (Maths.Direction(frame) * Radius).XYZ;
                // A shot beyond the radius is moved across the centre, from 12.1 to -10.89 along
                // an axis, with its velocity unchanged, so it crosses the crowd again.
                foreach (var body in shots)
                    if (body.Object.Position.Length() > Radius)
                        body.Object.Position *= -0.9f;
                arena.Game.StepBy(FrameTime);
            }
        }
    }
}
