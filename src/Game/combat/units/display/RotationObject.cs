/*
 * Turns its object each update by speed times frame time, whatever the frame rate.
 */
namespace Emberband.Game.Combat.Units;

public sealed class RotationObject : Behaviour
{
    /// <summary>In degrees per second.</summary>
    [Bound]
    public float speed = 300;

    protected override void OnUpdate() => Object.Rotate(speed * Time.Delta);
}
