using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <param name="passing">Whether the line answers the player's own key, and so is read at once: it never fades.</param>
public sealed class UIBattleTipsPrefabModel(string text, bool passing = false) : ListItemModel
{
    public string Data => text;

    public bool Passing => passing;
}

public sealed class UIBattleTipsPrefab : ListItemView<UIBattleTipsPrefabModel>
{
    [Bound]
    public required Text TipLabel;

    protected override void Show(UIBattleTipsPrefabModel model)
    {
        TipLabel.Value = model.Data;
        TipLabel.Object.GetInParents<KeepClear>()?.Passing = model.Passing;
    }
}

/// <summary>
/// The feed of gains. Lines come one at a time, and all go together a while after the last. The feed holds no more
/// lines than its room shows whole: a new line past them pushes the oldest out, and a long wait for room quickens the
/// pace, so that a wave's gains do not trail on long after it. A line that answers the player's own key, as the
/// formation's name does, is read where it comes: it gives way to nothing under it, as a passing notice does not.
/// </summary>
public sealed class UIBattleTips : ComponentBase
{
    readonly Queue<(string Text, bool Passing)> waitList = [];

    [Bound]
    public int ShowCount = 5;

    [Bound]
    public float ShowTime = 3;

    [Bound]
    public float oneTime = 0.5f;

    [Bound]
    public required ScrollListAdapter TipList;

    float AddTime,
        curTime;

    public override bool IsEnableUpdateEveryFrame => true;

    /// <param name="text">Already translated.</param>
    public void AddTips(string text) => waitList.Enqueue((text, false));

    /// <summary>Adds a line that answers the player's own key, which never fades (<see cref="UIBattleTipsPrefabModel"/>).</summary>
    /// <param name="text">Already translated.</param>
    public void AddAnswer(string text) => waitList.Enqueue((text, true));

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        curTime += elapseSeconds;
        // More lines waiting than the feed shows come at twice the pace.
        var pace = waitList.Count > ShowCount ? oneTime / 2 : oneTime;
        if (curTime >= pace)
        {
            curTime -= pace;
            if (waitList.TryDequeue(out var line))
                ShowLine(line.Text, line.Passing);
        }

        if (TipList.Data.Count > 0 && Time.Now - AddTime > ShowTime)
            TipList.SetItems([]);
    }

    void ShowLine(string text, bool passing)
    {
        AddTime = Time.Now;
        if (TipList.Data.Count >= ShowCount)
            TipList.RemoveItemsFrom(0, TipList.Data.Count - ShowCount + 1);
        TipList.AddOne(TipList.Data.Count, new UIBattleTipsPrefabModel(text, passing));
    }
}
