/*
 * Draws one pushed gift in the home carousel and opens its form on a click. The model carries the
 * saved record and two callbacks: refreshList travels on to the form, while BeyondRange calls
 * Event with the gift's id during a drag.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

/// <param name="Event">Turns the carousel to a gift's id.</param>
public sealed class PushGiftPrefabModel(SavePushGiftData gift, Action refreshList, Action<int> Event, int index)
    : ListItemModel
{
    public readonly SavePushGiftData gift = gift;
    public readonly Action refreshList = refreshList;
    public readonly Action<int> Event = Event;
    public readonly int index = index;

    /// <summary>
    /// Looked up by TableId on each read, so the model keeps only the saved record.
    /// </summary>
    public DRGift Table => TableRows.Expect<DRGift>(gift.TableId);
}

/// <summary>A banner of the home screen's carousel.</summary>
public sealed class PushGiftPrefab : ListItemView<PushGiftPrefabModel>
{
    [Bound]
    public required Image banner;

    [Bound]
    public required Text Name;

    /// <summary>For banners with painted words.</summary>
    [Bound]
    public LanguagesImage? languages;

    protected override void Show(PushGiftPrefabModel model)
    {
        banner.ShowIcon(model.Table);
        Name.SetText(model.Table.Name);
        languages?.ResetSprite();
        languages?.SetImage(model.Table.Icon);
    }

    void OnClickIconBtn()
    {
        if (data is not { } model)
            return;

        GiftAnalytics.BannerClicked(model.Table.Name);
        // Only a single gift is passed, with no giftlist, so the form shows this one and its close
        // button closes it instead of paging on.
        Utils.UI.OpenUI(
            ScreenPaths.UIPushGift,
            new Utils.UIParameter.UIPushGift { gift = model.gift, refreshList = model.refreshList }
        );
    }
}
