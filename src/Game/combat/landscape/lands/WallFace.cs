namespace Emberband.Game.Combat.Landscape;

/// <summary>Stands a cliff or a wall, as high as its land says, on every far edge of the open ground.</summary>
public sealed class WallFace : Dressing
{
    /// <summary>Repeats from left to right.</summary>
    [Bound]
    public required Sprite Sprite;

    /// <summary>Tints the face where it turns away from the viewer.</summary>
    [Bound]
    public Color Shade = new(0.62f, 0.58f, 0.7f);

    internal override void Apply(Scenery scenery)
    {
        var sheet = scenery.AddSheet(Sprite);
        var up = new Vector2(0, scenery.Plan.Land.WallHeight);
        var repeat = Sprite.Size.X / Sprite.PixelsPerUnit;
        foreach (var (right, left) in scenery[Zone.Open].FarEdges())
        {
            var color = Color.Lerp(Shade, Color.White, (right - left).Normalized.X);
            for (var tile = MathF.Floor(left.X / repeat); tile * repeat < right.X; tile++)
            {
                Vertex Foot(float x) =>
                    new(
                        Vector2.Lerp(left, right, Maths.InverseLerp(left.X, right.X, x)),
                        new(x / repeat - tile, 0),
                        color
                    );
                Vertex Top(Vertex foot) => new(foot.Position + up, foot.UV + Vector2.UnitY, color);

                var (from, to) = (Foot(Math.Max(left.X, tile * repeat)), Foot(Math.Min(right.X, (tile + 1) * repeat)));
                sheet.Add(from, Top(from), Top(to), to);
            }
        }
    }
}
