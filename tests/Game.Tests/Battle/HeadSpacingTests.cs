using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

public sealed class HeadSpacingTests : IDisposable
{
    const float Gap = 0.04f;

    public HeadSpacingTests() => World.Start();

    public void Dispose() => World.Stop();

    /// <summary>
    /// Crowds of bars of several widths, a few hidden: packed into a melee, where they stand in tall stacks, or strewn
    /// over a field. Each bar must settle exactly where a plain search over every bar placed before it puts it.
    /// </summary>
    [Theory]
    [InlineData(1, 400, 4)]
    [InlineData(2, 800, 6)]
    [InlineData(3, 60, 40)]
    [InlineData(4, 1, 1)]
    public void EachBarRisesAsAPlainSearchOverAllThoseInFrontWould(int seed, int count, float ground)
    {
        var random = new Random(seed);
        float Any(float from, float to) => from + (float)random.NextDouble() * (to - from);
        var heads = Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var place = new Vector3(Any(0, ground), Any(0, ground / 2), 0);
                var resting = new Rect(place.X + Any(-0.1f, 0.1f), place.Y + Any(1, 1.3f), Any(0.3f, 1.2f), 0.1f);
                return new Head(SceneObject.Create($"Unit{i}"), i % 10 == 9 ? null : resting) { Place = place };
            })
            .ToList();
        var spacing = new HeadSpacing(Gap);
        heads.ForEach(spacing.Add);

        // A head already at its place stays there; one that is not glides towards another.
        var expected = PlainRises(heads);
        heads.ForEach(head => head.Lift = expected[head]);
        spacing.SpaceOut();
        Assert.Equal(heads.Select(head => expected[head]), heads.Select(head => head.Lift));
    }

    /// <summary>
    /// Units that stand exactly as far back as others, frame after frame, while some step back or forward, one leaves,
    /// one comes and once the whole crowd is shuffled: tied bars are stacked in the order that the framework's sort of
    /// the last frame's order gives, as they always were.
    /// </summary>
    [Fact]
    public void BarsOfUnitsThatStandAsFarBackStackInTheOrderOfTheFrameworksSortFrameAfterFrame()
    {
        var random = new Random(5);
        Head NewHead(int i)
        {
            var x = random.Next(6) * 0.2f;
            var resting = new Rect(x, 1 + random.Next(3) * 0.02f, 0.5f, 0.1f);
            return new(SceneObject.Create($"Unit{i}"), resting) { Place = new(x, random.Next(8) * 0.5f, 0) };
        }

        var heads = Enumerable.Range(0, 120).Select(NewHead).ToList();
        var spacing = new HeadSpacing(Gap);
        heads.ForEach(spacing.Add);
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame == 3)
            {
                spacing.Remove(heads[40]);
                heads.RemoveAt(40);
                heads.Add(NewHead(120));
                spacing.Add(heads[^1]);
            }
            var moving = frame == 5 ? heads : heads.Where(_ => random.Next(10) == 0);
            foreach (var head in moving)
                head.Place = head.Place with { Y = random.Next(8) * 0.5f };

            heads.Sort((a, b) => a.Place.Y.CompareTo(b.Place.Y));
            var expected = PlainRisesInOrder(heads);
            heads.ForEach(head => head.Lift = expected[head]);
            World.Step(1 / 60f);
            spacing.SpaceOut();
            Assert.Equal(heads.Select(head => expected[head]), heads.Select(head => head.Lift));
        }
    }

    static Dictionary<Head, float> PlainRises(List<Head> heads) =>
        PlainRisesInOrder(heads.OrderBy(head => head.Place.Y));

    static Dictionary<Head, float> PlainRisesInOrder(IEnumerable<Head> frontFirst)
    {
        var (placed, rises) = (new List<Rect>(), new Dictionary<Head, float>());
        foreach (var head in frontFirst)
        {
            var (rise, moved) = (0f, head.RestingRect is not null);
            while (moved)
            {
                moved = false;
                foreach (var other in placed)
                    if (other.Overlaps(head.RestingRect!.Value with { Y = head.RestingRect.Value.Y + rise }))
                        (rise, moved) = (other.Max.Y + Gap - head.RestingRect.Value.Y, true);
            }
            if (head.RestingRect is { } rect)
                placed.Add(rect with { Y = rect.Y + rise });
            rises[head] = rise;
        }
        return rises;
    }

    sealed class Head(SceneObject unit, Rect? resting) : ISpacedHead
    {
        public required Vector3 Place
        {
            get => unit.Position;
            set => unit.Position = value;
        }

        public SceneObject Object => unit;
        public Rect? RestingRect => resting;
        public float Lift { get; set; }
    }
}
