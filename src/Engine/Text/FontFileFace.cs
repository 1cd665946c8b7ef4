using System.Buffers.Binary;
using System.Text;

namespace Emberband.Engine.Typesetting;

/// <summary>
/// A face in a font file, as its own tables name it: read with a few small reads, so that a face can be chosen without
/// being opened, and a face that no text needs is never mapped.
/// </summary>
/// <param name="Index">Its place in a collection; 0 in a file of one face.</param>
/// <param name="Weight">From 100, thin, to 900, black: 400 is regular, 700 bold.</param>
sealed record FontFileFace(string File, int Index, string Family, int Weight, bool Italic)
{
    const uint CollectionTag = 0x74746366; // "ttcf"
    const uint NameTag = 0x6E616D65; // "name"
    const uint MetricsTag = 0x4F532F32; // "OS/2"

    const int TypographicFamilyName = 16;
    const int FamilyName = 1;
    const int WindowsPlatform = 3;
    const int MacPlatform = 1;

    /// <summary>The faces of a TrueType or OpenType file, or of a collection of them.</summary>
    /// <exception cref="InvalidDataException">The file is not one.</exception>
    public static List<FontFileFace> In(string file)
    {
        using var stream = System.IO.File.OpenRead(file);
        var tables = new TableReader(stream);
        uint[] starts = tables.U32(0) == CollectionTag ? tables.U32s(12, (int)tables.U32(8)) : [0];
        return [.. starts.Select((start, index) => Read(file, index, tables, start))];
    }

    static FontFileFace Read(string file, int index, TableReader tables, uint start)
    {
        var count = tables.U16(start + 4);
        uint name = 0,
            metrics = 0;
        for (var table = 0; table < count; table++)
        {
            var record = start + 12 + 16 * (uint)table;
            var offset = tables.U32(record + 8);
            switch (tables.U32(record))
            {
                case NameTag:
                    name = offset;
                    break;
                case MetricsTag:
                    metrics = offset;
                    break;
            }
        }
        if (name == 0 || metrics == 0)
            throw new InvalidDataException($"Face {index} of {file} lacks its names or its metrics.");

        var family =
            NameOf(tables, name, TypographicFamilyName)
            ?? NameOf(tables, name, FamilyName)
            ?? throw new InvalidDataException($"Face {index} of {file} has no family name.");
        const ushort italicBit = 1;
        return new(file, index, family, tables.U16(metrics + 4), (tables.U16(metrics + 62) & italicBit) != 0);
    }

    /// <summary>The name as Windows reads it, in Unicode, or else as the old Macintosh did, in Roman letters.</summary>
    static string? NameOf(TableReader tables, uint table, int id)
    {
        var count = tables.U16(table + 2);
        var strings = table + tables.U16(table + 4);
        string? roman = null;
        for (var entry = 0; entry < count; entry++)
        {
            var record = table + 6 + 12 * (uint)entry;
            if (tables.U16(record + 6) != id)
                continue;
            var (platform, length, offset) = (tables.U16(record), tables.U16(record + 8), tables.U16(record + 10));
            var bytes = tables.Bytes(strings + offset, length);
            if (platform == WindowsPlatform)
                return Encoding.BigEndianUnicode.GetString(bytes);
            if (platform == MacPlatform)
                roman ??= Encoding.Latin1.GetString(bytes);
        }
        return roman;
    }

    /// <summary>Reads big-endian numbers at places in the file.</summary>
    sealed class TableReader(FileStream stream)
    {
        public byte[] Bytes(long offset, int length)
        {
            var bytes = new byte[length];
            stream.Position = offset;
            stream.ReadExactly(bytes);
            return bytes;
        }

        public ushort U16(long offset) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(offset, 2));

        public uint U32(long offset) => BinaryPrimitives.ReadUInt32BigEndian(Bytes(offset, 4));

        public uint[] U32s(long offset, int count) =>
            [.. Enumerable.Range(0, count).Select(item => U32(offset + 4 * item))];
    }
}
