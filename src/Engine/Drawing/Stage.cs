using Emberband.Engine.Animation;
using Emberband.Engine.Core;
using Emberband.Engine.Particles;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>Turns the running renderers into a frame: the world through the shown camera, then the overlays.</summary>
public static partial class Stage
{
    static readonly List<(Picture Picture, Vector2 Density)> ahead = [];

    /// <summary>How far beyond the edges of the view pictures are painted ahead, as a share of its height.</summary>
    const float LookAheadMargin = 0.25f;

    /// <summary>Something walking into view takes more than half a second to cross the margin, so a few looks a second are enough.</summary>
    const int FramesBetweenLooksAhead = 8;

    static long frames;
    static Rect? lastView;
    static Effects effectsWanted;
    static int roomWanted;
    static bool isHiddenGoing;

    static readonly DrawQueue world = new();
    static readonly DrawQueue overlays = new();

    [KeptBetweenRuns]
    static readonly SplitRecording split = new();

    /// <summary>Fills a list with the current frame.</summary>
    /// <param name="scale">Device pixels to a design pixel.</param>
    /// <param name="workers">Threads that record parts of it beside the calling one, which must then be the only one.</param>
    public static void Draw(DrawList list, float scale = 1, WorkerPool? workers = null)
    {
        var camera = Camera.Shown;
        var view = camera?.View;
        (Time.HoldsSlowMotion, lastView) = (!Time.IsPlayedStep && view == lastView, view);
        list.Begin(scale);
        list.LookThrough(camera);
        list.Background = camera?.Background ?? Color.Black;

        if (roomWanted > 0)
            list.Atlas?.MakeRoom(roomWanted);
        if (isHiddenGoing)
            list.Atlas?.LetGoOfLargePicturesJustHidden();
        (roomWanted, isHiddenGoing) = (0, false);
        foreach (var (picture, density) in ahead)
            list.PaintAhead(picture, density);
        ahead.Clear();

        var looksAhead = list.CanLookAhead && frames++ % FramesBetweenLooksAhead == 0;
        GatherOverlays();
        var isSplit = workers != null && split.BeginOverlays(list, overlays, workers, stagedCount);
        try
        {
            GatherWorld(list, camera != null, looksAhead);
        }
        finally
        {
            // Whatever happened, the workers must be done with this frame before the next.
            if (isSplit)
                split.RecordWorld(list, world);
        }
        if (!isSplit)
            world.Render(list);
        if (looksAhead && nearby.Count > 0)
            list.LookAhead(LookAheadMargin, nearby);
        list.LookThrough(null);
        if (isSplit)
            split.JoinOverlays(list);
        else
            overlays.Render(list);
    }

    /// <summary>
    /// Has the pictures of a template painted before it is first shown, at the size that a camera shows them at the
    /// template's own scale, so that the frame which first shows one has nothing to wait for. Only a window paints.
    /// </summary>
    public static void PaintAhead(SceneObject prototype, Camera camera)
    {
        if (!ArtLibrary.IsShown)
            return;

        foreach (var renderer in prototype.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer is { Sprite: { } sprite, LocalBounds: { } area })
                ahead.Add((sprite, area.Size / sprite.Size * camera.Zoom * ScaleOf(renderer.Object)));
        }
        foreach (var skeleton in prototype.GetAllInChildren<Skeleton>(includeInactive: true))
        {
            var density = camera.Zoom / Sprite.PixelsPerUnit * ScaleOf(skeleton.Object);
            ahead.AddRange(skeleton.Figure.Sprites.OfType<Sprite>().Select(sprite => ((Picture)sprite, density)));
        }
        foreach (var emitter in prototype.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            // At its largest particle, which stands in for the smaller ones; growing never changes the size asked for.
            if (!emitter.IsOnWidget)
                ahead.Add((emitter.Sprite, emitter.LargestParticle * camera.Zoom * ScaleOf(emitter.Object)));
        }
    }

    /// <summary>
    /// Asks the window to have each of these effects ready to draw alone, since a driver that compiles its shaders in
    /// software would otherwise hold up the first frame that uses one. Done behind a loading view. Ask only for those
    /// that the scene can show: each compiled effect keeps some megabytes of the driver's memory while the window is open.
    /// </summary>
    public static void PrepareEffects(Effects effects)
    {
        if (ArtLibrary.IsShown)
            effectsWanted |= effects;
    }

    /// <summary>
    /// Has the window's atlas grow its pictures' room to so many rows of a page, a square unless told, at the next
    /// frame, for a scene that fills more of it than any before: growing copies what is there and holds the old texture
    /// beside the new meanwhile, which is best done behind a loading view, before the scene's own pictures are painted.
    /// </summary>
    public static void MakeRoomForPictures(int rows = Atlas.RoomyHeight)
    {
        if (ArtLibrary.IsShown)
            roomWanted = Math.Max(roomWanted, rows);
    }

    /// <summary>
    /// Has the window's atlas let go of every picture with a texture of its own that the last frame showed and this one
    /// does not, such as the loading view's backdrop once the view is hidden: the driver holds each whole, some
    /// megabytes, while the screen that it covered paints its own.
    /// </summary>
    public static void LetGoOfPicturesJustHidden() => isHiddenGoing |= ArtLibrary.IsShown;

    /// <summary>What <see cref="PrepareEffects"/> has been asked for since the last call.</summary>
    public static Effects TakeEffectsWanted()
    {
        var wanted = effectsWanted;
        effectsWanted = Effects.None;
        return wanted;
    }

    static Vector2 ScaleOf(SceneObject placed)
    {
        var matrix = placed.LocalToWorld;
        return new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
    }
}
