namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The clips of a figure that has two states.</summary>
public static class SwitchClips
{
    public const string On = "on";
    public const string Off = "off";
    public const string Open = "off_on";
    public const string Close = "on_off";

    /// <summary>Whether the figure stands on, or is on its way there.</summary>
    public static bool IsOn(this Skeleton figure, string openClip) =>
        figure.Puppet.ClipName is { } clip && (clip == openClip || clip == On);

    /// <summary>Plays the clip that leads to the other state.</summary>
    /// <returns>True if that state is on.</returns>
    public static bool Flip(this Skeleton figure, string openClip, string closeClip)
    {
        var wasOff = figure.Puppet.ClipName == closeClip || figure.Puppet.ClipName == Off;
        figure.Puppet.Play(wasOff ? openClip : closeClip, loop: false);
        return wasOff;
    }
}
