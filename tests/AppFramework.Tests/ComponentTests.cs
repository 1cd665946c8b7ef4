/*
 * Tests the framework's components through the small world that FrameworkTest builds anew for each
 * test. A test adds the component it needs, acts on it, and calls Step where the effect is due
 * only in a later frame. Errors collects what was logged as an error, so a test can show that a
 * failure was reported and yet did not stop the rest. The nested classes are the smallest events,
 * rows and components that make such effects visible.
 */
namespace Emberband.AppFramework.Tests;

public class ComponentTests : FrameworkTest
{
    sealed class Ping : GameEvent;

    sealed class Row : IDataRow
    {
        public int Id { get; private set; }

        /// <summary>
        /// Stores the number before comparing it, so a row of 0 or below is refused although Id has
        /// already changed. Text that is no integer is refused with Id untouched.
        /// </summary>
        public bool ParseDataRow(string dataRowSegment, object? userData) =>
            int.TryParse(dataRowSegment, out var id) && (Id = id) > 0;
    }

    sealed class Receiver : Behaviour
    {
        public string? Paid;

        /// <summary>
        /// Public and named through nameof, because the host's answer reaches it by the name of the
        /// object and of the method.
        /// </summary>
        public void OnPaid(string product) => Paid = product;
    }

    /// <summary>Writes down the start of each frame, as the ones below it do.</summary>
    class Beginner : FrameworkComponent
    {
        /// <summary>
        /// Static, so it outlives the world of a single test and has to be cleared before use.
        /// </summary>
        public static readonly List<string> Heard = [];

        /// <summary>
        /// Takes the runtime type, so an Heir writes "Heir" and not the name of the class that
        /// declares the method.
        /// </summary>
        protected internal override void OnFrameBegin() => Heard.Add(GetType().Name);
    }

    sealed class Heir : Beginner;

    sealed class Idle : FrameworkComponent;

    sealed class Thrower : FrameworkComponent
    {
        protected internal override void OnFrameBegin() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ComponentsBeginEachFrameInTheOrderTheyCameAndFindEachOther()
    {
        Beginner.Heard.Clear();
        // Comes first on purpose: its exception in each frame must not keep the later components
        // from their turn.
        var thrower = Add<Thrower>();
        var heir = Add<Heir>();
        Add<Idle>();
        var beginner = Add<Beginner>();

        Step();
        Step();
        Assert.Equal(["Heir", "Beginner", "Heir", "Beginner"], Beginner.Heard);
        Assert.Equal(2, Errors.Count(error => error.Contains("boom")));
        Assert.Same(heir, Framework.Find<Heir>());
        // The heir is a Beginner too and came earlier, so a search that took the first fitting
        // subclass would return the wrong one.
        Assert.Same(beginner, Framework.Get<Beginner>());
        Assert.Same(thrower, Framework.Find<Thrower>());
        Assert.Null(Framework.Find<NetworkComponent>());
    }

    [Fact]
    public void HandlersMayThrowLeaveAndFireDuringADelivery()
    {
        List<string> heard = [];
        Events.Subscribe<Ping>(First);
        Events.Subscribe<Ping>(Dropped);
        Events.Subscribe<Ping>((_, _) => heard.Add("last"));
        // Only queues the event; the handlers run in the next step, which is why nothing has been
        // heard yet.
        Events.Fire(null, new Ping());
        Assert.Empty(heard);

        Step();
        Assert.Equal(["first", "last"], heard);
        Step();
        // The second Ping was fired during the first delivery and waits for this step, where only
        // the last handler is still subscribed. Dropped was removed before its turn came and is
        // never heard.
        Assert.Equal(["first", "last", "last"], heard);
        Assert.Contains("boom", Assert.Single(Errors));

        void First(object? sender, Ping e)
        {
            heard.Add("first");
            Events.Unsubscribe<Ping>(First);
            Events.Unsubscribe<Ping>(Dropped);
            Events.Fire(null, new Ping());
            throw new InvalidOperationException("boom");
        }

        void Dropped(object? sender, Ping e) => heard.Add("dropped");
    }

    [Fact]
    public void ATableIsFoundByItsRowTypeAndNameUntilAnotherTakesItsPlace()
    {
        var tables = Add<DataTableComponent>();
        Assert.Empty(tables.Get<Row>());

        var (first, named) = (tables.Create(typeof(Row)), tables.Create(typeof(Row), "second"));
        Assert.Same(first, tables.Get<Row>());
        Assert.Same(named, tables.Get<Row>("second"));

        // Same type and no name, so it replaces the first table and takes its position ahead of
        // the named one.
        var again = tables.Create(typeof(Row));
        Assert.Same(again, tables.Get<Row>());
        Assert.Equal([again, named], tables.Tables);
    }

    [Fact]
    public void ATableSkipsARepeatedIdAndEndsAtABadRow()
    {
        var table = new DataTable<Row>();
        table.AddText("#head\r\n3\r\n\r\n1\n3\n#note\n2\nbad\n4\n");
        // Rows are only counted so far, not parsed: 3, 1, 3, 2, bad and 4 make six, without blank
        // lines and those starting with #. Hence there are no errors yet.
        Assert.Equal((6, 0), (table.Count, Errors.Count));

        Assert.Equal([3, 1, 2], table.All().Select(row => row.Id));
        // The repeated 3 is one error and is skipped; "bad" is the other and ends the reading, so
        // 4 is never reached.
        Assert.Equal((3, 2), (table.Count, Errors.Count));
    }

    /// <summary>
    /// The first three cases exchange a known prefix for a folder, and the last shows that a name
    /// without such a prefix keeps its path.
    /// </summary>
    [Theory]
    [InlineData("TableReference/Sprite/Item/1001.prefab", "Art/Item/1001.prefab")]
    [InlineData("TableReference/Entity/Role/Aldric.prefab", "Entities/Role/Aldric.prefab")]
    [InlineData("CodeReferencePrefab/UI/View/UIMain/UIMain.prefab", "Screens/UIMain/UIMain.prefab")]
    [InlineData("Tables/Shop.txt", "Tables/Shop.txt")]
    public void VirtualNamesMapToFolders(string name, string path) =>
        Assert.Equal(path, AssetNames.ToPath(AssetNames.Root + name));

    [Fact]
    public void TextsShowSevenDigitsAndSurviveValuesThatDoNotFit()
    {
        var texts = Add<LocalizationComponent>();
        texts.Add("share", "{0}% of {1:D2}");

        Assert.Equal("33.33334% of 03", texts.GetText("share", 1f / 3 * 100, 3));
        // The text asks for two values and gets one, so it comes back unformatted, with one error
        // logged.
        Assert.Equal("{0}% of {1:D2}", texts.GetText("share", 1));
        Assert.Single(Errors);
    }

    [Fact]
    public void DamagedSettingsGiveTheDefaultsAndCanBeSavedAgain()
    {
        var file = Path.Combine(Framework.Host.DataFolder, SettingComponent.FileName);
        // The JSON breaks off after the key, and it has to be on disk before the component can
        // read it.
        File.WriteAllText(file, "{ \"Music\": ");
        var settings = Add<SettingComponent>();
        Assert.Equal(1, settings.GetFloat("Music", 1));

        settings.SetFloat("Music", 0.5f);
        settings.Save();
        Assert.Contains("\"0.5\"", File.ReadAllText(file));
        // Saving must leave the settings file alone in the folder, with no temporary or backup
        // file beside it.
        Assert.Equal([file], Directory.GetFiles(Framework.Host.DataFolder));
    }

    [Fact]
    public void ASettingThatCannotBeUsedFallsBackAloneAndTheOthersStay()
    {
        var file = Path.Combine(Framework.Host.DataFolder, SettingComponent.FileName);
        File.WriteAllText(
            file,
            """{ "Music": 0.5, "Sound": "NaN", "Voice": "1e308", "Speed": "2", "Mute": true, "Name": {}, "Tag": "x" }"""
        );
        var settings = Add<SettingComponent>();

        // NaN is no usable number, 1e308 is too large for a float, 2 lies above the limit of 1,
        // and an object is no string; these four give their defaults. Music, Mute and Tag are read
        // as written.
        Assert.Equal(
            (0.5f, 1f, 1f, 1f, true, "none", "x"),
            (
                settings.GetFloat("Music", 1),
                settings.GetFloat("Sound", 1),
                settings.GetFloat("Voice", 1),
                settings.GetFloat("Speed", 1, least: 0, most: 1),
                settings.GetBool("Mute"),
                settings.GetString("Name", "none"),
                settings.GetString("Tag")
            )
        );
    }

    [Fact]
    public void TheHostsAnswersArriveByNameOnTheNextFrame()
    {
        var receiver = Add<Receiver>();
        // Names a method that does not exist; it must end as one logged error without holding up
        // the valid answer behind it.
        Framework.Host.Answer(nameof(Receiver), "Unknown");
        Framework.Host.Answer(nameof(Receiver), nameof(Receiver.OnPaid), "gems");
        Assert.Null(receiver.Paid);

        Step();
        Assert.Equal("gems", receiver.Paid);
        Assert.Contains("Unknown", Assert.Single(Errors));
    }
}
