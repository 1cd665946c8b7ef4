namespace Emberband.Game.Combat.Scene;

/// <summary>Moves the three meshes of the <see cref="VirtualStick"/> as one.</summary>
public sealed class PowerController : Behaviour
{
    [Bound]
    public required SlimeController mSlimeController;

    [Bound]
    public required FingerLight mFingerLight;

    [Bound]
    public required SlimeBackground mSlimeBackground;

    public void Setup() => mSlimeController.Setup();

    public void StartController(Vector2 pressPoint)
    {
        Object.LocalPosition = pressPoint.XYZ;
        Object.LocalAngle = 0;
        mSlimeController.FadeInAnim();
        mFingerLight.StartController();
        mSlimeBackground.StartController();
    }

    /// <param name="drag">From the press to the finger.</param>
    public void MoveController(Vector2 drag)
    {
        // The meshes stretch upwards, so the whole is turned to make that the way of the drag.
        Object.LocalAngle = drag == Vector2.Zero ? 0 : drag.Heading - 90;
        mSlimeController.TargetVector = Vector3.UnitY * Math.Max(drag.Length(), SlimeController.Radius);
        mSlimeController.SetVisible(true);
        mFingerLight.MoveController(drag.Length());
    }

    public void EndController(bool attack)
    {
        if (attack)
            mSlimeController.CrushAnim();
        else
            mSlimeController.FadeOutAnim();
        mSlimeController.TargetVector = Vector3.Zero;
        mFingerLight.EndController();
        mSlimeBackground.EndController();
    }

    public void SetVisible(bool visible)
    {
        mSlimeController.SetVisible(visible);
        mFingerLight.SetVisible(visible);
        mSlimeBackground.SetVisible(visible);
        if (!visible)
            mSlimeController.TargetVector = Vector3.Zero;
    }
}
