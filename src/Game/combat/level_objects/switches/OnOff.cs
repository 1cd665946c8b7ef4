/*
 * A pull flips the lever's look and sends the resulting state to its tip and its mechanisms.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A lever. Its state is its look: a skeleton's clip, or else whether an object shows.</summary>
public sealed class OnOff : WordedSwitch
{
    [Bound]
    public bool DefaultOn;

    [Bound]
    public SceneObject? TargetObj;

    public override bool GetOnState() => TargetObj?.Active ?? spineCtrl?.IsOn(OpenAnimName) ?? false;

    public override void Interactive() => ClickTrigger();

    protected override void CpnStart()
    {
        base.CpnStart();
        // DefaultOn sets only TargetObj; a lever drawn by a skeleton is not touched here.
        TargetObj?.Active = DefaultOn;
    }

    protected override void ClickTrigger()
    {
        // Taken before Signal moves anything, since Show compares each gate with its state here
        // and skips those unchanged.
        var gates = GateGlance.Before(Mechanisms);
        var on = UpdateTargetObject();
        ShowTip(on);
        Signal(on, keyIsSet: on);
        GateGlance.Show(this, gates);
    }

    bool UpdateTargetObject() =>
        spineCtrl?.Flip(OpenAnimName, CloseAnimName) ?? (TargetObj is { } target && (target.Active = !target.Active));
}
