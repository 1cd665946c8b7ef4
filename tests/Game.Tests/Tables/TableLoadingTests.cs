/*
 * Pins what the game's table, resource, configuration and localization components give for good
 * and bad input, where a failure shows as a fallback value, a false result, a logged error or an
 * event. Each test has a TestGame of its own, made before its body runs and disposed after it, and
 * reaches the components through ClientEntry. Some loads finish only in a later frame, so their
 * tests call game.Step before checking the outcome.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public sealed class TableLoadingTests : IDisposable
{
    readonly TestGame game = TestGame.AtTitle();

    /// <summary>
    /// Looked up at each use and not stored, so it follows whatever loader ClientEntry holds at
    /// that moment.
    /// </summary>
    static TableReferenceResourceLoaderComponent Loader => ClientEntry.TableReferenceResourceLoader;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("A_B_C")]
    [InlineData("NoSuchTable")]
    public void AnUnusableTableNameIsReportedAsAFailedLoad(string name)
    {
        var failed = new List<string>();
        // Subscribed before the load, so that a failure raised during the call itself would be
        // caught too.
        ClientEntry.Event.Subscribe<TableFailedEvent>((_, failure) => failed.Add(failure.AssetName));

        ClientEntry.DataTable.LoadDataTable(name, "asset");
        game.Step(2);

        Assert.Equal(["asset"], failed);
    }

    [Fact]
    public void ConstantsAreCutTowardZeroAndMissingOnesReadZero()
    {
        ClientEntry.DataTable.Create(typeof(DRConst)).AddText("\t1\t\t30.7\n\t2\t\t-0.5");

        // Cutting turns 30.7 into 30 and -0.5 into 0, where rounding down would give -1. Id 3 has
        // no row.
        Assert.Equal([30, 0, 0], new[] { 1, 2, 3 }.Select(Const.GetTableConst));
        Assert.Equal(30.7f, Const.GetTableFloatConst(1));
    }

    [Fact]
    public void ACellNamesASpriteInItsColumnsFolder()
    {
        var item = new DRItems { Icon = "1001" };
        const string asset = "Assets/Data/Index/TableReference/Sprite/Item/1001.prefab";
        ClientEntry.Resource.Substitutes[asset] = Sprite.White;

        Assert.Equal(asset, Loader.GetResourcePath(item, "Icon"));
        // The folder may end in a slash or not; the path gets just one either way.
        Assert.All(
            ["Big", "Big/"],
            folder => Assert.EndsWith("Item/Big/1001.txt", Loader.GetResourcePath(item, "Icon", ".txt", folder))
        );
        Assert.Same(Sprite.White, Loader.LoadSpriteSync(item, "Icon"));
    }

    [Fact]
    public void ACellIsReadWithoutCompilingAgainAfterACollection()
    {
        var item = new DRItems { Icon = "1001", ResImg = "1002" };
        string Read() => $"{Loader.GetResourcePath(item, "Icon")} {Loader.GetResourcePath(item, "ResImg")}";
        var read = Read();
        // These reads warm up the path, so that what it compiles on first or early use is done
        // before the count is taken.
        for (var i = 0; i < 3; i++)
            Read();

        // Only this thread is counted, since the runtime may compile other methods in the
        // background meanwhile.
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (var i = 0; i < 3; i++)
            Assert.Equal(read, Read());

        // An equal count means that whatever was compiled to read the cells outlived the
        // collection; a cache that the collector could empty would raise it.
        Assert.Equal(compiled, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    [Fact]
    public void ASpriteThatCannotBeFoundIsThePlaceholder()
    {
        var shown = new List<Sprite>();
        var bare = new DRItems { Icon = "bare" };
        // An asset does exist at this path, but it is a template of an empty object and not a
        // sprite.
        ClientEntry.Resource.Substitutes[$"{Loader.GetResourcePath(bare, "Icon")}"] = Template.FromText("<Object />");

        Loader.LoadSprite(new DRItems(), "Icon", Loader, shown.Add);
        game.ExpectError("load error", () => shown.Add(Loader.LoadSpriteSync(new DRItems(), "Icon")));
        game.ExpectError("load error", () => shown.Add(Loader.LoadSpriteSync(bare, "Icon")));
        game.ExpectError("DRConst", () => shown.Add(Loader.LoadSpriteSync(new DRConst(), "Desc")));
        game.ExpectError(
            "no miss sprite",
            () =>
            {
                Loader.LoadSprite(bare, "Icon", Loader, shown.Add);
                game.Step(2);
            }
        );

        // One entry for each of the five loads, so a callback that never ran, or ran twice, fails
        // as well as a wrong sprite.
        Assert.Equal(Enumerable.Repeat(Loader.GetFailedSprite(), 5), shown);
    }

    [Fact]
    public void ATextThatCannotBeLoadedIsEmpty()
    {
        List<string> texts = [];
        Loader.LoadText(new DRItems(), "Icon", Loader, texts.Add);
        Loader.LoadText(new DRItems { Icon = "absent" }, "Icon", Loader, texts.Add);
        // The missing file is reported while the game steps, not by the LoadText call above.
        game.ExpectError("absent.txt", () => game.Step(2));

        Assert.Equal(["", ""], texts);
    }

    [Fact]
    public void InTheConfigurationFilesTheLaterEntryHolds()
    {
        var folders = LogicConfigComponent.ParseTableResource(
            """
            { "cfgList": [
              { "table": "DRItems", "fieldPaths": [{ "field": "Res", "path": "A" }] },
              { "table": "DRItems", "fieldPaths": [{ "field": "Icon", "path": "B" }, { "field": "Icon", "path": "C" }] }
            ] }
            """
        );

        // The second DRItems entry replaces the first one whole, so Res is gone, and within it the
        // later path C wins over B.
        Assert.Equal(new("Icon", "C"), Assert.Single(folders["DRItems"]));
        Assert.Equal(1500, ClientEntry.LogicConfig.GetClientConstNumber("LongPressStart"));
        game.ExpectError("no find", () => Assert.Equal(0, ClientEntry.LogicConfig.GetClientConstNumber("Absent")));
    }

    [Fact]
    public void ADictionaryIsReadUpToItsFirstRepeatedKey()
    {
        var texts = ClientEntry.Localization;

        // The repeated key a ends the reading with false, but entries read before it stay: a keeps
        // One, b is there and c is never reached. The line with too few fields is passed over
        // without ending anything.
        Assert.False(
            new CsvLocalizationHelper().ParseData(
                texts,
                "*h*eader\n\n\n\n*a*One*note\n*short\n*b*Two\r\n*a*Again\n*c*Late",
                null
            )
        );

        // Only the line feed parts the lines, so the carriage return stays in the text of b.
        Assert.Equal(("One", "Two\r"), (texts.GetText("a"), texts.GetText("b")));
        Assert.DoesNotContain(["h", "short", "c"], texts.Has);
    }

    [Fact]
    public void AnXmlDictionaryGivesOnlyTheCurrentLanguage()
    {
        // French stands first, so a reader that took the first dictionary, whatever its language,
        // would give Un.
        const string xml = """
            <Dictionaries>
              <Dictionary Language="French"><String Key="a" Value="Un" /></Dictionary>
              <Dictionary Language="English"><String Key="a" Value="One" /></Dictionary>
            </Dictionaries>
            """;
        var reader = new XmlLocalizationHelper();

        Assert.True(reader.ParseData(ClientEntry.Localization, xml, null));
        Assert.Equal("One", ClientEntry.Localization.GetText("a"));
        // The unclosed element makes this malformed XML, which is answered with false and not with
        // an exception.
        Assert.False(reader.ParseData(ClientEntry.Localization, "<Dictionaries>", null));
    }
}
