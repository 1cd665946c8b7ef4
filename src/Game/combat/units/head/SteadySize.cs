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
        var magnifiers = new Magnifiers(camera);
        Keep(canvas, own, ref magnifiers);
    }

    /// <summary>As <see cref="Keep(SceneObject, Vector3, Camera?)"/>, for one of many canvases drawn by one camera as it stands.</summary>
    public static void Keep(SceneObject canvas, Vector3 own, ref Magnifiers magnifiers)
    {
        var magnifier = magnifiers.For(canvas, own);
        var scale = own * magnifier;
        if (canvas.LocalScale != scale)
            canvas.LocalScale = scale;
    }

    /// <summary>
    /// The magnifiers of canvases drawn by one camera, which must not move while they are asked: the last one found
    /// is kept, since the heads over a crowd are mostly of one scale.
    /// </summary>
    public struct Magnifiers(Camera? camera)
    {
        float unit = float.NaN;
        float magnifier = 1;

        /// <summary>How much a canvas of its own scale is magnified, under its parent.</summary>
        public float For(SceneObject canvas, Vector3 own)
        {
            if (camera is null)
                return 1;
            var next = (canvas.Parent?.WorldScale.X ?? 1) * own.X;
            if (next == unit)
                return magnifier;
            unit = next;
            var point =
                Screen.ToUI(camera.WorldToScreen(new Vector2(unit, 0))).X
                - Screen.ToUI(camera.WorldToScreen(Vector2.Zero)).X;
            return magnifier = point is > 0 and < 1 ? 1 / point : 1;
        }
    }

    protected override void OnWake() => own = Object.LocalScale;

    protected override void OnLateUpdate() => Keep(Object, own, Camera.Main);
}
