/*
 * Carries one card from the list to its row: the model holds the card, and Show passes its Name
 * and Desc to SetText each time the row is given a model.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class UIBattleTowerMonsterPowerModel(DREndlessTowerCards card) : ListItemModel
{
    public DREndlessTowerCards Data => card;
}

/// <summary>A monsters' card as a row of a list.</summary>
public sealed class UIBattleTowerMonsterPowerPrefab : ListItemView<UIBattleTowerMonsterPowerModel>
{
    [Bound]
    public required Text powerName,
        PowerContent;

    protected override void Show(UIBattleTowerMonsterPowerModel model)
    {
        powerName.SetText(model.Data.Name);
        PowerContent.SetText(model.Data.Desc);
    }
}
