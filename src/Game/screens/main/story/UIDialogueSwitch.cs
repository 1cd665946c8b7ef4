/*
 * Plays a chain of story rows in a box on the map, each to be read on or answered with a choice
 * button. OnInitDisplay starts the chain; a background click follows the row's NextID and a button
 * follows the id stored on it, both through UpdateTableData, which calls Show for a row and
 * DlgComplete at the end.
 */
using System.Globalization;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIDialogueSwitch : IUIDisplayData
{
    public int StoryID;

    /// <summary>Told the number of the first button chosen, 0 for none, and the drops collected.</summary>
    public Action<int, List<int>>? CompleteEvent;
}

public sealed class ControllerUIDialogueSwitch
    : ScreenController<DataUIDialogueSwitch, Utils.UIParameter.UIDialogueSwitch>
{
    protected override void Read(Utils.UIParameter.UIDialogueSwitch parameter) =>
        (DisplayData.StoryID, DisplayData.CompleteEvent) = (parameter.startStoryID, parameter.DialogueOverEvent);
}

/// <summary>What a thing on the map has to say or ask. The battle runs on behind it.</summary>
public sealed class UIDialogueSwitch : StoryScreen<DataUIDialogueSwitch>
{
    const float SecondsPerLetter = 0.05f;
    const float PlainHeight = 500;
    const float ChoosingHeight = 600;

    [Bound]
    public required Widget backImage;

    [Bound]
    public required Text titleLabel;

    [Bound]
    public required Text ContentLabel;

    [Bound]
    public required Text buttonLabel;

    [Bound]
    public required SceneObject OkButton;

    int firstSelectKey;

    /// <summary>
    /// Does not wait for the typing to finish; the next row's Type kills a tween that is still
    /// running.
    /// </summary>
    public override void OnClickBackGround() => UpdateTableData(NextID);

    protected override void OnInitDisplay() => UpdateTableData(DisplayData.StoryID);

    protected override void Show(DRStory row)
    {
        var hasChoices = row.SelectMap.Count > 0;
        backImage.Height = hasChoices ? ChoosingHeight : PlainHeight;
        OkButton.Active = !hasChoices;
        buttonLabel.SetText(row.NextID > 0 ? Utils.StringKey.Common.Continue : Utils.StringKey.Common.Complete);
        titleLabel.SetText(row.Name);
        Type(row, ContentLabel, SecondsPerLetter);
    }

    protected override void OnClickSelect(UILogicButton button)
    {
        // Later choices leave the key alone: button "2" and then button "1" report 2. The object's
        // name must be a whole number, or Parse throws. The key is set before the base call
        // because that call may end the dialogue and report it at once.
        if (firstSelectKey == 0)
            firstSelectKey = int.Parse(button.Object.Name, CultureInfo.InvariantCulture);
        base.OnClickSelect(button);
    }

    protected override void DlgComplete()
    {
        DisplayData.CompleteEvent?.Invoke(firstSelectKey, DropIDList);
        CloseSelf();
    }
}
