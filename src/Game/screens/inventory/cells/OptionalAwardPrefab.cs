/*
 * Shows one option of a choice of rewards and reports a tap to the UIOptionalAward above it. The
 * cell does not move the mark itself: it compares the two indexes in its model, so a new pick
 * shows only once the cell is shown with a model that holds it.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

/// <param name="higLight">The index of the option that is picked.</param>
public sealed class OptionalAwardModel(RewardRow reward, int num, int index, int higLight) : ListItemModel
{
    public RewardRow Reward => reward;
    public int Num => num;
    public int Index => index;
    public int HigLight => higLight;
}

public sealed class OptionalAwardPrefab : ListItemView<OptionalAwardModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text ItemName;

    /// <summary>The mark of the picked option.</summary>
    [Bound]
    public required SceneObject CurObj;

    public void OnClickObj()
    {
        if (data is not null)
            Object.GetInParents<UIOptionalAward>()?.HightLight(data.Index);
    }

    protected override void Show(OptionalAwardModel model)
    {
        Tile.Show(model.Reward, model.Num);
        ItemName.Value = model.Reward.ColouredName;
        CurObj.Active = model.Index == model.HigLight;
    }
}
