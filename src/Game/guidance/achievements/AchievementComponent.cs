/*
 * Matches reported events against the achievement table, adds the progress to the saved records
 * and picks out finished achievements to announce. CheckAchievement chooses by type which rows an
 * event concerns, and Records turns that test into the saved records to change. OpenAchievementTip
 * is a separate call that adds no progress itself, so it belongs after CheckAchievement. It
 * remembers announced ids in AchievementTips, so that a row is not announced again, and during a
 * battle it spaces its toasts by the times kept in checkachievement.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Progression.AchievementProgress;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Guidance;

/// <summary>Turns what the game reports into progress on the saved achievements. Whoever reports also saves.</summary>
public sealed class AchievementComponent : IFrameworkComponent, IAchievements
{
    const int SecondsBetweenBattleToasts = 10;
    const int FullSuitPieces = 8;

    static GlobalComponent Player => ClientEntry.Global;
    static SaveDailyTask Saved => Player.DailyTaskData;

    /// <param name="time">The seconds that a won battle took.</param>
    /// <param name="id">The level, monster, soul item, hero or item, as the type says.</param>
    /// <param name="levelid">Where an item was picked up.</param>
    public void CheckAchievement(AchievementType _type, int time, int id, int levelid, int _num)
    {
        switch (_type)
        {
            // Progress here is a flag: it is set to 1 rather than added to, so winning the same
            // level again changes nothing.
            case AchievementType.OppointConditionPass:
                foreach (var record in Records(row => TypeOf(row) == _type && row.Level == id && IsEarned(row, time)))
                    record.normolNum = 1;
                break;
            case AchievementType.OppointMonsterKilled:
                var race = Utils.Table.Load<DRMonster>(id)?.Race;
                // A row with Translation above 0 counts by race and ignores its Monster; other
                // rows need the exact monster. An id without a table row leaves race null, which
                // equals no number, so race rows then stay as they are.
                foreach (
                    var record in Records(row => row.Translation > 0 ? row.Translation == race : row.Monster == id)
                )
                    record.monsterNum += _num;
                break;
            case AchievementType.OppointSuit:
                if (CompletedSuitWith(id) is { } suit)
                    Records(row => row.Suit == suit.Id).FirstOrDefault()?.normolNum = 1;
                break;
            case AchievementType.RecruitOppointQualityNum:
                foreach (var record in Records(row => TypeOf(row) == _type && CountsRecruit(row, id)))
                    record.normolNum += _num;
                break;
            // Every remaining type is handled as a pick-up: CountsPickUp tests the row's own type
            // and not the one reported.
            default:
                foreach (var record in Records(row => CountsPickUp(row, id, levelid)))
                    record.normolNum += _num;
                break;
        }
    }

    /// <summary>Announces the newly finished achievements of a type; a won level announces those of every type.</summary>
    public void OpenAchievementTip(AchievementType type)
    {
        // The turn is taken before the search, so a check that finds no news also starts the wait.
        if (!TakeTurnToToast(type))
            return;

        // The list has to be built before the loop. IsNews leaves out ids in AchievementTips,
        // which the loop fills, so a lazy query would come out empty when read again for the
        // announcement.
        List<DRAchievement> news = [.. Utils.Table.LoadAll<DRAchievement>().Where(row => IsNews(row, type))];
        foreach (var row in news)
        {
            Saved.AchievementTips.Add(row.Id);
            ChannelLogic.GoogleEvent("each_user_achievement", "achievement", row.Name);
        }

        if (news.Count > 0)
            UIAchievementTips.Announce(news);
    }

    /// <summary>
    /// Only achievements that already have a saved record can gain progress; none is created here.
    /// A record whose table row is gone is skipped.
    /// </summary>
    static IEnumerable<SaveAchievementData> Records(Func<DRAchievement, bool> matches) =>
        Saved.achievementData.Where(record =>
            Utils.Table.Load<DRAchievement>(record.tableid) is { } row && matches(row)
        );

    /// <summary>Whether a win meets a row's limits on time, profession and the size of the team.</summary>
    static bool IsEarned(DRAchievement row, int seconds)
    {
        var team = Player.gameData.HeroList.FindAll(hero => hero.IsTeam);
        var (timed, ofOneProfession) = (row.TimeLimit > 0, row.ProfType > 0);

        // With a profession alone, the feat is to field that many of it; otherwise it is to need no more.
        var sizeFits = ofOneProfession && !timed ? team.Count >= row.TargetNum : team.Count <= row.TargetNum;
        // A limit of 0 drops out. With TimeLimit 60 and TargetNum 3, three heroes winning in 60
        // seconds pass and four fail. With no time limit, a profession and TargetNum 3, four
        // heroes of that profession pass, while two fail, as does a team with one hero of another.
        return (!timed || seconds <= row.TimeLimit)
            && (!ofOneProfession || team.TrueForAll(hero => hero.RoleTable.ProfType == row.ProfType))
            && (row.TargetNum <= 0 || sizeFits);
    }

    /// <summary>
    /// The suit is looked up only once enough pieces are worn; First then requires that some suit
    /// lists the soul item, and throws otherwise.
    /// </summary>
    static DRSuit? CompletedSuitWith(int soulId) =>
        Player.WornPiecesOfSuitWith(soulId) >= FullSuitPieces
            ? Utils.Table.LoadAll<DRSuit>().First(suit => suit.SoulingID.Contains(soulId))
            : null;

    static bool CountsRecruit(DRAchievement row, int heroId) =>
        row.Role > 0 ? row.Role == heroId : row.Quality == Utils.Table.Load<DRRole>(heroId)?.Rarity;

    static bool CountsPickUp(DRAchievement row, int itemId, int levelId) =>
        TypeOf(row) == AchievementType.OppointItemPick
        && row.Items == itemId
        && (row.Level < 1 || row.Level == levelId);

    static bool TakeTurnToToast(AchievementType type)
    {
        if (!Utils.UI.IsOpen(ScreenPaths.UIBattle))
            return true;

        // Each type has its own wait: after a turn at 100, one at 109 is refused and one at 110 is
        // granted. Outside a battle these times are neither read nor written.
        var (lastToasts, now) = (Player.gameData.checkachievement, Utils.TimeHelp.GetTimeStamp());
        if (lastToasts.TryGetValue((int)type, out var last) && now - last < SecondsBetweenBattleToasts)
            return false;

        lastToasts[(int)type] = now;
        return true;
    }

    /// <summary>
    /// After a won level a row of any type qualifies, provided it has a record. For other reports
    /// the type must match, and a missing record is left for IsFinished to judge.
    /// </summary>
    bool IsNews(DRAchievement row, AchievementType reported) =>
        (reported == AchievementType.OppointConditionPass ? RecordOf(row) is not null : TypeOf(row) == reported)
        && !Saved.AchievementTips.Contains(row.Id)
        && RecordOf(row) is not { isreceive: true }
        && IsFinished(row);
}
