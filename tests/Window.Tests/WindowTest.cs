using System.Diagnostics;
using Emberband.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Emberband.Window.Tests;

/// <summary>An empty world in a real window, which a test steps by hand and works with the X server's own pointer and keys.</summary>
public abstract class WindowTest : IDisposable
{
    const float FrameTime = 1 / 60f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly List<string> errors = [];

    protected WindowTest()
    {
        // The window would end the whole test run instead.
        Assert.False(Environment.GetEnvironmentVariable("DISPLAY") is null or "", "These tests need a display.");
        World.Start();
        Log.Written += Record;
        Window = new GameWindow(ConfigFlags.ResizableWindow);
    }

    protected GameWindow Window { get; }

    public void Dispose()
    {
        World.Stop();
        Window.Dispose();
        Log.Written -= Record;
        Assert.Empty(errors);
    }

    protected SceneObject Show(string xml)
    {
        var root = Template.FromText(xml).Instantiate();
        Step();
        return root;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
            Window.Present();
        }
    }

    protected void StepUntil(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Step())
            Assert.True(clock.Elapsed < Patience, "It never happened.");
    }

    /// <summary>Runs xdotool to its end. No frame passes meanwhile, so all that it does falls within one.</summary>
    protected static void Do(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>The command that moves the pointer to a pixel of the window, counted from its top left.</summary>
    protected static string MoveTo(int x, int y)
    {
        var corner = Raylib.GetWindowPosition();
        return $"mousemove {(int)corner.X + x} {(int)corner.Y + y}";
    }

    /// <summary>How many pixels of the area match.</summary>
    internal static int Count(SKBitmap picture, SKRectI area, Func<SKColor, bool> matches)
    {
        using var part = new SKBitmap();
        picture.ExtractSubset(part, area);
        return part.Pixels.Count(matches);
    }

    void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
