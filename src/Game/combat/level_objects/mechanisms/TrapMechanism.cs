/*
 * Alternates a trap part between hidden and shown by counting frame time against the length of the
 * current phase. Init hides the part, OnUpdate flips it when a phase runs out, and Trigger and
 * Click start or pause the count through MechEnable. ShowMechanisms carries out each change.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A trap that comes and goes on a timer, starting hidden. With both times 0 it follows its switch.</summary>
public sealed class TrapMechanism : TrapArea
{
    /// <summary>The part that comes and goes.</summary>
    [Bound]
    public required SceneObject TrapObject;

    [Bound]
    public Skeleton? SpineCtrl;

    [Bound]
    public SceneObject? RotationRoot;

    /// <summary>With 0 it stays hidden.</summary>
    [Bound]
    public float HideTime = 1;

    /// <summary>With 0 it stays shown.</summary>
    [Bound]
    public float ShowTime = 1;

    [Bound]
    public string CloseAnimName = SwitchClips.Close;

    [Bound]
    public string OpenAnimName = SwitchClips.Open;

    bool show;
    float tickTime;

    protected override SceneObject TurningPart => RotationRoot ?? Object;

    public override void Trigger() => foreveTrap(MechEnable = true);

    /// <summary>
    /// Flips the enabled state whatever the argument says. A timed trap that is switched off
    /// freezes in its current phase, and its count resumes from there.
    /// </summary>
    public override void Click(bool on) => foreveTrap(MechEnable = !MechEnable);

    public override void RotaionMechanisms(float angle)
    {
        base.RotaionMechanisms(angle);
        if (RotationRoot is not null)
            SpineCtrl?.Face(angle);
    }

    /// <summary>
    /// Replaces the inherited start, which switches Object itself: here only TrapObject is hidden.
    /// </summary>
    protected override void Init()
    {
        ShowMechanisms(false);
        MechEnable = !WaitsForSwitch;
    }

    protected override void OnUpdate()
    {
        var phase = show ? ShowTime : HideTime;
        if (!MechEnable || phase == 0)
            return;

        tickTime += Time.Delta;
        if (tickTime <= phase)
            return;

        (show, tickTime) = (!show, 0);
        ShowMechanisms(show);
    }

    void foreveTrap(bool enable)
    {
        if (ShowTime == 0 && HideTime == 0)
            ShowMechanisms(enable);
    }

    void ShowMechanisms(bool shown)
    {
        TrapObject.Active = shown;
        if (RotationRoot is null)
            SpineCtrl?.Puppet.Play(shown ? OpenAnimName : CloseAnimName, loop: false);
    }
}
