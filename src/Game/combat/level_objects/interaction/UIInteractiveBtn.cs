using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Progression;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// The button, and the Space key, that uses the selected object or, with none near, sprints while held. While the card
/// that a use brought up is in front, Space answers it instead.
/// </summary>
public sealed class UIInteractiveBtn : ComponentBase
{
    const float PunchSeconds = 0.2f;

    [Bound]
    public required UIImageEnergy energyCtrl;

    /// <summary>The sprint gauge's look.</summary>
    [Bound]
    public required SceneObject CDRoot;

    [Bound]
    public float RunCD = 10;

    [Bound]
    public float RunTime = 2;

    /// <summary>An icon for each <see cref="InteractiveType"/>.</summary>
    [Bound]
    public List<Sprite> imageType = [];

    [Bound]
    public required Image typeImge;

    [Bound]
    public IGuideTrigger? guideTrigger;

    [Bound]
    public Vector3 punchValue = new(0.5f, 0.5f, 1);

    InteractiveInterface? data;
    Tween? scaleTween;

    public InteractiveType CurType => data?.GetInteractionType() ?? InteractiveType.Run;

    /// <summary>The team is sprinting.</summary>
    public bool TouchState { get; private set; }

    public override bool IsEnableUpdateEveryFrame => true;

    public void UpdateType(InteractiveInterface? selected)
    {
        data = selected;
        CDRoot.Active = selected is null;
        typeImge.Sprite = (selected as BaseInteractive)?.icon ?? imageType[(int)CurType];

        scaleTween?.Kill();
        Object.LocalScale = Vector3.One;
        scaleTween = Object.PunchScale(punchValue, PunchSeconds, 1, 0);
    }

    // The selection lags by up to a quarter of a second, so the battle is asked whether the offer still stands.
    public void OnClickInteractive()
    {
        if (data is not null && CurType != InteractiveType.Run)
            Battle.Instance.Interactive(data);
    }

    public void OnTouchButtonStart()
    {
        if (!energyCtrl.Effective)
            return;

        energyCtrl.Touch(true);
        Sprint(true);
    }

    public void OnTouchButtonEnd()
    {
        energyCtrl.Touch(false);
        Sprint(false);
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (Input.WasPressed(Key.Space) && !ConfirmKey.Answer(byUseKey: true) && !ClientEntry.Base.IsGamePaused)
        {
            if (CurType == InteractiveType.Run)
                OnTouchButtonStart();
            else
                OnClickInteractive();
        }

        if (Input.WasReleased(Key.Space))
            OnTouchButtonEnd();
        if (TouchState && !energyCtrl.Effective)
            Sprint(false);
    }

    // A team that arrives beside an object has selected it before this button exists.
    protected override void CpnStart()
    {
        if (Battle.Shown?.CurInteractive is { } selected)
            UpdateType(selected);
    }

    void Sprint(bool on)
    {
        TouchState = on;
        Battle.Shown?.UpRunSpeed(on);
    }
}
