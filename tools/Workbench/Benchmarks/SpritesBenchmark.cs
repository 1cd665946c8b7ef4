/*
 * Draws the same field of balls two ways by turns in one hidden window, and reports the median
 * cost of each way and their ratio. Populate fills the world with sprites for the engine, and
 * Upload paints the same sprite into a texture for DrawBare. Both ways take their positions from
 * Place, by index, so neither has an easier scene. The world and the texture serve all rounds, and
 * are released after the last.
 */
using System.Diagnostics;
using Emberband.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>Moving sprites through the whole engine, against the same quads drawn straight through the window library.</summary>
sealed class SpritesBenchmark : Benchmark
{
    const int Count = 2000;
    const int Side = 32;
    /// <summary>
    /// Settled drops the first half, so 150 of the 300 rounds count.
    /// </summary>
    const int Rounds = 300;
    const float PixelsPerUnit = 60;

    /// <summary>
    /// The view box is as wide as Side, and the stroke ends at 14 + 1.5 = 15.5, within the 16 from
    /// centre to edge, so nothing is clipped.
    /// </summary>
    const string Ball = """
        <svg viewBox="-16 -16 32 32"><circle r="14" fill="#e64" stroke="#2a1f33" stroke-width="3"/></svg>
        """;

    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(ConfigFlags.HiddenWindow);
        var sprite = Sprite.FromText(Ball);
        var texture = Upload(sprite);
        Populate(sprite);

        // Frames take turns, so that whatever else the machine does weighs on both alike.
        List<double> engine = [];
        List<double> bare = [];
        for (var round = 0; round < Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            World.Step(FrameTime);
            window.Present();
            engine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            start = Stopwatch.GetTimestamp();
            DrawBare(texture);
            bare.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        World.Stop();
        // Freed by hand while the window is still open, since the texture lives in its graphics
        // context.
        Raylib.UnloadTexture(texture);
        return
        [
            new("sprites_engine_ms", Settled(engine)),
            new("sprites_bare_ms", Settled(bare)),
            new("sprites_ratio", Settled(engine) / Settled(bare), Limit: 1.25),
        ];
    }

    /// <summary>Of the later half, by when the code has been optimised.</summary>
    static double Settled(List<double> times) => Median(times[(Rounds / 2)..]);

    /// <summary>In design pixels from the screen's centre.</summary>
    static Vector2 Place(int index) =>
        new Vector2(MathF.Sin(index * 0.37f + Time.Now), MathF.Cos(index * 0.91f + Time.Now))
        * (Screen.Size / 2 - new Vector2(Side));

    static void Populate(Sprite sprite)
    {
        World.Start();
        // Half the screen's height in world units: a height of 720 would give 6, so that one unit
        // spans 60 design pixels.
        SceneObject.Create("Camera").Add<Camera>().Size = Screen.Height / PixelsPerUnit / 2;
        for (var i = 0; i < Count; i++)
        {
            var ball = SceneObject.Create("Ball");
            // Cancels the sprite's own pixels per unit, so that a ball covers as many design
            // pixels as the bare quad does.
            ball.LocalScale = new Vector3(Sprite.PixelsPerUnit / PixelsPerUnit);
            ball.Add<SpriteRenderer>().Sprite = sprite;
            ball.Add<Wanderer>().Index = i;
        }
    }

    static Texture2D Upload(Sprite sprite)
    {
        // Four bytes a pixel with straight alpha, as the blank image below has and raylib's
        // default blending expects: 32 * 32 * 4 = 4096 bytes.
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, SKRect.Create(Side, Side));

        // The image only gives the texture its size and format, so it can go once the texture is
        // made.
        var blank = Raylib.GenImageColor(Side, Side, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture<byte>(texture, bitmap.GetPixelSpan());
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    static void DrawBare(Texture2D texture)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        // Raylib places a texture by its top left corner, so half a side, 16, is taken off to
        // centre it.
        for (var i = 0; i < Count; i++)
            Raylib.DrawTextureV(texture, Screen.FromUI(Place(i)) - new Vector2(Side / 2), Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    sealed class Wanderer : Behaviour
    {
        public int Index;

        /// <summary>
        /// From design pixels to world units: (120, 60) becomes (2, 1).
        /// </summary>
        protected override void OnUpdate() => Object.LocalPosition = (Place(Index) / PixelsPerUnit).XYZ;
    }
}
