using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>A panel that slides between the places of two markers. Calls made during a slide are dropped.</summary>
public sealed class UIObjectOutBack : ComponentBase
{
    const float SlideSeconds = 1;

    [Bound]
    public required SceneObject ShowNode;

    [Bound]
    public required SceneObject HideNode;

    /// <summary>Whether the button turns as the panel slides.</summary>
    [Bound]
    public bool BtnRot;

    [Bound]
    public SceneObject? ClickBtn;

    /// <summary>The button's angle while it would show the panel.</summary>
    [Bound]
    public float ShowBtnRotZ;

    /// <summary>The button's angle while it would hide the panel.</summary>
    [Bound]
    public float HideBtnRotZ;

    [Bound]
    public bool isShow = true;

    public bool Moving { get; private set; }

    float ButtonAngle => isShow ? HideBtnRotZ : ShowBtnRotZ;

    public void Out() => Slide(show: true);

    public void Back() => Slide(show: false);

    public void OutBack() => Slide(!isShow);

    protected override void CpnAwake()
    {
        base.CpnAwake();
        ClickBtn?.LocalAngle = ButtonAngle;
    }

    void Slide(bool show)
    {
        if (Moving)
            return;
        (Moving, isShow) = (true, show);
        Object
            .TweenLocalPosition((show ? ShowNode : HideNode).LocalPosition, SlideSeconds)
            .OnComplete(() => Moving = false);
        RotationBtn();
    }

    /// <summary>Turns the button to point the way that the panel would go next.</summary>
    void RotationBtn()
    {
        if (BtnRot)
            ClickBtn?.TweenAngle(ButtonAngle, SlideSeconds);
    }
}
