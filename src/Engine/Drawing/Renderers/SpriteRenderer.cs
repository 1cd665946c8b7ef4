namespace Emberband.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    const float PixelSize = 1 / Sprite.PixelsPerUnit;

    [Bound]
    public Sprite? Sprite { get; set; }

    [Bound]
    public Color Color { get; set; } = Color.White;

    [Bound]
    public Blend Blend { get; set; }

    [Bound]
    public bool FlipX { get; set; }

    [Bound]
    public bool FlipY { get; set; }

    /// <summary>In world units, when it is not the sprite's own. A nine-sliced sprite keeps its borders.</summary>
    [Bound]
    public Vector2? Size { get; set; }

    /// <summary>Repeat the sprite over <see cref="Size"/> instead of stretching it.</summary>
    [Bound]
    public bool Tiled { get; set; }

    public override Rect? LocalBounds
    {
        get
        {
            var area = Area;
            return new Rect(FlipX ? -area.Max.X : area.X, FlipY ? -area.Max.Y : area.Y, area.Width, area.Height);
        }
    }

    Rect Area
    {
        get
        {
            if (Sprite == null)
                return default;

            var size = Size ?? Sprite.Size * PixelSize;
            var corner = Sprite.Bounds.Min / Sprite.Size * size;
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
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
