using Emberband.Desktop;
using Emberband.Game;

Log.Written += (level, message) =>
{
    if (level != LogLevel.Info)
        Console.Error.WriteLine($"{level}: {message}");
};

// The first SVG takes a quarter of a second, which can pass while the window opens.
var warmUp = Task.Run(Sprite.FromText("""<svg viewBox="0 0 2 2"><path d="M0 0h2v2z"/></svg>""").Prepare);

using var signals = new QuitSignals();
using var window = new GameWindow();
using var audio = new AudioDevice();
warmUp.Wait();
Log.Guard(window.ShowIcon);

using var game = new GameRun(new DesktopHost());
var pacer = new FramePacer(window);
while (!game.HasQuit && !window.IsClosing && !signals.Received)
{
    game.Step(pacer.WaitForFrame());
    window.Present();
}
