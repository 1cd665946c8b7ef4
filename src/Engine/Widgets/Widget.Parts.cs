using System.Runtime.CompilerServices;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

public partial class Widget
{
    WidgetParts parts;
    Graphic? soleDrawer;

    /// <summary>Whether neither the widget nor anything active within it has anything to draw; null until asked.</summary>
    bool? drawsNothing;

    /// <summary>The children that <see cref="ChildrenToDraw"/> gives, sorted out along with <see cref="drawsNothing"/>.</summary>
    List<SceneObject>? childrenToDraw;

    /// <summary>The kinds of behaviour that layout and drawing ask for, as the widget carries them.</summary>
    WidgetParts Parts
    {
        get
        {
            if (parts == WidgetParts.Unknown)
                FindParts();
            return parts;
        }
    }

    /// <summary>Whether a graphic, or a renderer other than a canvas, draws in the widget's place.</summary>
    internal bool HasDrawers => (Parts & WidgetParts.Drawers) != 0;

    /// <summary>The graphic that draws in the widget's place, where nothing else does.</summary>
    internal Graphic? SoleDrawer
    {
        get
        {
            if (parts == WidgetParts.Unknown)
                FindParts();
            return soleDrawer;
        }
    }

    /// <summary>
    /// True when neither the widget nor anything active within it has anything to draw, so a canvas may pass it by
    /// unvisited. Most of the widgets over a unit are holders of what shows only now and then.
    /// </summary>
    internal bool DrawsNothing => drawsNothing ?? SortOutWhatIsDrawn();

    /// <summary>
    /// The active children that may draw, in order: a canvas visits these alone, and never touches the many holders
    /// of what shows only now and then.
    /// </summary>
    internal List<SceneObject>? ChildrenToDraw => DrawsNothing ? null : childrenToDraw;

    internal Layout? EnabledLayout => Enabled<Layout>(WidgetParts.Layout);

    internal Opacity? EnabledOpacity => Enabled<Opacity>(WidgetParts.Opacity);

    internal Mask? EnabledMask => Enabled<Mask>(WidgetParts.Mask);

    internal Canvas? EnabledCanvas => Enabled<Canvas>(WidgetParts.Canvas);

    protected internal override void OnBehaviourChanged(Behaviour behaviour)
    {
        parts = WidgetParts.Unknown;
        ForgetWhatIsDrawn();
        if (behaviour is not (Layout or IMeasured or AspectFit))
            return;

        InvalidateLayout();

        // A layout decides whether its children take their size from their content.
        if (behaviour is Layout)
        {
            for (var i = 0; i < Children.Count; i++)
                (Children[i] as Widget)?.InvalidateLayout();
        }
    }

    protected override void OnChildrenChanged()
    {
        InvalidateLayout();
        ForgetWhatIsDrawn();
    }

    bool SortOutWhatIsDrawn()
    {
        // Every child is asked, so that each of them forgets up to here whenever its own answer may change.
        childrenToDraw?.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true } child && child is not Widget { DrawsNothing: true })
                (childrenToDraw ??= []).Add(child);
        }
        var nothing = !HasDrawers && childrenToDraw is not { Count: > 0 };
        drawsNothing = nothing;
        return nothing;
    }

    /// <summary>Has the widget, and every widget that holds it, look again at what it draws when next asked.</summary>
    void ForgetWhatIsDrawn()
    {
        // Any other object counts as drawing, so what lies within it cannot count for those above it.
        for (var widget = this; widget is { drawsNothing: not null }; widget = widget.Parent as Widget)
            widget.drawsNothing = null;
    }

    static bool IsDrawer(Behaviour behaviour) => behaviour is Graphic or Renderer and not Canvas;

    void FindParts()
    {
        var (found, drawers) = (WidgetParts.Known, 0);
        soleDrawer = null;
        foreach (var behaviour in Behaviours)
        {
            var kind = KindOf(behaviour);
            if ((kind & WidgetParts.Drawers) != 0 && drawers++ == 0)
                soleDrawer = behaviour as Graphic;
            found |= kind;
        }
        if (drawers > 1)
            soleDrawer = null;
        parts = found;
    }

    static WidgetParts KindOf(Behaviour behaviour) =>
        behaviour switch
        {
            Layout => WidgetParts.Layout | WidgetParts.Measured,
            IMeasured when IsDrawer(behaviour) => WidgetParts.Measured | WidgetParts.Drawers,
            IMeasured => WidgetParts.Measured,
            AspectFit => WidgetParts.AspectFit,
            Opacity => WidgetParts.Opacity,
            Mask => WidgetParts.Mask,
            Canvas => WidgetParts.Canvas,
            _ when IsDrawer(behaviour) => WidgetParts.Drawers,
            _ => WidgetParts.Unknown,
        };

    // Layout and drawing visit every widget in every frame, most of which carry none of what they ask for, and
    // a search through the behaviours would touch each of them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    T? Enabled<T>(WidgetParts part)
        where T : class => (Parts & part) != 0 ? GetEnabled<T>() : null;

    IMeasured? EnabledMeasured => Enabled<IMeasured>(WidgetParts.Measured);

    AspectFit? EnabledAspectFit => Enabled<AspectFit>(WidgetParts.AspectFit);
}

/// <summary>The kinds of behaviour that a widget carries, enabled or not.</summary>
[Flags]
enum WidgetParts : byte
{
    Unknown = 0,
    Known = 1,
    Layout = 2,
    Measured = 4,
    AspectFit = 8,
    Opacity = 16,
    Mask = 32,
    Canvas = 64,
    Drawers = 128,
}
