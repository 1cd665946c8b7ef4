namespace Emberband.Game.UI;

/// <summary>For scenes that try the lists out: waits until every list of one kind below it is ready.</summary>
public abstract class ScrollSceneEntry<TAdapter> : Behaviour
    where TAdapter : RecyclingView
{
    protected List<TAdapter> Adapters { get; private set; } = [];

    protected virtual void OnAllAdaptersInitialized() { }

    protected override void OnStart()
    {
        Adapters = Object.GetAllInChildren<TAdapter>();
        foreach (var adapter in Adapters.Where(adapter => !adapter.IsInitialized))
            adapter.Initialized += CheckAll;
        CheckAll();
    }

    void CheckAll()
    {
        if (Adapters.TrueForAll(adapter => adapter.IsInitialized))
            OnAllAdaptersInitialized();
    }
}
