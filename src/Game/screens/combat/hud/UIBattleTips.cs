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

/// <summary>The feed of gains. Lines come one at a time, and all go together a while after the last.</summary>
public sealed class UIBattleTips : ComponentBase
{
    const float ScrollSeconds = 0.1f;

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
        if (curTime >= oneTime)
        {
            curTime -= oneTime;
            if (waitList.TryDequeue(out var text))
                ShowLine(text);
        }

        if (TipList.Data.Count > 0 && Time.Now - AddTime > ShowTime)
            TipList.SetItems([]);
    }

    void ShowLine(string text)
    {
        var line = TipList.Data.Count;
        AddTime = Time.Now;
        TipList.AddOne(line, new UIBattleTipsPrefabModel(text));
        if (line >= ShowCount)
            TipList.ScrollToItem(line, seconds: ScrollSeconds);
    }
}
