namespace Emberband.Game.UI;

/// <summary>Colours the text on its object with a gradient across its width or up its height.</summary>
public sealed class UI_TextGradient : WidgetBehaviour, ITextEffect
{
    public enum Type
    {
        Horizontal,
        Vertical,
    }

    public enum Blend
    {
        Override,
        Add,
        Multiply,
    }

    [Bound]
    public Type GradientType { get; set; }

    [Bound]
    public Blend BlendMode { get; set; } = Blend.Multiply;

    /// <summary>Shifts the gradient along its axis, as a share of the text.</summary>
    [Bound]
    public float Offset { get; set; }

    /// <summary>The colours from the left or the bottom, at 0, to the right or the top, at 1.</summary>
    [Bound]
    public ColorGradient EffectGradient { get; set; } = new((0, Color.Black), (1, Color.White));

    public Color BlendColor(Color own, Color gradient) =>
        BlendMode switch
        {
            Blend.Add => new(
                Math.Min(own.R + gradient.R, 1),
                Math.Min(own.G + gradient.G, 1),
                Math.Min(own.B + gradient.B, 1),
                Math.Min(own.A + gradient.A, 1)
            ),
            Blend.Multiply => own * gradient,
            _ => gradient,
        };

    public void ModifyMesh(Text text, TextLayout layout)
    {
        if (layout.Quads.IsEmpty)
            return;

        var whole = layout.Quads[0].Bounds;
        foreach (ref var quad in layout.Quads)
            whole = whole.Union(quad.Bounds);

        foreach (ref var quad in layout.Quads)
        {
            var (min, max) = (quad.Bounds.Min, quad.Bounds.Max);
            quad.Colors = new(
                Shade(quad.Colors.BottomLeft, min, whole),
                Shade(quad.Colors.TopLeft, new(min.X, max.Y), whole),
                Shade(quad.Colors.TopRight, max, whole),
                Shade(quad.Colors.BottomRight, new(max.X, min.Y), whole)
            );
        }
    }

    Color Shade(Color own, Vector2 corner, Rect whole)
    {
        var along = ((corner - whole.Min) / Vector2.Max(whole.Size, Vector2.One))[(int)GradientType];
        return BlendColor(own, EffectGradient.At(Maths.Clamp01(along - Offset)));
    }
}
