using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A lever. Its state is its look: a skeleton's clip, or else whether an object shows.</summary>
public sealed class OnOff : BaseOnOff
{
    [Bound]
    public bool DefaultOn;

    /// <summary>Says what a pull will do.</summary>
    [Bound]
    public Text? btnTip;

    [Bound]
    public SceneObject? TargetObj;

    [Bound]
    public Skeleton? spineCtrl;

    [Bound]
    public string CloseAnimName = SwitchClips.Close;

    [Bound]
    public string OpenAnimName = SwitchClips.Open;

    [Bound]
    public string OnText = "打开";

    [Bound]
    public string OffText = "关闭";

    public bool GetOnState() =>
        TargetObj?.Active
        ?? (spineCtrl?.Puppet.ClipName is { } clip && (clip == OpenAnimName || clip == SwitchClips.On));

    public override void Interactive() => ClickTrigger();

    protected override void CpnStart()
    {
        base.CpnStart();
        TargetObj?.Active = DefaultOn;
    }

    protected override void LeaderEnter()
    {
        base.LeaderEnter();
        ShowTip(GetOnState());
    }

    protected override void ClickTrigger()
    {
        var on = UpdateTargetObject();
        ShowTip(on);
        Signal(on, keyIsSet: on);
    }

    bool UpdateTargetObject() =>
        spineCtrl?.Flip(OpenAnimName, CloseAnimName) ?? (TargetObj is { } target && (target.Active = !target.Active));

    void ShowTip(bool on) => btnTip?.SetText(on ? OffText : OnText);
}
