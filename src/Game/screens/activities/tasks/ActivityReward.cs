/*
 * Shows how far the day's vitality has come towards each reward box, and opens a box on a click.
 * BoxOpenIndex in the saved daily data decides which boxes are open, by position from 0. InitBox
 * draws the boxes and UpdateSlierData the bars, and neither calls the other.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

/// <summary>The boxes that the tasks' vitality opens. Entry k of each list belongs to row k + 1 of their table.</summary>
public sealed class ActivityReward : ComponentBase
{
    const string OpeningClip = "02";

    [Bound]
    public required Text curProgress;

    /// <summary>What each box needs.</summary>
    [Bound]
    public List<Text> vitalityReward = [];

    /// <summary>The way to each box from the one before.</summary>
    [Bound]
    public List<Slider> vitalityProgress = [];

    [Bound]
    public List<SceneObject> OpenBox = [];

    [Bound]
    public List<SceneObject> Openedbox = [];

    [Bound]
    public List<SceneObject> getReward = [];

    static SaveDailyTask Saved => ClientEntry.Global.DailyTaskData;

    public void InitBox()
    {
        for (var box = 0; box < OpenBox.Count; box++)
            ShowBox(box);
    }

    public void UpdateSlierData()
    {
        curProgress.Value = $"{Saved.CurVitality}";
        var boxes = Utils.Table.LoadAll<DRVitality>();
        var isAnyReached = boxes.FirstOrDefault() is { } first && Saved.CurVitality >= first.Vitality;
        var from = 0;
        // With boxes at 20 and 50 and a vitality of 35, the first bar is full and the second
        // stands at (35 - 20) / (50 - 20) = 0.5. The needs must rise from row to row, because
        // their difference is the divisor.
        foreach (var (box, label, bar) in boxes.Zip(vitalityReward, vitalityProgress))
        {
            label.Value = $"{box.Vitality}";

            // Until the first box is reached, only its bar moves.
            if (from == 0 || isAnyReached)
                bar.Value = Math.Clamp((float)(Saved.CurVitality - from) / (box.Vitality - from), 0, 1);
            // A value other than 0 also tells the test above that the first box is behind.
            from = box.Vitality;
        }
    }

    void ShowBox(int box)
    {
        Openedbox[box].Active = getReward[box].Active = Saved.BoxOpenIndex.Contains(box);
        OpenBox[box].Active = !Openedbox[box].Active;
    }

    void OnClickBox(int box)
    {
        var row = TableRows.Expect<DRVitality>(box + 1);
        if (Saved.BoxOpenIndex.Contains(box))
            Utils.UI.OpenUItips("Tips_HaveToReceive");
        else if (Saved.CurVitality < row.Vitality)
            Utils.UI.OpenUItips("Tips_LivenessDeficiency");
        else
            Open(box, row);
    }

    void Open(int box, DRVitality row)
    {
        // Recorded before the clip starts, so a second click while it plays gets the tip instead
        // of a second reward.
        Saved.BoxOpenIndex.Add(box);
        ClientEntry.Global.GiveRewards(Utils.UIParameter.UIReward.MapToList(row.Reward));
        // The reward shows at once, while the closed box stays for its opening clip; ShowBox swaps
        // it for the opened one at the end.
        getReward[box].Active = true;
        OpenBox[box].GetInChildren<UISpine>()?.PlayOnce(OpeningClip, () => ShowBox(box));
    }
}
