namespace Emberband.Game.Screens.Combat;

/// <summary>A hint that removes itself once it has had time to be read.</summary>
public sealed class PassingHint : Behaviour
{
    [Bound]
    public float Seconds = 6;

    protected override void OnStart() => After(Seconds, Object.Destroy);
}
