using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>
/// The canvas that the game sees, whatever the size of the window. Screen points are design pixels from its bottom
/// left corner; UI points are design pixels from its centre. In both, y is up.
/// </summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole screen in UI points.</summary>
    public static Rect UIRect => new(-Width / 2f, -Height / 2f, Width, Height);

    public static Vector2 ToUI(Vector2 screenPoint) => screenPoint - Size / 2;

    public static Vector2 FromUI(Vector2 uiPoint) => uiPoint + Size / 2;
}
