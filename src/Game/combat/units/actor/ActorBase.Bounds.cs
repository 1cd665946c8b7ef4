namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    /// <summary>The height of a figure whose head has no height of its own, in world units.</summary>
    const float UsualHeight = 1.4f;

    /// <summary>What stands above the head: the bars and the leader's crown.</summary>
    const float AboveTheHead = 0.45f;

    /// <summary>How far the leader's crown rises over the bars above his head.</summary>
    const float CrownHeight = 0.5f;

    /// <summary>A figure is about this wide for each unit of its height, but never narrower than <see cref="NarrowestBody"/>.</summary>
    const float WidthForHeight = 0.6f;

    const float NarrowestBody = 0.9f;

    /// <summary>Where the face lies up the figure, from the feet, and how wide it is, as shares of the figure's height.</summary>
    const float FaceBottom = 0.5f,
        FaceTop = 0.95f,
        FaceWidth = 0.45f;

    /// <summary>
    /// What a player must see of the unit, in the world: its figure from the feet up, with its bars, and its name and
    /// the leader's crown where they show, since a boss's name is wider than the boss.
    /// </summary>
    public Rect BodyRect
    {
        get
        {
            var figure = FigureRect;
            var body = figure with { Height = figure.Height + AboveTheHead };
            return HeadCtrl?.MarkRect is { } mark ? body.Union(mark) : body;
        }
    }

    /// <summary>
    /// <see cref="BodyRect"/> with all of the figure as it is drawn: a squat beast, a toad or a crab, is drawn wider
    /// than a figure of its height, and the player must see it whole.
    /// </summary>
    public Rect DrawnBodyRect =>
        SpineAnim is { } skeleton
            ? BodyRect.Union(skeleton.FigureBounds.Transformed(skeleton.Object.LocalToWorld))
            : BodyRect;

    /// <summary>
    /// What the band keeps apart as it walks and stands: the figure from the feet up with the room above the head that
    /// its bars and the leader's crown take, worked out from the figure alone. Where the heads are drawn follows the
    /// screen and its controls, and a fight must play the same however the screen is laid out.
    /// </summary>
    public Rect StandingRect
    {
        get
        {
            var figure = FigureRect;
            return figure with { Height = figure.Height + AboveTheHead };
        }
    }

    /// <summary>The leader's <see cref="StandingRect"/>, up to the top of his crown.</summary>
    public Rect CrownedRect
    {
        get
        {
            var standing = StandingRect;
            return standing with { Height = standing.Height + CrownHeight };
        }
    }

    /// <summary>
    /// The figure with all that floats over it as it is drawn now, bars raised clear of a crowd and all: what a bubble or
    /// a prompt must not lay itself on.
    /// </summary>
    public Rect SeenRect => HeadCtrl?.ShownRect is { } head ? BodyRect.Union(head) : BodyRect;

    /// <summary>The figure alone, from the feet to the top of the head, in the world.</summary>
    public Rect FigureRect
    {
        get
        {
            var height = HeadCtrl is { } head && head.GetHeight() > 0 ? head.GetHeight() : UsualHeight;
            var width = Math.Max(NarrowestBody, WidthForHeight * height);
            var feet = Object.Position.XY;
            return new Rect(feet.X - width / 2, feet.Y, width, height);
        }
    }

    /// <summary>
    /// The figure, as <see cref="FigureRect"/>, up to the top of what it is drawn with: a hat or a hood may stand above
    /// its head. What a monster's name keeps off.
    /// </summary>
    public Rect DrawnFigureRect
    {
        get
        {
            var figure = FigureRect;
            if (SpineAnim is not { } skeleton)
                return figure;
            var top = skeleton.FigureBounds.Transformed(skeleton.Object.LocalToWorld).Max.Y;
            return top > figure.Max.Y ? figure with { Height = top - figure.Y } : figure;
        }
    }

    /// <summary>Where the figure's face lies in the world: what the leader's neighbours must not lay their bars on.</summary>
    public Rect FaceRect
    {
        get
        {
            var height = HeadCtrl is { } head && head.GetHeight() > 0 ? head.GetHeight() : UsualHeight;
            var feet = Object.Position.XY;
            return new Rect(
                feet.X - FaceWidth * height / 2,
                feet.Y + FaceBottom * height,
                FaceWidth * height,
                (FaceTop - FaceBottom) * height
            );
        }
    }
}
