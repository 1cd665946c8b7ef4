namespace Emberband.Game.Combat.Landscape;

/// <summary>Scenery that a map places by hand. Nobody walks through it, and nothing is scattered over it.</summary>
[Needs<SpriteRenderer>]
public sealed class Landmark : Behaviour
{
    static Vector2 FootprintPerWidth => new(0.8f, 0.36f);

    /// <summary>The oval that it blocks, behind its foot. Unless given it follows from its width; 0 blocks nothing.</summary>
    [Bound]
    public Vector2? Footprint;

    /// <summary>How strongly it shows, lowered while it covers a hero.</summary>
    float fade = 1;

    /// <summary>What its picture covers in the world; it never moves once placed.</summary>
    Rect? picture;

    public Sprite? Sprite => Object.Require<SpriteRenderer>().Sprite;

    /// <summary>What its picture covers, in the space of a terrain.</summary>
    public Rect PictureIn(SceneObject map)
    {
        var picture = (Object.Require<SpriteRenderer>().LocalBounds ?? default).Transformed(Object.LocalToWorld);
        return new Rect(picture.Min - map.Position.XY, picture.Size);
    }

    protected override void OnLateUpdate()
    {
        // What is laid on the floor sorts below every figure, and covers none.
        var shown = Object.Require<SpriteRenderer>();
        if (shown.Order < 0)
            return;

        picture ??= (shown.LocalBounds ?? default).Transformed(Object.LocalToWorld);
        var hides = SeeThrough.Hides(picture.Value, Object.Position.Y);
        if (!hides && fade == 1)
            return;

        fade = SeeThrough.Step(fade, hides, Time.Delta);
        shown.Color = shown.Color.WithAlpha(fade);
    }

    public Region FootprintIn(SceneObject map)
    {
        var size = Footprint ?? FootprintPerWidth * PictureIn(map).Width;
        return Region.Oval(Rect.Around((Object.Position - map.Position).XY + new Vector2(0, size.Y / 4), size));
    }
}
