using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;
using Emberband.Engine.Widgets;

namespace Emberband.Engine.Inputs;

/// <summary>Finds the widgets under a point of the screen, given in UI world units.</summary>
public static class HitTest
{
    /// <summary>The widget that a press at the point lands on.</summary>
    public static Widget? Top(Vector2 point) => Search(point, null);

    /// <summary>Every widget that catches the pointer at the point, front to back, covered ones included.</summary>
    public static List<Widget> All(Vector2 point)
    {
        var hits = new List<Widget>();
        Search(point, hits);
        return hits;
    }

    /// <summary>
    /// A point at which a press reaches the widget, its centre if possible; null when it is covered, hidden or off the
    /// screen.
    /// </summary>
    public static Vector2? ReachablePoint(Widget widget)
    {
        ReadOnlySpan<float> shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        var (area, receiver) = (widget.WorldRect, Pointer.ReceiverOf(widget));
        foreach (var y in shares)
        {
            foreach (var x in shares)
            {
                var point = new Vector2(area.X + x * area.Width, area.Y + y * area.Height);
                if (widget.ActiveInHierarchy && Screen.UIRect.Contains(point) && Reaches(Top(point)))
                    return point;
            }
        }
        return null;

        // A cell's root takes no presses itself, but the button within it does.
        bool Reaches(Widget? hit) =>
            hit is not null && (receiver is null ? hit.IsWithin(widget) : Pointer.ReceiverOf(hit) == receiver);
    }

    /// <summary>Stops at the first hit, unless there is a list to gather them all in.</summary>
    static Widget? Search(Vector2 point, List<Widget>? hits)
    {
        var canvases = Canvas.OnScreen;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (Search(canvas.Object, point, hits) is { } hit)
                return hit;
            if (!canvas.Modal)
                continue;
            if (hits == null)
                return canvas.Widget;
            hits.Add(canvas.Widget);
        }
        return null;
    }

    static Widget? Search(SceneObject obj, Vector2 point, List<Widget>? hits)
    {
        if (obj.GetEnabled<Opacity>() is { Blocks: false })
            return null;

        var widget = obj as Widget;
        if (widget?.GetEnabled<Mask>() != null && !widget.Contains(point))
            return null;

        for (var i = obj.Children.Count - 1; i >= 0; i--)
        {
            var child = obj.Children[i];
            if (child.Active && child.GetEnabled<Canvas>() == null && Search(child, point, hits) is { } hit)
                return hit;
        }

        if (widget == null || !CatchesPointer(widget) || !widget.Contains(point))
            return null;
        hits?.Add(widget);
        return hits == null ? widget : null;
    }

    static bool CatchesPointer(Widget widget) =>
        widget.GetEnabled<Graphic>() is { Blocks: true }
        || widget.GetEnabled<IPressListener>() is not (null or Slider { Interactable: false })
        || widget.GetEnabled<IDragListener>() is not (null or Control);
}
