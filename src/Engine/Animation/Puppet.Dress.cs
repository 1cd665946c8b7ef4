using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Animation;

public sealed partial class Puppet
{
    public const string NoSkin = "default";

    Sprite?[] sprites = figure.Sprites;

    /// <summary>What each bone carries now, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<Sprite?> Sprites => sprites;

    /// <returns>False, with nothing changed, if the figure has no such skin.</returns>
    public bool TrySetSkin(string skin)
    {
        if (!figure.Skins.TryGetValue(skin, out var worn) && skin != NoSkin)
            return false;

        sprites = worn ?? figure.Sprites;
        return true;
    }

    public Sprite? SpriteOn(string bone) => figure.IndexOfBone(bone) is >= 0 and var index ? sprites[index] : null;

    /// <summary>Lasts until the skin changes. A bone that the figure lacks is passed over.</summary>
    public void SetSprite(string bone, Sprite? sprite)
    {
        if (figure.IndexOfBone(bone) is not (>= 0 and var index))
            return;

        sprites = [.. sprites];
        sprites[index] = sprite;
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
