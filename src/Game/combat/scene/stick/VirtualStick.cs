using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Draws a jelly under a drag on the open ground. It is only for show, and steers nothing.</summary>
public sealed class VirtualStick : ISingletonMono<VirtualStick>
{
    [Bound]
    public required PowerController powerController;

    bool down;

    /// <summary>Where the press began, in design pixels.</summary>
    public Vector2 StickTexturePosition { get; private set; }

    public Vector2 StickDirection { get; private set; }

    protected override void OnStart() => powerController.Setup();

    protected override void OnUpdate()
    {
        if (Input.Touch is { Phase: TouchPhase.Began } && !Pointer.IsOverWidget)
        {
            down = true;
            StickTexturePosition = Input.PointerPosition;
            powerController.StartController(StickTexturePosition);
        }

        if (!down)
            return;

        down = Input.IsPointerHeld;
        StickDirection = down ? Input.PointerPosition - StickTexturePosition : Vector2.Zero;
        if (down)
            powerController.MoveController(StickDirection);
        else
            powerController.SetVisible(false);
    }
}
