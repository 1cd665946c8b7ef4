using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public sealed class ClearingTests
{
    static readonly Rect Panel = new(0, 0, 100, 100);
    static readonly Rect Corner = new(100, 0, 50, 40);

    [Theory]
    // A thing near the panel's right edge goes out past it, the shortest way, and one clear of it stays.
    [InlineData("90 50 20 20", "", "10 0")]
    [InlineData("200 50 20 20", "", "0 0")]
    // Out of the panel to the right is into the corner beside it: below both is shorter than past the corner.
    [InlineData("90 10 20 20", "", "0 -30")]
    // Two moved together: each must come out, so the move is that of the deeper one.
    [InlineData("90 50 20 20, 70 60 10 10", "", "30 0")]
    // Bounds that leave no room to the right send it above, then keep it within them.
    [InlineData("90 50 20 20", "-50 -50 160 300", "0 50")]
    // Out of the corner within reach puts the second thing under it: that is worth no move, unless the first is firm.
    [InlineData("120 30 20 20, 110 -12 10 10", "", "0 0", 15f)]
    [InlineData("120 30 20 20, 110 -12 10 10", "", "0 10", 15f, 1)]
    // What is seen of it stays in view: out to the right would take it past the view's edge.
    [InlineData("90 50 20 20", "", "0 50", float.PositiveInfinity, int.MaxValue, "-50 -50 155 300")]
    // Wished clear, a thing rather leaves the view than lies under a part: the player sees it again by walking that way.
    [InlineData("90 50 20 20, 235 150 10 10", "", "10 0", 15f, 0, "-50 -50 300 300")]
    public void ThingsMoveTheShortestWayOffEveryPartFirmOnesFirstWithinBoundsAndInView(
        string things,
        string bounds,
        string move,
        float reach = float.PositiveInfinity,
        int firm = int.MaxValue,
        string view = ""
    )
    {
        var found = Clearing.Move(
            Rects(things),
            [Panel, Corner],
            bounds.Length > 0 ? Rect.Parse(bounds) : null,
            reach: reach,
            firmThings: firm,
            view: view.Length > 0 ? Rect.Parse(view) : null
        );

        Assert.Equal(Vector(move), found);
    }

    [Theory]
    // Out to the right would cut the second thing by the view's edge: below keeps it whole.
    [InlineData("280 50 8 8", "0 0", "0 50")]
    // It lay whole in view as it was before anything moved it: of the ways out, only the left brings it back whole.
    [InlineData("290 50 8 8", "-10 0", "-110 0")]
    // One that only peeks in at the edge is left for walking to bring in.
    [InlineData("292 50 8 8", "0 0", "10 0")]
    public void AThingKeptWholeIsNotPushedPastTheViewsEdgeWhereAFirmOneLetsItStay(string kept, string from, string move)
    {
        var found = Clearing.Move(
            Rects($"90 50 20 20, {kept}"),
            [Panel, Corner],
            firmThings: 1,
            wholeThings: 1,
            whole: new Rect(-50, -50, 345, 300),
            wholeFrom: Vector(from)
        );

        Assert.Equal(Vector(move), found);
    }

    [Theory]
    // The view holds one whole or the other: as equals, the one already whole stays so with no move.
    [InlineData(0, "0 0")]
    // The first is brought in whole, though that cuts the other.
    [InlineData(1, "0 -5")]
    public void OfTwoThingsKeptWholeTheFirstCountBeforeTheRest(int first, string move)
    {
        var found = Clearing.Move(
            Rects("10 95 10 10, 50 0 10 10"),
            [],
            firmThings: 0,
            alsoTry: [new(0, -5)],
            wholeThings: 2,
            wholeFirst: first,
            whole: new Rect(0, 0, 100, 100)
        );

        Assert.Equal(Vector(move), found);
    }

    [Theory]
    // Peeking in at the edge, it is left where it is; chosen to be brought in however little shows, it comes in whole.
    [InlineData(0, "0 0")]
    [InlineData(1, "-10 0")]
    public void AThingThatOnlyPeeksInIsBroughtInWholeWhereItIsChosenTo(int however, string move)
    {
        var found = Clearing.Move(
            Rects("40 40 10 10, 98 40 10 10"),
            [],
            firmThings: 1,
            alsoTry: [new(-10, 0)],
            wholeThings: 1,
            whole: new Rect(0, 0, 100, 100),
            wholeIfAnyShown: however
        );

        Assert.Equal(Vector(move), found);
    }

    [Theory]
    // The only way out within reach cuts the other by the edge, which counts before the first lying under the panel.
    [InlineData(0, "0 0")]
    // Framed, the first is cleared of the panel before the other is kept whole.
    [InlineData(1, "10 0")]
    public void AFramedThingIsClearedOfThePartsBeforeAnotherIsKeptWhole(int framed, string move)
    {
        var found = Clearing.Move(
            Rects("90 50 20 20, 280 50 8 8"),
            [Panel, Corner],
            reach: 60,
            firmThings: 0,
            wholeThings: 2,
            whole: new Rect(-50, 0, 345, 110),
            framedThings: framed
        );

        Assert.Equal(Vector(move), found);
    }

    [Theory]
    // Under the panel it is not seen whole: where no move within reach clears it, it rather leaves the view in part.
    [InlineData(30, 1, "-30 0")]
    // Where one does, it comes out whole and clear.
    [InlineData(60, 1, "0 50")]
    // One that only must not be cut, such as a monster that walks about, stays whole under the panel.
    [InlineData(30, 0, "0 0")]
    public void AThingKeptWholeThatAPartHidesRatherLeavesTheViewWhereNoMoveClearsIt(
        float reach,
        int hidden,
        string move
    )
    {
        var found = Clearing.Move(
            Rects("10 50 20 20"),
            [Panel],
            reach: reach,
            firmThings: 0,
            alsoTry: [new(-30, 0)],
            wholeThings: 1,
            whole: new Rect(0, 0, 300, 300),
            hiddenCut: hidden
        );

        Assert.Equal(Vector(move), found);
    }

    [Fact]
    public void OfTwoEqualWaysOutTheOneNearTheLastMoveWinsAndNoMovePassesTheReach()
    {
        // In the middle of a wide panel: up and down are as short as each other.
        var thing = new Rect(40, 40, 20, 20);
        Assert.Equal(new Vector2(0, -60), Clearing.Move([thing], [Panel], last: new(0, -55)));
        Assert.Equal(new Vector2(0, 60), Clearing.Move([thing], [Panel], last: new(0, 55)));

        // Too far to get out: where no move within reach clears it, it stays.
        Assert.Equal(Vector2.Zero, Clearing.Move([thing], [Panel], reach: 30));
    }

    [Fact]
    public void InACrowdNoMoveTriedLeavesFewerOverlapsOrTheSameForLessThanTheOneChosen()
    {
        // Each thing is weighed only against the parts near it, what no move weighed changes is counted once, and a
        // move's count stops once it cannot win: none may let a worse move through, counted plainly over every thing
        // and part.
        var field = new Rect(0, 0, 400, 300);
        var view = field.Grow(-20);
        const float reach = 80;
        const int wholeFirst = 3;
        const int hiddenCut = 6;
        for (var seed = 1; seed <= 60; seed++)
        {
            // In the later crowds none is firm, so that those kept whole decide, and in the last none is kept whole.
            var (firm, whole) =
                seed <= 20 ? (10, 10)
                : seed <= 40 ? (0, 25)
                : (0, 0);
            var random = new Random(seed);
            float Next(float max) => (float)Math.Round(random.NextDouble() * max);
            var parts = Enumerable
                .Range(0, 5)
                .Select(_ => new Rect(Next(360), Next(260), 20 + Next(100), 20 + Next(80)));

            // In every other crowd a part wider than the reach: many things lie under it whatever the move.
            var partList = seed % 2 == 0 ? [.. parts, new Rect(Next(60), Next(40), 250, 200)] : parts.ToArray();
            var things = Enumerable
                .Range(0, 40)
                .Select(_ => new Rect(Next(390), Next(290), 4 + Next(20), 4 + Next(20)));
            var thingList = things.ToArray();
            var tries = Enumerable
                .Range(0, 40)
                .Select(_ => new Vector2(Next(2 * reach) - reach, Next(2 * reach) - reach))
                .Where(move => move.Length() <= reach)
                .ToArray();
            var last = tries[0];

            var chosen = Clearing.Move(
                thingList,
                partList,
                last: last,
                reach: reach,
                firmThings: firm,
                firmParts: 3,
                view: view,
                alsoTry: tries,
                wholeThings: whole,
                wholeFirst: wholeFirst,
                whole: field,
                hiddenCut: hiddenCut
            );

            var best = Plain(chosen);
            foreach (var move in tries)
            {
                var other = Plain(move);
                Assert.True(Compare(best, other) <= 0, $"seed {seed}: {move} leaves fewer than {chosen}");
                if (Compare(best, other) == 0)
                    Assert.True(Cost(chosen) <= Cost(move) + 1e-3f, $"seed {seed}: {move} is cheaper than {chosen}");
            }

            float Cost(Vector2 move) => move.Length() + 0.5f * (move - last).Length();

            int[] Plain(Vector2 move)
            {
                var (firmCount, cut, soft, beyond) = (0, 0, 0, 0);
                for (var t = 0; t < thingList.Length; t++)
                {
                    var placed = thingList[t] with { X = thingList[t].X + move.X, Y = thingList[t].Y + move.Y };
                    var isWhole = t >= firm && t < firm + whole;
                    var shown = thingList[t].Intersect(field);
                    var mostly = shown.Width * shown.Height >= thingList[t].Width * thingList[t].Height / 2;
                    var cutCost =
                        !(isWhole && mostly) ? 0
                        : t < firm + wholeFirst ? thingList.Length + 1
                        : 1;
                    if (!(field.Contains(placed.Min) && field.Contains(placed.Max)))
                        cut += cutCost;
                    var hidden = false;
                    for (var p = 0; p < partList.Length; p++)
                    {
                        if (!partList[p].Overlaps(placed))
                            continue;
                        _ = t < firm && p < 3 ? firmCount++ : soft++;
                        hidden |= partList[p].Grow(-6).Overlaps(placed);
                    }
                    if (hidden && t < firm + hiddenCut)
                        cut += cutCost;
                    var seen = thingList[t].Intersect(view);
                    var seenMoved = seen with { X = seen.X + move.X, Y = seen.Y + move.Y };
                    if (!seen.IsEmpty && !(view.Contains(seenMoved.Min) && view.Contains(seenMoved.Max)))
                        _ = t < firm ? firmCount++ : beyond++;
                }
                return [firmCount, cut, soft, beyond];
            }
        }

        static int Compare(int[] a, int[] b) =>
            a.Zip(b).Select(pair => pair.First.CompareTo(pair.Second)).FirstOrDefault(order => order != 0);
    }

    static Rect[] Rects(string list) => [.. list.Split(',').Select(Rect.Parse)];

    static Vector2 Vector(string text) => TemplateValues.Parse<Vector2>(text);
}
