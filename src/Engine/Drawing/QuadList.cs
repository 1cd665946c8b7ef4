using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>
/// Separate quads, four corners each, that are kept from frame to frame and all show one sprite at about one size. What
/// drawing them needs to know of their sizes is summed as they come, and their device corners are kept from the last
/// time they were drawn, since what lies still on a still screen comes out the same.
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

    /// <summary>Fills in the device corners of the last time, if they were made the same way.</summary>
    internal bool CopyDrawn(in DrawList.CornerMapping mapping, Span<DeviceVertex> slots)
    {
        if (drawnWith != mapping)
            return false;

        drawn.CopyTo(slots);
        return true;
    }

    internal void Remember(ReadOnlySpan<DeviceVertex> corners, in DrawList.CornerMapping mapping)
    {
        if (drawn.Length != corners.Length)
            drawn = new DeviceVertex[corners.Length];
        corners.CopyTo(drawn);
        drawnWith = mapping;
    }
}
