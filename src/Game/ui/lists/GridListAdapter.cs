namespace Emberband.Game.UI;

/// <summary>A scrolling grid of <see cref="ListItemView"/> cells.</summary>
public sealed class GridListAdapter : GridView
{
    List<ListItemModel> _Data = [];

    public IReadOnlyList<ListItemModel> Data => _Data;

    /// <summary>Replaces the rows and redraws every visible cell, keeping the scroll position.</summary>
    /// <param name="_freezeEnd">Holds the end of the content still instead of its start.</param>
    public void SetItems(IEnumerable<ListItemModel> items, bool _freezeEnd = false)
    {
        _Data = [.. items];
        NotifyAdapter(_freezeEnd);
    }

    public void NotifyAdapter(bool _freezeEnd = false) => ResetItems(_Data.Count, _freezeEnd);

    public void ClearItemsAndUpdate() => SetItems([]);

    protected override void FillCell(Widget cell, int index) => cell.Require<ListItemView>().UpdateViews(_Data[index]);
}
