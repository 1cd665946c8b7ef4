/*
 * Shows one starting floor and passes on its choice. The group's selectIndex is the shared record
 * of which row is chosen, so a view that is given another model can still set its toggle to match.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class TowerLevelItemModel(int index, DREndlessTower floor, Action<DREndlessTower> onSelect)
    : ListItemModel
{
    public int Index => index;
    public DREndlessTower Data => floor;
    public Action<DREndlessTower> OnSelectEvent => onSelect;
}

/// <summary>A floor that a run may start on.</summary>
public sealed class UISelectTowerLevelItem : ListItemView<TowerLevelItemModel>
{
    [Bound]
    public required UIToggleEx toggle;

    [Bound]
    public required Text rewardLabel,
        dropLabel,
        levelLabel;

    UIToggleGroupEx? Group => field ??= Object.GetInParents<UIToggleGroupEx>();

    public void OnClickSelect(bool isCheck)
    {
        // A toggle going off is no choice, so only the one going on is passed on.
        if (!isCheck || data is null)
            return;

        Group?.selectIndex = data.Index;
        data.OnSelectEvent(data.Data);
    }

    protected override void Show(TowerLevelItemModel model)
    {
        levelLabel.SetText(model.Data.Name);
        rewardLabel.Value = $"{model.Data.BloodStone}";
        dropLabel.SetText(model.Data.Desc);
        // Set without notice, or filling the row could count as a click.
        toggle.ForceSetWithoutNotify(model.Index == Group?.selectIndex);
    }
}
