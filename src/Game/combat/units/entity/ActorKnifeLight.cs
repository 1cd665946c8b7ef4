/*
 * Play turns the object along the blow, shows the skeleton found on waking and runs its clip once;
 * the clip's completion then hides the skeleton until the next blow. Without a skeleton, only the
 * turn happens.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>The streak of light that a melee blow leaves.</summary>
public sealed class ActorKnifeLight : ComponentBase
{
    Skeleton? spine;
    bool registerEvent;

    public void Play(float speed, Vector2 dir)
    {
        Object.LocalAngle = dir.Heading;
        ShowSpine(true);
        if (spine?.Clip is not { } clip)
            return;

        spine.Puppet.Speed = speed;
        spine.Puppet.Play(clip, loop: false);
    }

    public void ShowSpine(bool show)
    {
        if (spine is null)
            return;

        spine.Object.Active = show;
        if (!show || registerEvent)
            return;

        // Subscribed at the first showing only, so repeated blows don't stack handlers.
        registerEvent = true;
        spine.Puppet.Completed += PlayOver;
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        spine = Object.GetInChildren<Skeleton>(includeInactive: true);
    }

    void PlayOver(string clip) => ShowSpine(false);
}
