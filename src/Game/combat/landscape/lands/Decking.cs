namespace Emberband.Game.Combat.Landscape;

/// <summary>Lays the decks of a map's crossings.</summary>
public sealed class Decking : Dressing
{
    /// <summary>The rails lie outside the width that is walked.</summary>
    internal const float Rail = 0.35f;

    /// <summary>One length of a bridge that runs from left to right.</summary>
    [Bound]
    public required Sprite Sprite;

    internal override void Apply(Scenery scenery)
    {
        var sheet = scenery.AddSheet(Sprite);
        foreach (var (line, width) in scenery.Plan.Decks)
        foreach (var (a, b) in line.Zip(line.Skip(1)))
        {
            var (from, to) = a.X <= b.X ? (a, b) : (b, a);
            var lengths = MathF.Ceiling(Vector2.Distance(from, to) * Sprite.PixelsPerUnit / Sprite.Size.X);
            var step = (to - from) / lengths;
            var across = -Curves.RightOf(step.Normalized) * (width + 2 * Rail);
            for (var i = 0; i < lengths; i++)
                sheet.AddPicture(from + step * i - across / 2, step, across, Color.White);
        }
    }
}
