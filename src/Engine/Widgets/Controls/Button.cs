/*
 * Raises OnClick on a tap or Submit call, only while usable.
 */
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

public class Button : Control
{
    [Bound]
    public Signal OnClick { get; } = new();

    protected override void OnSubmit() => OnClick.Raise();
}
