/*
 * Names one way to get a material, lists the places it covers and takes the player there. Show
 * turns the type and the place ids into language keys, while SkipBtn asks Destination for a screen
 * and its parameter. The numbers start at 1 and index the key tables, so the enum, wayKeys and
 * placeKeys have to keep their order.
 */
using Emberband.Game.Progression;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Screens.Inventory;

public enum GetWayType
{
    Shop = 1,
    Level,
    EndlessTower,
    Camp,
}

/// <param name="way">The places of this way, by id.</param>
/// <param name="closeui">Closes the pop-up that lists it.</param>
public sealed class GetWayModel(int type, IReadOnlyList<int> way, Action? closeui) : ListItemModel
{
    public GetWayType type { get; } = (GetWayType)type;
    public IReadOnlyList<int> way { get; } = way;
    public Action? closeui { get; } = closeui;
}

/// <summary>One way of getting a material that is short, with a button that goes there.</summary>
public sealed class GetWayPrefab : ListItemView<GetWayModel>
{
    /// <summary>
    /// This id lies past the ten placeKeys, so PlaceKey answers it before looking there.
    /// </summary>
    const int RechargePlace = 11;

    static readonly string[] wayKeys =
    [
        "UIMaterialDeficiency_Shop",
        "UIMaterialDeficiency_Level",
        "UIMaterialDeficiency_EndlessTower",
        "UIMaterialDeficiency_Camp",
    ];

    /// <summary>
    /// Indexed by place id less 1: place 3 reads "UI_Level_CommLevel".
    /// </summary>
    static readonly string[] placeKeys =
    [
        "Shop_Shopping",
        "Shop_RandomShop",
        "UI_Level_CommLevel",
        "UI_Level_EliteLevel",
        "UI_Level_NightmareLevel",
        "UIMaterialDeficiency_Goblin",
        "UIMaterialDeficiency_Stray",
        "UIMaterialDeficiency_Bloodstone",
        "UIMain_Tower",
        "UIMaterialDeficiency_SplitRole",
    ];

    [Bound]
    public required Text Name;

    [Bound]
    public required Text way;

    static bool CanRecharge => StoreShortcut.DiamondTab == StoreShortcut.RechargeTab;

    public void SkipBtn()
    {
        // A type without a destination, or a screen that the gate refuses, ends here with the
        // pop-up still open.
        if (data is null || Destination(data) is not var (screen, parameter) || !ScreenGate.Admits(screen))
            return;

        data.closeui?.Invoke();
        Utils.UI.OpenUI(screen, parameter);
    }

    /// <summary>
    /// Null for a type outside the enum. The store opens with type 0 unless recharge is available
    /// and this way lists place 11.
    /// </summary>
    static (string Screen, object? Parameter)? Destination(GetWayModel way) =>
        way.type switch
        {
            GetWayType.Shop => (
                PrefabUI.UIStore,
                new Utils.UIParameter.UIStore
                {
                    type = CanRecharge && way.way.Contains(RechargePlace) ? StoreShortcut.RechargeTab : 0,
                }
            ),
            GetWayType.Level => (PrefabUI.UISelectLevel, null),
            GetWayType.EndlessTower => (PrefabUI.UIEndlessTower, new Utils.UIParameter.UIEndlessTower()),
            GetWayType.Camp => (PrefabUI.UIGamingCareer, new Utils.UIParameter.UIGamingCareer()),
            _ => null,
        };

    protected override void Show(GetWayModel model)
    {
        Name.SetText(wayKeys.ElementAtOrDefault((int)model.type - 1));
        // An id without a key, such as 0 or 12, yields null and OfType drops it, so it leaves no
        // gap between separators.
        var places = model.way.Select(PlaceKey).OfType<string>().Select(key => Utils.Text.GetLanguageText(key));
        way.Value = string.Join(Utils.Text.GetLanguageText("、"), places);
    }

    static string? PlaceKey(int place) =>
        place == RechargePlace
            ? (CanRecharge ? "Shop_Refill" : "Shop_Shopping")
            : placeKeys.ElementAtOrDefault(place - 1);
}
