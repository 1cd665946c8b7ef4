using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// While the keys steer and sprint, the stick and the sprint button stay out of sight and out of the world's way; a
/// press on the sprint button, or a drag that steers with the stick, brings both back, and the next steering key hides
/// them again. A plain click over the stick's wide corner of the field does not: on a desktop it is no wish to steer
/// by hand, and the controls would come up over the field it was aimed at. The
/// button still shows while there is something near to use, since it tells what Space will do. The caps of the
/// steering keys go for good once the keys have steered, as they would hide what lies under them.
/// </summary>
public sealed class TouchControls : ComponentBase
{
    [Bound]
    public required GameJoystick stick;

    [Bound]
    public required UIInteractiveBtn sprint;

    /// <summary>The sprint button's look, which fades while it is out of sight and can still be pressed.</summary>
    [Bound]
    public required Opacity sprintLook;

    /// <summary>
    /// The sprint button's mark, which speech heeds only while the button shows, the camera also while it is out of
    /// sight, since it comes back there, and which tells how far the button gives way to what lies under it.
    /// </summary>
    [Bound]
    public required KeepClear sprintRoom;

    /// <summary>The caps of the steering keys, a hint that has served once the keys have steered.</summary>
    [Bound]
    public SceneObject? moveKeys;

    bool touching;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (Input.Touch is { Phase: TouchPhase.Began } touch && PressedThere(touch.Position, sprint.Object))
            touching = true;
        else if (stick.Direction != Vector2.Zero && Input.Axes == Vector2.Zero)
            touching = true;
        else if (Input.Axes != Vector2.Zero || Input.WasPressed(Key.Space))
            touching = false;
        if (Input.Axes != Vector2.Zero)
            moveKeys?.Active = false;
        Show();
    }

    protected override void CpnStart() => Show();

    /// <summary>
    /// Whether a press lands on the control itself, not on a screen over it such as the level's map, which is dragged
    /// across the same place.
    /// </summary>
    static bool PressedThere(Vector2 point, SceneObject control) =>
        HitTest.Top(point) is { } pressed && pressed.IsWithin(control);

    void Show()
    {
        stick.Base.Active = touching;
        var sprintShown = touching || sprint.CurType != InteractiveType.Run;
        sprintLook.Alpha = sprintShown ? sprintRoom.Fade : 0;
        sprintRoom.Away = !sprintShown;
    }
}
