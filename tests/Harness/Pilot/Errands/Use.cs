using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>Walks up to something until the interact button offers it, and presses that.</summary>
sealed class Use(Behaviour thing, Action? used = null) : Errand(thing.Object)
{
    /// <summary>Long enough for a lever to swing and a pop-up to open.</summary>
    const float Pause = 0.4f;

    /// <summary>A vehicle must lie close to its landing, or it cannot be boarded there again.</summary>
    const float MooringDistance = 1;

    bool isUsed;

    /// <summary>The choice to make if it asks for one.</summary>
    public int? Answer => (thing as DialogueSwitch)?.number;

    public override float Slack => thing is VehicleStop ? 3 : 2;

    public override bool IsDone => isUsed || base.IsDone;

    protected override string Purpose => $"use the {thing.GetType().Name}";

    // The selection lags behind the leader, so a press counts only while the offer still stands.
    public override bool HasArrived(Vector2 here) =>
        ReferenceEquals(Battle.Instance.CurInteractive, thing)
        && thing is InteractiveInterface offer
        && Battle.Instance.InteractiveList.Contains(offer)
        && (
            Battle.Instance.CurVehicle is null
            || Vector2.Distance(here, Whereabouts.Ground.NearestPoint(Place)) < MooringDistance
        );

    public override void Work(TestGame game)
    {
        game.Tap(Key.Space);
        game.Wait(Pause);
        isUsed = true;
        used?.Invoke();
    }
}
