using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>Remains that burst into the pieces under "Broken" and leave one of the stains under "Blood".</summary>
public sealed class Zombie_Corpse : Behaviour
{
    const float SettleSeconds = 2;
    const float LifeSeconds = 10;

    /// <summary>The chance in percent that a piece is there at all.</summary>
    [Bound]
    public int BrokenProbability;

    [Bound]
    public float BrokenForce;

    protected override void OnStart()
    {
        if (Battle.Shown is { IsIndoor: true })
            Object.Tag = Const.Indoor_Corpse;

        foreach (var piece in Object.Child("Broken")?.Children ?? [])
            Scatter(piece);
        KeepOneOf(Object.Child("Blood")?.Children ?? []);

        // A tween, since this behaviour and its delayed calls are gone long before.
        Tween.Sequence(Object).ThenWait(LifeSeconds).ThenCall(Object.Destroy);
        After(SettleSeconds, Settle);
    }

    static void KeepOneOf(IReadOnlyList<SceneObject> stains)
    {
        var kept = Chance.Range(0, stains.Count);
        foreach (var stain in stains.Where((_, i) => i != kept))
            stain.Destroy();
    }

    void Scatter(SceneObject piece)
    {
        if (BrokenProbability < 100 * Chance.Value)
        {
            piece.Destroy();
            return;
        }

        piece.LocalAngle = Chance.Range(0, 360);
        piece.Get<Body>()?.AddForce(Chance.InsideUnitCircle * Chance.Range(-BrokenForce, BrokenForce));
        piece.Get<Body>()?.AddTorque(Chance.Range(-BrokenForce, BrokenForce));
    }

    void Settle()
    {
        foreach (var body in Object.Child("Broken")?.GetAllInChildren<Body>() ?? [])
            body.Remove();
        Object.Get<Animator>()?.Remove();
        Object.Get<AudioControl>()?.Remove();
        Object.Get<AudioSource>()?.Remove();
        Remove();
    }
}
