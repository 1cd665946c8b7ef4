using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A tree that scatters its drops when it is felled.</summary>
public sealed class Tree : BaseMechanisms
{
    const float DropInterval = 0.1f;
    const float DropFlight = 0.3f;

    static readonly Vector4 DropRange = new(1, 3, 0, 0.8f);

    [Bound]
    public List<int> DropIdList = [];

    /// <summary>A tree with a skeleton drops at once, and stays as it is.</summary>
    [Bound]
    public Skeleton? spine;

    [Bound]
    public float delayTime = 1.2f;

    /// <summary>Shows while it is being felled.</summary>
    [Bound]
    public SceneObject? effectObj;

    [Bound]
    public SceneObject? NormalObj;

    /// <summary>The stump.</summary>
    [Bound]
    public SceneObject? DiscardObj;

    public void BeCutDown() => StartRoutine(spine is null ? Fall().Concat(DropItem()) : DropItem());

    IEnumerable<Wait> Fall()
    {
        effectObj?.Active = true;
        yield return Wait.Seconds(delayTime);
        NormalObj?.Active = false;
        DiscardObj?.Active = true;
    }

    IEnumerable<Wait> DropItem()
    {
        foreach (var entry in DropIdList.SelectMany(Battle.Instance.ProcessBattleDropData).ToList())
        {
            Battle.Instance.BattleDrop(entry.type, entry.count, Position, DropRange, DropFlight);
            yield return Wait.Seconds(DropInterval);
        }
        effectObj?.Active = false;
    }
}
