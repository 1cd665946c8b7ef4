/*
 * Declares the types that the offers' widgets bind to: two list cells with their models, and a
 * countdown that the limited-time cell holds. This RemainTime is a different type from the one in
 * Emberband.Game.Screens.Store, where the plain name means that namespace's own.
 */
namespace Emberband.Game;

// Their widgets are in Assets/Screens/UIMain/UIMain.xml.
public sealed partial class RemainTime : Behaviour
{
    public long adventruetime;
    public Action? refreshdata;
}

public sealed partial class PushGiftPrefabModel : ListItemModel
{
    public PushGiftPrefabModel(SavePushGiftData _data, Action _refreshList, Action<int> _event, int s) { }
}

public sealed partial class PushGiftPrefab : ListItemView<PushGiftPrefabModel>
{
    [Bound]
    public required Image banner;

    protected override void Show(PushGiftPrefabModel model) { }

    void OnClickIconBtn() { }
}

public sealed partial class LimitedTimeModel : ListItemModel
{
    public LimitedTimeModel(SaveLimitedTimeGift gift, DRShop shop, Action refresh, int index) { }
}

public sealed partial class LimitedTimePrefab : ListItemView<LimitedTimeModel>
{
    [Bound]
    public required Image icon;

    [Bound]
    public required RemainTime time;

    protected override void Show(LimitedTimeModel model) { }

    void OnClickIconBtn() { }
}
