/*
 * Trigger enter and exit pass through one filter, which lets only the team leader's collider reach
 * ChangeAlpha; that gives the sprites and skeletons found below the object one shared alpha.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Scenery that fades while the leader stands in its trigger.</summary>
public sealed class ObjectTransparent : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public float EnterAlpha = 1;

    public void OnTriggerEnter(Collider other) => FollowLeader(other, enter: true);

    public void OnTriggerExit(Collider other) => FollowLeader(other, enter: false);

    public void ChangeAlpha(bool enter)
    {
        // At the default of 1 there is no fade, so colours stay untouched.
        if (EnterAlpha >= 1)
            return;

        // Leaving sets full opacity, whatever alpha a sprite had before.
        var alpha = enter ? EnterAlpha : 1;
        foreach (var sprite in Object.GetAllInChildren<SpriteRenderer>())
            sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (var skeleton in Object.GetAllInChildren<Skeleton>())
            skeleton.Color = skeleton.Color.WithAlpha(alpha);
    }

    void FollowLeader(Collider other, bool enter)
    {
        if (other.Object.Tag == Const.Survivor && other.Object.Get<Role>() is { TeamLeader: true })
            ChangeAlpha(enter);
    }
}
