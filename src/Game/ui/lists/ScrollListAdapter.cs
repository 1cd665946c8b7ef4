namespace Emberband.Game.UI;

/// <summary>A scrolling list of <see cref="ListItemView"/> rows, which can grow in and shrink out one at a time.</summary>
public sealed class ScrollListAdapter : ListView
{
    const float NON_EXPANDED_SIZE = 0.1f;

    [Bound]
    public bool AnimatedInsertOrRemove;

    /// <summary>Whether rows go on growing and shrinking while the game is paused.</summary>
    [Bound]
    public bool UseUnscaledTime = true;

    List<ListItemModel> models = [];
    InsertDeleteAnimationState? _InsertDeleteAnimation;

    public IReadOnlyList<ListItemModel> Data => models;

    /// <inheritdoc cref="GridListAdapter.SetItems"/>
    public void SetItems(IEnumerable<ListItemModel> items, bool _freezeEnd = false)
    {
        CancelUserAnimations();
        models = [.. items];
        ResetItems(models.Count, _freezeEnd);
    }

    public void AddOne(int index, ListItemModel model)
    {
        ForceFinishCurrentAnimation();
        if (index > models.Count)
            return;

        AddItemsAt(index, [model]);
        if (AnimatedInsertOrRemove)
            Animate(new(index, From: 0, To: 1));
    }

    /// <summary>Does nothing for an index outside the list.</summary>
    public void RemoveOne(int index)
    {
        if (index < 0 || index >= models.Count)
            return;
        ForceFinishCurrentAnimation();
        if (index >= models.Count)
            return;

        if (AnimatedInsertOrRemove)
            Animate(new(index, models[index].expandedAmount, To: 0));
        else
            RemoveItemsFrom(index, 1);
    }

    /// <summary>Inserts at once, never animated.</summary>
    public void AddItemsAt(int index, IReadOnlyCollection<ListItemModel> items)
    {
        models.InsertRange(index, items);
        Shift(index, items.Count);
    }

    /// <summary>Removes at once, never animated; nothing if the list has fewer rows than that.</summary>
    public void RemoveItemsFrom(int index, int count)
    {
        if (models.Count == 0 || models.Count < count)
            return;
        models.RemoveRange(index, count);
        Shift(index, -count);
    }

    public float GetModelCurrentSize(ListItemModel model) =>
        float.Lerp(NON_EXPANDED_SIZE, DefaultLineLength, model.expandedAmount);

    public void ForceFinishCurrentAnimation()
    {
        if (_InsertDeleteAnimation is { } running)
            Animate(running.Finished);
    }

    /// <summary>Drops the running animation where it is.</summary>
    public void CancelUserAnimations() => _InsertDeleteAnimation = null;

    protected override void FillCell(Widget cell, int index) => cell.Require<ListItemView>().UpdateViews(models[index]);

    protected override void OnUpdate()
    {
        if (IsInitialized && _InsertDeleteAnimation is { } running)
            Animate(running.After(UseUnscaledTime ? Time.RealDelta : Time.Delta));
    }

    void Animate(InsertDeleteAnimationState state)
    {
        _InsertDeleteAnimation = state.IsDone ? null : state;
        var model = models[state.ItemIndex];
        model.expandedAmount = state.Amount;
        ResizeItem(state.ItemIndex, GetModelCurrentSize(model));
        if (state is { IsDone: true, IsInsert: false })
            RemoveItemsFrom(state.ItemIndex, 1);
    }

    /// <summary>The running animation follows its row, and ends if that was removed.</summary>
    void Shift(int index, int count)
    {
        if (_InsertDeleteAnimation is { } running && running.ItemIndex >= index)
        {
            var moved = running.ItemIndex + count;
            _InsertDeleteAnimation = moved >= index ? running with { ItemIndex = moved } : null;
        }
        ShiftItems(index, count);
    }
}

/// <summary>One row's way from one <see cref="ListItemModel.expandedAmount"/> to another.</summary>
readonly record struct InsertDeleteAnimationState(int ItemIndex, float From, float To, float Elapsed = 0)
{
    const float Seconds = 0.5f;

    public bool IsInsert => To == 1;

    public bool IsDone => Elapsed >= Seconds;

    public float Amount => IsDone ? To : float.Lerp(From, To, MathF.Sin(Elapsed / Seconds * MathF.PI / 2));

    public InsertDeleteAnimationState Finished => After(Seconds);

    public InsertDeleteAnimationState After(float seconds) => this with { Elapsed = Elapsed + seconds };
}
