using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>
/// Players at three points of the game, built from the shipped tables: <c>TestGame.AtHome(Saves.MidGame)</c>. To
/// vary one, call it and then edit the save. Each arrives home with no notice or offer in the way.
/// </summary>
public static class Saves
{
    const int FirstLevel = 1001;
    const int LevelsPerChapter = 8;
    const int StarsPerLevel = 3;
    const int TeamSize = 4;

    /// <summary>Just named: one hero and nothing won.</summary>
    public static void New(SaveData save)
    {
        save.VersionId = Utils.Table.LoadAll<DRNotice>().Select(notice => notice.VersionId).DefaultIfEmpty().Max();
        ClientEntry.Global.AddPushGift();
        save.PushGiftList.ForEach(offer => offer.NotPush = Utils.TimeHelp.GetTimeStamp());
    }

    /// <summary>Part of the way through the third chapter, with a dozen heroes and a little of everything.</summary>
    public static void MidGame(SaveData save)
    {
        (save.PlayerLevel, save.PlayerExp, save.Gold, save.Diamond) = (20, 180, 48_200, 1_350);
        save.LevelData.PassLevel = Pass(save, FirstLevel, 2 * LevelsPerChapter + 3);
        Stock(save, heroes: 12, heroLevel: 20, souls: 24, ofEachItem: 12);
        New(save);
    }

    /// <summary><see cref="MidGame"/>, with every guide step before this one done.</summary>
    public static Action<SaveData> GuidedUpTo(int step) =>
        save =>
        {
            MidGame(save);
            save.guideIds.AddRange(Utils.Table.LoadAll<DRGuide>().Select(row => row.Id).Where(id => id < step));
        };

    /// <summary>At the top level with every feature open, every hero owned, and the last difficulty begun.</summary>
    public static void Late(SaveData save)
    {
        save.PlayerLevel = Utils.Table.LoadAll<DRPlayer>().Max(row => row.Level);
        (save.Gold, save.Diamond, save.BloodStone) = (2_480_000, 26_400, 5_200);
        var campaign = Utils.Table.LoadAll<DRChapter>().Count(chapter => chapter.Mode == 0) * LevelsPerChapter;
        save.LevelData.PassLevel = Pass(save, FirstLevel, campaign);
        save.LevelData.ElitePassLevel = Pass(save, FirstLevel + 1000, campaign);
        save.LevelData.NightmarePassLevel = Pass(save, FirstLevel + 2000, LevelsPerChapter + 2);
        Stock(save, heroes: int.MaxValue, heroLevel: 60, souls: 90, ofEachItem: 240);
        New(save);
    }

    /// <summary>Earns the stars of a run of levels, leaving one behind in every third.</summary>
    /// <returns>The last of the levels.</returns>
    static int Pass(SaveData save, int first, int count)
    {
        for (var level = first; level < first + count; level++)
        {
            var stars = level % 3 == 0 ? StarsPerLevel - 1 : StarsPerLevel;
            for (var star = 1; star <= stars; star++)
                save.AddStar($"{level}_{star}");
        }
        return first + count - 1;
    }

    static void Stock(SaveData save, int heroes, int heroLevel, int souls, int ofEachItem)
    {
        var hub = ClientEntry.Global;
        var recruits = Utils
            .Table.LoadAll<DRRole>()
            .Where(row => row.Type == (int)RoleType.Player && row.Id != save.heroList[0].tableId);
        foreach (var row in Spread([.. recruits], heroes))
        {
            if (
                hub.AddNewHero(row.Id) is { } hero
                && hub.gameData.GetInTeamNum(hub.CurTeamID, IsSecret: false) < TeamSize
            )
                hub.gameData.AddTeam(hero, IsSecret: false, hub.CurTeamID);
        }
        foreach (var (index, hero) in save.heroList.Index())
            hero.heroLevel = Math.Max(1, heroLevel - index);

        foreach (var row in Spread([.. Utils.Table.LoadAll<DRSouling>()], souls))
            hub.AddSouling(row.Id);

        foreach (var row in Utils.Table.LoadAll<DRItems>().Where(IsKeptInBag))
            hub.AddItem(row.Id, ofEachItem);
    }

    static bool IsKeptInBag(DRItems row) =>
        (ItemType)row.Type
            is not (
                ItemType.Gold
                or ItemType.Diamond
                or ItemType.Cost
                or ItemType.PlayerExp
                or ItemType.MagicScrollActivate
            );

    /// <summary>At most this many rows, taken evenly from the whole table.</summary>
    static IEnumerable<T> Spread<T>(List<T> rows, int count) =>
        count >= rows.Count
            ? rows
            : Enumerable.Range(0, count).Select(i => rows[i * rows.Count / count + i % (rows.Count / count)]);
}
