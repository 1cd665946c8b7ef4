using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Units;

/// <summary>Where, and in what, a captive hero is caged.</summary>
public sealed class ActorPrefab : Behaviour
{
    /// <summary>Carries a <see cref="Rescue"/>.</summary>
    [Bound]
    public Template? Cage;
}

/// <summary>Marks the root of a unit's effects.</summary>
public sealed class ActorRootEffect : Behaviour;
