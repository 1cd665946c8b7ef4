using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A sprite stretched over its widget, by its nine slices if it has them; without one, a plain colour.</summary>
public class Image : Graphic, IMeasured
{
    public Image() => Blocks = true;

    [Bound]
    public Sprite? Sprite
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Fits the sprite within the widget instead of stretching it.</summary>
    [Bound]
    public bool KeepAspect { get; set; }

    /// <summary>Repeats the sprite instead of stretching it.</summary>
    [Bound]
    public bool Tiled { get; set; }

    /// <summary>
    /// The sprite's art lies within the ellipse that fits the widget, as turning rays' does: it is drawn over the octagon
    /// round that, which covers fewer pixels turned, and repaints a smaller box as it turns.
    /// </summary>
    [Bound]
    public bool Round { get; set; }

    /// <summary>
    /// The sprite's art is this many spokes from its middle, evenly spaced, the first pointing right, as turning rays'
    /// is: each is drawn over a thin triangle of its own, and what lies between them is left unpainted.
    /// </summary>
    [Bound]
    public int Spokes { get; set; }

    /// <summary>The angle in degrees that each of the <see cref="Spokes"/> spans at the middle.</summary>
    [Bound]
    public float SpokeAngle { get; set; }

    /// <summary>Adds its light to what lies beneath.</summary>
    [Bound]
    public bool Additive { get; set; }

    /// <summary>The way in which <see cref="Fill"/> uncovers the image.</summary>
    [Bound]
    public FillMode FillMode { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    [Bound]
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public float PreferredWidth => Sprite?.Size.X ?? 0;

    public float PreferredHeight =>
        Sprite is { IsSliced: false } sprite ? Widget.Width * sprite.Size.Y / sprite.Size.X : Sprite?.Size.Y ?? 0;

    Fill FilledPart =>
        FillMode switch
        {
            FillMode.Right => new(FillMethod.Horizontal, Fill, FillOrigin.Left),
            FillMode.Left => new(FillMethod.Horizontal, Fill, FillOrigin.Right),
            FillMode.Up => new(FillMethod.Vertical, Fill, FillOrigin.Bottom),
            FillMode.Down => new(FillMethod.Vertical, Fill, FillOrigin.Top),
            _ => new(FillMethod.Radial, Fill, Clockwise: FillMode == FillMode.Clockwise),
        };

    /// <summary>Gives the widget the size at which the sprite was drawn.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            (Widget.Width, Widget.Height) = (Sprite.Size.X, Sprite.Size.Y);
    }

    /// <summary>Shows a sprite, or nothing at all where there is none.</summary>
    public void Show(Sprite? sprite) => (Sprite, Enabled) = (sprite, sprite != null);

    protected override void Draw(DrawList list)
    {
        var sprite = Sprite ?? Sprite.White;
        var rect = Widget.Rect;
        if (Color.A <= 0 || rect.IsEmpty || !list.IsVisible(rect))
            return;

        if (KeepAspect)
            rect = Rect.Around(
                rect.Center,
                sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y)
            );

        list.Blend = Additive ? Blend.Additive : Blend.Normal;
        if (FillMode is FillMode.None || Fill >= 1)
            DrawWhole(list, sprite, rect);
        else if (sprite.IsSliced && FillMode is not (FillMode.Clockwise or FillMode.Anticlockwise))
            DrawClipped(list, sprite, rect);
        else
            list.DrawFilled(sprite, rect, Color, FilledPart);
        list.Blend = Blend.Normal;
    }

    void DrawWhole(DrawList list, Sprite sprite, Rect rect)
    {
        if (Tiled)
            list.DrawTiled(sprite, rect, Color);
        else if (sprite.IsSliced)
            list.DrawSliced(sprite, rect, Color);
        else if (Spokes > 0)
            list.DrawSpokes(sprite, rect, Color, Spokes, float.DegreesToRadians(SpokeAngle / 2));
        else if (Round)
            list.DrawRound(sprite, rect, Color);
        else
            list.Draw(sprite, rect, Color);
    }

    void DrawClipped(DrawList list, Sprite sprite, Rect rect)
    {
        var (width, height) = (rect.Width * Fill, rect.Height * Fill);
        list.PushClip(
            FillMode switch
            {
                FillMode.Right => rect with { Width = width },
                FillMode.Left => rect with { X = rect.Max.X - width, Width = width },
                FillMode.Up => rect with { Height = height },
                _ => rect with { Y = rect.Max.Y - height, Height = height },
            }
        );
        DrawWhole(list, sprite, rect);
        list.PopClip();
    }
}

/// <summary>The way in which a filled image grows. The round ones begin at the top.</summary>
public enum FillMode
{
    None,
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
