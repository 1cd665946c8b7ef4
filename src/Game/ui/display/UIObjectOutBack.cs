using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>A panel that slides between the places of two markers. Calls made during a slide are dropped.</summary>
public sealed class UIObjectOutBack : ComponentBase
{
    const float SlideSeconds = 1;

    /// <summary>How far a panel that fades comes from, above its shown place, in UI points.</summary>
    const float FadeDrop = 12;

    /// <summary>Seconds that a panel that fades takes to come or go.</summary>
    const float FadeSeconds = 0.35f;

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

    /// <summary>
    /// Fades the panel as it comes and goes, where set. It then comes a short way from within the view, drawn whole
    /// from its first frame, rather than across the view's edge from its hidden place, and goes back there once faded.
    /// </summary>
    [Bound]
    public Opacity? look;

    public bool Moving { get; private set; }

    float ButtonAngle => isShow ? HideBtnRotZ : ShowBtnRotZ;

    public void Out() => Slide(show: true);

    public void Back() => Slide(show: false);

    public void OutBack() => Slide(!isShow);

    protected override void CpnAwake()
    {
        base.CpnAwake();
        ClickBtn?.LocalAngle = ButtonAngle;
        look?.Alpha = isShow ? 1 : 0;
    }

    void Slide(bool show)
    {
        if (Moving)
            return;
        (Moving, isShow) = (true, show);
        if (look is { } fading)
            Fade(fading, show);
        else
            Object
                .TweenLocalPosition((show ? ShowNode : HideNode).LocalPosition, SlideSeconds)
                .OnComplete(() => Moving = false);
        RotationBtn();
    }

    void Fade(Opacity fading, bool show)
    {
        var near = ShowNode.LocalPosition + new Vector3(0, FadeDrop, 0);
        if (show)
        {
            Object.LocalPosition = near;
            Object.TweenLocalPosition(ShowNode.LocalPosition, FadeSeconds);
        }
        else
            Object.TweenLocalPosition(near, FadeSeconds);
        Tween
            .Value(() => fading.Alpha, show ? 1 : 0, FadeSeconds, alpha => fading.Alpha = alpha)
            .OwnedBy(Object)
            .OnComplete(() =>
            {
                if (!show)
                    Object.LocalPosition = HideNode.LocalPosition;
                Moving = false;
            });
    }

    /// <summary>Turns the button to point the way that the panel would go next.</summary>
    void RotationBtn()
    {
        if (BtnRot)
            ClickBtn?.TweenAngle(ButtonAngle, SlideSeconds);
    }
}
