/*
 * Forwards the begin, move and end callbacks of IDragListener to the matching signals with the
 * PointerEvent unchanged, keeping no state between them, so a handler must remember whatever spans
 * a drag.
 */
namespace Emberband.Game.UI;

/// <summary>Hands the drags on its widget to a template's handlers.</summary>
public sealed class UIDragComponent : WidgetBehaviour, IDragListener
{
    [Bound]
    public Signal<PointerEvent> onBeginDrag { get; } = new();

    [Bound]
    public Signal<PointerEvent> onDrag { get; } = new();

    [Bound]
    public Signal<PointerEvent> onEndDrag { get; } = new();

    void IDragListener.OnDragBegin(PointerEvent e) => onBeginDrag.Raise(e);

    void IDragListener.OnDrag(PointerEvent e) => onDrag.Raise(e);

    void IDragListener.OnDragEnd(PointerEvent e) => onEndDrag.Raise(e);
}
