/*
 * Checks the game's helper functions and small utility classes against exact expected values, from
 * random picks and id lookups to geometry, number texts, word masking, path search and file moves.
 * Several tests line up a row of inputs with a row of outputs, so a changed entry shows by its
 * position. The tests share only the random generator. The one on moving files works on disk, in a
 * temporary folder of its own.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Tests;

public sealed class UtilsTests
{
    /// <summary>
    /// xUnit builds a new instance for every test, so each one starts from the same seed.
    /// </summary>
    public UtilsTests() => Chance.Seed(1);

    [Fact]
    public void WeightedPicksFollowTheirWeightsAndSayWhenThereIsNone()
    {
        var picks = Enumerable
            .Range(0, 4000)
            .CountBy(_ =>
                Utils.RandomWeight(
                    new Dictionary<int, int>
                    {
                        [5] = 1,
                        [7] = 0,
                        [9] = 3,
                    }
                )
            )
            .ToDictionary();

        Assert.Equal([5, 9], picks.Keys.Order());
        // Weight 3 out of a total of 4 makes 9 come up about 3000 times in 4000; 150 either way is
        // more than five standard deviations.
        Assert.InRange(picks[9], 2850, 3150);
        // With nothing to pick, the dictionary form returns -1 but the list form returns 2, the
        // length of the list, so callers must test for different values.
        Assert.Equal((-1, 2), (Utils.RandomWeight(new Dictionary<int, int>()), Utils.RandomWeight([0, 0])));
        // Asking for five out of three ends with each item once.
        Assert.Equal([1, 2, 3], Utils.NoRepeatRandom(5, [1, 2, 3]).Order());
    }

    [Fact]
    public void IdsAreSortedByTheirRanges()
    {
        // Ids round down to a multiple of 10000; anything below 10000 gives -1, and 123456 shows
        // that 30000 is the highest result.
        Assert.Equal(
            [-1, -1, 10000, 10000, 20000, 30000, 30000],
            new[] { -1, 9999, 10000, 19999, 20000, 30000, 123456 }.Select(Utils.GetItemType)
        );
        // The result is the thousands less one, but not below 0: 2999 gives 1, and both 999 and
        // 1000 give 0.
        Assert.Equal([0, 0, 1, 1, 2], new[] { 999, 1000, 2000, 2999, 3000 }.Select(Utils.GetLevelModel));
    }

    [Fact]
    public void AttributeKeysTranslateBetweenTheTwoNumberings()
    {
        // The position in the row is the key, and 0 marks a key without a counterpart. Key 10
        // becomes 9 and 16 becomes 13, which the opposite table below turns back.
        Assert.Equal(
            [1, 1, 3, 2, 4, 5, 6, 7, 8, 0, 9, 12, 11, 0, 14, 0, 13, 0, 0, 0, 0, 0, 0, 23, 0],
            Enumerable.Range(0, 25).Select(Utils.TransAttriTypeEx)
        );
        // Not a full inverse: 0 and 1 both translate to 1 above, yet 1 comes back as 0.
        Assert.Equal(
            [0, 0, 3, 2, 4, 5, 6, 7, 8, 10, 0, 12, 11, 16, 14, 0, 0, 0, 0, 0, 0, 0, 0, 23, 0],
            Enumerable.Range(0, 25).Select(Utils.TransExAttriTypeToMain)
        );
    }

    /// <summary>
    /// The snapped angle runs counterclockwise from 0 to below 360, while the turn is positive
    /// clockwise. In the last row the direction lies at about 359.4 degrees, which must snap to 0
    /// and not to 360.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45, -45)]
    [InlineData(0, -1, 270, 90)]
    [InlineData(1, -0.01f, 0, 0.573f)]
    public void AnglesSnapToEighthsAndCountClockwise(float x, float y, float snapped, float turn)
    {
        Assert.Equal(snapped, Utils.Math.GetEightWayDirection(Vector2.Zero, new(x, y)));
        Assert.Equal(turn, Utils.Math.VectorAngle(Vector2.UnitX, new(x, y)), 0.001f);
    }

    [Fact]
    public void LinesPolygonsAndCurvesMeetWhereTheyShould()
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.True(Utils.Math.IsPointInPolygon(new(0.5f, 0.5f), square));
        Assert.False(Utils.Math.IsPointInPolygon(new(1.5f, 0.5f), square));

        // Lines are endless in both directions: the crossing lies two units along the first and
        // three units backwards along the second.
        Assert.True(
            Utils.Math.LineLineIntersection(out var crossing, Vector3.Zero, Vector3.UnitX, new(2, 3, 0), Vector3.UnitY)
        );
        Assert.Equal(new(2, 0, 0), crossing);
        // A line along x at height 1 runs parallel to the plane through the origin, so there is no
        // crossing to report.
        Assert.False(Utils.Math.LinePlaneIntersection(out _, Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.Zero));

        // At 0.5 the four points weigh 1/8, 3/8, 3/8 and 1/8, so x is 3 + 1 and y is 3 + 3.
        Assert.Equal(
            new(4, 6, 0),
            Utils.Bezier.BezierCurve(Vector3.Zero, new(0, 8, 0), new(8, 8, 0), new(8, 0, 0), 0.5f)
        );
        // A parameter past 1 is held at 1 and yields the end point.
        Assert.Equal(
            Vector3.One,
            Utils.Bezier.BezierCurve(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One, 1.5f)
        );
    }

    [Fact]
    public void LargeNumbersAreShortened()
    {
        // Digits are cut off, not rounded: 0.456 gives 0.45 and 999.5 gives 999.
        Assert.Equal(
            ["1.23M", "12.34K", "999", "0.45", "1.00aa", "???"],
            new[] { 1234567, 12345, 999.5, 0.456, 1e15, double.NaN }.Select(NumberEx.ShowDoubleInShortString)
        );
        // Unlike the form above, this one takes text and rounds: 1234567 is 1234.567 thousands and
        // becomes 1,235K.
        Assert.Equal(
            ["999", "12,345", "1,235K", "123M"],
            new[] { "999", "12345", "1234567", "123456789" }.Select(NumberEx.Numdispose)
        );
    }

    /// <summary>
    /// Fractions are cut towards zero, and a long keeps only its low 32 bits, so 2^32 + 1 becomes
    /// 1.
    /// </summary>
    [Fact]
    public void CastsCutAndWrap() => Assert.Equal((-2, 1), ((-2.9).IntValue(), ((1L << 32) + 1).IntValue()));

    [Fact]
    public void ATimerFiresAtOnceAndThenOnlyPastItsInterval()
    {
        var timer = new Utils.DeltaTimer();
        Assert.True(timer.Tick(0.1f));

        timer.Reset();
        // The results fit an interval of 1 that must be exceeded, with the excess carried over: 1
        // is not enough, 2.5 fires and leaves 1.5, which fires again without new time and leaves
        // 0.5.
        Assert.Equal([false, true, true, false], new[] { 1, 1.5f, 0, 0 }.Select(timer.Tick));
    }

    /// <summary>
    /// The rows cover a word found only after a failed start one character earlier, the longer of
    /// two words with one beginning, one star per character in any script, and text left alone
    /// because of its case or because it ends in half a word.
    /// </summary>
    [Theory]
    [InlineData("ab", "xaby", "x**y")]
    [InlineData("aab", "aaab", "a***")]
    [InlineData("ab abcd", "abcd", "****")]
    [InlineData("ab ac bc 坏话", "ac说坏话bc", "**说****")]
    [InlineData("ab", "AB a", "AB a")]
    public void BothTriesMaskListedWords(string words, string text, string masked)
    {
        var (hashed, packed) = (new HashTrie(), new DoubleArrayTrie());
        hashed.Build(words.Split());
        packed.Build(words.Split());

        Assert.Equal((masked, masked), (hashed.Replace(text), packed.Replace(text)));
        Assert.Equal(masked != text, hashed.Contains(text));
        // One trie returns a match object and the other a bare index; the row without a match also
        // holds them to the same value for not found.
        Assert.Equal(hashed.FindFirst(text).Index, packed.FindFirst(text));
    }

    [Fact]
    public void GridSearchGoesRoundWallsWithinItsBudget()
    {
        // A zero from the third function blocks a cell. The wall at x = 1 has no lower end, so the
        // only way round is over y = 1.
        var search = FactoryAStar.createAStar(
            (_, _) => 1,
            (goal, cell) => Math.Abs(goal.x - cell.x) + Math.Abs(goal.y - cell.y),
            (_, cell) => cell is { x: 1, y: <= 0 } ? 0 : 1,
            direct4: true
        );

        // The path leaves out the start and includes the goal.
        Assert.Equal([new(0, 1), new(1, 1), new(2, 1), new(2, 0)], search.Find(Vector2.Zero, new(2, 0), 100));
        Assert.Empty(search.Find(Vector2.Zero, new(1, 0), 100));
        Assert.Empty(search.Find(Vector2.Zero, new(0, 1), 2));
        Assert.Single(search.Find(Vector2.Zero, new(0, 1), 3));
    }

    [Fact]
    public void GridSearchTakesACheaperWayFoundLateToACellStillWaiting()
    {
        // A step onto (1, 0) from below costs 10; round by the top it costs 3.6 in all, but that way is found only
        // after the goal has been reached at 5 along the bottom.
        HashSet<(int, int)> cells = [(0, 0), (0, 1), (1, 1), (1, 0), (2, 0), (0, -1), (1, -1), (2, -1)];
        // With a zero estimate, cost alone sets the order. (2, -1) is expanded at 3 and offers the
        // goal at 5; (1, 1) follows at 3.5 and lowers (1, 0) from 10 to 3.6, which brings the goal
        // down to 4.6.
        var search = FactoryAStar.createAStar(
            static (from, to) =>
                ((from.x, from.y), (to.x, to.y)) switch
                {
                    ((0, 0), (1, 0)) or ((1, -1), (1, 0)) => 10,
                    ((0, 1), (1, 1)) => 2.5,
                    ((1, 1), (1, 0)) => 0.1,
                    ((2, -1), (2, 0)) => 2,
                    _ => 1,
                },
            static (_, _) => 0,
            (_, cell) => cells.Contains((cell.x, cell.y)) ? 1 : 0,
            direct4: true
        );

        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(2, 0)], search.Find(Vector2.Zero, new(2, 0), 100));
    }

    [Fact]
    public void MovingFilesLosesNone()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var storage = FactoryStorage.createStorage("Da/ta", folder);
        // Either kind of slash must work as a separator, or the folder "old" moved below would not
        // exist.
        File.WriteAllText(storage.GetUsablePathFor(@"old\deep\a.txt", createIfNotExisting: true), "new");
        var target = storage.GetUsablePathFor("new/deep/a.txt", createIfNotExisting: true);
        File.WriteAllText(target, "old");

        // A missing source must be noticed before the target is touched, or the existing file
        // would be lost.
        Assert.False(FileSafety.FileMove(storage.GetUsablePathFor("absent.txt"), target));
        Assert.Equal("old", File.ReadAllText(target));

        // The move merges into a folder that already exists, replaces the file of the same name
        // and removes the source folder.
        FileSafety.RecursiveMove(storage.GetUsablePathFor("old"), storage.GetUsablePathFor("new"));
        Assert.Equal("new", File.ReadAllText(target));
        Assert.False(storage.ExistsDirectory("old"));
        Assert.Equal("Data/new/deep/a.txt", FileSafety.GetRelativePath(target, folder));
        // The path begins with the same characters as the folder but lies in a sibling, so
        // comparing text prefixes alone would not do.
        Assert.Throws<ArgumentException>(() => FileSafety.GetRelativePath(folder + "2/a", folder));
        Directory.Delete(folder, recursive: true);
    }
}
