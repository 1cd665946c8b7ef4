/*
 * Checks how a save is written, read back and rescued, with SaveFile working in a temporary folder
 * that Dispose deletes. A write turns the latest save into the previous one. A load is not a mere
 * read: it moves an unreadable file aside, falls back to the previous save and puts that in the
 * latest one's place. That is why several tests load twice, and why the order of writes, damage
 * and loads matters. LoadGold reduces a load to the gold and where it came from, and KeptAside
 * reads back what was moved away.
 */
using System.Text;
using System.Text.Json;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("emberband-save-");
    readonly SaveFile file;

    public SaveFileTests() => file = new(Path.Combine(folder.FullName, "gameData.json"));

    /// <summary>Null stands for a save that has gone.</summary>
    public static TheoryData<string?> Damage =>
        [
            null,
            "",
            Encoding.ASCII.GetString(SaveFormat.Encode(new()))[..400],
            "not base64!",
            "\0\0\0\0",
            Base64("{\"Gold\":"),
            Base64("{\"Gold\":\"plenty\"}"),
            Base64("{\"heroList\":[null]}"),
            Base64("[]"),
            Base64("null"),
            // Past the game's own limits: the name, any text, any list, the roster.
            Base64($"{{\"yourName\":\"{new string('n', SaveLimits.NameBytes + 1)}\"}}"),
            Base64($"{{\"yourName\":\"{string.Concat(Enumerable.Repeat("\\u52c7", 8))}\"}}"),
            Base64($"{{\"StarList\":[\"{new string('1', SaveLimits.TextBytes + 1)}\"]}}"),
            Base64($"{{\"guideIds\":[{string.Join(',', new int[SaveLimits.ListItems + 1])}]}}"),
            Base64($"{{\"heroList\":[{string.Join(',', Enumerable.Repeat("{}", SaveLimits.Heroes + 1))}]}}"),
        ];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ALateSaveSurvivesTheRoundTrip()
    {
        var data = BulkySave.Build();
        data.yourName = "勇者 \"Ash\"";
        // The largest value would lose digits if the number passed through a double on its way.
        data.playerInfo.GoldNum = ulong.MaxValue;
        file.Write(data);

        var (loaded, origin) = file.Load();

        Assert.Equal(SaveOrigin.Latest, origin);
        // Comparing the encoded bytes covers all that is written without an equality for SaveData.
        // A value dropped by the encoder would be absent from both sides, so the next two lines
        // look at some values directly.
        Assert.Equal(SaveFormat.Encode(data), SaveFormat.Encode(loaded));
        Assert.Equal((data.yourName, ulong.MaxValue), (loaded.yourName, loaded.playerInfo.GoldNum));
        Assert.Equal(0.0731f, loaded.SoulingList[^1].trait[1].value);
    }

    [Fact]
    public void AbsentRecordsAreWrittenBlankAndMissingMembersKeepTheirDefaults()
    {
        // A null record comes back as an object with its defaults, so hero level 1 and table id 0
        // can be read without null checks. Heroes() still leaves such blanks out, so the offer
        // shows no hero.
        var blank = SaveFormat.Decode(SaveFormat.Encode(new() { shopList = [new(7, null, null)] }));
        Assert.Equal(1, blank.RandomAdventure.hero?.heroLevel);
        Assert.Equal(0, blank.LimitedTimeGift.info?.SellHero?.tableId);
        Assert.Empty(blank.shopList[0].Heroes());

        // An unknown member is skipped, and one that is absent keeps its initial value rather than
        // zero: team 1, and a free draw even inside an empty LuckyData.
        var old = SaveFormat.Decode(Encoding.ASCII.GetBytes(Base64("{\"Gold\":5,\"Retired\":1,\"LuckyData\":{}}")));
        Assert.Equal((5, 1, true), (old.Gold, old.CurTeamID, old.LuckyData.IsFree));
    }

    [Fact]
    public void MembersAreWrittenInDeclaredOrder()
    {
        var json = SaveFormat.Json(SaveFormat.Encode(new()));
        var members = JsonDocument.Parse(json).RootElement.EnumerateObject().Select(member => member.Name).ToList();

        // Pins both ends of the order. A member added first or last in SaveData changes these
        // lists.
        Assert.Equal(["FormatVersion", "yourName", "HeadIconId"], members[..3]);
        Assert.Equal(["IsPraing", "LuckyData", "prayBox"], members[^3..]);
    }

    [Theory, MemberData(nameof(Damage))]
    public void ADamagedOrMissingSaveIsKeptAndThePreviousOneLoaded(string? damage)
    {
        file.Write(new() { Gold = 1 });
        // The second write leaves gold 1 as the previous save and 2 as the latest, so a result of
        // 1 shows that the load fell back.
        file.Write(new() { Gold = 2 });
        if (damage is null)
            File.Delete(file.Path);
        else
            File.WriteAllText(file.Path, damage);

        // A file that is gone is told apart from one that is damaged. The second load reports
        // Latest because the first put the rescued save back in place.
        Assert.Equal((1, damage is null ? SaveOrigin.Restored : SaveOrigin.Previous), LoadGold());
        Assert.Equal((1, SaveOrigin.Latest), LoadGold());
        // Damaged text is kept word for word; a missing file leaves nothing to keep.
        Assert.Equal(damage is null ? [] : [damage], KeptAside());
    }

    [Fact]
    public void ASaveAtTheGamesLimitsLoads()
    {
        // The name limit counts bytes, not letters. These seven characters take 21 bytes in UTF-8
        // and pass, while the eight in Damage take 24 and are refused.
        var data = new SaveData
        {
            yourName = "勇者勇者勇者勇",
            heroList = [.. Enumerable.Range(0, SaveLimits.Heroes).Select(_ => new HeroSaveInfo())],
            guideIds = [.. new int[SaveLimits.ListItems]],
            StarList = [new string('1', SaveLimits.TextBytes)],
        };
        file.Write(data);

        Assert.Equal(SaveOrigin.Latest, file.Load().Origin);
    }

    /// <param name="folderInItsPlace">Else a file far larger than any save, such as a name of a hundred million letters makes.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveTooLargeForAnyGameOrAFolderInItsPlaceIsSetAsideUnread(bool folderInItsPlace)
    {
        file.Write(new() { Gold = 1 });
        file.Write(new() { Gold = 2 });
        File.Delete(file.Path);
        if (folderInItsPlace)
            Directory.CreateDirectory(Path.Combine(file.Path, "inside"));
        else
        {
            using var huge = File.Create(file.Path);
            // Three gibibytes are more than a byte array can hold, so reading the file whole would
            // fail. The long literal is needed, as the shift would overflow an int.
            huge.SetLength(3L << 30);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal((1, SaveOrigin.Previous), LoadGold());
        // At most one mebibyte may be allocated on this thread, which shows that the size was
        // judged without loading the content.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);

        Assert.Equal((1, SaveOrigin.Latest), LoadGold());
        var aside = Path.Combine(folder.FullName, "gameData.json.unreadable-1");
        Assert.True(folderInItsPlace ? Directory.Exists(aside) : new FileInfo(aside).Length == 3L << 30);
    }

    /// <param name="damageTheLatest">So that the one before it, a newer game's too, would be the one used.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewerGamesSaveIsNeitherReadNorTouched(bool damageTheLatest)
    {
        // Gold is text here, so reading it as a SaveData would fail. The version has to be noticed
        // first, or the file would be taken for damaged and moved aside.
        var newer = Base64($"{{\"FormatVersion\":{SaveFormat.Version + 1},\"Gold\":\"a kind of ours unknown\"}}");
        File.WriteAllText(file.PreviousPath, newer);
        File.WriteAllText(file.Path, damageTheLatest ? "damaged" : newer);
        // ToList takes the snapshot now. A lazy query would read the folder only after the load
        // and compare it with itself.
        var before = folder.GetFiles().Select(kept => (kept.Name, File.ReadAllText(kept.FullName))).ToList();

        Assert.Throws<NewerSaveException>(() => file.Load());

        Assert.Equal(before, folder.GetFiles().Select(kept => (kept.Name, File.ReadAllText(kept.FullName))));
    }

    [Fact]
    public void ASaveWrittenThroughALinkKeepsTheLinkAndWritesBesideItsTarget()
    {
        var synced = Directory.CreateDirectory(Path.Combine(folder.FullName, "synced"));
        var target = Path.Combine(synced.FullName, "gameData.json");
        var link = Path.Combine(folder.FullName, "gameData.json");
        // The link's target is relative to the link's own folder and does not exist yet; the first
        // write creates it.
        File.CreateSymbolicLink(link, Path.Combine("synced", "gameData.json"));

        file.Write(new() { Gold = 1 });
        file.Write(new() { Gold = 2 });

        // Moving a finished draft onto the link's own path would replace the link with a plain
        // file.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(2, SaveFormat.Decode(File.ReadAllBytes(target)).Gold);
        Assert.Equal(1, SaveFormat.Decode(File.ReadAllBytes(target + ".previous")).Gold);
        Assert.Equal((2, SaveOrigin.Latest), LoadGold());
        // Only the link and the folder may be here: the previous save and any draft belong beside
        // the target.
        Assert.Equal(["gameData.json", "synced"], folder.GetFileSystemInfos().Select(entry => entry.Name).Order());
    }

    [Fact]
    public void EveryFlippedBitIsRefused()
    {
        var bytes = SaveFormat.Encode(new() { Gold = 250, heroList = [new() { tableId = 1, uid = 7 }] });
        var refused = 0;
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var damaged = (byte[])bytes.Clone();
            // The remainder binds tighter than the shift: bit 11 flips bit 3 of byte 1. Each round
            // damages a fresh clone, so exactly one bit differs.
            damaged[bit / 8] ^= (byte)(1 << bit % 8);
            try
            {
                SaveFormat.Decode(damaged);
            }
            catch (InvalidDataException)
            {
                // Only InvalidDataException counts as a refusal; any other exception ends the
                // test.
                refused++;
            }
        }

        Assert.Equal(bytes.Length * 8, refused);
    }

    [Fact]
    public void NothingThatWasSetAsideIsEverOverwritten()
    {
        File.WriteAllText(file.Path, "first");
        File.WriteAllText(file.PreviousPath, "second");
        Assert.Equal((0, SaveOrigin.Lost), LoadGold());
        File.WriteAllText(file.Path, "third");
        Assert.Equal((0, SaveOrigin.Lost), LoadGold());

        // A damaged previous save without a latest one beside it must also be kept, through the
        // load and through the write that follows.
        File.WriteAllText(file.PreviousPath, "orphan");
        File.Delete(file.Path);
        Assert.Equal((0, SaveOrigin.Lost), LoadGold());
        file.Write(new());

        Assert.Equal(["first", "orphan", "second", "third"], KeptAside().Order());
    }

    [Fact]
    public void AFailedWriteKeepsTheOldSave()
    {
        file.Write(new() { Gold = 1 });
        // A folder under the draft's name stops the draft from being opened. The save itself is
        // replaced only by a finished draft, so gold 1 survives.
        Directory.CreateDirectory(file.Path + ".writing");

        Assert.Equal(SaveFailure.NoPermission, file.Write(new() { Gold = 2 }));
        Assert.Equal((1, SaveOrigin.Latest), LoadGold());
    }

    (int, SaveOrigin) LoadGold()
    {
        var (data, origin) = file.Load();
        return (data.Gold, origin);
    }

    /// <summary>
    /// Files set aside end in a hyphen and a number, and the ordinary save names contain no hyphen.
    /// Folders set aside are not listed.
    /// </summary>
    IEnumerable<string> KeptAside() => folder.GetFiles("*-*").Select(kept => File.ReadAllText(kept.FullName));

    static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
}
