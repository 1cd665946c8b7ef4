/*
 * Shows a passive skill as an icon in a list and opens the skill's info screen, with the same
 * table row, when the icon is clicked.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class SoulpassSkillModel(DRPassiveSkill passiveTable, int s) : ListItemModel
{
    public DRPassiveSkill passiveTable { get; } = passiveTable;
    public int s { get; } = s;
}

/// <summary>A passive skill that a hero has from soul items.</summary>
public sealed class SoulpassSkillItem : ListItemView<SoulpassSkillModel>
{
    [Bound]
    public required Image icon;

    public void OnClickIconBtn()
    {
        // Without a model there is no skill to pass on, so the click does nothing.
        if (data is not null)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UILeaderSkillInfo,
                new Utils.UIParameter.UILeaderSkillInfo { passiveCfg = data.passiveTable }
            );
    }

    protected override void Show(SoulpassSkillModel model) => icon.ShowIcon(model.passiveTable);
}
