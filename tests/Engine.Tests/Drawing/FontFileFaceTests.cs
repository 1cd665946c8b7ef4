/*
 * Builds small font files byte by byte and checks the faces that FontFileFace.In reads from them.
 * Sfnt lays out one face, and Collection puts several behind a header that points to each. Table
 * offsets count from the start of the file, so a face must be told where it will lie before it is
 * built.
 */
using System.Buffers.Binary;
using System.Text;

namespace Emberband.Engine.Tests;

public sealed class FontFileFaceTests : IDisposable
{
    readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// A collection of two faces, which is how the system's Chinese fonts come: the first named for Windows, with a
    /// typographic family beside the style-linked one, the second only in the old Macintosh way, and italic.
    /// </summary>
    [Fact]
    public void NamesEachFaceOfACollectionByItsFamilyWeightAndSlant()
    {
        Face[] faces =
        [
            new([(3, 1, "Lato Black"), (3, 16, "Lato")], Weight: 900, Italic: false),
            new([(1, 1, "Noto Sans CJK SC")], Weight: 700, Italic: true),
        ];
        File.WriteAllBytes(file, Collection(faces));

        Assert.Equal(
            [new(file, 0, "Lato", 900, false), new FontFileFace(file, 1, "Noto Sans CJK SC", 700, true)],
            FontFileFace.In(file)
        );
    }

    [Fact]
    public void AFileOfOneFaceIsFaceNought()
    {
        File.WriteAllBytes(file, Sfnt(new([(3, 1, "Lato")], Weight: 400, Italic: false), start: 0));
        Assert.Equal([new FontFileFace(file, 0, "Lato", 400, false)], FontFileFace.In(file));
    }

    [Fact]
    public void AFileThatIsNoFontIsRefused()
    {
        // Zeros match neither the collection tag nor the version that Sfnt writes, and this must
        // throw rather than give an empty list.
        File.WriteAllBytes(file, new byte[64]);
        Assert.Throws<InvalidDataException>(() => FontFileFace.In(file));
    }

    /// <param name="Names">Each name's platform, its id and its text.</param>
    sealed record Face((int Platform, int Id, string Text)[] Names, int Weight, bool Italic);

    static byte[] Collection(Face[] faces)
    {
        // Tag, version and count take 12 bytes and each face's offset 4, so with two faces the
        // first starts at 20.
        var header = 12 + 4 * faces.Length;
        var bodies = new List<byte[]>();
        var start = header;
        foreach (var face in faces)
        {
            bodies.Add(Sfnt(face, start));
            start += bodies[^1].Length;
        }

        var bytes = new byte[start];
        "ttcf"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)faces.Length);
        // Walks the same starts again; they must equal those given to Sfnt, or the tables' offsets
        // would point elsewhere.
        start = header;
        for (var i = 0; i < faces.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * i), (uint)start);
            bodies[i].CopyTo(bytes, start);
            start += bodies[i].Length;
        }
        return bytes;
    }

    /// <summary>A face with its table directory, a name table and an OS/2 table, to lie at this place in its file.</summary>
    static byte[] Sfnt(Face face, int start)
    {
        // Platform 3 holds big-endian UTF-16 and the other here one byte a character, so "Lato"
        // takes 8 bytes or 4.
        var texts = face
            .Names.Select(name =>
                name.Platform == 3 ? Encoding.BigEndianUnicode.GetBytes(name.Text) : Encoding.Latin1.GetBytes(name.Text)
            )
            .ToList();
        // A 6-byte header, 12 bytes a record, then the texts: "Lato Black" and "Lato" for Windows
        // make 6 + 24 + 28 = 58.
        var names = new byte[6 + 12 * texts.Count + texts.Sum(text => text.Length)];
        Put16(names, 2, texts.Count);
        Put16(names, 4, 6 + 12 * texts.Count);
        // Counts from where the texts begin, not from the table's start: 0 for the first name, 20
        // after "Lato Black".
        var at = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            var record = 6 + 12 * i;
            Put16(names, record, face.Names[i].Platform);
            Put16(names, record + 6, face.Names[i].Id);
            Put16(names, record + 8, texts[i].Length);
            Put16(names, record + 10, at);
            texts[i].CopyTo(names, 6 + 12 * texts.Count + at);
            at += texts[i].Length;
        }

        // The length of a version 0 OS/2 table; the weight class lies at 4, and the lowest bit of
        // the selection flags at 62 means italic.
        var metrics = new byte[78];
        Put16(metrics, 4, face.Weight);
        Put16(metrics, 62, face.Italic ? 1 : 0);

        // A 12-byte header and two 16-byte records, so the name table starts 44 bytes into the
        // face.
        const int directory = 12 + 2 * 16;
        var bytes = new byte[directory + names.Length + metrics.Length];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        Put16(bytes, 4, 2);
        PutTable(bytes, 12, "name", start + directory);
        PutTable(bytes, 28, "OS/2", start + directory + names.Length);
        names.CopyTo(bytes, directory);
        metrics.CopyTo(bytes, directory + names.Length);
        return bytes;
    }

    /// <summary>
    /// The record's checksum and length, at 4 and 12, stay zero, so these files suit a reader that
    /// goes by tag and offset.
    /// </summary>
    static void PutTable(byte[] bytes, int record, string tag, int offset)
    {
        Encoding.ASCII.GetBytes(tag).CopyTo(bytes, record);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(record + 8), (uint)offset);
    }

    /// <summary>
    /// Font tables are big-endian whatever the machine; the value has to fit in 16 bits.
    /// </summary>
    static void Put16(byte[] bytes, int offset, int value) =>
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(offset), (ushort)value);
}
