using System.Runtime.CompilerServices;

namespace Emberband.Engine;

public partial class Widget
{
    WidgetParts parts;
    Graphic? soleDrawer;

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

    internal Layout? EnabledLayout => Enabled<Layout>(WidgetParts.Layout);

    internal Opacity? EnabledOpacity => Enabled<Opacity>(WidgetParts.Opacity);

    internal Mask? EnabledMask => Enabled<Mask>(WidgetParts.Mask);

    internal Canvas? EnabledCanvas => Enabled<Canvas>(WidgetParts.Canvas);

    protected internal override void OnBehaviourChanged(Behaviour behaviour)
    {
        parts = WidgetParts.Unknown;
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
