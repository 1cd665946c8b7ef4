namespace Emberband.Desktop;

/// <summary>A part of a frame to repaint.</summary>
/// <param name="Area">In whole device pixels of the canvas, y up.</param>
/// <param name="FirstChange">
/// The first vertex, in the frame's order, of the quads that changed in it: all that the frame draws before it there is
/// as it was.
/// </param>
readonly record struct DamagedPart(Rect Area, int FirstChange);
