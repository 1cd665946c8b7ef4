using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    const float PixelSize = 1 / Sprite.PixelsPerUnit;

    /// <summary>Worked out once for each sprite and size, since the stage asks for the bounds in every frame.</summary>
    Rect? area;

    [Bound]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            area = null;
            InvalidateStaging();
        }
    }

    [Bound]
    public Color Color { get; set; } = Color.White;

    [Bound]
    public Blend Blend { get; set; }

    [Bound]
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            InvalidateStaging();
        }
    }

    [Bound]
    public bool FlipY
    {
        get;
        set
        {
            field = value;
            InvalidateStaging();
        }
    }

    /// <summary>In world units, when it is not the sprite's own. A nine-sliced sprite keeps its borders.</summary>
    [Bound]
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            area = null;
            InvalidateStaging();
        }
    }

    /// <summary>Repeat the sprite over <see cref="Size"/> instead of stretching it.</summary>
    [Bound]
    public bool Tiled { get; set; }

    protected internal override bool HasSteadyBounds => true;

    public override Rect? LocalBounds
    {
        get
        {
            var shown = Area;
            return new Rect(FlipX ? -shown.Max.X : shown.X, FlipY ? -shown.Max.Y : shown.Y, shown.Width, shown.Height);
        }
    }

    Rect Area => area ??= AreaOf(Sprite, Size);

    static Rect AreaOf(Sprite? sprite, Vector2? size)
    {
        if (sprite == null)
            return default;

        var shown = size ?? sprite.Size * PixelSize;
        var corner = sprite.Bounds.Min / sprite.Size * shown;
        return new Rect(corner.X, corner.Y, shown.X, shown.Y);
    }

    public override void Draw(DrawList list)
    {
        if (Sprite == null)
            return;

        list.Blend = Blend;
        if (FlipX || FlipY)
            list.Transform = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * list.Transform;

        if (Tiled)
            list.DrawTiled(Sprite, Area, Color, PixelSize);
        else if (Sprite.IsSliced)
            list.DrawSliced(Sprite, Area, Color, PixelSize);
        else
            list.Draw(Sprite, Area, Color);
    }
}
