/*
 * Fills the picker with ten rows at the start and logs its selected values, while the button
 * handlers edit, reset or scroll the first of the inherited adapters. The rows are TestModel
 * items, whose text TestSITem puts into its title.
 */
namespace Emberband.Game.UI;

/// <summary>Tries out a list, through four handlers for buttons, and a picker.</summary>
public sealed class ScrollListEntry : ScrollSceneEntry<ScrollListAdapter>
{
    [Bound]
    public required LoopingListAdapter Adapter;

    public void Add() => Adapters[0].AddOne(1, new TestModel { hello = "new H11" });

    public void Sub() => Adapters[0].RemoveOne(1);

    public void Refresh() => Adapters[0].SetItems(Rows("reset H", 5));

    public void ScrollTo() => Adapters[0].ScrollToItem(0, seconds: 0.1f);

    protected override void OnStart()
    {
        base.OnStart();
        Adapter.SetItems(Rows("H", 10));
        Adapter.OnSelectedValueChanged += value => Log.Info($"Select {value}");
    }

    /// <summary>
    /// Numbers from 0, so "reset H" with 5 gives "reset H0" to "reset H4"; evaluated lazily, with
    /// new models on each enumeration.
    /// </summary>
    static IEnumerable<TestModel> Rows(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new TestModel { id = i, hello = prefix + i });
}

public sealed class TestModel : ListItemModel
{
    public string hello = "";
}

public sealed class TestSITem : ListItemView<TestModel>
{
    [Bound]
    public required Text title;

    protected override void Show(TestModel model) => title.Value = model.hello;
}
