namespace Emberband.Engine.Widgets;

/// <summary>Cuts off, for the eye and for the pointer, whatever lies outside its widget's rectangle.</summary>
public sealed class Mask : WidgetBehaviour;
