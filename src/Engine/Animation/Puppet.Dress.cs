namespace Emberband.Engine;

public sealed partial class Puppet
{
    public const string NoSkin = "default";

    Sprite?[] sprites = figure.Sprites;
    bool[]? shows;

    /// <summary>What each bone carries now, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<Sprite?> Sprites => sprites;

    /// <summary>Whether each bone carries a sprite or has one below it: only these need a pose to be drawn.</summary>
    ReadOnlySpan<bool> Shows
    {
        get
        {
            if (shows is not null)
                return shows;

            var parents = figure.Parents;
            shows = new bool[parents.Length];
            // Children come after their parents, so a pass from the end sees every child before its parent.
            for (var i = parents.Length - 1; i >= 0; i--)
            {
                shows[i] |= sprites[i] is not null;
                if (shows[i] && parents[i] >= 0)
                    shows[parents[i]] = true;
            }
            return shows;
        }
    }

    /// <returns>False, with nothing changed, if the figure has no such skin.</returns>
    public bool TrySetSkin(string skin)
    {
        if (!figure.Skins.TryGetValue(skin, out var worn) && skin != NoSkin)
            return false;

        Wear(worn ?? figure.Sprites);
        return true;
    }

    public Sprite? SpriteOn(string bone) => figure.IndexOfBone(bone) is >= 0 and var index ? sprites[index] : null;

    /// <summary>Lasts until the skin changes. A bone that the figure lacks is passed over.</summary>
    public void SetSprite(string bone, Sprite? sprite)
    {
        if (figure.IndexOfBone(bone) is not (>= 0 and var index))
            return;

        Sprite?[] changed = [.. sprites];
        changed[index] = sprite;
        Wear(changed);
    }

    void Wear(Sprite?[] worn)
    {
        (sprites, shows) = (worn, null);
        // A bone that shows now may not have been placed for the last drawing.
        arePlacedToDraw = false;
    }

    /// <param name="placement">From the figure's design pixels to the list's present space.</param>
    public void Draw(DrawList list, in Matrix3x2 placement, Color color)
    {
        var bones = PlacesThrough(placement * list.ToDevice);
        foreach (var bone in figure.DrawOrder)
        {
            if (sprites[bone] is not { } sprite || bones[bone].Alpha <= 0)
                continue;

            list.DrawPart(sprite, bones[bone].Matrix, color.WithAlpha(color.A * bones[bone].Alpha));
        }
    }
}
