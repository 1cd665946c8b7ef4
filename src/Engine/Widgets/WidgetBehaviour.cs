using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A behaviour that lives on a <see cref="Engine.Widgets.Widget"/>.</summary>
[Needs<Widget>]
public abstract class WidgetBehaviour : Behaviour
{
    public Widget Widget => (Widget)Object;

    /// <summary>Changes a setting that the widget's size, or the places of its children, depend on.</summary>
    protected void ChangeLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        (Owner as Widget)?.InvalidateLayout();
    }
}
