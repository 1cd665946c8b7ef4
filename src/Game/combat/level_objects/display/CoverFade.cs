using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Fades a level object, and whoever waits in it, while it is drawn over one of the band, as scenery in front of the
/// band does: a leader who stands just behind a cage, a chest or a lever still shows. Its marker, pips and words keep
/// their strength, and so does whatever lies on the floor. A small thing to use can be lifted over those who stand on
/// it, so that the band gathered at a lever does not hide it: it is then drawn over them, faded only over the leader,
/// for faded over a follower who stands on it, as a band that bunches at a lever does, it would be lost behind her;
/// and only a little, since it is what his prompt offers, and it is small enough that his face and crown show over it.
/// </summary>
public sealed class CoverFade : Behaviour
{
    /// <summary>Markers, pips and words over an object are drawn from this order up.</summary>
    const int MarkOrder = 90;

    /// <summary>
    /// How strongly a lifted thing shows over the leader: faded as far as scenery, a lever under his prompt read as a
    /// ghost of itself.
    /// </summary>
    public const float LiftedFadedAlpha = 0.8f;

    /// <summary>Further than this from its foot no level object's picture reaches.</summary>
    const float Reach = 6;

    /// <summary>
    /// How much nearer than its foot it is drawn, in world units: heroes who stand this much in front of it are drawn
    /// under it.
    /// </summary>
    [Bound]
    public float lift;

    readonly List<SpriteRenderer> sprites = [];
    readonly List<Skeleton> skeletons = [];
    WildHeroPoint? holder;

    /// <summary>How strongly it shows, lowered while it covers a hero.</summary>
    float fade = 1;

    /// <summary>How strongly it shows now.</summary>
    public float Alpha => fade;

    protected override void OnWake()
    {
        foreach (var sprite in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (IsPicture(sprite))
                sprites.Add(sprite);
        }
        foreach (var skeleton in Object.GetAllInChildren<Skeleton>(includeInactive: true))
        {
            if (IsPicture(skeleton))
                skeletons.Add(skeleton);
        }
        holder = Object.Get<WildHeroPoint>();
        if (lift == 0)
            return;

        foreach (var renderer in Object.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (IsPicture(renderer))
                renderer.DepthBias = lift;
        }
    }

    protected override void OnLateUpdate()
    {
        if (fade == 1 && !SeeThrough.IsNear(Object.Position.XY, Reach))
            return;

        var hides =
            Picture() is { } drawn
            && (
                lift > 0
                    ? HidesTheLeader(drawn, lift)
                    : SeeThrough.Hides(drawn, Object.Position.Y) || HidesTheLeader(drawn, BroughtForward())
            );
        if (!hides && fade == 1)
            return;

        fade = SeeThrough.Step(fade, hides, Time.Delta, lift > 0 ? LiftedFadedAlpha : SeeThrough.FadedAlpha);
        Show(fade);
    }

    /// <summary>Those it held go free as it goes, and must not walk off faded.</summary>
    protected override void OnDisable()
    {
        if (fade == 1)
            return;
        fade = 1;
        Show(fade);
    }

    /// <summary>Whether it is drawn over the leader, for being drawn this much nearer than its foot.</summary>
    bool HidesTheLeader(Rect picture, float nearer) =>
        nearer > 0
        && Battle.Shown?.TeamLeader is { IsLiving: true } leader
        && leader.Position.Y > Object.Position.Y - nearer
        && picture.Overlaps(leader.SeenRect);

    /// <summary>
    /// How much nearer than its foot it is drawn for now, as a sign whose bubble shows is drawn over those just in
    /// front of it, so that its tail points at it: over the leader's face it would hide him whole.
    /// </summary>
    float BroughtForward()
    {
        var nearer = 0f;
        foreach (var sprite in sprites)
            nearer = Math.Max(nearer, sprite.DepthBias);
        foreach (var skeleton in skeletons)
            nearer = Math.Max(nearer, skeleton.DepthBias);
        return nearer;
    }

    static bool IsPicture(Renderer renderer) => renderer is { Order: >= 0 and < MarkOrder, IsOverlay: false };

    /// <summary>What of it is drawn now, in the world, with those who wait in it; null while nothing is.</summary>
    Rect? Picture()
    {
        Rect? seen = null;
        foreach (var sprite in sprites)
        {
            if (sprite.IsRunning && sprite.LocalBounds is { IsEmpty: false } bounds)
                seen = Join(seen, bounds.Transformed(sprite.Object.LocalToWorld));
        }
        foreach (var skeleton in skeletons)
        {
            if (skeleton.IsRunning)
                seen = Join(seen, skeleton.FigureBounds.Transformed(skeleton.Object.LocalToWorld));
        }
        if (holder is not null)
        {
            foreach (var held in holder.Held)
            {
                if (Waits(held) && held.SpineAnim is { IsRunning: true } figure)
                    seen = Join(seen, figure.FigureBounds.Transformed(figure.Object.LocalToWorld));
            }
        }
        return seen;
    }

    static Rect Join(Rect? seen, Rect more) => seen?.Union(more) ?? more;

    static bool Waits(Role held) => held is { IsWild: true, IsRemoved: false };

    void Show(float alpha)
    {
        foreach (var sprite in sprites)
            sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (var skeleton in skeletons)
            skeleton.Color = skeleton.Color.WithAlpha(alpha);
        if (holder is null)
            return;

        foreach (var held in holder.Held)
        {
            if (held.SpineAnim is { } figure && (Waits(held) || alpha == 1))
                figure.Color = figure.Color.WithAlpha(alpha);
        }
    }
}
