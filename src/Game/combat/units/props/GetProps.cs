namespace Emberband.Game.Combat.Units;

/// <summary>A prop that shows the picture that it is given.</summary>
public sealed class GetProps : Behaviour
{
    [Bound]
    public Sprite? _Sprite;

    protected override void OnStart() => Object.Child("Information/Props")?.Get<SpriteRenderer>()?.Sprite = _Sprite;
}
