using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

/// <summary>Walks the rows of the Story table, by their next row or the player's choice, and collects their drops.</summary>
public abstract class StoryScreen<TData> : UIDisplay<TData>
    where TData : IUIDisplayData
{
    [Bound]
    public List<UILogicButton> ButtonList = [];

    /// <summary>The drops of the rows shown so far.</summary>
    protected readonly List<int> DropIDList = [];

    Tween? typing;

    /// <summary>The row that follows this one when no choice is made; below 1 at the end.</summary>
    protected int NextID { get; private set; }

    protected bool TextPlayOver => typing is not { IsPlaying: true };

    protected abstract void Show(DRStory row);

    protected abstract void DlgComplete();

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>Shows a row, or ends the dialogue for an id below 1.</summary>
    protected void UpdateTableData(int rowId)
    {
        if (rowId < 1 || Utils.Table.Load<DRStory>(rowId) is not { } row)
        {
            if (rowId > 0)
                Log.Error($"The Story table has no row {rowId}.");
            DlgComplete();
            return;
        }

        NextID = row.NextID;
        UpdateSelect(row);
        Show(row);
        if (row.Reward > 0)
            DropIDList.Add(row.Reward);
    }

    protected virtual void OnClickSelect(UILogicButton button) =>
        UpdateTableData(GUIDataHolder.GetData(button.Object) as int? ?? 0);

    /// <summary>Types a row's words out, in place of whatever the label says.</summary>
    protected Tween Type(DRStory row, Text label, float secondsPerLetter)
    {
        typing?.Kill();
        var line = Utils.Text.GetLanguageText(row.Desc);
        label.Value = "";
        return typing = label.TweenTyping(line, secondsPerLetter * line.Length);
    }

    protected void FinishTyping() => typing?.Complete();

    void UpdateSelect(DRStory row)
    {
        if (row.SelectMap.Count > ButtonList.Count)
            Log.Error($"Story {row.Id} has more than {ButtonList.Count} choices.");

        ButtonList.ForEach(button => button.Object.Active = false);
        foreach (var (button, (caption, leadsTo)) in ButtonList.Zip(row.SelectMap))
        {
            GUIDataHolder.SetData(button.Object, leadsTo);
            button.Object.Active = true;
            button.SetText(caption);
        }
    }
}
