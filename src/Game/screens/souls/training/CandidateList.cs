using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>One result of a try, waiting to be written or thrown away.</summary>
public abstract class CandidateModel : ListItemModel
{
    public bool IsSelected { get; set; }

    /// <summary>Its cell has yet to pop in.</summary>
    public bool PopsIn { get; set; }
    public Action? Select { get; set; }
    public Action? Write { get; set; }
}

/// <summary>The candidates of a tab's last try, of which exactly one is selected.</summary>
public sealed class CandidateList<TModel>
    where TModel : CandidateModel
{
    List<TModel> candidates = [];
    bool hasRolled;

    /// <summary>The candidates are yet to be written or thrown away.</summary>
    public bool IsWaiting { get; private set; }
    public TModel? Selected => candidates.Find(candidate => candidate.IsSelected);

    /// <summary>Replaces the candidates in the grid, and selects the first.</summary>
    public void Roll(GridListAdapter grid, int count, Func<TModel> roll, Action write)
    {
        candidates = [.. Enumerable.Range(0, count).Select(_ => roll())];
        foreach (var candidate in candidates)
        {
            candidate.PopsIn = hasRolled;
            candidate.Write = write;
            candidate.Select = () =>
            {
                candidates.ForEach(other => other.IsSelected = other == candidate);
                grid.NotifyAdapter();
            };
        }

        hasRolled = true;
        IsWaiting = count > 0;
        ShowFromTop(grid);
    }

    /// <summary>Lists the candidates by falling rank, equal ones in their old order, and selects the first.</summary>
    public void SortBy(GridListAdapter grid, Func<TModel, int> rank)
    {
        candidates = [.. candidates.OrderByDescending(rank)];
        ShowFromTop(grid);
    }

    /// <summary>Gives the selected candidate, and throws the others away.</summary>
    public TModel TakeSelected(GridListAdapter grid)
    {
        var selected = candidates.First(candidate => candidate.IsSelected);
        Clear(grid);
        return selected;
    }

    /// <summary>Leaves the candidates listed, as they are, but no longer waiting: the selected one has been written.</summary>
    public void Settle() => IsWaiting = false;

    public void Clear(GridListAdapter grid)
    {
        candidates = [];
        IsWaiting = false;
        grid.ClearItemsAndUpdate();
    }

    void ShowFromTop(GridListAdapter grid)
    {
        candidates.ForEach(candidate => candidate.IsSelected = candidate == candidates[0]);
        grid.SetItems(candidates);
        grid.Offset = Vector2.Zero;
    }
}
