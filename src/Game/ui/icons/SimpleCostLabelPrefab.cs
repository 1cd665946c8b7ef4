using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>An item's icon beside a number, for prices within a battle.</summary>
public sealed class SimpleCostLabelPrefab : WidgetBehaviour
{
    public const int HeldAmount = -1;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Text countLabel;

    public DRItems? itemTable { get; private set; }

    /// <summary>Shows an item with the amount of it that is held.</summary>
    public void InitItem(int itemId)
    {
        Object.Active = true;
        itemTable = Utils.Table.Load<DRItems>(itemId);
        if (itemTable != null)
            Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(itemTable, "Icon");
        UpdateCount(HeldAmount);
    }

    public void UpdateCount(int count = HeldAmount)
    {
        if (itemTable != null)
            countLabel.Value = $"{(count == HeldAmount ? Battle.Instance.GetAllTypeItemCount(itemTable) : count)}";
    }
}
