using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>
/// Separate quads, four corners each, that are kept from frame to frame and all show one sprite at about one size. What
/// drawing them needs to know of their sizes is summed as they come, and their device corners are kept from the last
/// time they were drawn: what lies still on a still screen comes out the same, and on a moving one only moves.
/// </summary>
public sealed class QuadList
{
    readonly List<Vertex> corners = [];
    DeviceVertex[] drawn = [];
    DrawList.CornerMapping? drawnWith;

    public ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(corners);

    /// <inheritdoc cref="DrawList.Areas"/>
    internal Vector2 Areas { get; private set; }

    public void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        corners.AddRange(a, b, c, d);
        Areas += DrawList.Areas(a, b, c);
        drawnWith = null;
    }

    /// <summary>The device corners of the last time that the quads were drawn.</summary>
    internal ReadOnlySpan<DeviceVertex> Drawn => drawn;

    /// <summary>How <see cref="Drawn"/> was made, unless quads were added since.</summary>
    internal DrawList.CornerMapping? DrawnWith => drawnWith;

    internal void Remember(ReadOnlySpan<DeviceVertex> corners, in DrawList.CornerMapping mapping)
    {
        if (drawn.Length != corners.Length)
            drawn = new DeviceVertex[corners.Length];
        corners.CopyTo(drawn);
        drawnWith = mapping;
    }
}
