using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>The icon and count that rise over the team when it picks something up.</summary>
public sealed class GetItemtips : Behaviour
{
    const float Rise = 1;
    const float RiseSeconds = 1;

    [Bound]
    public required SceneObject headRoot;

    [Bound]
    public required Image itemIcon;

    [Bound]
    public required Text itemCountLabel;

    Vector3? originPos;

    /// <param name="simpleTip">Only shows the item, without handing it to the team.</param>
    /// <param name="callback">Called when the tip may be used again.</param>
    public void ProcessItem(int itemId, int count, bool simpleTip, Action? callback = null)
    {
        var row = Utils.Table.Load<DRItems>(itemId);
        var origin = originPos ??= headRoot.LocalPosition;
        headRoot.Active = true;
        if (!simpleTip && row is not null)
            GetItem(row, count);

        itemIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(DRItems.Icon));
        itemCountLabel.Value = $"+{count}";
        headRoot.TweenLocalY(origin.Y + Rise, RiseSeconds).OnComplete(Rest).OnComplete(callback);

        void Rest()
        {
            headRoot.Active = false;
            headRoot.LocalPosition = origin;
        }
    }

    public void GetItem(DRItems row, int count) => Battle.Instance.PickItem(row, count);
}
