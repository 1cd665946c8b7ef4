using SkiaSharp;

namespace Emberband.Workbench;

static class Png
{
    /// <summary>Writes a picture, making its folder if need be.</summary>
    /// <returns>The file's full path.</returns>
    public static string Save(SKBitmap bitmap, string path)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        using var stream = file.Create();
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
        return file.FullName;
    }
}
