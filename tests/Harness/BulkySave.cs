/*
 * Fills a save with counted-out entries: Build runs Hero, Soul and a string pattern over index
 * ranges, so every value follows from an entry's index or is constant, and repeated calls give the
 * same entries.
 */
using Emberband.Game.Player;

namespace Emberband.Harness;

/// <summary>A save the size of a long-played one. Its ids name no rows.</summary>
public static class BulkySave
{
    const int Heroes = 100;
    const int Souls = 300;
    /// <summary>
    /// Three entries share each number, so 600 gives 1001 to 1200, each with suffixes 0 to 2; index
    /// 4 becomes "1002_1".
    /// </summary>
    const int Stars = 600;
    const ulong FirstUid = 17_000_000_000_000;

    public static SaveData Build() =>
        new()
        {
            yourName = "Veteran",
            heroList = [.. Enumerable.Range(0, Heroes).Select(Hero)],
            SoulingList = [.. Enumerable.Range(0, Souls).Select(Soul)],
            StarList = [.. Enumerable.Range(0, Stars).Select(star => $"{1001 + star / 3}_{star % 3}")],
        };

    static HeroSaveInfo Hero(int number) =>
        new()
        {
            uid = FirstUid + (ulong)number,
            name = $"Hero_Name_{number}",
            tableId = 20000 + number,
            passiveSkillIDs = [101, 202, 303],
            attributeEx = new() { AttributeExKey = [1, 2, 4, 8], AttributeExVlue = [120, 14, 9, 33] },
            TeamList = [new(1, number + 1)],
        };

    /// <summary>
    /// Counts uids from the same start as Hero, so a uid is unique only within its own list.
    /// </summary>
    static SaveSoulingInfo Soul(int number) =>
        new()
        {
            uid = FirstUid + (ulong)number,
            TableId = 30000 + number,
            randomAttribute = [new(1, 240), new(2, 31), new(5, 18), new(8, 44)],
            trait = [new(0, 2, 0.125f), new(4, 1, 0.0731f)],
        };
}
