namespace Emberband.AppFramework.Tests;

public class LoadingTests : FrameworkTest
{
    const string Unit = "Unit.prefab";

    /// <summary>Takes its name from the show, and writes it down in each frame that it is given.</summary>
    sealed class Ticker : EntityLogic
    {
        /// <summary>
        /// Static, as Hidden is, so entries of earlier steps and tests remain until a test clears
        /// them.
        /// </summary>
        public static readonly List<string> Ticks = [];
        public static readonly List<string> Hidden = [];

        public Action? OnTick;

        /// <summary>
        /// Opens the inherited IsResting to the tests, which set it from outside the entity.
        /// </summary>
        public bool Rests
        {
            set => IsResting = value;
        }

        /// <summary>
        /// The name comes from the user data of the show, which therefore has to be a string.
        /// </summary>
        protected internal override void OnInit(object? userData) => Name = (string)userData!;

        protected internal override void OnFrame(float elapsed, float realElapsed)
        {
            Ticks.Add(Name);
            // Runs after the tick is written down, so what it does to other entities shows only in
            // the entries that follow.
            OnTick?.Invoke();
        }

        protected internal override void OnHide(bool isShutdown, object? userData)
        {
            // Written before the base method runs, so the list gives the order in which the hiding
            // reached the entities.
            Hidden.Add(Name);
            base.OnHide(isShutdown, userData);
        }
    }

    [Fact]
    public void LoadsCompleteByPriorityThenInTheOrderAsked()
    {
        List<string> done = [];
        foreach (
            var (name, priority) in new[] { ("low", 0), ("high", 5), ("later low", 0), ("mid", 2), ("later high", 5) }
        )
        {
            Resources.Substitutes[name] = name;
            Resources.LoadAsync(name, priority, _ => done.Add(name), Errors.Add);
        }
        Resources.Substitutes["asked meanwhile"] = "";
        // Asks for "mid" again at priority 1, so its callback runs between the first "mid" and
        // "low", in the middle of the pass. The load it asks for has priority 9, above the rest,
        // and still waits for the next step.
        Resources.LoadAsync("mid", 1, _ => Ask("asked meanwhile"), Errors.Add);

        Step();
        Assert.Equal(["high", "later high", "mid", "low", "later low"], done);

        Step();
        Assert.Equal("asked meanwhile", done[^1]);
        Assert.Empty(Errors);

        void Ask(string name) => Resources.LoadAsync(name, 9, _ => done.Add(name), Errors.Add);
    }

    [Fact]
    public void AFoundAssetIsKeptUntilAStandInOrOtherAssetsTakeItsPlace()
    {
        const string dot = AssetNames.Root + "TableReference/Sprite/Probe/dot.png";
        // The root is static and shared beyond this test, so it is remembered here and put back
        // even when an assertion fails.
        var shipped = AssetFiles.Root;
        var (first, second) = (ArtWithADot(), ArtWithADot());
        try
        {
            AssetFiles.Root = first.FullName;
            var found = Resources.Load<Sprite>(dot);
            Assert.NotNull(found);
            Assert.Same(found, Resources.Load(dot));

            Resources.Substitutes[dot] = "stand-in";
            Assert.Equal("stand-in", Resources.Load(dot));
            Resources.Substitutes.Remove(dot);
            Assert.Same(found, Resources.Load(dot));

            AssetFiles.Root = second.FullName;
            // Both folders hold the same drawing, so a different object proves that the new root
            // made the library look again.
            Assert.NotSame(found, Resources.Load(dot));
        }
        finally
        {
            AssetFiles.Root = shipped;
            first.Delete(recursive: true);
            second.Delete(recursive: true);
        }

        // Makes a temporary art folder in which the name dot.png is answered by the symbol "dot"
        // of a sheet in the Probe folder; no such png exists. The caller has to delete the folder.
        static DirectoryInfo ArtWithADot()
        {
            var root = Directory.CreateTempSubdirectory();
            var sheet = Path.Combine(root.FullName, "Art/Probe/sheet.svg");
            Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
            File.WriteAllText(
                sheet,
                """<svg><symbol id="dot" viewBox="0 0 2 2"><rect width="2" height="2"/></symbol></svg>"""
            );
            return root;
        }
    }

    [Fact]
    public void EntitiesTickInTheOrderShownUntilTheyAreHiddenEvenInAPass()
    {
        var entities = ShowTickers(4);
        // Entity 3 is due after 2 in the same pass, so hiding it here must already cost it this
        // frame. The action stays set and repeats in later passes, where hiding 3 again must log
        // no error.
        Logic(2).OnTick = () => entities.Hide(3);
        Ticker.Ticks.Clear();

        Step();
        Assert.Equal(["#1", "#2", "#4"], Ticker.Ticks);

        entities.Hide(1);
        entities.Show(5, typeof(Ticker), Unit, userData: "#5");
        // Destroys the object without hiding its entity, which the entities have to notice by
        // themselves.
        Logic(4).Object.Destroy();
        Step();
        // The step before lets 5 arrive and the loss of 4 be noticed; only the next pass is
        // compared.
        Ticker.Ticks.Clear();
        Step();
        Assert.Equal(["#2", "#5"], Ticker.Ticks);
        Assert.False(entities.Has(4));

        // The hidden leave the walk at the start of the next pass.
        Step();
        Assert.Equal(2, entities.TickingCount);
        Assert.Empty(Errors);

        Ticker Logic(int id) => (Ticker)entities.Find(id)!.Logic;
    }

    [Fact]
    public void AnEntityHidesWithItTheChildrenStillAttachedInTheOrderOfTheirLastAttaching()
    {
        var entities = ShowTickers(7);
        foreach (var id in (int[])[2, 3, 4, 5, 6])
            Attach(id, 1);
        // Entity 1 now has 2, 4, 5, 6. Attaching 2 again moves it to the end; then 2 and 6 go over
        // to 7, 3 returns behind 5, and 4 is detached, which leaves 5, 3 under 1 and 2, 6 under 7.
        entities.Detach(entities.Find(3)!);
        Attach(2, 1);
        Attach(2, 7);
        Attach(6, 7);
        Attach(3, 1);
        entities.Detach(entities.Find(4)!);
        Ticker.Hidden.Clear();

        entities.Hide(1);
        // Children come before their parent, and 3 follows 5 because its last attaching was later,
        // although its first was earlier.
        Assert.Equal(["#5", "#3", "#1"], Ticker.Hidden);
        entities.Hide(7);
        Assert.Equal(["#5", "#3", "#1", "#2", "#6", "#7"], Ticker.Hidden);
        Assert.True(entities.Has(4));
        Assert.Empty(Errors);

        void Attach(int child, int parent) => entities.Attach(entities.Find(child)!, entities.Find(parent)!);
    }

    [Fact]
    public void ARestingEntityKeepsItsPlaceWithoutFramesAndGoesWithItsObject()
    {
        var entities = ShowTickers(3);
        Logic(2).Rests = true;
        Ticker.Ticks.Clear();

        Step();
        Assert.Equal(["#1", "#3"], Ticker.Ticks);

        // Entity 1 wakes 2 ahead of its turn, so 2 gets a frame in this same pass, between 1 and 3
        // as before. The list is not cleared, so the first pass still leads it.
        Logic(1).OnTick = () => Logic(2).Rests = false;
        Step();
        Assert.Equal(["#1", "#3", "#1", "#2", "#3"], Ticker.Ticks);

        Logic(2).Rests = true;
        Logic(2).Object.Destroy();
        Step();
        Step();
        Assert.False(entities.Has(2));
        Assert.Empty(Errors);

        Ticker Logic(int id) => (Ticker)entities.Find(id)!.Logic;
    }

    [Fact]
    public void ASoundStartsOnceItsClipIsFoundOrSaysWhyNotAndAStoppedOneDoesNeither()
    {
        var sound = Add<SoundComponent>();
        sound.GroupNames = ["Sound"];
        Resources.Substitutes["clip"] = AudioClip.AllIn("Sound/Effects").First();
        Resources.Substitutes["text"] = "not a sound";
        Resources.Substitutes["gone"] = null;
        List<string> heard = [];
        Events.Subscribe<SoundStartedEvent>((_, e) => heard.Add($"{e.SerialId} {e.AssetName} loops {e.Playback.Loop}"));
        Events.Subscribe<SoundFailedEvent>((_, e) => heard.Add($"{e.SerialId} {e.AssetName} {e.Error}: {e.Message}"));

        // Plays are numbered from 1 in the order asked, refused and stopped ones included, and the
        // expected texts rely on these numbers.
        sound.Play("clip", "Sound", new(Loop: true));
        // Stops number 2 before its clip has arrived, so it may report neither a start nor a
        // failure.
        sound.Stop(sound.Play("clip", "Sound"));
        sound.Play("text", "Sound");
        sound.Play("gone", "Sound");
        // Only the group "Sound" exists, so this one is refused, and it is reported ahead of the
        // loads asked before it.
        sound.Play("clip", "Music");
        Step();
        Step();

        Assert.Equal(
            [
                "5 clip NoSuchGroup: There is no sound group 'Music'.",
                "1 clip loops True",
                "3 text LoadFailed: It is not a AudioClip.",
                "4 gone LoadFailed: There is no such asset.",
            ],
            heard
        );
        Assert.True(Assert.Single(sound.Playing).Loop);

        // Again, with the requests of those that have ended.
        heard.Clear();
        sound.Play("clip", "Sound", new(Loop: true));
        sound.Stop(sound.Play("clip", "Sound"));
        sound.Play("gone", "Sound");
        Step();
        Step();
        // Numbers go on from 5 and are not reused: 6 starts, the stopped 7 stays silent, and 8
        // fails.
        Assert.Equal(["6 clip loops True", "8 gone LoadFailed: There is no such asset."], heard);
        // The looping sounds 1 and 6 are both still playing.
        Assert.Equal(2, sound.Playing.Count());
        // Failed sounds are told through events alone and leave no error in the log.
        Assert.Empty(Errors);
    }

    /// <summary>Shows tickers named #1 to #count, and lets them arrive.</summary>
    EntityComponent ShowTickers(int count)
    {
        var entities = Add<EntityComponent>();
        // Has to be in place before the shows below, which load their prefab under this name.
        Resources.Substitutes[Unit] = Template.FromText("<Object />");
        for (var id = 1; id <= count; id++)
            entities.Show(id, typeof(Ticker), Unit, userData: $"#{id}");
        // Loads complete in a step, so the callers can look the entities up only after it. It may
        // also leave ticks behind, which is why they clear the list.
        Step();
        return entities;
    }
}
