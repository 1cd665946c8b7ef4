namespace Emberband.Engine;

/// <summary>A behaviour that lives on a <see cref="Engine.Widget"/>.</summary>
[Needs<Widget>]
public abstract class WidgetBehaviour : Behaviour
{
    public Widget Widget => (Widget)Object;
}
