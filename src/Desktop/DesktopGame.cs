using Emberband.Game.Core;
using Emberband.Game.Flow;
using SkiaSharp;

namespace Emberband.Desktop;

/// <summary>
/// The game in its window, from launch to quit. Opening the window takes about as long as readying the first frame, so
/// another thread does that meanwhile, and then hands the world over for good.
/// </summary>
/// <remarks>
/// <see cref="Play"/> names nothing of the engine or the game: merely naming a type would have its assembly start on
/// the main thread, and the engine's start, which notes how its statics begin, would then hold up the window.
/// </remarks>
public sealed class DesktopGame
{
    /// <summary>The loading view's backdrop, which the window shows by itself while the game is still starting.</summary>
    const string LoadingBackdrop = "Backdrop/loading";

    GameRun? launched;
    Task? launch;
    Task<Sprite?>? backdrop;

    /// <param name="goesOn">Asked after each picture of the game, once it has started.</param>
    /// <param name="firstPicture">Told when the first picture is on the screen.</param>
    public void Play(Func<bool>? goesOn = null, Action? firstPicture = null)
    {
        using var folderLock = DataFolderLock.Take(UserDataFolder.Path);
        if (folderLock.HeldElsewhere)
        {
            AlreadyOpenNotice.Show(UserDataFolder.Path);
            return;
        }

        RunLog.Begin(UserDataFolder.Path);
        AppDomain.CurrentDomain.UnhandledException += (_, failure) =>
            RunLog.Write($"The game failed: {failure.ExceptionObject}");

        NativeHeap.GiveBackLargeBlocks();
        var starting = Task.Run(Start);
        using var signals = new QuitSignals();
        var placeFile = Path.Combine(UserDataFolder.Path, WindowPlace.FileName);
        try
        {
            GameWindow.Open(kept: WindowPlace.Read(placeFile));
            starting.GetAwaiter().GetResult();
        }
        catch (Exception error) when (MissingLibrary(error) is { } missing)
        {
            StartFailure.End(missing);
        }

        // The first picture need not wait for the launch, nor for making and readying the game's drawing.
        ShowBackdrop();
        firstPicture?.Invoke();
        using var window = new GameWindow();
        window.PrepareToDraw();
        using var audio = new AudioDevice();

        launch?.GetAwaiter().GetResult();
        Run(window, () => !window.IsClosing && !signals.Received && goesOn?.Invoke() != false);
        GameWindow.Place?.Write(placeFile);
    }

    /// <summary>Starts the engine, and sets off what the first picture and the first frame need.</summary>
    void Start()
    {
        Log.Written += Print;
        ArtLibrary.IsShown = true;
        backdrop = Task.Run(PaintBackdrop);
        launch = Task.Run(Launch);
        _ = Task.Run(GameWindow.PrepareIcon);
        _ = Task.Run(() => SKFontManager.Default.FontFamilyCount);
        _ = Task.Run(Template.ReadKitAhead);
    }

    static Sprite? PaintBackdrop()
    {
        if (Sprite.Find(LoadingBackdrop) is not { } backdrop)
            return null;
        Atlas.PaintBeforeWindow(backdrop);
        return backdrop;
    }

    void ShowBackdrop()
    {
        if (
            backdrop?.GetAwaiter().GetResult() is { } picture
            && Atlas.PaintedBeforeWindow(picture) is (var raster, var place)
        )
            GameWindow.ShowAlone(raster, place);
    }

    static void Print(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            return;
        Console.Error.WriteLine($"{level}: {message}");
        RunLog.Write($"{level}: {message}");
    }

    /// <summary>A library of the system's, or of the game's, that would not load, as an old glibc has it fail.</summary>
    static DllNotFoundException? MissingLibrary(Exception? error) =>
        error is null or DllNotFoundException ? error as DllNotFoundException : MissingLibrary(error.InnerException);

    void Launch()
    {
        launched = new GameRun(new DesktopHost());
        launched.Step(0);

        // A rehearsal without textures, which lays out the texts and loads the code that draws.
        Stage.Draw(new DrawList());
    }

    void Run(GameWindow window, Func<bool> goesOn)
    {
        using var game = launched;
        var pacer = new FramePacer(window);
        for (var frame = 0; game is { HasQuit: false }; frame++)
        {
            window.Present();
            // Only the taskbar shows the icon, so the first picture need not wait for it.
            if (frame == 0)
                Log.Guard(window.ShowIcon);
            if (!goesOn())
                return;
            game.Step(pacer.WaitForFrame());
        }
    }
}
