/*
 * Shows one item the player lacks: its tile, its name, the count owned against the count wanted,
 * and a list of ways to get it. A refresh enters at OnRefreshView, which changes nothing unless
 * the parameter carries an item row. UpdateList hands CloseUI to each way in the list, so that
 * following one can close this screen too.
 */
using System.Globalization;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUIMaterialDeficiency : IUIDisplayData
{
    public required Utils.UIParameter.UIMaterialDeficiency paraData;
}

public sealed class ControllerUIMaterialDeficiency
    : ScreenController<DataUIMaterialDeficiency, Utils.UIParameter.UIMaterialDeficiency>;

/// <summary>Says how short the player is of an item, and leads to the places that give it.</summary>
public sealed class UIMaterialDeficiency : UIDisplay<DataUIMaterialDeficiency>
{
    [Bound]
    public required GridListAdapter WayList;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text itemname,
        itemnum;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// Runs the opener's callback, if there is one, before closing; a click on the background
    /// closes without it.
    /// </summary>
    public void CloseUI()
    {
        DisplayData.paraData.CloseUI?.Invoke();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (DisplayData.paraData?.itemtable is not { } table)
            return;

        InitItemInfo(table);
        UpdateList(table);
    }

    /// <summary>The places of each kind of way, in the order in which the item first names them.</summary>
    static ILookup<int, int> AnalyzingItem(DRItems table) =>
        table
            .GetWay.Select(way => way.Split('_'))
            .ToLookup(
                way => int.Parse(way[0], CultureInfo.InvariantCulture),
                way => int.Parse(way[1], CultureInfo.InvariantCulture)
            );

    void InitItemInfo(DRItems table)
    {
        Tile.Show(table);
        itemname.ShowName(table.Name, table.Quality);
        var owned = ClientEntry.Global.GetAllTypeItemCount(table);
        itemnum.Value = $"<color=#FF0007>{owned}</color>/{DisplayData.paraData.targetnum}";
    }

    /// <summary>
    /// Entries of GetWay read kind_place: 1_5, 2_7 and 1_6 give two models, kind 1 with places 5
    /// and 6, then kind 2 with place 7. An entry without both numbers throws.
    /// </summary>
    void UpdateList(DRItems table) =>
        WayList.SetItems(AnalyzingItem(table).Select(way => new GetWayModel(way.Key, [.. way], CloseUI)));
}
