/*
 * Draws one row of the blood-stone box list and hands its clicks to UIEndlessBox, which does the
 * buying and the preview. The model decides whether the box is unlocked, and both the drawing and
 * the buying click ask it.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class EndlessBoxBtnListModel(DRBloodStone row) : ListItemModel
{
    public readonly DRBloodStone table = row;

    /// <summary>
    /// Worked out at each read, so a click goes by present progress even if the row was drawn
    /// earlier. The bound is inclusive: a box that needs 20 opens at 20 but not at 19.
    /// </summary>
    public bool IsUnlocked => ClientEntry.Global.EndlessTower.MaxLevel >= table.UnloclLevel;
}

/// <summary>A blood-stone box with its price, or with the floor that unlocks it.</summary>
public sealed class EndlessBoxBtnList : ListItemView<EndlessBoxBtnListModel>
{
    [Bound]
    public required Text BoxName;

    [Bound]
    public required Text ExpendNum;

    [Bound]
    public required Text condition;

    [Bound]
    public required Image BoxIcon;

    [Bound]
    public required SceneObject OpenBtn;

    [Bound]
    public required SceneObject CloseBtn;

    /// <summary>
    /// Looked up at each use; if the screen is not found, the click does nothing.
    /// </summary>
    static UIEndlessBox? Shop => Utils.UI.FindUI<UIEndlessBox>(ScreenPaths.UIEndlessBox);

    protected override void Show(EndlessBoxBtnListModel model)
    {
        BoxName.SetText(model.table.BoxName);
        ExpendNum.SetText("UI_EndlessBox_Expend", model.table.Price);
        condition.SetText("UI_EndlessBox_Lock", model.table.UnloclLevel);
        BoxIcon.ShowIcon(model.table);
        OpenBtn.Active = model.IsUnlocked;
        CloseBtn.Active = condition.Object.Active = !model.IsUnlocked;
    }

    void OnClickBtn()
    {
        if (data is { IsUnlocked: true })
            Shop?.OpenAwardBox(data.table);
    }

    void OnClickRuleBtn()
    {
        // There is no test for the lock, so a locked box can be previewed as well.
        if (data is not null)
            Shop?.OpenAwardObj(data.table);
    }
}
