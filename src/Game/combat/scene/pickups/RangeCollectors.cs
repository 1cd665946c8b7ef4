using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>A trigger that keeps lists of the objects inside it, by tag, in the order in which they came.</summary>
public abstract class RangeCollector : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    public List<SceneObject> TargetList { get; } = [];

    public void OnTriggerEnter(Collider other)
    {
        if (ListFor(other.Object.Tag) is { } list)
            Utils.Collections.ListAdd(list, other.Object);
    }

    public void OnTriggerExit(Collider other) => ListFor(other.Object.Tag)?.Remove(other.Object);

    /// <summary>Null for a tag that is not collected.</summary>
    protected abstract List<SceneObject>? ListFor(string tag);
}

/// <summary>Collects the enemies of one side.</summary>
public sealed class GetRangeActor : RangeCollector
{
    /// <summary>The side that searches.</summary>
    [Bound]
    public ActorType type;

    /// <summary>What it collects for a side other than heroes or monsters.</summary>
    [Bound]
    public string tagName = "";

    protected override void OnWake() =>
        tagName = type switch
        {
            ActorType.Monster => Const.Survivor,
            ActorType.Role => Const.Zombie,
            _ => tagName,
        };

    protected override List<SceneObject>? ListFor(string tag) =>
        tagName.Length > 0 && tag == tagName ? TargetList : null;
}

/// <summary>Collects pick-ups, in its target list, and the other things around the team that are no units.</summary>
public sealed class SearchRangeItem : RangeCollector
{
    /// <summary>The mechanisms that area damage also strikes.</summary>
    public List<SceneObject> SkillAtkItemList { get; } = [];

    /// <summary>The neutrals that monsters may also fight.</summary>
    public List<SceneObject> ThirdPartyList { get; } = [];

    public List<SceneObject> TombstoneList { get; } = [];

    protected override List<SceneObject>? ListFor(string tag) =>
        tag switch
        {
            Const.SceneItem => TargetList,
            Const.BallisticObstacle => SkillAtkItemList,
            Const.ThirdParty => ThirdPartyList,
            Const.Tombstone => TombstoneList,
            _ => null,
        };
}
