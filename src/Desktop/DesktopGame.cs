using Emberband.Game.Core;
using SkiaSharp;

namespace Emberband.Desktop;

/// <summary>
/// The game in its window, from launch to quit. Opening the window takes about as long as readying the first frame, so
/// another thread does that meanwhile, and then hands the world over for good.
/// </summary>
public sealed class DesktopGame
{
    /// <summary>The loading view's backdrop, which the window shows by itself while the game is still starting.</summary>
    const string LoadingBackdrop = "Backdrop/loading";

    // Not the task's result: merely naming its type in Play would initialise the game's assembly on the main thread.
    GameRun? launched;

    /// <param name="goesOn">Asked after each picture of the game, once it has started.</param>
    /// <param name="firstPicture">Told when the first picture is on the screen.</param>
    public void Play(Func<bool>? goesOn = null, Action? firstPicture = null)
    {
        Log.Written += Print;
        ArtLibrary.IsShown = true;
        var launch = Task.Run(Launch);
        var backdrop = Task.Run(PaintBackdrop);
        _ = Task.Run(GameWindow.PrepareIcon);
        _ = Task.Run(() => SKFontManager.Default.FontFamilyCount);
        _ = Task.Run(Template.ReadKitAhead);

        using var signals = new QuitSignals();
        using var window = new GameWindow();
        window.PrepareToDraw();
        // The first picture need not wait for the launch.
        if (backdrop.GetAwaiter().GetResult() is { } picture)
            window.ShowAlone(picture);
        firstPicture?.Invoke();
        using var audio = new AudioDevice();

        launch.GetAwaiter().GetResult();
        Run(window, () => !window.IsClosing && !signals.Received && goesOn?.Invoke() != false);
    }

    static Sprite? PaintBackdrop()
    {
        if (Sprite.Find(LoadingBackdrop) is not { } backdrop)
            return null;
        Atlas.PaintBeforeWindow(backdrop);
        return backdrop;
    }

    static void Print(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }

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
