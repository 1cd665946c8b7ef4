namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps a canvas in the world as large on the screen, while the battle camera is drawn back as for a boss, as at the
/// camera's usual zoom, at which a unit of the canvas is a UI point: its words and bars never shrink with the world.
/// </summary>
public sealed class SteadySize : Behaviour
{
    /// <summary>The canvas's own scale, at the usual zoom.</summary>
    Vector3 own = Vector3.One;

    /// <summary>Scales a canvas of its own scale, under its parent, so that a unit of it is never less than a UI point.</summary>
    public static void Keep(SceneObject canvas, Vector3 own, Camera? camera)
    {
        var magnifier = 1f;
        if (camera is not null)
        {
            var unit = (canvas.Parent?.WorldScale.X ?? 1) * own.X;
            var point =
                Screen.ToUI(camera.WorldToScreen(new Vector2(unit, 0))).X
                - Screen.ToUI(camera.WorldToScreen(Vector2.Zero)).X;
            magnifier = point is > 0 and < 1 ? 1 / point : 1;
        }
        var scale = own * magnifier;
        if (canvas.LocalScale != scale)
            canvas.LocalScale = scale;
    }

    protected override void OnWake() => own = Object.LocalScale;

    protected override void OnLateUpdate() => Keep(Object, own, Camera.Main);
}
