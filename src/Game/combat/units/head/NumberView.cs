using System.Runtime.InteropServices;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// The screen as the floating numbers see it: where a place in the world shows, in UI points, and what a number must
/// keep off there. Without a camera nothing shows, so the world's own units serve and nothing is in the way.
/// </summary>
readonly struct NumberView
{
    readonly Camera? camera;

    NumberView(Camera? camera) => this.camera = camera;

    public static NumberView Now => new(Camera.Main);

    /// <summary>Where a number may go: the screen less its edge; null for anywhere.</summary>
    public Rect? Room => camera is null ? null : KeepClear.Room;

    /// <summary>
    /// The controls over the world, each with room around it. They are gathered anew at each call, so they are read
    /// before the next.
    /// </summary>
    public ReadOnlySpan<Rect> Controls => camera is null ? default : CollectionsMarshal.AsSpan(KeepClear.Parts());

    public Vector2 ToUI(Vector2 world) => camera is null ? world : Screen.ToUI(camera.WorldToScreen(world));

    public Vector2 ToWorld(Vector2 ui) => camera is null ? ui : camera.ScreenToWorld(Screen.FromUI(ui));

    /// <summary>
    /// How much larger than their own size numbers in a layer are shown, so that they are never smaller on the screen
    /// than at the battle camera's usual zoom, at which a unit of their layer is a UI point.
    /// </summary>
    public float Magnifier(SceneObject layer)
    {
        if (camera is null)
            return 1;
        var point = ToUI(layer, Vector2.Zero, Vector2.UnitX).Length();
        return point is > 0 and < 1 ? 1 / point : 1;
    }

    /// <summary>A rectangle in the units of a layer, on the screen.</summary>
    public Rect ToUI(SceneObject layer, Rect local) =>
        Rect.Between(ToUI(layer.ToWorld(local.Min)), ToUI(layer.ToWorld(local.Max)));

    /// <summary>A move on the screen, from a place in the units of a layer, as a move in those units.</summary>
    public Vector2 ToLocal(SceneObject layer, Vector2 from, Vector2 uiMove)
    {
        var at = ToUI(layer.ToWorld(from));
        return layer.ToLocal(ToWorld(at + uiMove)) - from;
    }

    /// <summary>A move in the units of a layer, from a place there, as a move on the screen.</summary>
    public Vector2 ToUI(SceneObject layer, Vector2 from, Vector2 localMove) =>
        ToUI(layer.ToWorld(from + localMove)) - ToUI(layer.ToWorld(from));
}
