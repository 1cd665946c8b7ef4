using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>A ribbon through points, with its sprite's x axis stretched along it.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>A sharp bend widens the ribbon at most this many times.</summary>
    const float MitreLimit = 2;

    readonly List<Vertex> strip = [];

    [Bound]
    public List<Vector2> Points = [];

    /// <summary>The points are in the world's coordinates, not the object's.</summary>
    [Bound]
    public bool InWorld { get; set; } = true;

    [Bound]
    public Sprite Sprite { get; set; } = Sprite.White;

    [Bound]
    public Blend Blend { get; set; }

    [Bound]
    public float Width { get; set; } = 0.1f;

    /// <summary>At the last point, when it differs.</summary>
    [Bound]
    public float? EndWidth { get; set; }

    [Bound]
    public Color Color { get; set; } = Color.White;

    /// <summary>At the last point, when it differs.</summary>
    [Bound]
    public Color? EndColor { get; set; }

    public override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector2.Distance(Points[i - 1], Points[i]);
        if (length == 0)
            return;

        strip.Clear();
        var travelled = 0f;
        for (var i = 0; i < Points.Count; i++)
        {
            travelled += Vector2.Distance(Points[Math.Max(i - 1, 0)], Points[i]);
            var along = travelled / length;
            var side = Across(i) * float.Lerp(Width, EndWidth ?? Width, along) / 2;
            var color = Color.Lerp(Color, EndColor ?? Color, along);
            strip.Add(new Vertex(Points[i] - side, new Vector2(along, 0), color));
            strip.Add(new Vertex(Points[i] + side, new Vector2(along, 1), color));
        }

        list.Blend = Blend;
        if (InWorld)
            list.Transform = Matrix3x2.Identity;
        list.DrawStrip(Sprite, CollectionsMarshal.AsSpan(strip));
    }

    Vector2 Across(int index)
    {
        var before = (Points[index] - Points[Math.Max(index - 1, 0)]).Normalized;
        var after = (Points[Math.Min(index + 1, Points.Count - 1)] - Points[index]).Normalized;
        var heading = (before + after).Normalized;
        var squeeze = Math.Max(Vector2.Dot(heading, before), Vector2.Dot(heading, after));
        return new Vector2(-heading.Y, heading.X) / Math.Max(squeeze, 1 / MitreLimit);
    }
}
