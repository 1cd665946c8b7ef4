using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIbox : IUIDisplayData
{
    public required Utils.UIParameter.UIbox box;
}

public sealed class ControllerUIbox : ScreenController<DataUIbox, Utils.UIParameter.UIbox>;

/// <summary>The message box. It closes before it runs a callback, so the callback may open another.</summary>
public sealed class UIbox : UIDisplay<DataUIbox>, IMessageBox
{
    const float StartScale = 0.6f;
    const float GrowSeconds = 0.35f;

    [Bound]
    public required Widget frame;

    [Bound]
    public required Text title;

    [Bound]
    public required SceneObject titleRibbon;

    [Bound]
    public required Text message;

    [Bound]
    public required Text okText;

    [Bound]
    public required Text closeText;

    [Bound]
    public required Button okBtn;

    [Bound]
    public required Button closeBtn;

    [Bound]
    public required SceneObject ADicon;

    [Bound]
    public required Button bgBtn;

    Tween? tween;

    /// <summary>A question over a running fight is answered with the fight held, or the band walks on behind it.</summary>
    FightHold hold;

    protected override bool IsAlwaysTop => true;

    Utils.UIParameter.UIbox Box => DisplayData.box;

    /// <summary>Whether the box shows this message, as a text key or as the text.</summary>
    public bool Shows(string message) => Box.Message == message;

    /// <summary>Fills the box from its record and pops it in.</summary>
    public void RefreshData()
    {
        title.Value = Words(Box.Title);
        titleRibbon.Active = title.Value.Length > 0;
        message.Value = Box.textReplace ? Words(Box.Message).Replace(@"\n", "\n") : Box.Message;
        okText.Value = Caption(Box.OkText, Utils.StringKey.Common.Yes);
        closeText.Value = Caption(Box.CloseText, Utils.StringKey.Common.No);
        okBtn.Object.Active = Box.OkBtnSwitch;
        closeBtn.Object.Active = Box.CloseBtnSwitch;
        bgBtn.Interactable = !Box.firm;

        tween?.Kill();
        frame.LocalScale = new(StartScale);
        tween = frame.TweenScale(1, GrowSeconds).Eased(Ease.OutBack).InRealTime();
    }

    protected override void OnInitDisplay() => hold.Begin();

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam)
    {
        ADicon.Active = Box.ShowADicon;
        RefreshData();
    }

    /// <summary>Escape puts away a firm box, whose background does not, with no answer given.</summary>
    public override void OnNoWayBack()
    {
        if (Box.firm)
            CloseSelf();
    }

    void OkBtOnClick() => Answer(Box.OkCallBack);

    void CloseBtnOnClick() => Answer(Box.CloseCallBack);

    // The fight that the box holds goes on as it closes. One held by another, as the pause panel or the settings hold
    // it, or the exit's question, whose answer resumes it, is left to that.
    void OnClickBgBtn() => CloseThen(Box.bgbtn ? Box.CloseCallBack : null);

    void Answer(Action? callback)
    {
        // A click that was meant for what lay beneath must not answer the question.
        if (tween is not { IsPlaying: true })
            CloseThen(callback);
    }

    void CloseThen(Action? callback)
    {
        CloseSelf();
        callback?.Invoke();
    }

    string Caption(string? given, string defaultKey) =>
        given is null ? Utils.Text.GetLanguageText(defaultKey) : Words(given);

    string Words(string text) => Box.textReplace && text.Length > 0 ? Utils.Text.GetLanguageText(text) : text;
}
