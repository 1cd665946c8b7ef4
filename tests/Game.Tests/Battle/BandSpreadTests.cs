using System.Globalization;
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Tests;

public sealed class BandSpreadTests
{
    /// <summary>A figure with its bars, feet at the origin; the leader's reaches higher, for his crown.</summary>
    static readonly Rect hero = new(-0.45f, 0, 0.9f, 1.85f);
    static readonly Rect leader = new(-0.45f, 0, 0.9f, 2.3f);

    /// <summary>
    /// However the band wishes to stand about the leader, in a column behind or in front of him, on his spot or on a
    /// ring's slots above and below him, each hero ends clear of the leader and of every other, near its wish and to
    /// one side of him rather than in a column.
    /// </summary>
    [Theory]
    [InlineData("0 1, 0 2, 0 3, 0 4")]
    [InlineData("0 -1, 0 -2, 0 -3, 0 -4")]
    [InlineData("0 0, 0 0, 0 0, 0 0, 0 0")]
    [InlineData("0 1, -0.87 -0.5, 0.87 -0.5, 0 1.8, 0 -1.8")]
    public void EveryHeroEndsApartAndBesideTheLeader(string wanted)
    {
        Span<BandSpread.Wish> wishes =
        [
            .. wanted.Split(", ").Select(Point).Select(at => new BandSpread.Wish(hero, at)),
        ];
        BandSpread.Spread(leader, wishes);

        foreach (var (i, wish) in wishes.ToArray().Index())
        {
            Assert.True(BandSpread.AreApart(Placed(wish), leader), $"hero {i} on the leader");
            foreach (var other in wishes[(i + 1)..])
                Assert.True(BandSpread.AreApart(Placed(wish), Placed(other)), $"hero {i} on another");
            Assert.InRange(MathF.Abs(wish.Wanted.Y), 0, 4);
            Assert.InRange(MathF.Abs(wish.Wanted.X), 0, 3.7f);
        }
    }

    [Fact]
    public void AHeroAlreadyClearStaysAndOneThatMayNotStandToTheRightGoesLeft()
    {
        Span<BandSpread.Wish> wishes = [new(hero, new(-2.5f, 0.3f)), new(hero, new(0, 0.2f))];
        BandSpread.Spread(leader, wishes, at => at.X < 0.5f);

        Assert.Equal(new Vector2(-2.5f, 0.3f), wishes[0].Wanted);
        Assert.InRange(wishes[1].Wanted.X, -1.5f, -1.1f);
        Assert.Equal(0.2f, wishes[1].Wanted.Y, 0.001f);
    }

    /// <summary>
    /// A hero behind the leader, on its way to a foe that stands beside him on his far side, walks round him to it
    /// without crossing his figure or his crown, and does not turn to and fro at his back between the corners round him.
    /// </summary>
    [Theory]
    [InlineData("-0.6 2.9", "1.2 -0.7")]
    [InlineData("0.6 2.9", "-1.2 -0.7")]
    [InlineData("-0.2 3.2", "1.3 0.5")]
    [InlineData("0 -2.6", "-1.2 2")]
    public void AHeroWalksRoundTheLeaderToAFoeOnHisFarSide(string start, string foe)
    {
        var (at, to) = (Point(start), Point(foe));
        var steps = 0;
        for (; steps < 100 && Vector2.Distance(at, to) > 0.1f; steps++)
        {
            var next = BandSpread.WayRound(leader, hero, at, to, static (_, _) => true);
            at += (next - at).Normalized * MathF.Min(0.1f, Vector2.Distance(next, at));
            Assert.True(BandSpread.AreApart(Placed(new(hero, at)), leader), $"on the leader at {at}");
        }

        Assert.True(steps < 100, $"still at {at}");
    }

    static Vector2 Point(string text) =>
        text.Split(' ') is [var x, var y]
            ? new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : throw new FormatException(text);

    static Rect Placed(BandSpread.Wish wish) =>
        wish.Shape with
        {
            X = wish.Shape.X + wish.Wanted.X,
            Y = wish.Shape.Y + wish.Wanted.Y,
        };
}
