namespace Emberband.Game.Core;

/// <summary>Marks the glow that its object draws as a light, which an <see cref="ArtScene"/> can switch.</summary>
public sealed class SceneLight : Behaviour
{
    [Bound]
    public LightKind Kind = LightKind.Point;

    public enum LightKind
    {
        Spot,
        Directional,
        Point,
        Area,
    }

    protected override void OnEnable() => Object.Get<Renderer>()?.Enabled = true;

    protected override void OnDisable() => Object.Get<Renderer>()?.Enabled = false;
}
