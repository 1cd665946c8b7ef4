/*
 * Holds an item id and count until a hero or vehicle touches it. The touch grants the item through
 * the battle, hides what floats and raises a label with the icon and count. The entity is removed
 * only once that rise completes, so it outlives its pick-up by the label's second.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>A floating item, which a hero or a vehicle picks up by touch.</summary>
public sealed class Drifts : ActorEntity, ITriggerEnterListener
{
    const float LabelRise = 1;
    const float LabelSeconds = 1;

    /// <summary>The label that rises once it is taken.</summary>
    [Bound]
    public required SceneObject headRoot;

    [Bound]
    public required Image itemIcon;

    [Bound]
    public required Text itemCountLabel;

    /// <summary>What floats.</summary>
    [Bound]
    public required SceneObject SceneRoot;

    [Bound]
    public SceneTweenObject? tweenCtrl;

    int itemID;
    int itemCount;
    bool isPick;

    public void SetItemInfo(int itemtableId, int count) => (itemID, itemCount) = (itemtableId, count);

    public void GetItem(DRItems itemTable) => Battle.Instance.PickItem(itemTable, itemCount);

    public void OnTriggerEnter(Collider other)
    {
        // Until SetItemInfo has given a positive id, a touch is ignored without using the item up.
        if (isPick || itemID <= 0 || other.Object.Tag is not (Const.Vehicle or Const.Survivor))
            return;

        // Set before the grant, since the entity stays while the label rises and another touch
        // would grant the item again.
        isPick = true;
        SceneRoot.Active = false;
        tweenCtrl?.Enabled = false;

        var row = TableRows.Expect<DRItems>(itemID);
        GetItem(row);
        RaiseLabel(row);
    }

    void RaiseLabel(DRItems row)
    {
        headRoot.Active = true;
        itemIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(DRItems.Icon));
        itemCountLabel.Value = $"+{itemCount}";
        var rise = headRoot.TweenLocalY(headRoot.LocalPosition.Y + LabelRise, LabelSeconds);
        AutoKillTweener(rise.OnComplete(() => Utils.Actor.RemoveScenesEntity(this)));
    }
}
