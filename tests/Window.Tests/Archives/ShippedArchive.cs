using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using Emberband.Desktop;
using Emberband.Harness;

namespace Emberband.Window.Tests.Archives;

/// <summary>One of the archives that players download, as <c>./dev.sh release</c> leaves it in dist/.</summary>
sealed class ShippedArchive
{
    public const string Linux = "linux-x64.tar.gz";
    public const string Windows = "windows-x64.zip";

    public static readonly string Version = typeof(GameWindow)
        .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
        .InformationalVersion;

    /// <summary>The folder that each archive holds, and that holds all the rest.</summary>
    public static readonly string Top = $"Emberband-{Version}";

    public ShippedArchive(string platform)
    {
        Path = System.IO.Path.Combine(Folder, $"{Top}-{platform}");
        Assert.True(System.IO.File.Exists(Path), $"There is no {Path}: make it with ./dev.sh release.");
    }

    public static string Folder => System.IO.Path.Combine(Repository.Root, "dist");

    public string Path { get; }

    public bool IsForWindows => Path.EndsWith(".zip");

    /// <summary>The path of every entry, as it lies in the archive, directories with a slash at the end.</summary>
    public IReadOnlyList<string> Entries() => [.. Read(_ => false).Keys];

    /// <summary>The files whose paths within <see cref="Top"/> are wanted, by those paths.</summary>
    public Dictionary<string, byte[]> Files(Func<string, bool> wanted) =>
        Read(path => path.StartsWith(Top + "/") && wanted(path[(Top.Length + 1)..]))
            .Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key[(Top.Length + 1)..], entry => entry.Value!);

    public byte[] File(string path) =>
        Files(path.Equals).GetValueOrDefault(path) ?? throw new FileNotFoundException($"{Path} lacks {path}.");

    /// <summary>Every entry in the archive's order, with the bytes of those wanted.</summary>
    Dictionary<string, byte[]?> Read(Func<string, bool> wanted)
    {
        var found = new Dictionary<string, byte[]?>();
        if (IsForWindows)
        {
            using var zip = ZipFile.OpenRead(Path);
            foreach (var entry in zip.Entries)
                found[entry.FullName] = wanted(entry.FullName) ? Bytes(entry.Open()) : null;
            return found;
        }

        using var tar = new TarReader(new GZipStream(System.IO.File.OpenRead(Path), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } entry)
        {
            var name = entry.EntryType == TarEntryType.Directory ? entry.Name.TrimEnd('/') + "/" : entry.Name;
            found[name] = entry.DataStream is { } data && wanted(name) ? Bytes(data) : null;
        }
        return found;
    }

    static byte[] Bytes(Stream stream)
    {
        using (stream)
        {
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
