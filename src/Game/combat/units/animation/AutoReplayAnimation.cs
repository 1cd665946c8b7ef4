namespace Emberband.Game.Combat.Units;

/// <summary>Plays the clip of the skeleton on its object from the start, each time that it is shown.</summary>
public sealed class AutoReplayAnimation : Behaviour
{
    protected override void OnEnable()
    {
        if (Object.Get<ISkeleton>()?.Puppet is { Clip: { } clip } puppet)
            puppet.Play(clip, puppet.IsLooping);
    }
}
