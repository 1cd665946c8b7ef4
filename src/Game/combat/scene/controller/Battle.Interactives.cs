using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Player;

namespace Emberband.Game.Combat.Scene;

/// <summary>The choice of what the interact button will use.</summary>
public sealed partial class Battle
{
    /// <summary>The selection has changed, perhaps to nothing.</summary>
    public Action<InteractiveInterface?>? OnInteractiveEvent;

    /// <summary>What the leader stands at, in the order of arrival.</summary>
    public List<InteractiveInterface> InteractiveList { get; } = [];

    public InteractiveInterface? CurInteractive { get; private set; }

    public void PushInteractive(InteractiveInterface offered) => InteractiveList.AddIfMissing(offered);

    public void RemoveInteractive(InteractiveInterface offered) => InteractiveList.Remove(offered);

    /// <summary>Uses it, unless it has been withdrawn.</summary>
    public void Interactive(InteractiveInterface offered)
    {
        if (InteractiveList.Contains(offered))
            offered.Interactive();
    }

    /// <summary>Marks the offer nearest to the leader, and unmarks the rest. A tie goes to the earlier.</summary>
    public InteractiveInterface? GetNearInteractive()
    {
        if (InteractiveList.Count == 0 || TeamLeader is not { } leader)
            return null;

        var nearest = InteractiveList.MinBy(offered => leader.DistanceTo(offered.GetPosition()));
        InteractiveList.ForEach(offered => offered.InteractiveTag(offered == nearest));
        return nearest;
    }

    public void ClearInteractive() => Select(null);

    void UpdateInteractive()
    {
        var nearest = GetNearInteractive();
        if (nearest != CurInteractive)
            Select(nearest);
    }

    void Select(InteractiveInterface? chosen)
    {
        OnInteractiveEvent?.Invoke(chosen);
        CurInteractive = chosen;
    }
}
