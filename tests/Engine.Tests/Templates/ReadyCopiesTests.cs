/*
 * Checks that copies of a template made ahead of need, and used copies that are renewed, cannot be
 * told from copies made on the spot. KeepReady fills the store, Instantiate takes from it, and
 * MakeOne refills it in later frames; Renew instead brings a used tree back to the state of the
 * prototype. Describe turns a tree into lines of text so that two trees can be compared whole. The
 * drawing tests compare the order of quads, as a copy's age must not decide what it covers.
 */
namespace Emberband.Engine.Tests;

public sealed class ReadyCopiesTests : WorldTest
{
    /// <summary>
    /// The target names an object that comes later in the text and inside an inactive parent, so a
    /// copy must point to its own bowl even there.
    /// </summary>
    const string Kennel = """
        <Object name="Kennel" position="1 2 0">
          <Hound bark="Woof" target="#bowl" onBark="Hear(this)" />
          <Object name="Yard" active="false" scale="2 2">
            <Object id="bowl" name="Bowl" tag="Marked" />
          </Object>
          <SpriteRenderer sprite="White" />
        </Object>
        """;

    [Fact]
    public void ACopyMadeAheadIsTheOneThatWouldBeMadeNow()
    {
        var template = Template.FromText(Kennel);
        template.KeepReady(1);

        var ready = template.Instantiate();
        // Cloning the prototype directly goes past the store and gives the copy to compare with.
        var fresh = template.Prototype.Clone();

        Assert.Equal(0, ReadyCopies.Count);
        Assert.Equal(Describe(fresh), Describe(ready));
        var hound = ready.Child("Hound")!.Require<Hound>();
        Assert.Same(ready.Child("Yard/Bowl"), hound.Target);
        // The handler and its argument must both be the copy's own hound, not the prototype's.
        hound.OnBark.Raise();
        Assert.Equal([hound], hound.Heard);
        Step();
        Assert.True(hound.HasStarted);
    }

    [Fact]
    public void ACopyMadeAheadIsDrawnAsACopyMadeAsItEnters()
    {
        // Of equal orders at one height, what was made first lies behind: here the copy made ahead, unless renumbered.
        var template = Template.FromText("""<Object><SpriteRenderer sprite="White" color="#010000" /></Object>""");
        template.KeepReady(1);
        Build("""<Object><Camera /><SpriteRenderer sprite="White" color="#020000" /></Object>""");
        template.Instantiate();
        var list = new DrawList();

        Stage.Draw(list);

        // The lowest byte of the colour is its red, so #010000 reads as 1 and #020000 as 2. The
        // copy is drawn last, and so in front, though it was made before the other sprite.
        Assert.Equal([2, 1], list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color));
    }

    [Fact]
    public void TakenCopiesAreMadeUpOneAtATimeInFramesThatTakeNone()
    {
        var template = Template.FromText(Kennel);
        template.KeepReady(2);
        Assert.Equal(2, ReadyCopies.Count);

        template.Instantiate();
        template.Instantiate();
        // The store held two, so the third copy is made on the spot and must be as good as the
        // others.
        var third = template.Instantiate();
        Assert.Equal(0, ReadyCopies.Count);
        Assert.Equal("Kennel(Clone)", third.Name);
        // Copies were taken in this frame, so none is made now; after a step, two calls fill the
        // store and the third finds nothing to do.
        Assert.False(ReadyCopies.MakeOne());

        Step();
        Assert.True(ReadyCopies.MakeOne());
        Assert.True(ReadyCopies.MakeOne());
        Assert.False(ReadyCopies.MakeOne());
        Assert.Equal(2, ReadyCopies.Count);
    }

    [Fact]
    public void CopiesMadeAheadAreLetGoWhenClearedOrWhenANewWorldBegins()
    {
        var template = Template.FromText(Kennel);
        template.KeepReady(1);
        ReadyCopies.Clear();
        Assert.Equal(0, ReadyCopies.Count);
        // After a step the store would be refilled if the template were still wanted, so the false
        // below shows that Clear forgets the wish along with the copies.
        Step();
        Assert.False(ReadyCopies.MakeOne());

        template.KeepReady(1);
        World.Start();
        Assert.Equal(0, ReadyCopies.Count);
        // A copy left from the old world would come out as removed.
        Assert.False(template.Instantiate().IsRemoved);
    }

    [Fact]
    public void WhatIsKeptReadyIsCopiedWithoutReflectionAsReflectionWouldCopyIt()
    {
        var template = Template.FromText(
            """<Object><Kite colour="Red" height="2.5" span="1 2" knots="3" line="Long" tails="4" /></Object>"""
        );
        var before = Kite.Settings;
        var byReflection = template.Prototype.Clone();
        // The counter is static and is never set back, so only differences count. Both readings
        // are taken after the clone by reflection and before the quick copy.
        var (settings, beforeQuick) = (Kite.Settings - before, Kite.Settings);

        template.KeepReady(1);
        var quick = template.Instantiate();

        Assert.Equal(Describe(byReflection), Describe(quick));
        // Of all the values only Tails has a counting setter, and it must run exactly once per
        // copy, as 4 differs from the initial 1.
        Assert.Equal(1, settings);
        Assert.Equal(settings, Kite.Settings - beforeQuick);
        var kite = quick.Child("Kite")!.Require<Kite>();
        Assert.Equal((4, Kite.Wind.Red), (kite.Tails, kite.Colour));
    }

    [Fact]
    public void AUsedCopyRenewedIsANewCopyWithWhatItGainedHidden()
    {
        var template = Template.FromText(
            """
            <Object name="Kennel">
              <Hound bark="Woof" />
              <Text name="Sign" text="Beware" />
              <Slider name="Gauge" value="0.5" />
              <Object name="Yard" active="false" position="1 2 0" />
            </Object>
            """
        );
        var used = template.Instantiate();
        var hound = used.Child("Hound")!.Require<Hound>();
        var (sign, gauge) = (used.Child("Sign")!.Require<Text>(), used.Child("Gauge")!.Require<Slider>());
        var called = 0;
        hound.Bark = "Grr";
        // Calls and routines started in the earlier life must not come through in the next one.
        hound.After(1, () => called++);
        hound.StartRoutine(Forever(() => called++));
        (sign.Value, sign.Color, gauge.Value) = ("Keep out", Color.Red, 0.9f);
        var yard = used.Child("Yard")!;
        (yard.Active, yard.LocalPosition) = (true, Vector3.Zero);
        // An object that the prototype does not have, with a pending call of its own.
        var gained = SceneObject.Create("Bone", yard);
        gained.Add<Hound>().After(1, () => called++);
        Step();
        // The routine has already ticked by now, so the count starts afresh and shows only what
        // happens after the renewal.
        called = 0;

        used.Active = false;
        // Renewed while inactive, so the tree comes back into the world with its values already
        // restored.
        used.Renew(template.Prototype);
        used.Active = true;
        // Well past the one second after which the old calls were due.
        Step(120);

        Assert.Equal(0, called);
        Assert.False(gained.Active);
        // Renewing only hides what was gained. It has to go before the trees are compared, since
        // Describe lists inactive children too.
        gained.DestroyNow();
        Assert.Equal(Describe(template.Prototype.Clone()), Describe(used));
        Assert.Equal(("Beware", 0.5f), (sign.Value, gauge.Value));
    }

    [Fact]
    public void ARenewedCopyIsDrawnAsACopyMadeAsItComesBack()
    {
        var template = Template.FromText("""<Object><SpriteRenderer sprite="White" color="#010000" /></Object>""");
        var used = template.Instantiate();
        Build("""<Object><Camera /><SpriteRenderer sprite="White" color="#020000" /></Object>""");
        used.Active = false;
        used.Renew(template.Prototype);
        used.Active = true;
        var list = new DrawList();

        Stage.Draw(list);

        Assert.Equal([2, 1], list.Vertices.ToArray().Chunk(4).Select(quad => (int)(byte)quad[0].Color));
    }

    /// <summary>
    /// Ticks once when it is started and then once a frame, and never ends by itself.
    /// </summary>
    static IEnumerable<Wait> Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.Frame;
        }
    }

    /// <summary>Every object and behaviour with its cloned values; references within the tree by path.</summary>
    static List<string> Describe(SceneObject root)
    {
        var lines = new List<string>();
        Walk(root, "");
        return lines;

        // Goes depth first in the order of siblings, so a difference in order shows as well as one
        // in values.
        void Walk(SceneObject obj, string path)
        {
            lines.Add($"{path} {obj.GetType().Name} {Values(obj)}");
            foreach (var behaviour in obj.Behaviours)
                lines.Add($"{path} {behaviour.GetType().Name} {Values(behaviour)}");
            foreach (var child in obj.Children)
                Walk(child, $"{path}/{child.Name}");
        }

        string Values(object owner) =>
            string.Join(
                ", ",
                TypePlan
                    .For(owner.GetType())
                    .ClonedMembers.Select(member => $"{member.Name}={Shown(member.Get(owner))}")
            );

        // Cuts the root's path off the front, so that the same reference reads alike in two trees.
        // This needs references that stay within the tree. Signals are shown by the method and
        // target of each handler.
        string Shown(object? value) =>
            value switch
            {
                SceneObject obj => "@" + obj.Path[root.Path.Length..],
                Behaviour behaviour => "@" + behaviour.Object.Path[root.Path.Length..],
                SignalBase signal => string.Join(
                    " ",
                    signal.Handlers.Select(h => $"{h.Method.Name}:{Shown(h.Target)}")
                ),
                _ => $"{value}",
            };
    }

    /// <summary>Plain values of every kind that a member holds, with a setter that counts what it is told.</summary>
    sealed class Kite : Behaviour
    {
        public enum Wind
        {
            Calm,
            Red,
        }

        /// <summary>
        /// Shared by all kites, the prototype's own included.
        /// </summary>
        public static int Settings;

        [Bound]
        public Wind Colour { get; private set; }

        [Bound]
        public float Height = 1;

        [Bound]
        public Vector2 Span = Vector2.One;

        [Bound]
        public int? Knots = 1;

        [Bound]
        public required string Line { get; set; }

        /// <summary>Set only where it differs from the copy's own, as a setter must not run for nothing.</summary>
        [Bound]
        public int Tails
        {
            get;
            set
            {
                field = value;
                // The initial value goes straight to the backing field, so only later assignments
                // are counted.
                Settings++;
            }
        } = 1;
    }

    sealed class Hound : Behaviour
    {
        [Bound]
        public string Bark { get; set; } = "";

        [Bound]
        public SceneObject? Target { get; set; }

        [Bound]
        public Signal OnBark { get; } = new();

        public List<Hound> Heard { get; } = [];

        /// <summary>
        /// Called by name from the template's onBark, not from any code here.
        /// </summary>
        void Hear(Hound hound) => Heard.Add(hound);
    }
}
