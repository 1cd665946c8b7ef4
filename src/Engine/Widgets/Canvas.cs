using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>
/// Lays out and draws the widgets within it: parents under children, earlier siblings under later ones. A canvas
/// within a screen canvas is drawn after all the rest of it, in its own order and free of masks.
/// </summary>
[Needs<Widget>]
public sealed class Canvas : Renderer
{
    const float PressedBrightness = 0.8f;

    static readonly List<Canvas> running = [];

    /// <summary>Those of <see cref="running"/> that are not in the world, in the same order.</summary>
    static readonly List<Canvas> runningOnScreen = [];

    static readonly List<Canvas> onScreen = [];

    /// <summary>
    /// The running canvases whose widgets may need laying out, by <see cref="enabledAt"/>: every running canvas whose
    /// widget is stale is here, so the end of a frame never visits the many that are up to date.
    /// </summary>
    static readonly List<Canvas> due = [];

    /// <summary>Those that came due in this frame's layout where it had passed them, for the next frame's.</summary>
    static readonly List<Canvas> dueLater = [];

    static readonly Comparison<Canvas> byEnabling = static (a, b) => a.enabledAt.CompareTo(b.enabledAt);

    static long enablings;

    /// <summary>Where the layout at the end of a frame has got to, by <see cref="enabledAt"/>; -1 while it is not running.</summary>
    static long layingOutAt = -1;

    /// <summary>When it last began to run: <see cref="running"/> is in this order, as each is added at its end.</summary>
    long enabledAt;

    bool isRunning;
    bool isDue;

    /// <summary>Stands in the scene like a sprite, usually at scale 0.01, and takes no input.</summary>
    [Bound]
    public bool InWorld
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateStaging();
            if (IsRunning)
                SortOutRunningOnScreen();
        }
    }

    /// <summary>Catches every press that misses its widgets, so that nothing beneath can be reached.</summary>
    [Bound]
    public bool Modal { get; set; }

    public Widget Widget => (Widget)Object;

    public override bool DrawsDescendants => true;

    public override bool IsOverlay => !InWorld;

    protected internal override bool HasSteadyBounds => true;

    /// <summary>The running screen canvases, back to front.</summary>
    internal static List<Canvas> OnScreen
    {
        get
        {
            onScreen.Clear();
            foreach (var canvas in runningOnScreen)
            {
                if (canvas.Outermost.InWorld)
                    continue;
                var place = onScreen.Count;
                while (place > 0 && onScreen[place - 1].Rank.CompareTo(canvas.Rank) > 0)
                    place--;
                onScreen.Insert(place, canvas);
            }
            return onScreen;
        }
    }

    Canvas Outermost => InWorld ? this : Object.Parent?.GetInParents<Canvas>()?.Outermost ?? this;

    CanvasRank Rank => new(Outermost.Order, Outermost.Serial, Outermost == this ? long.MinValue : Order);

    /// <summary>Not a tuple, since a screen canvas may open mid-fight: <see cref="CompiledAheadAttribute"/>.</summary>
    [CompiledAhead]
    readonly record struct CanvasRank(int Order, long Serial, long Within)
    {
        public int CompareTo(CanvasRank other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Serial != other.Serial ? Serial.CompareTo(other.Serial)
            : Within.CompareTo(other.Within);
    }

    public override void Draw(DrawList list)
    {
        Draw(Object, list, list.Tint, grey: false);
        if (InWorld)
            return;

        foreach (var canvas in OnScreen)
        {
            if (canvas != this && canvas.Outermost == this)
                Draw(canvas.Object, list, Color.White.WithAlpha(AlphaOf(canvas.Object.Parent)), grey: false);
        }
    }

    /// <summary>
    /// Lays out the outermost canvases whose layout is stale, in the order in which they began to run. One that a
    /// layout makes stale is laid out in the same pass if the pass has not yet reached it, and otherwise in the next.
    /// </summary>
    internal static void LayOutAll()
    {
        if (due.Count == 0)
            return;

        due.Sort(byEnabling);
        var next = 0;
        try
        {
            while (next < due.Count)
            {
                var canvas = due[next++];
                canvas.isDue = false;
                layingOutAt = canvas.enabledAt;
                if (canvas.Outermost == canvas)
                    canvas.Widget.LayOut();

                // A canvas within another is laid out with it, and one within a hidden object waits for it to show.
                if (canvas.Widget.IsLayoutStale)
                    canvas.MarkDue();
            }
        }
        finally
        {
            layingOutAt = -1;
            due.RemoveRange(0, next);
            due.AddRange(dueLater);
            dueLater.Clear();
        }
    }

    /// <summary>Notes that the layout of a widget that carries running canvases has gone stale.</summary>
    internal static void LayoutWentStale(Widget widget)
    {
        foreach (var behaviour in widget.Behaviours)
        {
            if (behaviour is Canvas { isRunning: true } canvas)
                canvas.MarkDue();
        }
    }

    void MarkDue()
    {
        if (isDue)
            return;
        isDue = true;
        if (layingOutAt < 0)
        {
            due.Add(this);
            return;
        }
        if (enabledAt <= layingOutAt)
        {
            dueLater.Add(this);
            return;
        }

        // Ahead of the pass, in its place among those still to come: those passed all began to run before it.
        var place = due.Count;
        while (due[place - 1].enabledAt > enabledAt)
            place--;
        due.Insert(place, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        running.Add(this);
        (enabledAt, isRunning) = (enablings++, true);
        Widget.RunningCanvases++;
        if (Widget.IsLayoutStale)
            MarkDue();
        if (!InWorld)
            runningOnScreen.Add(this);
        if (!InWorld && Outermost == this)
            Widget.Size = Screen.Size;
    }

    protected override void OnDisable()
    {
        running.RemoveSame(this);
        runningOnScreen.RemoveSame(this);
        isRunning = false;
        Widget.RunningCanvases--;
        if (isDue)
        {
            isDue = false;
            if (!due.RemoveSame(this))
                dueLater.RemoveSame(this);
        }
        base.OnDisable();
    }

    static void SortOutRunningOnScreen()
    {
        runningOnScreen.Clear();
        foreach (var canvas in running)
        {
            if (!canvas.InWorld)
                runningOnScreen.Add(canvas);
        }
    }

    static float AlphaOf(SceneObject? obj) => obj == null ? 1 : OwnAlpha(obj) * AlphaOf(obj.Parent);

    static float OwnAlpha(SceneObject obj) =>
        (obj is Widget widget ? widget.EnabledOpacity : obj.GetEnabled<Opacity>())?.Alpha ?? 1;

    static Mask? MaskOn(SceneObject obj) => obj is Widget widget ? widget.EnabledMask : obj.GetEnabled<Mask>();

    static bool IsCanvas(SceneObject obj) =>
        (obj is Widget widget ? widget.EnabledCanvas : obj.GetEnabled<Canvas>()) != null;

    void Draw(SceneObject obj, DrawList list, Color tint, bool grey)
    {
        var widget = obj as Widget;
        if (widget is { DrawsNothing: true })
            return;

        tint = tint.WithAlpha(tint.A * OwnAlpha(obj));
        if (tint.A <= 0 || obj.LocalToWorld.GetDeterminant() == 0)
            return;

        grey |= widget?.Look == ControlLook.Off;
        if (widget?.Look == ControlLook.Pressed)
            tint *= new Color(PressedBrightness, PressedBrightness, PressedBrightness);

        var outerTint = list.Tint;
        list.Tint = tint;
        DrawOwn(obj, widget, list, grey);

        var clip = MaskOn(obj)?.Widget.Rect;
        if (clip != null)
        {
            list.Transform = obj.LocalToWorld;
            list.PushClip(clip.Value);
        }

        if (widget == null)
        {
            for (var i = 0; i < obj.Children.Count; i++)
                DrawChild(obj.Children[i], list, tint, grey);
        }
        else if (widget.ChildrenToDraw is { } children)
        {
            for (var i = 0; i < children.Count; i++)
                DrawChild(children[i], list, tint, grey);
        }

        if (clip != null)
            list.PopClip();
        list.Tint = outerTint;
    }

    void DrawChild(SceneObject child, DrawList list, Color tint, bool grey)
    {
        if (child.Active && (InWorld || !IsCanvas(child)))
            Draw(child, list, tint, grey);
    }

    static void DrawOwn(SceneObject obj, Widget? widget, DrawList list, bool grey)
    {
        if (widget is { HasDrawers: false })
            return;
        if (widget?.SoleDrawer is { } sole)
        {
            if (sole.IsRunning)
                sole.Render(list, grey);
            return;
        }

        foreach (var behaviour in obj.Behaviours)
        {
            if (behaviour is Graphic { IsRunning: true } graphic)
                graphic.Render(list, grey);
            else if (behaviour is Renderer { IsRunning: true } renderer and not Canvas)
                renderer.Render(list);
        }
    }
}
