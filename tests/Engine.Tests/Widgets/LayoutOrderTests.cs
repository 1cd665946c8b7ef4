namespace Emberband.Engine.Tests;

public class LayoutOrderTests : WorldTest
{
    static readonly List<string> laidOut = [];

    /// <summary>Notes each time its widget is sized from it, and may make other widgets stale as it is.</summary>
    sealed class Noted : Behaviour, IMeasured
    {
        public Widget Widget => (Widget)Object;

        public Widget[] Unsettles = [];

        public float PreferredWidth
        {
            get
            {
                laidOut.Add(Object.Parent!.Name);
                foreach (var widget in Unsettles)
                    widget.MinWidth++;
                Unsettles = [];
                return 10;
            }
        }

        public float PreferredHeight => 10;
    }

    static Noted CanvasWithContent(string name)
    {
        var canvas = SceneObject.Create<Widget>(name);
        canvas.Add<Canvas>();
        return SceneObject.Create<Widget>(name + " content", canvas).Add<Noted>();
    }

    static List<string> LaidOutInAStep()
    {
        laidOut.Clear();
        Step();
        return [.. laidOut];
    }

    [Fact]
    public void CanvasesAreLaidOutInTheOrderTheyBeganToRunAndOnceAFrame()
    {
        var (a, b, c) = (CanvasWithContent("A"), CanvasWithContent("B"), CanvasWithContent("C"));
        void Unsettle(params Noted[] contents)
        {
            foreach (var content in contents)
                content.Widget.MinWidth++;
        }

        // A first size settles the widgets again in the next frame.
        Assert.Equal(["A", "B", "C"], LaidOutInAStep());
        Assert.Equal(["A", "B", "C"], LaidOutInAStep());
        Assert.Empty(LaidOutInAStep());

        // One that B's layout makes stale is laid out in the same pass if it comes after B, else in the next frame.
        b.Unsettles = [a.Widget, c.Widget];
        Unsettle(b);
        Assert.Equal(["B", "C"], LaidOutInAStep());
        Assert.Equal(["A"], LaidOutInAStep());
        Assert.Empty(LaidOutInAStep());

        // Switched off and on again, A runs after the others, whatever order they went stale in.
        a.Object.Parent!.Active = false;
        Unsettle(a, b);
        Assert.Equal(["B"], LaidOutInAStep());
        a.Object.Parent.Active = true;
        Unsettle(c, b, a);
        Assert.Equal(["B", "C", "A"], LaidOutInAStep());
    }
}
