namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A crank that turns its mechanisms a little at each use.</summary>
public sealed class OnOffRotation : BaseOnOff
{
    [Bound]
    public float RotAnagle = 10;

    /// <summary>It turns them clockwise.</summary>
    [Bound]
    public bool right = true;

    [Bound]
    public Skeleton? spineCtrl;

    [Bound]
    public string AnimName = SwitchClips.Open;

    protected override void ClickTrigger()
    {
        spineCtrl?.Puppet.Play(AnimName, loop: false);
        foreach (var mechanism in Mechanisms)
            mechanism.RotaionMechanisms(mechanism.GetMechanismsRotaion() + (right ? -RotAnagle : RotAnagle));
    }
}
