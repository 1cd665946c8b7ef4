using System.Runtime.InteropServices;

namespace Emberband.Engine;

/// <summary>
/// Separate quads, four corners each, that are kept from frame to frame and all show one sprite at about one size. What
/// drawing them needs to know of their sizes is summed as they come, not in every frame.
/// </summary>
public sealed class QuadList
{
    readonly List<Vertex> corners = [];

    public ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(corners);

    /// <inheritdoc cref="DrawList.Areas"/>
    internal Vector2 Areas { get; private set; }

    public void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        corners.AddRange(a, b, c, d);
        Areas += DrawList.Areas(a, b, c);
    }
}
