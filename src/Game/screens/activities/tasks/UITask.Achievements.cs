/*
 * Runs the achievement side of the task screen on saved records joined to their table rows.
 * Claiming, singly or all at once, turns finished records into points through Claim, which may
 * also add the next record of a chain; UpgradeAchieveLevel then spends points on ranks. Progress,
 * points and rank live in Saved, and the display is redrawn from it after a change:
 * UpdateAchievementList rebuilds the list and ends with InitLevelInfo, which a rank-up calls
 * alone.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed partial class UITask
{
    [Bound]
    public required Text LevelName;

    [Bound]
    public required Text Points;

    [Bound]
    public required Text targetpoints;

    /// <summary>The points that wait to be claimed.</summary>
    [Bound]
    public required Text receiveNum;

    [Bound]
    public required Text AddValue;

    [Bound]
    public required Image LevelIcon;

    [Bound]
    public required Slider slider;

    /// <summary>Grey while the points fall short, or the rank is the last. A click still says why.</summary>
    [Bound]
    public required Image RankUpButton;

    /// <summary>Grey while nothing waits to be claimed. A click still says so.</summary>
    [Bound]
    public required Image ClaimAllButton;

    static DRAchievementLevel Rank => TableRows.Expect<DRAchievementLevel>(Saved.AchievementLevel);
    /// <summary>
    /// The rank is the last when the table has no row for the level after it.
    /// </summary>
    static bool IsTopRank => Utils.Table.Load<DRAchievementLevel>(Saved.AchievementLevel + 1) is null;

    /// <summary>The saved achievements that the table still knows.</summary>
    static IEnumerable<(SaveAchievementData Record, DRAchievement Row)> Achievements =>
        from record in Saved.achievementData
        let row = Utils.Table.Load<DRAchievement>(record.tableid)
        where row is not null
        select (record, row);

    static bool IsClaimable((SaveAchievementData Record, DRAchievement Row) entry) =>
        !entry.Record.isreceive && AchievementProgress.IsFinished(entry.Row);

    /// <summary>Takes the points and starts the next link of the chain, which inherits a count of kills or recruits.</summary>
    static void Claim(SaveAchievementData record, DRAchievement row)
    {
        // Records that share the id are closed together, so none of them shows as claimable
        // afterwards.
        foreach (var same in Saved.achievementData.Where(other => other.tableid == row.Id))
            same.isreceive = true;
        Saved.AchievementPoints += row.Points;
        // A Behind_Id of 0 ends the chain, and a next link that is already saved is not added
        // twice.
        if (row.Behind_Id == 0 || Saved.achievementData.Exists(other => other.tableid == row.Behind_Id))
            return;

        var type = (AchievementType)row.Type;
        // A record with 30 kills hands 30 to the next kill achievement; for other types both
        // counts start at 0.
        Saved.achievementData.Add(
            new()
            {
                tableid = row.Behind_Id,
                monsterNum = type == AchievementType.OppointMonsterKilled ? record.monsterNum : 0,
                normolNum = type == AchievementType.RecruitOppointQualityNum ? record.normolNum : 0,
            }
        );
    }

    void UpdateAchievementList()
    {
        // False sorts before true, so records not yet received come first, the claimable ones at
        // their head, and received ones sink to the end; ties go by table id.
        var sorted =
            from entry in Achievements
            orderby entry.Record.isreceive, IsClaimable(entry) descending, entry.Row.Id
            select entry.Record;
        AchievementList.SetItems(
            sorted.Select(
                (record, index) =>
                    new AchievementModel
                    {
                        achievement = record,
                        recieve = AchievementRecieveAndGo,
                        refreshdata = record.isreceive ? null : RefreshAchievementData,
                        index = index,
                    }
            )
        );
        InitLevelInfo();
    }

    void InitLevelInfo()
    {
        LevelName.SetText(Rank.Name);
        LevelIcon.ShowIcon(Rank);
        // At the last rank there is no target left to reach, so both texts are blank and the
        // slider is full. Below it, 150 points of 200 fill the slider to 0.75.
        Points.Value = IsTopRank ? "" : $"{Saved.AchievementPoints}";
        targetpoints.Value = IsTopRank ? "" : $"/{Rank.TargetPoints}";
        slider.Value = IsTopRank ? 1 : (float)Saved.AchievementPoints / Rank.TargetPoints;
        receiveNum.Value = $"{Achievements.Where(IsClaimable).Sum(entry => entry.Row.Points)}";
        Utils.SetUIMatGray(RankUpButton, grey: IsTopRank || Saved.AchievementPoints < Rank.TargetPoints);
        Utils.SetUIMatGray(ClaimAllButton, grey: !Achievements.Any(IsClaimable));
        // The format multiplies by 100, so 0.125 shows as "12.5%"; with no values the default of 0
        // shows as "0%".
        AddValue.Value = $"{Rank.AddAttribute.Values.LastOrDefault():0.##%}";
    }

    void AchievementRecieveAndGo(DRAchievement ment, SaveAchievementData model)
    {
        // One click serves both cases: an entry with nothing to claim leads to where its type is
        // played instead.
        if (!IsClaimable((model, ment)))
        {
            GoTo((AchievementType)ment.Type);
            return;
        }

        Player.SaveAfter(() => Claim(model, ment));
        Utils.UI.OpenUItips("Tips_ReceiveSucceed");
        UpdateAchievementList();
    }

    void GoTo(AchievementType type)
    {
        var left = type switch
        {
            AchievementType.OppointSuit or AchievementType.EquipIntensifyTimes => OpenTemples(),
            AchievementType.OppointProReachLevel => OpenCamp(),
            AchievementType.RecruitOppointQualityNum => ScreenGate.Open(
                ScreenPaths.UITavern,
                new Utils.UIParameter.UITavern()
            ),
            _ => OpenMap(),
        };
        // The screen stays open when the call that opens the other one returns false.
        if (left)
            CloseSelf();
    }

    void RefreshAchievementData(DRAchievement table)
    {
        AchievementProgress.Refresh(table);
        UpdateAchievementList();
        Utils.UI.OpenUItips("Tips_RefreshSuccess");
    }

    void OnClickAllReceiveBtn()
    {
        // The list is copied first because Claim adds records to the collection that the lazy
        // query walks, which would break the enumeration. A next link added here therefore waits
        // for another click, even if it is finished already.
        var finished = Achievements.Where(IsClaimable).ToList();
        Player.SaveAfter(() => finished.ForEach(entry => Claim(entry.Record, entry.Row)));
        Utils.UI.OpenUItips(finished.Count > 0 ? "Tips_ReceiveSucceed" : "Tips_PiteraReceive");
        UpdateAchievementList();
    }

    void UpgradeAchieveLevel()
    {
        if (IsTopRank || Saved.AchievementPoints < Rank.TargetPoints)
        {
            Utils.UI.OpenUItips(IsTopRank ? "Tips_LvIsMax" : "Tips_NumDeficiency");
            return;
        }

        // The price must be taken before the level rises, since Rank is looked up by the saved
        // level and would otherwise give the next rank's price. With 250 points and a target of
        // 200, 50 are left; one click buys one rank.
        Saved.AchievementPoints -= Rank.TargetPoints;
        Saved.AchievementLevel++;
        // Heroes are updated once the new level is set, and before the save.
        Player.gameData.HeroList.ForEach(hero => hero.UpdateAdd());
        Player.Save();
        Utils.UI.OpenUItips("Tips_UpSucceed");
        InitLevelInfo();
    }
}
