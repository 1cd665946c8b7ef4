namespace Emberband.Game.Combat.Scene;

/// <summary>The battle's stick, with a marker that points the way it is pushed.</summary>
public sealed class GameJoystick : Joystick
{
    /// <summary>Drawn pointing up.</summary>
    [Bound]
    public required SceneObject RotaionRoot;

    protected override void OnDirectionChanged()
    {
        RotaionRoot.Active = Direction != Vector2.Zero;
        RotaionRoot.LocalAngle = Direction.Heading - 90;
    }
}
