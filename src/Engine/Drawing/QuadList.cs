using System.Runtime.InteropServices;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Separate quads, four corners each, that are kept from frame to frame and all show one sprite at about one size. What
/// drawing them needs to know of their sizes is summed as they come, and their device corners are kept from the last
/// time they were drawn, so that while they look the same only their places are worked out again.
/// </summary>
public sealed class QuadList
{
    readonly List<Vertex> corners = [];
    DeviceVertex[] drawn = [];
    Vector2[] positions = [];
    DrawList.CornerLook? drawnWith;

    public ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(corners);

    /// <inheritdoc cref="DrawList.Areas"/>
    internal Vector2 Areas { get; private set; }

    public void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        corners.AddRange(a, b, c, d);
        Areas += DrawList.Areas(a, b, c);
        drawnWith = null;
    }

    /// <summary>The device corners made when the quads last looked otherwise.</summary>
    internal ReadOnlySpan<DeviceVertex> Drawn => drawn;

    /// <summary>Where the corners are, side by side, so that placing them again reads nothing else.</summary>
    internal ReadOnlySpan<Vector2> Positions => positions;

    /// <summary>How <see cref="Drawn"/> was made, unless quads were added since.</summary>
    internal DrawList.CornerLook? DrawnWith => drawnWith;

    internal void Remember(ReadOnlySpan<DeviceVertex> made, in DrawList.CornerLook look)
    {
        if (drawn.Length != made.Length)
            (drawn, positions) = (new DeviceVertex[made.Length], new Vector2[made.Length]);
        made.CopyTo(drawn);
        for (var i = 0; i < positions.Length; i++)
            positions[i] = corners[i].Position;
        drawnWith = look;
    }
}
