/*
 * Collects the skeletons below its object on waking, then checks them in every update and
 * deactivates those whose clip has ended without looping. ReStart activates them all and plays
 * their clips again.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Restarts the skeletons of an effect, and hides each that has played to its end.</summary>
public sealed class SpineEffect : Behaviour
{
    List<Skeleton> spineList = [];

    public void ReStart()
    {
        // A filled list is kept, so skeletons added to the object later are not picked up.
        if (spineList.Count == 0)
            spineList = Object.GetAllInChildren<Skeleton>(includeInactive: true);

        foreach (var skeleton in spineList)
        {
            // Needed because the update switches off skeletons that have finished.
            skeleton.Object.Active = true;
            if (skeleton.Clip is { } clip)
                skeleton.Puppet.Play(clip, skeleton.Loop);
            else
                Log.Warning($"{skeleton.Object.Name} 龙骨为空");
        }
    }

    protected override void OnWake() => spineList = Object.GetAllInChildren<Skeleton>();

    protected override void OnUpdate() => spineList.ForEach(CheckAnimationComplete);

    static void CheckAnimationComplete(Skeleton skeleton)
    {
        if (skeleton is { IsRunning: true, Puppet: { IsComplete: true, IsLooping: false } })
            skeleton.Object.Active = false;
    }
}
