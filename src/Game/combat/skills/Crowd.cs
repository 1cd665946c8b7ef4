using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Picks units out of the battle's lists.</summary>
static class Crowd
{
    /// <summary>The whole team, wherever it stands.</summary>
    public static IEnumerable<ActorBase> Heroes => Battle.Instance.RoleList;

    /// <summary>The monsters and eggs that are near enough to the team to fight.</summary>
    public static IEnumerable<ActorBase> Monsters => Battle.Instance.monsterSearch.TargetList.Units;

    extension(List<SceneObject> searchList)
    {
        public IEnumerable<ActorBase> Units =>
            searchList.Select(obj => obj.IfAlive()?.Get<ActorBase>()).OfType<ActorBase>();
    }

    /// <summary>Those in or on a circle, as a list of its own that stays whole while they are killed.</summary>
    public static List<ActorBase> Within(this IEnumerable<ActorBase> units, float range, Vector3 centre) =>
        [.. units.Where(unit => !unit.IsRemoved && unit.DistanceTo(centre) <= range)];
}
