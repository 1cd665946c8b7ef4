using System.Diagnostics;
using Emberband.Desktop;
using Emberband.Game;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Emberband.LaunchProbe;

/// <summary>
/// Launches the game, or a bare window that loads none of our code, and prints a line as each picture of note is
/// shown. It is a program of its own because only a fresh process can be timed from its launch.
/// </summary>
public static class Probe
{
    public const string Bare = "bare";
    public const string Game = "game";
    public const string Saving = "save";

    /// <summary>How long a saving game lives, should whoever meant to kill it die first.</summary>
    static readonly TimeSpan SavingLife = TimeSpan.FromSeconds(60);

    const int Width = 1280;
    const int Height = 720;
    const int Side = 256;

    const string Ball = """
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256"><circle cx="128" cy="128" r="120" fill="#e64"/></svg>
        """;

    static void Main(string[] args)
    {
        if (args is [Bare])
            ShowBareWindow();
        else if (args is [Saving])
            SaveEveryFrame();
        else
            PlayToTheTitle();
    }

    static void Report() => Console.WriteLine(Environment.WorkingSet);

    static void PlayToTheTitle()
    {
        var pictures = 0;
        new DesktopGame().Play(() =>
        {
            var isAtTitle = Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu);
            if (++pictures == 1 || isAtTitle)
                Report();
            return !isAtTitle;
        });
    }

    /// <summary>
    /// Enters the game at the title, then earns a coin and saves it in every frame. Each coin is printed before its
    /// save sets out, so that whoever kills the game knows the last that it tried to keep.
    /// </summary>
    static void SaveEveryFrame()
    {
        var life = Stopwatch.StartNew();
        var entered = false;
        new DesktopGame().Play(() =>
        {
            var hub = ClientEntry.Global;
            if (!entered)
                entered = Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu) && hub.LoadData();
            else
            {
                hub.AddGold(1);
                Console.WriteLine(hub.Gold);
                hub.Save();
            }
            return life.Elapsed < SavingLife;
        });
    }

    static void ShowBareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, Bare);

        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.FromSvg(Ball));
        var texture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(Side, Side, Raylib_cs.Color.Blank));
        Raylib.UpdateTexture<byte>(texture, bitmap.GetPixelSpan());

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Report();
        Raylib.CloseWindow();
    }
}
