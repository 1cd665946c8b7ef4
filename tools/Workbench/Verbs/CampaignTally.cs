using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Recruit;
using Emberband.Harness;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>
/// What a new player's campaign came to: after each battle the purse and the shelf, and after each chapter's last
/// win how long its fights and its groups lasted, how many heroes fell in it, how many books it handed out and what was
/// left to spend.
/// </summary>
sealed class CampaignTally(BookLedger books)
{
    readonly List<float> fights = [];
    readonly List<float> clashes = [];
    readonly List<float> kills = [];
    int fallen;
    (int Count, int Experience) booksBefore;

    /// <summary>The purse, the shelf, the roster and the team's levels as they stand.</summary>
    public static string Holdings()
    {
        var player = ClientEntry.Global;
        var books = HeroGrowth.Books.Sum(book => player.GetItemCount(book.Id));
        var team = player.gameData.GetTeamData(IsSecret: false).Select(hero => hero.Level).OrderDescending();
        return $"{player.Gold, 6} gold, {player.Diamond, 5} diamonds, {books, 3} books, "
            + $"{player.gameData.HeroList.Count, 2} heroes, team at {string.Join('/', team)}";
    }

    /// <returns>The chapter's summary when this battle won its last level, else null.</returns>
    public string? Add(Playthrough.Attempt attempt)
    {
        fights.AddRange(attempt.Report.Fights);
        clashes.AddRange(attempt.Report.Clashes);
        kills.AddRange(attempt.Report.TimesToKill);
        fallen += attempt.Report.Deaths;
        var chapter = LevelMode.Common.Chapters().Find(each => each.LevelIds[^1] == attempt.Level.Id);
        if (chapter is null || attempt.Report.Result != BattleResult.Won)
            return null;

        var summary =
            $"chapter {chapter.Id - LevelMode.Common.Base()}: {fights.Count} fights of {BattleReport.Median(fights):0.0} s "
            + $"median, {clashes.Count} groups of {BattleReport.Median(clashes):0.0} s "
            + $"(longest {clashes.DefaultIfEmpty().Max():0}), kills in {BattleReport.Median(kills):0.0} s, "
            + $"{fallen} heroes fallen, {books.Received - booksBefore.Count} books received "
            + $"({books.Experience - booksBefore.Experience} experience); {Holdings()}";
        booksBefore = (books.Received, books.Experience);
        fallen = 0;
        fights.Clear();
        clashes.Clear();
        kills.Clear();
        return summary;
    }
}
