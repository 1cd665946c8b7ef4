using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Emberband.Engine.Tests;

/// <summary>Our painter against the vector library that the art was drawn and approved with.</summary>
public sealed class PainterTests
{
    /// <summary>The longer side of each sprite as it is compared, in pixels.</summary>
    const int Side = 256;

    /// <summary>
    /// The rasteriser smooths an edge in 16 levels of coverage, so where two ways of building the same outline put
    /// an edge a little apart, its pixels differ by a level or two: at most 32 of 255 in a channel. Rounding an
    /// opacity once or twice makes a whole area differ by one. A wrong colour, shape or place makes a difference of
    /// most of the scale, over whole shapes.
    /// </summary>
    const int Noise = 16;

    const int Wrong = 64;

    /// <summary>Edge pixels that may show noise: the worst sprite has 0.7% of them over it.</summary>
    const double MostNoisyShare = 0.01;

    [Fact]
    public void EverySpritePaintsAsTheReferenceLibraryDoes()
    {
        var sprites = ArtLibrary
            .Folders()
            .SelectMany(ArtLibrary.In)
            .Concat(Figure.Names.Select(name => Sprite.Find($"Portrait/{name}")).OfType<Sprite>())
            .ToList();
        var faults = new ConcurrentBag<string>();

        Parallel.ForEach(
            sprites,
            sprite =>
            {
                var document = SvgComposer.Compose(ArtLibrary.FindSource(sprite.Name)!, "", sprite.Size);
                using var ours = SvgPainter.Record(document, sprite.Size);
                using var loader = new SKSvg();
                var reference = loader.FromSvg(document.ToString(SaveOptions.DisableFormatting))!;

                var (worst, noisy) = Difference(Paint(ours, sprite.Size), Paint(reference, sprite.Size));
                if (worst > Wrong || noisy > MostNoisyShare)
                    faults.Add($"{sprite.Name}: a pixel {worst} apart, {noisy:P2} over {Noise}");
            }
        );

        Assert.True(sprites.Count > 1000, $"Only {sprites.Count} sprites were found.");
        Assert.Empty(faults.Order());
    }

    static SKBitmap Paint(SKPicture picture, Vector2 size)
    {
        var scale = Side / MathF.Max(size.X, size.Y);
        var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <returns>The largest difference of a channel, and the share of pixels that differ by more than noise.</returns>
    static (int Worst, double NoisyShare) Difference(SKBitmap ours, SKBitmap reference)
    {
        using (ours)
        using (reference)
        {
            ReadOnlySpan<byte> a = ours.GetPixelSpan(),
                b = reference.GetPixelSpan();
            var (worst, noisy) = (0, 0);
            for (var pixel = 0; pixel < a.Length; pixel += 4)
            {
                var apart = 0;
                for (var channel = pixel; channel < pixel + 4; channel++)
                    apart = Math.Max(apart, Math.Abs(a[channel] - b[channel]));
                worst = Math.Max(worst, apart);
                noisy += apart > Noise ? 1 : 0;
            }
            return (worst, noisy / (a.Length / 4.0));
        }
    }
}
