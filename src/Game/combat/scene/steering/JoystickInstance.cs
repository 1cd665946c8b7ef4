using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>The one direction that the player steers in. It lives in the battle screen.</summary>
public sealed class JoystickInstance : ISingletonMono<JoystickInstance>
{
    [Bound]
    public required GameJoystick joystick;

    Vector2 _keyboardDir;

    /// <summary>The on-screen stick while it is held, and otherwise the keys.</summary>
    public Vector2 StickDirection => joystick.Direction != Vector2.Zero ? joystick.Direction : _keyboardDir;

    public void SetKeyBoardDir(float x, float y) => _keyboardDir = new Vector2(x, y);
}
