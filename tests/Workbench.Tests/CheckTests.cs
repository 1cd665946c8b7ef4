/*
 * Runs the content check against a private copy of the game's assets and compares its findings
 * with faults planted there. The constructor copies the content to a temporary folder and points
 * the shared AssetFiles.Root at it; helpers and check then work under that root until Dispose puts
 * it back. Most editing helpers return the place of their change as text, so a test builds its
 * expected findings and does the damage in one expression. Check must come after the last edit,
 * since it reads the files as they stand.
 */
namespace Emberband.Workbench.Tests;

/// <summary><c>./dev.sh check</c>, on a copy of the shipped content that a test may damage.</summary>
public sealed class CheckTests : IDisposable
{
    const string Items = "Tables/Items.txt";
    const string English = "Localization/English/Dictionaries/Default.txt";
    const string Simplified = "Localization/ChineseSimplified/Dictionaries/Default.txt";
    const string Traditional = "Localization/ChineseTraditional/Dictionaries/Default.txt";

    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the root from before the
    /// switch. xUnit makes a new instance for each test, so each starts from an undamaged copy.
    /// </summary>
    readonly string shipped = AssetFiles.Root;
    readonly DirectoryInfo top = Directory.CreateTempSubdirectory("emberband-");

    public CheckTests()
    {
        var copy = top.CreateSubdirectory("Assets").FullName;
        foreach (var file in AssetFiles.List(""))
        {
            // File.Copy creates no folders, so the parent comes first.
            var target = new FileInfo(Path.Join(copy, file));
            target.Directory?.Create();
            File.Copy(AssetFiles.FullPath(file), target.FullName);
        }

        // The check also reads the code beside the content, for the constants and text keys that it names.
        Directory.CreateSymbolicLink(Path.Join(top.FullName, "src"), Path.GetFullPath("../src", shipped));
        // Comes last: switched earlier, List and FullPath would look in the unfinished copy
        // instead of the shipped content.
        AssetFiles.Root = copy;
    }

    public void Dispose()
    {
        // Restored before the deletion, so that a failing delete cannot leave the shared root on a
        // half-removed folder. The recursive delete removes the src link itself and does not
        // follow it into the real code.
        AssetFiles.Root = shipped;
        top.Delete(recursive: true);
    }

    [Fact]
    public void TheShippedContentHasNoFinding()
    {
        var findings = Check();
        Assert.True(findings.Count == 0, string.Join('\n', findings));
    }

    [Fact]
    public void EveryFaultIsFoundWithItsPlaceAndNoneHidesAnother()
    {
        // A data row begins with a tab, so its id stands between two; the closing tab keeps 109
        // from matching 1090.
        Remove("Tables/Const.txt", "\t109\t");
        // Probe_Alone goes into English alone, so the other languages lack it. Probe_Count has {0}
        // and {1} here but just {0} in Simplified, hence [0] against [0 1] below.
        Append(English, "*Probe_Alone*Alone");
        Append(English, "*Probe_Count*{0} of {1}");
        Append(Simplified, "*Probe_Count*{0}");
        // Building this array does the damage: its elements are evaluated in order, and the
        // helpers in them edit the copy and return the place that the finding must name. Id 19902
        // is added twice: the first row has a bad Overlay, yet its id must still count for the
        // second to be called repeated.
        string[] expected =
        [
            $"{Append(Items, "\t19901\tItem_Stamina")}: row 19901: the row ends before its column Type",
            $"{AddItem(19902, "Overlay", "1.5")}, Overlay: '1.5' is not of type int",
            $"{AddItem(19902, "Overlay", "1")}, Id: 19902 is repeated",
            $"{AddItem(19903, "GetWay", "1_1;")}, GetWay: an item is empty",
            $"{AddItem(19904, "Icon", "nowhere")}, Icon: there is no sprite Art/Item/nowhere",
            $"{AddItem(19905, "Res", "Nowhere")}, Res: there is no template 'Nowhere'",
            $"{AddItem(19906, "Desc", "No_Such_Key")}, Desc: the dictionaries lack the key 'No_Such_Key'",
            $"{AddRow("Role", 29999, "Skill", "987654")}, Skill: Skill has no row 987654",
            $"{AddRow("Drop", 99901, "DropWeight", "[19999,1,100]")}, DropWeight: Items has no row 19999",
            $"{AddRow("Level", 9901, "Scenes", "")}, Scenes: ",
            $"{AddRow("Audio", 9901, "LimitCount", "0")}",
            "reads row 109, which is missing",
            $"{Append(Traditional, "*Yes*是")}: the key 'Yes' is repeated",
            $"Assets/{Simplified}: the key 'Probe_Alone' is missing",
            $"Assets/{Simplified}: 'Probe_Count' takes the arguments [0], but [0 1] in English",
            $"{Probe}: UIProbe/Silent is a button that does nothing",
            $"{Probe}: UIProbe/Idle calls LogicUIBase.OnClickBackGround, which does nothing",
            $"{Sheet("Item", """<symbol id="probe" viewBox="0 0 8 8"><rect width="8" height="8" fill="var(--paint)"/></symbol>""")}:2: --paint has neither a value nor a fallback (Item/probe)",
        ];

        // Silent has no onClick and Idle names a handler that does nothing, so both are faults.
        // Off has no onClick either, but is not interactable and must pass; the count of two at
        // the end of the test checks that.
        Write(
            "Screens/UILogin/UIProbe.xml",
            [
                "<Form view=\"UILogin\">",
                "  <Text field=\"serverName\" /><InputField field=\"account\" /><InputField field=\"password\" />",
                "  <PushButton name=\"Silent\" label=\"Yes\" />",
                "  <PushButton name=\"Idle\" label=\"Yes\" onClick=\"OnClickBackGround\" />",
                "  <PushButton name=\"Off\" label=\"Yes\" interactable=\"false\" /><Dimmer />",
                "</Form>",
            ]
        );

        var findings = Check();

        // A fault matches when it is part of some finding, so the message may say more, and
        // findings beyond the list do not fail the test.
        Assert.All(expected, fault => Assert.Contains(findings, finding => finding.Contains(fault)));
        Assert.Equal(2, findings.Count(finding => finding.StartsWith(Probe, StringComparison.Ordinal)));
    }

    const string Probe = "Assets/Screens/UILogin/UIProbe.xml";

    [Fact]
    public void TheTrapsOfPlausibleDataAreFound()
    {
        string[] expected =
        [
            $"{SetCell("Const", 105, "Data", "0")}: must be about 1",
            $"{SetCell("Const", 49, "Data", "0")}: the endless shop restocks",
            $"{SetCell("Const", 58, "Data", "2016")}: it must be a normal level",
            $"{SetCell("Const", 77, "Data", "6")}: the three lucky refreshes",
            $"{SetCell("Role", 1, "Death", "true")}: the starting hero must be collectable",
            $"{SetCell("AttributeExColor", 3, "Attribute", "4")}: it must be of kind 3",
            $"{SetCell("SoulingTrait", 41, "TraitType", "1;0;0;0;0")}: soul items draw from it more than once",
            $"{SetCell("Shop", 146, "NextId", "141")}: its chain of NextId comes round again",
            $"{SetCell("Gift", 2, "TimeLimit", "3")}: any TimeLimit means 5 days",
            $"{SetCell("RedeemCode", 1, "StartTime", "2021-05-01")}, StartTime: '2021-05-01' is not a time",
            $"{SetCell("RandomEvents", FirstId("RandomEvents"), "Condition", "2")}: only Condition 1",
            $"{SetCell("Shop", 101, "EndTime", "1900000000")}, EndTime: a sale that ends on a date goes stale",
            $"{SetCell("RandomShop", FirstId("RandomShop"), "LifeLimit", "1")}: it cannot have both",
            $"{AddRow("RandomShop", 902, "ProductId", "31140")}: the shop shows only items and heroes",
            $"{AddRow("AttributeEx", 901, "RandomAtk", "4;5")}: the range of Attack must span at least 2",
            $"{AddRow("AttributeEx", 902, "RandomDef", "0;4")}: the range of Defence must start at 1",
            $"{AddRow("Suit", 901, "SuitNum", "4;2")}: SuitNum must rise",
            $"{SetCell("Suit", 13, "SoulingID", "31130;31230")}: a suit needs items of one profession for all 8 parts",
            $"{AddRow("Souling", 100_001, "Name", "Soul_Name")}: a soul item's id lies from 30001",
            $"{SetCell("HighLight", 207, "Para", "1048")}: Para must be a level of the Elite difficulty",
            $"{SetCell("SevenDaysChallenge", FirstId("SevenDaysChallenge"), "Type", "8")}: its Type is the day",
            "no Knight of rarity B can visit as an adventurer",
            $"{SetCell("Souling", 31110, "LvLimit", "11")}: the temple intensifies up to 10 levels",
            $"{SetCell("Blueprint", 1100, "UpgradeExp", "0;150;0;600;1200;3000")}: UpgradeExp must be above 0",
            $"{SetCell("Achievement", 2101, "Behind_Id", "2002")}, Behind_Id: 2002 is repeated",
            $"{SetCell("Medal", 7, "Requirement", "99999")}: its last node needs 99999 medals",
            $"{SetCell("Cumulative", 209, "TargerNum", "1")}: the targets of Diamond must rise",
            $"{SetCell("Items", 10081, "DropId", FirstId("Drop").ToString())}: a piece names one item, once",
            $"Assets/Tables/Gift.txt:3: the column kinds must read",
            $"Assets/Tables/Gift.txt:4: the column Name is not explained",
            $"Assets/{English}: 'Probe_Han' is Chinese",
            $"Assets/{Simplified}: 'Probe_Key' reads as the key 'UI_Privacy_English'",
            $"{SetCell("Role", 21021, "Level", "5")}: a recruit is always level 1",
            $"{SetCell("Shop", 201, "PurchaseLimit", "0")}: something free or paid for with videos needs a PurchaseLimit",
            $"{SetCell("Shop", 141, "ShoppingNum", "3")}: a hero offer sells one or two heroes",
            $"{SetCell("Gift", 3, "CurrencyType", "1")}: a pushed gift is paid in diamonds, money or videos",
            $"{SetCell("FightPermit", 2, "UnlockLv", "2")}: UnlockLv must rise",
            $"{SetCell("Task", 11, "Reward", "21021,1")}: reward 21021 is not an item",
            $"{SetCell("BloodStone", 1, "Price", "0")}: drop row 6201 is read elsewhere as [id,count,weight]",
            $"{SetCell("Gift", 4, "LevelID", "0")}: without a player level or a level it pops up",
            $"{SetCell("Player", 1, "Rewards", "10004,100")}: nobody reaches level 1",
            "the camp has places for 4 experience books",
            $"{SetCell("Chapter", 3002, "UnlockChapter", "1016")}: UnlockChapter must be the last level",
            $"{SetCell("Skill", 1121, "SkillRange", "0;1;1;0.3;4.5;0.6;1.2")}: a boomerang's way back",
            $"{SetCell("SpecialSkill", 322, "CDTime", "1")}: circling knives of a critical hit need a CDTime",
            $"{SetCell("Level", 1001, "Gold", "5;5")}: Gold is low;high",
            $"{SetCell("Story", 2070, "RightIcon", "Bryony")}: the portrait Bryony already speaks for Story_Name_Herbalist in row 2040",
            $"{SetCell("Level", 1002, "DropItems", "99902,1")}: drop row 99902 holds 21021, which cannot be picked up here",
            $"{SetCell("Level", 1902, "AssignProfession", "")}: rule 2 names nothing",
            $"{AddItem(19909, "GetWay", "5_3")}: GetWay 5_3 leads nowhere",
            $"{SetCell("Shop", 602, "LimitGiftIcon", "")}: a limited offer needs its LimitGiftIcon",
            $"{SetCell("Shop", 102, "ShoppingType", "7")}: the gift tab sells the no-ads card",
            $"{SetCell("Cumulative", 301, "Award", "10005,1;10004,1;10001,1;10002,1")}, Award: 4 items, where it needs 1 to 3",
            "every level below the top needs TargetPoints",
            "the lowest levels must rise from 1",
            "a stage names one prize twice",
            "cannot always fill its pool",
            $"{SetCell("OpenFuncSys", 14, "JumpToSys", "11")}: JumpToSys 11 goes nowhere",
            "exactly one item must be named '金币'",
            "its page needs a row of PassPort selling PassPort",
            "the sign-in needs 7 rows of type 3",
            "feature 11 opens before feature 13",
        ];
        // The second half of a fault in the list: the same row already got a LifeLimit of 1, and
        // it cannot have both.
        SetCell("RandomShop", FirstId("RandomShop"), "DayLimit", "1");
        AddItem(19907, "Name", "金币");
        SetCell("AchievementLevel", 2, "TargetPoints", "0");
        SetCell("PrayerBoxSouling", 2, "Level", "1");
        SetCell("LuckyDraw", 1, "Reward3rd", "10071,12;10071,2");
        SetCell("Pray", 1, "Result2", "2,29;3,50;4,1");
        // The drop row that the list already made level 1002 refer to. Writing the reference first
        // does no harm, as nothing is checked until the end.
        AddRow("Drop", 99902, "DropWeight", "[21021,1,100]");
        AddItem(19908, "Type", "4");
        SetCell("Items", 10061, "DropId", "6201");
        Append(English, "*Probe_Han*中文");
        Append(Simplified, "*Probe_Key*UI_Privacy_English");
        SetHeaderCell("Gift", line: 3, column: "Icon", "int");
        SetHeaderCell("Gift", line: 4, column: "Name", "");
        SetCell("Role", 21031, "Rarity", "2");
        // Removing a line moves the later ones up by one, while the places in the list were taken
        // before. The removed rows of Shop and Cumulative must therefore lie below the rows that
        // the list names in those tables, or the expected numbers would be one too high.
        Remove("Tables/Shop.txt", "\t801\t");
        Remove("Tables/Cumulative.txt", "\t307\t");
        MoveFeature(13, toLevel: 20);

        var findings = Check();

        Assert.All(expected, fault => Assert.Contains(findings, finding => finding.Contains(fault)));
    }

    [Fact]
    public void AHeroThatNothingGivesIsRefused()
    {
        // Both heroes are copies of the first row with the same Rarity. What sets them apart is
        // the drop row, which gives 29997 and leaves 29998 without a source.
        var stranded = AddRow("Role", 29998, "Rarity", "3");
        AddRow("Role", 29997, "Rarity", "3");
        AddRow("Drop", 99902, "DropWeight", "[29997,1,100]");

        var findings = Check();

        // Compared with whole findings, so place and wording must match exactly; the next check
        // looks for a mere part and so catches row 29997 on any line.
        Assert.Contains($"{stranded}: no recruit pool, level or reward gives this hero", findings);
        Assert.DoesNotContain(findings, finding => finding.Contains("row 29997: no recruit pool"));
    }

    static IReadOnlyCollection<string> Check()
    {
        var (verb, findings) = (new CheckVerb(), new Findings());
        verb.Run(new Arguments([], verb.Usage), findings);
        return findings.All;
    }

    static string AddItem(int id, string column, string cell) => AddRow("Items", id, column, cell);

    /// <summary>Appends a copy of a table's first row, under another id and with one cell changed.</summary>
    /// <returns>The row's place, as a finding names it.</returns>
    static string AddRow(string table, int id, string column, string cell)
    {
        var file = $"Tables/{table}.txt";
        var lines = File.ReadAllLines(AssetFiles.FullPath(file));
        // Lines that start with # are headers. The first other line is read afresh at each call,
        // so the copy carries earlier edits to it: RandomShop row 902 inherits the LifeLimit of 1
        // set just before.
        var cells = lines.First(line => !line.StartsWith('#')).Split('\t');
        // The leading tab makes cell 0 empty, so the id is cell 1.
        cells[1] = $"{id}";
        // The second line names the columns, at the same positions as in the rows. An unknown name
        // gives index -1 and throws, so a misspelt column stops the test at once.
        cells[Array.IndexOf(lines[1].Split('\t'), column)] = cell;
        return $"{Append(file, string.Join('\t', cells))}: row {id}";
    }

    /// <summary>Changes one cell of a table's row.</summary>
    /// <returns>The row's place, as a finding names it.</returns>
    static string SetCell(string table, int id, string column, string cell)
    {
        var file = $"Tables/{table}.txt";
        var lines = File.ReadAllLines(AssetFiles.FullPath(file));
        // Compares the whole id cell, so 10 does not match 101. Without such a row the index is -1
        // and the next access throws.
        var index = Array.FindIndex(lines, line => !line.StartsWith('#') && line.Split('\t')[1] == $"{id}");
        var cells = lines[index].Split('\t');
        cells[Array.IndexOf(lines[1].Split('\t'), column)] = cell;
        lines[index] = string.Join('\t', cells);
        Write(file, lines);
        return $"Assets/{file}:{index + 1}: row {id}";
    }

    /// <param name="line">The header line, from 1.</param>
    static void SetHeaderCell(string table, int line, string column, string cell)
    {
        var file = $"Tables/{table}.txt";
        var lines = File.ReadAllLines(AssetFiles.FullPath(file));
        var cells = lines[line - 1].Split('\t');
        cells[Array.IndexOf(lines[1].Split('\t'), column)] = cell;
        lines[line - 1] = string.Join('\t', cells);
        Write(file, lines);
    }

    static int FirstId(string table) =>
        int.Parse(
            File.ReadLines(AssetFiles.FullPath($"Tables/{table}.txt")).First(line => !line.StartsWith('#')).Split('\t')[
                1
            ]
        );

    /// <summary>Moves a feature to another player level, in both tables that name its level.</summary>
    static void MoveFeature(int feature, int toLevel)
    {
        var file = "Tables/Player.txt";
        var column = Array.IndexOf(File.ReadLines(AssetFiles.FullPath(file)).ElementAt(1).Split('\t'), "OpenSystem");
        var lines = File.ReadAllLines(AssetFiles.FullPath(file));
        for (var index = 0; index < lines.Length; index++)
        {
            if (lines[index].StartsWith('#'))
                continue;
            var cells = lines[index].Split('\t');
            // Takes the feature out of whichever row lists it. Empty entries are dropped, so an
            // empty cell later becomes 13 and not ;13.
            var features = cells[column]
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Where(id => id != $"{feature}");
            // Moving 13 to level 20 turns 11;13 into 11 at the old level and adds 13 to the end of
            // level 20's list. As it was removed first, a move to its present level still leaves
            // it there once.
            if (cells[1] == $"{toLevel}")
                features = features.Append($"{feature}");
            cells[column] = string.Join(';', features);
            lines[index] = string.Join('\t', cells);
        }
        Write(file, lines);
        SetCell("OpenFuncSys", feature, "Lv", $"{toLevel}");
    }

    /// <summary>Adds a sheet of art to a folder, its symbols starting on the second line.</summary>
    /// <returns>The file.</returns>
    static string Sheet(string folder, string symbols)
    {
        var file = $"Art/{folder}/probe.svg";
        Write(file, ["""<svg xmlns="http://www.w3.org/2000/svg">""", symbols, "</svg>"]);
        return $"Assets/{file}";
    }

    /// <returns>The file and the line's number.</returns>
    static string Append(string file, string line)
    {
        // The new line is the last, so the count of lines is its number, and earlier places stay
        // as they were.
        string[] lines = [.. File.ReadAllLines(AssetFiles.FullPath(file)), line];
        Write(file, lines);
        return $"Assets/{file}:{lines.Length}";
    }

    /// <summary>
    /// Drops every line with that beginning. When none matches, the file keeps its lines and
    /// nothing fails here.
    /// </summary>
    static void Remove(string file, string lineStart) =>
        Write(file, File.ReadAllLines(AssetFiles.FullPath(file)).Where(line => !line.StartsWith(lineStart)));

    /// <summary>
    /// The closing newline ends the last line and adds none, so reading the file back gives the
    /// same number of lines, on which the returned places rest. It creates a missing file, but not
    /// a missing folder.
    /// </summary>
    static void Write(string file, IEnumerable<string> lines) =>
        File.WriteAllText(AssetFiles.FullPath(file), string.Join('\n', lines) + '\n');
}
