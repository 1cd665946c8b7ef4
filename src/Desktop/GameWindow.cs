using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Emberband.Desktop;

/// <summary>
/// The one window: it shows the stage and feeds <see cref="Input"/>. Use it only on the thread that opened it. Where no
/// window can be opened, the process says why and ends.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const string Title = "Emberband";
    const string IconSprite = "Brand/icon";
    const int IconSide = 128;

    /// <summary>How the library reports that the driver has no OpenGL, or none of the version or format asked for.</summary>
    static readonly string[] ContextRefusals = ["GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 "];

    /// <summary>More threads than this record a frame no faster: the runs grow too short.</summary>
    const int MostRecorders = 5;

    const ConfigFlags PlayersWindow = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    const string NoDisplay = "found no display. Start it from a desktop session, or set DISPLAY.";

    readonly GpuRenderer renderer;
    readonly GpuTextures textures = new();
    readonly Presenter presenter;
    readonly WindowInput input;

    /// <summary>Record parts of each frame beside the window's thread.</summary>
    readonly WorkerPool recorders = new(RecordersWanted);

    /// <param name="flags">Unless <see cref="Open"/> opened it already.</param>
    public GameWindow(ConfigFlags flags = PlayersWindow)
    {
        Open(flags);
        renderer = new GpuRenderer();
        presenter = new Presenter(renderer, textures, Collector, Trimmer);
        Atlas = new(textures);
        input = new WindowInput();
        Frame = new DrawList(Atlas);
        ArtLibrary.IsShown = true;
    }

    /// <summary>
    /// Opens the window, if it is not open, with the window library alone: a launch does this while the engine, whose
    /// first use takes a while, starts on another thread.
    /// </summary>
    /// <param name="flags">By default, those of a window that a player plays in.</param>
    /// <param name="kept">Where the player last left the window; by default it opens at the canvas's size.</param>
    public static void Open(ConfigFlags flags = PlayersWindow, WindowPlace? kept = null)
    {
        if (Raylib.IsWindowReady())
            return;

        // The library cannot be asked twice: where it finds no display it goes on, and falls over. So the display is
        // asked first, and held until the window is open.
        WorkArea.DisplayHold? hold = null;
        if (!DisplayTries.Open(() => (hold = WorkArea.Hold()) is not null, Thread.Sleep))
            StartFailure.End(NoDisplay);
        using var held = hold;

        // The whole window, title bar and all, opens inside the work area, smaller than the canvas if it must.
        var area = WorkArea.Told();
        var framed = area is not null || WorkArea.DrawsFrames();
        var place = area is { } told ? Fit(kept, told, framed) : kept;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(place?.Width ?? Screen.Width, place?.Height ?? Screen.Height, Title);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);

        if (area is null)
        {
            place = Fit(kept, WorkArea.OfMonitor(), framed);
            Raylib.SetWindowSize(place.Value.Width, place.Value.Height);
        }
        if (place is { } chosen)
            Raylib.SetWindowPosition(chosen.X, chosen.Y);
    }

    /// <summary>Where the window stands now, if it is an ordinary window: not minimised, maximised or over the whole monitor.</summary>
    public static WindowPlace? Place =>
        Raylib.IsWindowReady()
        && !Raylib.IsWindowMinimized()
        && !Raylib.IsWindowMaximized()
        && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
            ? new(
                (int)Raylib.GetWindowPosition().X,
                (int)Raylib.GetWindowPosition().Y,
                Raylib.GetScreenWidth(),
                Raylib.GetScreenHeight()
            )
            : null;

    /// <summary>Below half the canvas the smallest texts are too small to read.</summary>
    static int LeastWidth => Screen.Width / 2;

    static int LeastHeight => Screen.Height / 2;

    static WindowPlace Fit(WindowPlace? kept, WindowPlace area, bool framed) =>
        kept?.Within(area, LeastWidth, LeastHeight, framed)
        ?? WindowPlace.Centred(area, Screen.Width, Screen.Height, framed);

    /// <summary>Where the pictures of <see cref="Frame"/> are kept.</summary>
    public Atlas Atlas { get; }

    /// <summary>What was drawn last.</summary>
    public DrawList Frame { get; }

    /// <summary>The window shows frames by parts, repainting only what changed, and its back buffer is what it shows.</summary>
    public bool ShowsByParts => presenter.ShowsByParts;

    /// <summary>A picture of the layers beneath what keeps changing is kept, to repaint parts from.</summary>
    public bool KeepsLayers => presenter.KeepsLayers;

    /// <summary>The canvas that the picture of the layers beneath holds, in device pixels, if one is kept.</summary>
    public Rect? KeptLayers => presenter.KeptLayers;

    /// <summary>Collects the young generation in a frame that has room for it; told by the frame loop when a frame begins.</summary>
    public YoungCollector Collector { get; } = new();

    /// <summary>Gives the C library's freed memory back now and then while frames are drawn.</summary>
    public ArenaTrimmer Trimmer { get; } = new();

    /// <summary>The player has asked to close it.</summary>
    public bool IsClosing { get; private set; }

    static Letterbox Box => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>One for each core beside the window's own; with a single core the frame is recorded on one thread.</summary>
    static int RecordersWanted => Math.Clamp(Environment.ProcessorCount - 1, 0, MostRecorders);

    /// <summary>Does the slow part of <see cref="ShowIcon"/>, on any thread.</summary>
    public static void PrepareIcon() => Sprite.Find(IconSprite)?.Prepare();

    /// <summary>Readies the drawing, which the window can do while it waits for the game's first frame.</summary>
    public void PrepareToDraw()
    {
        renderer.Prepare(textures, Effects.None);
        textures.MakeAhead(Atlas.PageSide, Atlas.PageStartHeight);
    }

    /// <summary>
    /// Shows one raster over the whole canvas, before the game has a frame to show or the window has been made. The
    /// window library draws it with what it readied when the window opened, so the first picture waits neither for our
    /// shader, nor for the atlas, nor for the threads that record a frame.
    /// </summary>
    /// <param name="raster">Painted for the canvas at its design size.</param>
    /// <param name="picture">Where in the raster the picture lies.</param>
    public static void ShowAlone(SKBitmap raster, SKRectI picture)
    {
        var box = Box;
        var texture = new Texture2D
        {
            Id = GpuTextures.Load((byte*)raster.GetPixels(), raster.Width, raster.Height),
            Width = raster.Width,
            Height = raster.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        var inside = new Rectangle(picture.Left, picture.Top, picture.Width, picture.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(
            texture,
            inside,
            new Rectangle(box.X, box.Y, box.Width, box.Height),
            Vector2.Zero,
            0,
            Raylib_cs.Color.White
        );
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        Rlgl.UnloadTexture(texture.Id);
    }

    /// <summary>The game's icon, square, on a transparent ground; null where the art lacks it.</summary>
    public static SKBitmap? PaintIcon(int side)
    {
        if (Sprite.Find(IconSprite) is not { } icon)
            return null;

        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.Paint(canvas, SKRect.Create(side, side));
        return bitmap;
    }

    public void ShowIcon()
    {
        using var bitmap = PaintIcon(IconSide);
        if (bitmap is null)
            return;

        Raylib.SetWindowIcon(
            new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            }
        );
    }

    /// <summary>Draws the stage, shows it, and takes in what the player has done.</summary>
    public void Present()
    {
        if (!Raylib.IsWindowMinimized())
        {
            Compose();
            Show();
        }
        else
            // What the window showed may be gone when it comes back.
            presenter.Forget();
        Poll();
    }

    /// <summary>Turns the stage into <see cref="Frame"/>, with all its pictures in textures.</summary>
    public void Compose() => Compose(Box, recorders);

    /// <summary>Puts <see cref="Frame"/> on the screen, repainting what changed since the last frame.</summary>
    public void Show() => presenter.Show(Frame, Box);

    /// <summary>Draws <see cref="Frame"/> whole and shows it, as if nothing had been drawn before.</summary>
    public void Redraw() => presenter.Redraw(Frame, Box);

    /// <summary>What the drawing has done so far, to tell what made a slow frame slow.</summary>
    public DrawingTally Drawing
    {
        get
        {
            var (recording, finishing) = presenter.Spent;
            return new(renderer.ShadersMade, textures.Made, recording, finishing, renderer.Batches, renderer.Calls);
        }
    }

    /// <summary>How many quads of a frame the driver is handed before it is told to start drawing them.</summary>
    public int QuadsPerPart
    {
        get => renderer.QuadsPerPart;
        set => renderer.QuadsPerPart = value;
    }

    /// <summary>Takes in what the player has done, for the next step of the world.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        input.Collect(Box);
        IsClosing |= Raylib.WindowShouldClose();

        // A borderless window over the whole monitor leaves the monitor's own mode alone, so the picture keeps its shape
        // between bars, where a true full screen would take the mode nearest the window's size and might stretch it.
        if (input.SwitchesFullScreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Draws the stage at its sharpest into a picture, whatever the size of the window.</summary>
    public SKBitmap Capture(float scale = 1)
    {
        var box = new Letterbox((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        var target = Raylib.LoadRenderTexture(box.Width + box.X, box.Height + box.Y);
        Rlgl.EnableFramebuffer(target.Id);
        Atlas.IsPatient = true;
        // On one thread, so that the atlas is filled in the same order and the picture is the same to the bit each time.
        Draw(box, workers: null);
        Atlas.IsPatient = false;

        var bitmap = ReadPixels(target.Texture.Width, target.Texture.Height);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(target);
        return bitmap;
    }

    /// <summary>Draws the stage as <see cref="Present"/> does, bars and all, and reads the window's own pixels.</summary>
    public SKBitmap ReadBack()
    {
        presenter.Forget();
        Draw(Box, recorders);
        return ReadPixels(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Reads the back buffer as it stands, which is what the window shows when it <see cref="ShowsByParts"/>.</summary>
    public SKBitmap ReadShown() => ReadPixels(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose()
    {
        ArtLibrary.IsShown = false;
        recorders.Dispose();
        presenter.Forget();
        Atlas.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    void Draw(Letterbox box, WorkerPool? workers)
    {
        Compose(box, workers);
        renderer.Draw(Frame, box);
    }

    void Compose(Letterbox box, WorkerPool? workers)
    {
        if (Stage.TakeEffectsWanted() is var wanted and not Effects.None)
            renderer.PrepareEach(textures, wanted);
        Atlas.Begin(box.Scale);
        Stage.Draw(Frame, box.Scale, workers);
        Atlas.Flush(Frame);
    }

    static SKBitmap ReadPixels(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        new ReadOnlySpan<byte>(pixels, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        Raylib.MemFree(pixels);
        return bitmap;
    }

    /// <summary>
    /// The library only warns when it gets no window, and then crashes, so this is the place to leave. Where the driver
    /// refuses the context, it crashes before it warns, so the refusal itself must do.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        const string NoUsableGL = "needs OpenGL 3.3. Install or update your graphics driver.";

        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        switch (message)
        {
            case "GLFW: Failed to initialize GLFW":
                StartFailure.End(LibraryFailure.Why(libraryErrors, NoDisplay));
                break;
            case "GLFW: Failed to initialize Window":
            case var _ when !Raylib.IsWindowReady() && ContextRefusals.Any(message.StartsWith):
                StartFailure.End(NoUsableGL, StartFailure.NeedsOpenGL);
                break;
        }
        if (Raylib.IsWindowReady())
            Log.Warning(message);
        else
            libraryErrors.Add(message);
    }

    /// <summary>What the library said before its window opened: the reason, where it could not open one.</summary>
    static readonly List<string> libraryErrors = [];
}
