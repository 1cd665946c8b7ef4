using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>
/// An orthographic view of the world, centred on its object. Each fills the screen, so only the topmost is drawn. One
/// on the layer "UI" shows nothing and serves to convert the points of widgets.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";
    const string UILayer = "UI";

    static readonly List<Camera> running = [];

    /// <summary>Half the height of the view, in world units.</summary>
    [Bound]
    public float Size = 6;

    /// <summary>The highest is shown; of equals, the one enabled last.</summary>
    [Bound]
    public int Depth;

    [Bound]
    public Color Background = new(0.11f, 0.09f, 0.16f, 1);

    public static IReadOnlyList<Camera> All => running;

    /// <summary>The last camera tagged <see cref="MainTag"/>, or else the one that is shown.</summary>
    public static Camera? Main => running.FindLast(static camera => camera.Object.Tag == MainTag) ?? Shown;

    public static Camera? Shown
    {
        get
        {
            Camera? top = null;
            foreach (var camera in running)
            {
                if (!camera.IsForUI && (top == null || camera.Depth >= top.Depth))
                    top = camera;
            }
            return top;
        }
    }

    public bool IsForUI => Object.Layer == UILayer;

    /// <summary>The part of the world in view.</summary>
    public Rect View
    {
        get
        {
            var corner = ScreenToWorld(Vector2.Zero);
            var size = Screen.Size / Zoom;
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    internal Matrix3x2 WorldToUI => Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateScale(Zoom);

    Vector2 Centre => IsForUI ? Vector2.Zero : Object.Position.XY;

    /// <summary>UI points to a world unit.</summary>
    internal float Zoom => IsForUI ? 1 : Screen.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector2 point) => Screen.FromUI((point - Centre) * Zoom);

    public Vector2 WorldToScreen(Vector3 point) => WorldToScreen(point.XY);

    public Vector2 ScreenToWorld(Vector2 point) => Screen.ToUI(point) / Zoom + Centre;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
