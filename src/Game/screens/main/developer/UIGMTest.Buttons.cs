/*
 * Handles the panel's one-click cheats. Most handlers pass their change as a delegate to Cheat,
 * which runs it only while IsAllowed is true and then shows a tip if it was given a text.
 * CheatAndConfirm is the same path with the standard success text. Handlers that open a screen or
 * panel pass no text, since the result is already visible.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Main;

public sealed partial class UIGMTest
{
    const int Stamina = 999;
    const int AchievementPoints = 300;
    const int HandbookExp = 200;
    const int BloodStones = 1000;
    const int TowerFloor = 100;

    void ProcessPhysicalPower() => CheatAndConfirm(() => Player.AddPhysicalPower(Stamina, limit: true));

    void ResetDayData() => CheatAndConfirm(Player.ResetDayData);

    /// <summary>
    /// OpenRandomMaking adds its own demand for materials to this filter, and shows its own tip
    /// when no soul item passes both.
    /// </summary>
    void OnMakingBtn() => Cheat(() => UIMain.OpenRandomMaking(soul => soul.LiftId > 0));

    void AddPlayerLevel() => Cheat(() => Player.PlayerLevUpTest(max: false));

    void AddPlayerLevelMax() => Cheat(() => Player.PlayerLevUpTest(max: true));

    /// <summary>
    /// The message spells out three hundred in words, so a change to AchievementPoints needs a
    /// different text here as well.
    /// </summary>
    void AddAchievementPoints() =>
        Cheat(
            () => Player.DailyTaskData.AchievementPoints += AchievementPoints,
            Utils.Text.GetLanguageText("添加三百点数！")
        );

    void AddHandBook() => CheatAndConfirm(() => Player.saveHand.PartTypeExp.ForEach(part => part.value += HandbookExp));

    void AddBloodStone() =>
        Cheat(
            () => Player.AddBloodStone(BloodStones),
            Utils.Text.GetLanguageText(Tips.Tips_AddBloodStone, BloodStones)
        );

    void OpenGate() => CheatAndConfirm(() => Player.gameData.OpenFuncSys.OpenGate = true);

    /// <summary>
    /// Assigns instead of adding, so a player who has passed floor 100 is set back to 100.
    /// </summary>
    void EndlessTower100() => CheatAndConfirm(() => Player.EndlessTower.MaxLevel = TowerFloor);

    void LimitedTimeGift() => Cheat(Player.TriggerLimitedTimeGift, "通关+1");

    void OpenGuideTestPanel() => Cheat(() => TestGuidePanel.Active = true);

    void OnClickClearMagicScroll() => CheatAndConfirm(Player.ClearMagicScrollData);

    void OnClickPowerGM() => CheatAndConfirm(Player.OpenGMPower);

    void OnClickClearLuckDraw() =>
        CheatAndConfirm(() =>
        {
            var draws = Utils.Table.LoadAll<DRLuckyDraw>().ToList();
            Player.LuckyData.StartNextCycle(Utils.TimeHelp.GetTimeStamp());
            // The new cycle starts even if the table is empty; only the pick is skipped, so
            // RandomList is not asked to choose from nothing.
            if (draws.Count > 0)
                Player.LuckyData.CurLuckTableId = Utils.RandomList(draws).Id;
        });

    void ADTest()
    {
        Log.Info("视频播放开始");
        ChannelLogic.PlayVedio(watched => Log.Info($"视频播放 {watched}"), "GM");
    }

    /// <summary>
    /// The text is looked up before Cheat tests the flag, because arguments are evaluated first.
    /// The change itself still waits inside the delegate.
    /// </summary>
    static void CheatAndConfirm(Action change) => Cheat(change, Utils.Text.GetLanguageText(Tips.Tips_ProcessOK));

    /// <param name="confirmation">Final words, not a text key.</param>
    static void Cheat(Action change, string? confirmation = null)
    {
        if (!IsAllowed)
            return;
        // Runs before the tip, so a change that throws is not confirmed.
        change();
        if (confirmation is not null)
            Utils.UI.OpenUItips(confirmation, _replace: false);
    }
}
