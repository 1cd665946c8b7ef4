using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Animation;

/// <summary>Shows a figure in the world, standing on its object.</summary>
public sealed class Skeleton : Renderer, ISkeleton
{
    /// <summary>How far clips may carry a figure beyond its resting bounds, in design pixels.</summary>
    const float Reach = 200;

    static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);

    Puppeteer puppeteer;

    public Skeleton() => puppeteer = new(this, restsWithTheView: true);

    [Bound]
    public required Figure Figure
    {
        get => puppeteer.Figure;
        set
        {
            puppeteer.Figure = value;
            InvalidateStaging();
        }
    }

    /// <summary>Whether <see cref="Clip"/> repeats.</summary>
    [Bound]
    public bool Loop
    {
        get => puppeteer.Loop;
        set => puppeteer.Loop = value;
    }

    /// <summary>The clip to start with. Setting it later plays it, unless it is looping already.</summary>
    [Bound]
    public string? Clip
    {
        get => puppeteer.Clip;
        set => puppeteer.Clip = value;
    }

    [Bound]
    public string? Skin
    {
        get => puppeteer.Skin;
        set => puppeteer.Skin = value;
    }

    [Bound]
    public float Speed
    {
        get => puppeteer.Speed;
        set => puppeteer.Speed = value;
    }

    public Puppet Puppet => puppeteer.Puppet;

    bool ISkeleton.IsDriven
    {
        get => puppeteer.IsDriven;
        set => puppeteer.IsDriven = value;
    }

    [Bound]
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// How strongly it shows, beside its colour's own alpha: a figure faded so that what stands behind it shows keeps
    /// the fade through any tint or blink of its colour.
    /// </summary>
    public float Fade { get; set; } = 1;

    /// <summary>How far it is turned to white, from 0 to 1.</summary>
    public float Flash
    {
        get => Material.Flash;
        set => OwnMaterial.Flash = value;
    }

    public override Rect? LocalBounds => Figure.Bounds.Grow(Reach).Transformed(PixelsToUnits);

    /// <summary>
    /// Where the figure lies as it was measured, in its object's units: what a viewer sees of it, where
    /// <see cref="LocalBounds"/> leaves room for all that its clips may reach.
    /// </summary>
    public Rect FigureBounds => Figure.Bounds.Transformed(PixelsToUnits);

    /// <summary>A figure's bounds are measured once, and its clips keep within <see cref="Reach"/> of them.</summary>
    protected internal override bool HasSteadyBounds => true;

    public override void Draw(DrawList list) =>
        Puppet.Draw(list, PixelsToUnits, Fade == 1 ? Color : Color.WithAlpha(Color.A * Fade));

    protected override void OnUpdate() => puppeteer.Advance(Time.Delta);
}
