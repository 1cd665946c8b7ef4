/*
 * Checks how template text becomes live objects and how live trees are cloned. The tests build
 * small trees from text, look at which member each piece was bound to, and raise signals to see
 * whom the handlers reach. Tower, Bell, Chord and Peal exist only to be bound: they cover required
 * members, lists, arrays, signals and a plain class that is no behaviour. The last test feeds in
 * broken lines and checks the place and cause that the error names.
 */
namespace Emberband.Engine.Tests;

public class TemplateTests : WorldTest
{
    /// <summary>
    /// Chime has a default pitch of 2 but none for onRing. The Object inside its Bell belongs to
    /// that Bell, while the one that Big passes into the slot was written under Tower, and so each
    /// fills a different Top.
    /// </summary>
    const string Belfry = """
        <Tower>
          <Template name="Chime" params="onRing pitch=2">
            <Bell pitch="{pitch}" onRing="{onRing}">
              <Object field="Top" name="Clapper" />
              <Object name="Hook"><Slot /></Object>
            </Bell>
          </Template>
          <Set.Peals><Item strokes="1 2 3" from="#roof" /></Set.Peals>
          <For each="i" in="1..2"><Chime field="Bells" onRing="Hear({i}, this)" /></For>
          <Chime field="Bells" pitch="7" name="Big"><Object field="Top" id="roof" /></Chime>
        </Tower>
        """;

    [Fact]
    public void PiecesBindToWhoeverWroteTheBinding()
    {
        var tower = Build(Belfry).Require<Tower>();

        Assert.Equal([2, 2, 7], tower.Bells.Select(bell => bell.Pitch));
        // The piece hangs under the bell's Hook, yet it is the tower's Top; the bell keeps its own
        // Clapper.
        Assert.Same(tower.Object.Child("Big/Hook/Top"), tower.Top);
        Assert.Same(tower.Object.Child("Big/Clapper"), tower.Bells[2].Top);
        Assert.Same(tower.Top, tower.Peals[0].From);
        Assert.Equal([1, 2, 3], tower.Peals[0].Strokes);

        // The second bell comes from the loop with i = 2. The method is found on the tower, while
        // "this" is the bell that rings.
        tower.Bells[1].OnRing.Raise();
        Assert.Equal([(2, tower.Bells[1])], tower.Heard);
    }

    [Fact]
    public void ALiveCloneRepointsInnerReferencesAndKeepsOuterOnes()
    {
        var tower = Build(Belfry).Require<Tower>();
        tower.Bells[0].Pitch = 9;

        // An earlier copy of the whole tower leaves nothing behind that the next copy would follow.
        tower.Object.Clone();
        // Only the bell is cloned. Its Clapper and the "this" of its handler lie inside the copy
        // and are repointed, while the tower that hears it lies outside and stays the same.
        var copy = tower.Bells[0].Object.Clone(tower.Object).Require<Bell>();
        copy.OnRing.Raise();

        Assert.Equal(("Bells(Clone)", 9), (copy.Object.Name, copy.Pitch));
        Assert.Same(copy.Object.Child("Clapper"), copy.Top);
        Assert.Equal([(1, copy)], tower.Heard);
    }

    [Fact]
    public void ACloneTakesEveryValueThatEachObjectAndBehaviourHas()
    {
        // Loft sits below a root because the top object of a clone gets "(Clone)" added to its
        // name, which would spoil the comparison.
        var root = Build(
            """
            <Object>
              <Object name="Loft" tag="Marked" layer="Beam" active="false" position="1 2 3" angle="30" scale="2 3">
                <Bell enabled="false" pitch="4" />
              </Object>
            </Object>
            """
        );
        var (model, fresh) = (root.Children[0], SceneObject.Create("Fresh"));
        var copy = root.Clone().Children[0];

        foreach (var member in TypePlan.For(typeof(SceneObject)).ClonedMembers)
        {
            // Makes sure that the text above gives each cloned member a value other than the
            // default. A new cloned member fails here until the text sets it too.
            Assert.NotEqual(member.Get(fresh), member.Get(model));
            Assert.Equal(member.Get(model), member.Get(copy));
        }
        var bell = copy.Children[0].Require<Bell>();
        Assert.Equal((false, 4), (bell.Enabled, bell.Pitch));
    }

    [Fact]
    public void ACloneTakesPlainValuesAndSetsOnlyThoseThatDifferFromTheFreshCopy()
    {
        var root = Build(
            """
            <Object>
              <Chord motto="Peace" swing="1 2" />
              <Chord volume="0.5" />
            </Object>
            """
        );

        var copies = root.Clone().Children.Select(child => child.Require<Chord>()).ToList();

        // The first chord's volume is the default 1, so its setter must not run at all; the second
        // differs and is set once.
        Assert.Equal([("Peace", new(1, 2), 1f, 0), ("", Vector2.Zero, 0.5f, 1)], copies.Select(Seen));

        static (string, Vector2, float, int) Seen(Chord chord) =>
            (chord.Motto, chord.Swing, chord.Volume, chord.VolumeSets);
    }

    /// <summary>
    /// Each line stands second, inside a tower whose Top is already bound on the first line. That
    /// is why another Top is "bound twice", while an inner Tower without one lacks it.
    /// </summary>
    [Theory]
    [InlineData("<Steeple />", "no element <Steeple>")]
    [InlineData("""<Bell volume="3" />""", "no attribute 'volume'")]
    [InlineData("""<Bell pitch="high" />""", "pitch=\"high\"")]
    [InlineData("""<Bell onRing="Shout" />""", "method Shout")]
    [InlineData("""<Bell top="#nowhere" />""", "#nowhere")]
    [InlineData("""<Object field="Cellar" />""", "'Cellar'")]
    [InlineData("""<Object field="Bells" />""", "not a Bell")]
    [InlineData("""<Object field="Top" />""", "bound twice")]
    [InlineData("<Tower />", "Tower needs Top")]
    [InlineData("<Bell pitch=3 />", "unexpected token")]
    public void ABrokenTemplateGivesFileLineAndCause(string secondLine, string cause)
    {
        var xml = $"<Tower><Object field=\"Top\" />\n{secondLine}\n</Tower>";

        var message = Assert.Throws<TemplateException>(() => Template.FromText(xml, "Belfry.xml")).Message;

        Assert.StartsWith("Belfry.xml:2: ", message);
        Assert.Contains(cause, message);
    }

    sealed class Tower : Behaviour
    {
        /// <summary>
        /// Required, so a Tower whose template binds no Top is refused.
        /// </summary>
        [Bound]
        public required SceneObject Top { get; set; }

        /// <summary>
        /// Has no setter, so bound bells are added to the list that is already there.
        /// </summary>
        [Bound]
        public List<Bell> Bells { get; } = [];

        [Bound]
        public Peal[] Peals { get; set; } = [];

        public List<(int, Bell)> Heard { get; } = [];

        /// <summary>
        /// Reached only by the name given in onRing, with the number and the bell as its arguments.
        /// </summary>
        void Hear(int number, Bell bell) => Heard.Add((number, bell));
    }

    sealed class Bell : Behaviour
    {
        [Bound]
        public int Pitch { get; set; }

        [Bound]
        public SceneObject? Top { get; set; }

        [Bound]
        public Signal OnRing { get; } = new();
    }

    sealed class Chord : Behaviour
    {
        [Bound]
        public string Motto = "";

        [Bound]
        public Vector2 Swing { get; set; }

        [Bound]
        public float Volume
        {
            get;
            set
            {
                field = value;
                // The initial 1 does not pass through here, so the count tells how often cloning
                // or binding set the volume.
                VolumeSets++;
            }
        } = 1;

        public int VolumeSets { get; private set; }
    }

    sealed class Peal
    {
        [Bound]
        public List<int> Strokes { get; set; } = [];

        [Bound]
        public SceneObject? From { get; set; }
    }
}
