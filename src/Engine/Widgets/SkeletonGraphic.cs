using Emberband.Engine.Animation;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Shows a figure among widgets, standing on its widget's pivot.</summary>
public sealed class SkeletonGraphic : Graphic, ISkeleton
{
    Puppeteer puppeteer;
    float owed;

    public SkeletonGraphic() => puppeteer = new(this);

    [Bound]
    public required Figure Figure
    {
        get => puppeteer.Figure;
        set => puppeteer.Figure = value;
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

    /// <summary>Goes on while the game is paused.</summary>
    [Bound]
    public bool RealTime { get; set; } = true;

    /// <summary>Scales the figure to stand this tall, whatever its own height.</summary>
    [Bound]
    public float? FigureHeight { get; set; }

    protected override void Draw(DrawList list) =>
        Puppet.Draw(list, Matrix3x2.CreateScale(FigureHeight / Figure.Height ?? 1), Color);

    protected override void OnUpdate()
    {
        owed += RealTime ? Time.RealDelta : Time.Delta;
        // A looping clip, a figure's idle, moves with the other idle ornaments, so that a screen at rest with a figure on
        // it, as a pop-up's, is repainted only then; a clip played once moves more often, but not in every frame.
        if (!(Puppet.IsLooping ? Time.IsIdleStep : Time.IsPlayedStep))
            return;
        puppeteer.Advance(owed);
        owed = 0;
    }
}
