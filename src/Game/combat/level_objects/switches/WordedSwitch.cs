using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// A lever that stands one way or the other, whose words, over it while the leader stands at it, say which way it
/// stands by what a pull will do.
/// </summary>
public abstract class WordedSwitch : BaseOnOff
{
    /// <summary>Says what a pull will do.</summary>
    [Bound]
    public Text? btnTip;

    [Bound]
    public Skeleton? spineCtrl;

    [Bound]
    public string CloseAnimName = SwitchClips.Close;

    [Bound]
    public string OpenAnimName = SwitchClips.Open;

    /// <summary>The words while it stands off: what a pull does.</summary>
    [Bound]
    public string OnText = "打开";

    /// <summary>The words while it stands on.</summary>
    [Bound]
    public string OffText = "关闭";

    /// <summary>The word over a gate that a pull moved, which says how it now stands.</summary>
    [Bound]
    public Template? GateWord;

    public abstract bool GetOnState();

    protected override void LeaderEnter()
    {
        base.LeaderEnter();
        ShowTip(GetOnState());
    }

    protected void ShowTip(bool on) => btnTip?.SetText(on ? OffText : OnText);
}
