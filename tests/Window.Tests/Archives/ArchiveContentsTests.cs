using System.Security.Cryptography;
using System.Text;
using Emberband.Harness;
using SkiaSharp;

namespace Emberband.Window.Tests.Archives;

/// <summary>What each archive holds, read without unpacking it.</summary>
public sealed class ArchiveContentsTests
{
    const string Notices = "THIRD-PARTY-NOTICES.txt";

    /// <summary>The runtime's debugger and crash dump helpers, its other collectors and tracing, and debug symbols.</summary>
    static readonly string[] NeverLoaded =
    [
        ".pdb",
        "createdump",
        "mscordaccore",
        "mscordbi",
        "DiaSymReader",
        "clrgc",
        "traceptprovider",
        "msquic",
    ];

    static readonly string[] Libraries = [".dll", ".so", ".exe", ".ttf", ".otf"];

    /// <summary>Where the folder's program lies in each archive: the runtime's own host, renamed.</summary>
    static string Host(ShippedArchive archive) => archive.IsForWindows ? "Emberband.exe" : "game/Emberband";

    [Theory]
    [InlineData(ShippedArchive.Linux)]
    [InlineData(ShippedArchive.Windows)]
    public void EveryLibraryAndFontIsNamedInTheNoticesAndNothingThatTheGameNeverLoadsIsShipped(string platform)
    {
        var archive = new ShippedArchive(platform);
        var entries = archive.Entries();
        Assert.All(entries, entry => Assert.StartsWith(ShippedArchive.Top + "/", entry));
        AssertNone(entries.Where(entry => NeverLoaded.Any(entry.Contains)), "never loaded, but shipped");

        var covered = Entries(Encoding.UTF8.GetString(archive.File(Notices)))
            .SelectMany(entry => entry.Files)
            .ToHashSet();
        var libraries = entries
            .Select(entry => entry[(ShippedArchive.Top.Length + 1)..])
            .Where(path => Libraries.Contains(Path.GetExtension(path)) || path == Host(archive))
            .Select(Path.GetFileName)
            .Where(name => !name!.StartsWith("Emberband.") || name == "Emberband.exe");
        AssertNone(libraries.Where(name => !covered.Contains(name!)), $"named in no entry of the notices");
    }

    /// <summary>Both archives come under one list of their sums, which a player can check them against.</summary>
    [Fact]
    public void TheArchivesCarryTheVersionInTheirNamesAndTheirSumsBesideThem()
    {
        var sums = File.ReadAllLines(Path.Combine(ShippedArchive.Folder, "SHA256SUMS"))
            .Select(line => line.Split("  ", 2))
            .ToDictionary(fields => fields[1], fields => fields[0]);
        string[] archives = [ShippedArchive.Linux, ShippedArchive.Windows];

        Assert.Equal(archives.Select(platform => $"{ShippedArchive.Top}-{platform}").Order(), sums.Keys.Order());
        foreach (var (name, sum) in sums)
        {
            using var file = File.OpenRead(Path.Combine(ShippedArchive.Folder, name));
            Assert.Equal(sum, Convert.ToHexStringLower(SHA256.HashData(file)));
        }
    }

    [Fact]
    public void TheWindowsProgramSaysItIsEmberbandOfThisVersion()
    {
        var program = new ShippedArchive(ShippedArchive.Windows).File("Emberband.exe");

        Assert.Equal("Emberband", VersionText(program, "ProductName"));
        Assert.Equal("Emberband", VersionText(program, "FileDescription"));
        Assert.StartsWith(ShippedArchive.Version, VersionText(program, "ProductVersion"));
        Assert.StartsWith(ShippedArchive.Version, VersionText(program, "FileVersion"));
    }

    /// <summary>
    /// Each face of each script holds every character that the game's texts and art hold beyond the Latin face: so
    /// the system's fonts are never needed for them, and a face missing from an archive or cut too short fails.
    /// </summary>
    [Theory]
    [InlineData(ShippedArchive.Linux)]
    [InlineData(ShippedArchive.Windows)]
    public void TheChineseFacesHoldEveryCharacterOfTheGamesOwnTexts(string platform)
    {
        var faces = new ShippedArchive(platform).Files(path => path.EndsWith(".otf"));
        Assert.Equal(
            [
                "NotoSansCJKSC-Bold.otf",
                "NotoSansCJKSC-Regular.otf",
                "NotoSansCJKTC-Bold.otf",
                "NotoSansCJKTC-Regular.otf",
            ],
            faces.Keys.Select(Path.GetFileName).Order()
        );

        var characters = ChineseOfTheGame();
        foreach (var (path, bytes) in faces)
        {
            using var data = SKData.CreateCopy(bytes);
            using var face = SKTypeface.FromData(data)!;
            using var font = new SKFont(face);
            var family = Path.GetFileName(path).Contains("TC") ? "Noto Sans CJK TC" : "Noto Sans CJK SC";
            Assert.Equal(family, face.FamilyName);
            AssertNone(
                characters.Where(character => !font.ContainsGlyph(character)).Select(char.ConvertFromUtf32),
                $"missing from {path}"
            );
        }
    }

    /// <summary>The characters of every dictionary, table, template and picture, bar those of Latin text.</summary>
    static HashSet<int> ChineseOfTheGame()
    {
        string[] texts = [".txt", ".xml", ".json", ".svg"];
        var characters = Directory
            .EnumerateFiles(Path.Combine(Repository.Root, "Assets"), "*", SearchOption.AllDirectories)
            .Where(file => texts.Contains(Path.GetExtension(file)))
            .SelectMany(file => File.ReadAllText(file).EnumerateRunes())
            .Where(rune => rune.Value >= 0x2E80)
            .Select(rune => rune.Value)
            .ToHashSet();
        Assert.True(characters.Count > 2000, $"The game's texts hold only {characters.Count} Chinese characters.");
        return characters;
    }

    /// <summary>Each entry's files, as named between its two rules, and its licence below them.</summary>
    static IEnumerable<(string[] Files, string Licence)> Entries(string notices)
    {
        const string Files = "In this folder: ";
        var parts = notices.ReplaceLineEndings("\n").Split('\n' + new string('=', 100) + '\n');
        for (var i = 1; i + 1 < parts.Length; i += 2)
        {
            var heading = parts[i].Split('\n');
            var files = heading.Single(line => line.StartsWith(Files))[Files.Length..].Split(", ");
            Assert.True(parts[i + 1].Trim().Length > 500, $"The entry for {heading[0]} gives no licence.");
            yield return (files, parts[i + 1]);
        }
    }

    static void AssertNone<T>(IEnumerable<T> found, string what)
    {
        var all = found.ToList();
        Assert.True(all.Count == 0, $"{all.Count} {what}: {string.Join(", ", all.Take(20))}");
    }

    /// <summary>A text of a program's version information, as its resources hold it: a key and then its value.</summary>
    static string VersionText(byte[] program, string key)
    {
        var at = program.AsSpan().IndexOf(Encoding.Unicode.GetBytes(key + '\0'));
        Assert.True(at >= 0, $"The program's version information has no {key}.");
        var text = Encoding.Unicode.GetString(program, at + (key.Length + 1) * 2, 200).TrimStart('\0');
        return text[..text.IndexOf('\0')];
    }
}
