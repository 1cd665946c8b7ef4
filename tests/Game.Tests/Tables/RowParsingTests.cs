/*
 * Pins how table text becomes typed values, from the single-value parsers of GameDataRowBase
 * through a level row's list and map cells to whole tables, and that row classes match their
 * files. xUnit makes a new instance for each test, so the errors list starts empty; Record fills
 * it from the log between constructor and Dispose. LevelLine builds the level rows that the tests
 * feed in.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public sealed class RowParsingTests : IDisposable
{
    readonly List<string> errors = [];

    public RowParsingTests() => Log.Written += Record;

    /// <summary>
    /// The log's event outlives the test and would otherwise keep this instance recording.
    /// </summary>
    public void Dispose() => Log.Written -= Record;

    [Fact]
    public void NumbersReadAlikeInEveryCultureAndMalformedOnesAsZero()
    {
        var before = CultureInfo.CurrentCulture;
        // With a comma as decimal mark, a parser that followed the current culture would read 2,5
        // as 2.5 and fail here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            Assert.Equal(
                [2.5f, 0, 0, 0, 100],
                new[] { "2.5", "2,5", "abc", "NaN", "1e2" }.Select(GameDataRowBase.floatParse)
            );
            Assert.Equal(
                [42, 0, 0, 0, -7],
                new[] { " 42 ", "4.2", "", "9999999999", "-7" }.Select(GameDataRowBase.intParse)
            );
            // Results are in ten-thousandths, cut instead of rounded: 0.57 gives 5699, not 5700.
            Assert.Equal([11500, 5699, -5000], new[] { "1.15", "0.57", "-0.5" }.Select(GameDataRowBase.bintParse));
            Assert.Equal(new Vector4(0, 3, 0, 0), GameDataRowBase.vectorParse("a,3"));
            Assert.All(["TRUE", "1", "-2", "0.5"], text => Assert.True(GameDataRowBase.boolParse(text)));
            Assert.All(
                ["False", "false ", "", "0.0000001", "yes"],
                text => Assert.False(GameDataRowBase.boolParse(text))
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ListsKeepEmptyItemsAndMapsSkipBadEntries()
    {
        var level = new DRLevel();
        // Bad map entries do not fail the row: 5,30 and 9,70 are kept, while x,10, 7 and 8,y log
        // one error each, in that order.
        Assert.True(
            level.ParseDataRow(LevelLine(1001, (8, "a;b;"), (10, "1;2;"), (26, "5,30;x,10;7;8,y;9,70"), (64, "3")))
        );

        Assert.Equal(["a", "b", ""], level.Scenes);
        Assert.Equal([1, 2, 0], level.BOSSID);
        Assert.Equal([new(5, 30), new(9, 70)], level.FoodPointWeight.ToList());
        Assert.Equal((1001, 3, "", 0), (level.Id, level.Formation, level.Name, level.Rewards.Count));
        const string where = " when ParseDataRow table:DRLevel id:1001 col:FoodPointWeight type:Dictionary<int,int>";
        Assert.Equal(["error key" + where, "the item length is not 2" + where, "error value" + where], errors);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("blanks")]
    [InlineData("repeated key")]
    public void AFailingRowIsLostWithAllAfterIt(string fault)
    {
        // The last cell is empty here, so cutting one character removes the final tab and leaves
        // 64 cells, not 65.
        var broken = fault switch
        {
            "short" => LevelLine(2)[..^1],
            "blanks" => "  ",
            _ => LevelLine(2, (26, "1,2;1,3")),
        };
        var table = new DataTable<DRLevel>();
        table.AddText($"# Header\r\n{LevelLine(1)}\r\n\r\n{broken}\n{LevelLine(3)}");
        // AddText parses no row yet; the error comes when the rows are enumerated below.
        Assert.Empty(errors);

        Assert.Equal([1], table.Select(row => row.Id));
        Assert.EndsWith(" error text:" + broken, errors[0]);
    }

    [Fact]
    public void EveryRowClassHasTheColumnsThatItsFileNames()
    {
        var rowTypes = typeof(DRItems).Assembly.GetTypes().Where(type => type.BaseType == typeof(GameDataRowBase));
        // Assert.All passes on an empty sequence, so the count proves that the classes were found.
        // It must follow when a row class is added or removed.
        Assert.Equal(74, rowTypes.Count());
        Assert.All(
            rowTypes,
            type =>
            {
                // DRItems is checked against the second line of Items.txt, whose first cell names
                // no column.
                var header = Utils.Table.EditorLoadTableText($"{type.Name[2..]}.txt").Split('\n')[1].Split('\t');
                Assert.Equal(header.Skip(1), TableColumn.Of(type).Select(column => column.Name));
            }
        );
    }

    [Fact]
    public void AColumnLayoutIsKeptOnlyWhileATableUsesIt()
    {
        var layout = LayoutOf(typeof(DRItems));
        GC.Collect();

        Assert.False(layout.TryGetTarget(out _));
        Assert.Equal("Id", TableColumn.Of(typeof(DRItems))[0].Name);
    }

    /// <summary>
    /// Not inlined, so that no strong reference to the layout lingers in the caller's frame and
    /// survives the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<IReadOnlyList<TableColumn>> LayoutOf(Type rowType) => new(TableColumn.Of(rowType));

    /// <summary>
    /// A cell that is not listed gets the default tuple's null text, which joins as empty, so each
    /// line has 65 cells.
    /// </summary>
    static string LevelLine(int id, params (int Cell, string Text)[] filled) =>
        string.Join(
            '\t',
            Enumerable
                .Range(0, 65)
                .Select(cell => cell == 1 ? $"{id}" : filled.FirstOrDefault(each => each.Cell == cell).Text)
        );

    void Record(LogLevel level, string message) => errors.Add(message);
}
