/*
 * Lets the player pick a prayer box in mid-battle and open it, within the stock and the day's
 * limit. OnInitDisplay pauses the game and OnDestoryDisplay resumes it, so the two must stay
 * paired. A click takes the middle row's DropList to Open, which pays for the box, starts an
 * effect on the battle's HUD and closes this screen. The drop itself happens in that effect's
 * callback, which uses only the battle and the drop list it captured and so does not need this
 * screen.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Core.SDKDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIPrayBox : IUIDisplayData;

public sealed class ControllerUIPrayBox : ScreenController<DataUIPrayBox>;

/// <summary>Pauses a battle to choose what a prayer box, earned by kills, is to hold.</summary>
public sealed class UIPrayBox : UIDisplay<DataUIPrayBox>
{
    const float WarningSeconds = 0.3f;

    static readonly Vector3 scaleVal = new(1.5f, 1.5f, 1);
    static readonly Color WarningColour = Color.Parse("#ff0000");

    [Bound]
    public required LoopingListAdapter list;

    [Bound]
    public required Text TodayOpenLabel;

    [Bound]
    public required Text BoxCountLabel;

    [Bound]
    public required Text BoxSliderLabel;

    [Bound]
    public required Slider BoxSlider;

    [Bound]
    public required SceneObject HelpPage;

    /// <summary>Seconds from the click to the box's fall.</summary>
    [Bound]
    public float poptime = 1.5f;

    /// <summary>
    /// The latest flash, shared by both counters, kept so that the next one can finish it first.
    /// </summary>
    Tween? scaleTween;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>
    /// Null while the list has no row at its middle position; a click on the open button is then
    /// ignored.
    /// </summary>
    UIPrayBoxItemModel? SelectData => list.Data.ElementAtOrDefault(list.MiddleItem) as UIPrayBoxItemModel;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ClientEntry.Base.PauseGame();
        ChannelLogic.GoogleEvent(GoogleRecordPoint.PrayerBox_Click);
        // The rows are set when the list reports that it is ready, not straight away.
        list.Initialized += InitBoxList;
        UpdatePanel();
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => ClientEntry.Base.ResumeGame();

    void InitBoxList() =>
        list.SetItems(
            Utils.Table.LoadAll<DRPrayerBox>().Select(row => new UIPrayBoxItemModel(row)).Where(box => box.IsOffered)
        );

    void UpdatePanel()
    {
        var pointsPerBox = Const.GetTableConst(ConstType.PrayerPointsPerBox);
        var isFull = Player.PrayBoxTodayGetMax || Player.PrayBoxMax;
        // Either limit empties the slider and puts a message in place of the count; if both hold,
        // today's limit is the one named. Otherwise 30 points out of 120 put the slider at 0.25.
        BoxSlider.Value = isFull ? 0 : (float)Player.PrayBoxProcess / pointsPerBox;
        if (isFull)
            BoxSliderLabel.SetText(Player.PrayBoxTodayGetMax ? "PrayerBox_GetMax" : "PrayerBox_HasMax");
        else
            BoxSliderLabel.Value = $"{Player.PrayBoxProcess}/{pointsPerBox}";
        BoxCountLabel.Value = $"{Player.PrayBoxCount}";
        // Shows the openings that are left: a limit of 5 with 2 used gives 3.
        TodayOpenLabel.Value = $"{Const.GetTableConst(ConstType.PrayerBoxOpensPerDay) - Player.PrayBoxTodayOpenCount}";
    }

    void OnClickOpenBox()
    {
        if (SelectData is not { } box)
            return;

        // Stock is tested before the day's limit, so a player who has run into both is told about
        // the stock.
        if (!Player.PrayBoxEnough)
            LabelCostTips(BoxCountLabel, "PrayerBox_Tips_CountNotEnough");
        else if (Player.PrayBoxTodayOpenMax)
            LabelCostTips(TodayOpenLabel, "PrayerBox_Tips_TodayOpenMax");
        else
            Open(box.DropList);
    }

    void Open(List<int> drops)
    {
        var hud = Utils.UI.FindUI<UIBattle>(ScreenPaths.UIBattle);
        // CostPrayBox comes last because it takes the payment: the tests before it end the chain
        // early, so no box is spent when there is no HUD, no drop or no battle to receive it.
        if (hud is null || drops.Count == 0 || Battle.Shown is not { } battle || !Player.CostPrayBox())
            return;

        battle.OnUpdatePrayBox?.Invoke(0, true);
        ChannelLogic.GoogleEvent(GoogleRecordPoint.PrayerBox_receibe);
        hud.ShowPrayBoxPopEffect(show: true, poptime, () => battle.DropPrayBox(drops));
        CloseSelf();
    }

    /// <summary>Refuses with a tip, and flashes the counter that is to blame.</summary>
    void LabelCostTips(Text label, string tip)
    {
        Utils.UI.OpenUItips(tip);
        // Finishing the running flash gives its label its own colour back before that colour is
        // read below. Otherwise a second quick click would save the warning red as the usual
        // colour, and the label would stay red.
        if (scaleTween is { IsPlaying: true })
            scaleTween.Complete();
        var usual = label.Color;
        label.Color = WarningColour;
        // Runs in real time because the game is paused while this screen is open, and a tween on
        // game time would stand still.
        scaleTween = label
            .Object.PunchScale(scaleVal, WarningSeconds)
            .InRealTime()
            .OnComplete(() => label.Color = usual);
    }

    void OnClickHelp() => HelpPage.Active = true;

    void OnClickCloseHelp() => HelpPage.Active = false;
}
