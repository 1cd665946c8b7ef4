using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class UIBattleTipsPrefabModel(string text) : ListItemModel
{
    public string Data => text;
}

public sealed class UIBattleTipsPrefab : ListItemView<UIBattleTipsPrefabModel>
{
    [Bound]
    public required Text TipLabel;

    protected override void Show(UIBattleTipsPrefabModel model) => TipLabel.Value = model.Data;
}

/// <summary>
/// The feed of gains. Lines come one at a time, and all go together a while after the last. The feed holds no more
/// lines than its room shows whole: a new line past them pushes the oldest out, and a long wait for room quickens the
/// pace, so that a wave's gains do not trail on long after it.
/// </summary>
public sealed class UIBattleTips : ComponentBase
{
    readonly Queue<string> waitList = [];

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
    public void AddTips(string text) => waitList.Enqueue(text);

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        curTime += elapseSeconds;
        // More lines waiting than the feed shows come at twice the pace.
        var pace = waitList.Count > ShowCount ? oneTime / 2 : oneTime;
        if (curTime >= pace)
        {
            curTime -= pace;
            if (waitList.TryDequeue(out var text))
                ShowLine(text);
        }

        if (TipList.Data.Count > 0 && Time.Now - AddTime > ShowTime)
            TipList.SetItems([]);
    }

    void ShowLine(string text)
    {
        AddTime = Time.Now;
        if (TipList.Data.Count >= ShowCount)
            TipList.RemoveItemsFrom(0, TipList.Data.Count - ShowCount + 1);
        TipList.AddOne(TipList.Data.Count, new UIBattleTipsPrefabModel(text));
    }
}
