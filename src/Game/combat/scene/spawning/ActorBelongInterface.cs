using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Whatever made a monster.</summary>
public interface ActorBelongInterface
{
    /// <summary>One of its monsters has died, or turned into another.</summary>
    void ActorDead(ActorBase deadActor);

    /// <summary>The centre around which its monsters roam.</summary>
    Vector3 GetPosition();

    /// <summary>One of its monsters stands in the level now, come or in place of another that turned into it.</summary>
    void Took(Monster monster) { }
}
