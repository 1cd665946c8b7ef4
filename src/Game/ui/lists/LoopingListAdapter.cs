/*
 * Turns the row in the middle of a looping wheel into a number and reports when that number
 * changes. SetItems supplies the rows, and each late update then tints the visible ones and
 * derives SelectedValue from the middle item.
 */
namespace Emberband.Game.UI;

/// <summary>A picker wheel whose middle row is the selected one. Each row has an image named "BackgroundImage".</summary>
public sealed class LoopingListAdapter : Picker
{
    public const int MIN_ITEMS = 4;
    const float FadeSeconds = 0.1f;

    /// <summary>The value of the first row.</summary>
    [Bound]
    public int startItemNumber;

    [Bound]
    public int increment = 1;

    [Bound]
    public Color selectedColor = Color.White;

    [Bound]
    public Color nonSelectedColor = Color.White.WithAlpha(0.4f);

    List<ListItemModel> models = [];

    public event Action<int>? OnSelectedValueChanged;

    public IReadOnlyList<ListItemModel> Data => models;

    public int SelectedValue { get; set; }

    /// <summary>
    /// With startItemNumber 10 and increment 5, index 2 gives 20.
    /// </summary>
    public int GetItemValueAtIndex(int index) => startItemNumber + index * increment;

    /// <summary>Too few rows to go round are refused with a warning.</summary>
    public void SetItems(IEnumerable<ListItemModel> items)
    {
        List<ListItemModel> given = [.. items];
        // A refused call leaves the earlier rows and selection in place.
        if (given.Count < MIN_ITEMS)
        {
            Log.Warning($"{Object.Path} needs at least {MIN_ITEMS} rows, not {given.Count}");
            return;
        }

        models = given;
        ResetItems(models.Count);
    }

    protected override void FillCell(Widget cell, int index) => cell.Require<ListItemView>().UpdateViews(models[index]);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (VisibleLines.Count == 0)
            return;

        for (var i = 0; i < VisibleLines.Count; i++)
        {
            var (line, row) = VisibleLines[i];
            var colour = line == MiddleLine ? selectedColor : nonSelectedColor;
            row.Child("BackgroundImage")?.Get<Image>()?.FadeColor(colour, FadeSeconds);
        }

        // The wheel's position decides the value: one assigned from outside is overwritten here
        // without moving the wheel. Starting from 0, the first pass with visible lines raises the
        // event unless the middle row's value is also 0.
        var before = SelectedValue;
        SelectedValue = GetItemValueAtIndex(MiddleItem);
        if (SelectedValue != before)
            OnSelectedValueChanged?.Invoke(SelectedValue);
    }
}
