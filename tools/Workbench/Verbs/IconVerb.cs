using Emberband.Desktop;
using SkiaSharp;

namespace Emberband.Workbench;

sealed class IconVerb : Verb
{
    const string FileName = "Emberband";

    /// <summary>What Windows shows, from a list's details to a large tile. The last is also the desktop's picture.</summary>
    static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256];

    public override string Usage => "[--out FOLDER]";

    public override string Purpose =>
        "Draws the game's icon as the archives for players carry it: a PNG for Linux desktops and an ICO for Windows.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var folder = Directory.CreateDirectory(arguments.Text("out") ?? "artifacts/icon");
        var pictures = new List<byte[]>();
        foreach (var side in Sides)
        {
            using var bitmap = GameWindow.PaintIcon(side);
            if (bitmap is null)
            {
                findings.Add("The art has no icon.");
                return "no icon";
            }
            pictures.Add(bitmap.Encode(SKEncodedImageFormat.Png, quality: 100).ToArray());
        }

        File.WriteAllBytes(Path.Combine(folder.FullName, $"{FileName}.png"), pictures[^1]);
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{FileName}.ico"), Ico(pictures));
        return $"{FileName}.png and {FileName}.ico in {folder.FullName}";
    }

    /// <summary>An icon file whose pictures are PNGs, as Windows has read them since Vista.</summary>
    static byte[] Ico(List<byte[]> pictures)
    {
        const int HeaderSize = 6;
        const int EntrySize = 16;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1); // an icon, not a cursor
        writer.Write((short)pictures.Count);

        var offset = HeaderSize + EntrySize * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)Sides[i]);
            writer.Write((byte)Sides[i]);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((short)1); // planes
            writer.Write((short)32); // bits a pixel
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures)
            writer.Write(picture);
        return file.ToArray();
    }
}
