using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Anything that a <see cref="Canvas"/> draws in a widget's place.</summary>
public abstract class Graphic : WidgetBehaviour
{
    [Bound("color")]
    Color? ownColor;

    (Color From, Color To, float Start, float Seconds) fade = (Color.White, Color.White, 0, 0);

    public Color Color
    {
        get => ownColor ?? DefaultColor;
        set => ownColor = value;
    }

    [Bound(Cloned = false)]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    [Bound]
    public Material Material { get; set; } = Material.Default;

    /// <summary>Whether the widget's rectangle catches the pointer, however transparent it is.</summary>
    [Bound]
    public bool Blocks { get; set; }

    /// <summary>What the fades have made of the graphic so far. It multiplies <see cref="Color"/>.</summary>
    public Color Tint =>
        Time.RealNow >= fade.Start + fade.Seconds
            ? fade.To
            : Color.Lerp(fade.From, fade.To, (Time.RealNow - fade.Start) / fade.Seconds);

    protected virtual Color DefaultColor => Color.White;

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        (ownColor, fade) = (((Graphic)model).ownColor, ((Graphic)model).fade);
    }

    /// <summary>Fades <see cref="Tint"/> on real time. Asking again for the fade under way does not restart it.</summary>
    public void FadeColor(Color tint, float seconds)
    {
        if (tint != fade.To || seconds <= 0)
            fade = (Tint, tint, Time.RealNow, seconds);
    }

    /// <inheritdoc cref="FadeColor"/>
    public void FadeAlpha(float alpha, float seconds) => FadeColor(fade.To.WithAlpha(alpha), seconds);

    /// <summary>Draws in the widget's own space, in <see cref="Color"/>. The list has the material and tint already.</summary>
    protected abstract void Draw(DrawList list);

    internal void Render(DrawList list, bool grey)
    {
        var inherited = list.Tint;
        list.Transform = Object.LocalToWorld;
        list.Material = grey ? Material.Grey : Material;
        list.Tint = inherited * Tint;
        try
        {
            Draw(list);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        list.Tint = inherited;
    }
}
