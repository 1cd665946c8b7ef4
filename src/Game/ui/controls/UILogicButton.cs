using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// The game's button: it shrinks while held, sounds, ignores a second click that comes too soon, and reports a long
/// press, which then repeats ever faster. All of it runs on real time.
/// </summary>
public partial class UILogicButton : Button
{
    /// <summary>Whether the button shrinks while held.</summary>
    [Bound]
    public bool Bling = true;

    [Bound]
    public float _OriginalSize = 1;

    [Bound]
    public float _MinSize = 0.8f;

    /// <summary>The scale lost in each frame while held.</summary>
    [Bound]
    public float _ChangeValue = 0.05f;

    /// <summary>The scale regained in each frame after release.</summary>
    [Bound]
    public float _ChangeValue_2 = 0.09f;

    /// <summary>Seconds after a click in which another is ignored.</summary>
    [Bound]
    public float ClickMaxTimeStamp = 0.5f;

    /// <summary>The audio event of a click; empty for none.</summary>
    [Bound]
    public string soundEventId = "button1";

    [Bound]
    public Text? textLabel;

    /// <summary>Whether this is its pop-up's answer, which Enter presses.</summary>
    [Bound]
    public bool Primary;

    /// <summary>
    /// Whether Space, the field's use key, presses it too: the answer of a card that using a level object brings up.
    /// </summary>
    [Bound]
    public bool UseKey;

    /// <summary>
    /// Whether Enter presses it while no pop-up lies over it: the one plain way forward of a page, such as "To
    /// Battle!", which neither spends nor chooses between offers.
    /// </summary>
    [Bound]
    public bool EnterKey;

    bool _BlingClick;
    float _OnClickTimeStamp;

    [Bound]
    public Signal onTouchBegin { get; } = new();

    /// <summary>Raised when the pointer comes up, and when it leaves the button.</summary>
    [Bound]
    public Signal onTouchEnd { get; } = new();

    public float _Size
    {
        get;
        set
        {
            field = value;
            Object.LocalScale = new(value, value, 1);
        }
    }

    /// <summary>Shows a text key on the linked label.</summary>
    public void SetText(string _text)
    {
        if (textLabel == null)
            Utils.Debugger.LogWarning("没有关联Text!");
        else
            textLabel.SetText(_text);
    }

    public override void OnPress(PointerEvent e)
    {
        onTouchBegin.Raise();
        base.OnPress(e);
        OnLongStar();
        BlingClick(true);
    }

    public override void OnRelease(PointerEvent e)
    {
        onTouchEnd.Raise();

        // Passed on after a long press too: nothing clears that it repeated, so withholding the release would leave
        // the button drawn pressed for good; the click that would follow is stopped in OnTap
        // (GameControlTests.ALongPressRepeatsInsteadOfClickingAndTheButtonRecovers).
        base.OnRelease(e);
    }

    public override void OnLeave(PointerEvent e)
    {
        clockRuns = false;
        BlingClick(false);
        onTouchEnd.Raise();
    }

    public override void OnTap(PointerEvent e)
    {
        clockRuns = false;
        if (OnClickTimestamp() && !OpenLongPress)
            base.OnTap(e);
        OnEndLongClick();
        PlaySound();
        BlingClick(false);
    }

    protected override void OnStart() => InitBling();

    protected override void OnUpdate()
    {
        UpdateBlingBling();
        OnLongClick();
    }

    /// <summary>A button hidden under the finger never hears the press end.</summary>
    protected override void OnDisable()
    {
        clockRuns = _BlingClick = false;
        base.OnDisable();
    }

    void InitBling()
    {
        if (Bling)
            _Size = _OriginalSize;
    }

    void BlingClick(bool click) => _BlingClick = Bling && click;

    void UpdateBlingBling()
    {
        if (!Bling)
            return;
        var size = _BlingClick
            ? Math.Max(_Size - _ChangeValue, _MinSize)
            : Math.Min(_Size + _ChangeValue_2, _OriginalSize);
        if (size != _Size)
            _Size = size;
    }

    bool OnClickTimestamp()
    {
        if (Time.RealNow - _OnClickTimeStamp < ClickMaxTimeStamp)
            return false;
        _OnClickTimeStamp = Time.RealNow;
        return true;
    }

    void PlaySound()
    {
        if (soundEventId.Length > 0)
            ClientEntry.Find<LogicSoundComponent>()?.Play(soundEventId);
    }
}
