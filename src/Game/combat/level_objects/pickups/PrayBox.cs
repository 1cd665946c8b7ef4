/*
 * SetData runs the box's whole life as a chain: a tween drops it, the tween's end plays the
 * opening clip, and that clip's end scatters the drops and removes the box.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Falls from the sky, opens and scatters what the player prayed for.</summary>
public sealed class PrayBox : ActorEntity
{
    const float FallHeight = 8;
    const float FallSeconds = 0.65f;

    [Bound]
    public required Skeleton spine;

    /// <summary>The names of its clips.</summary>
    public enum BoxAnimState
    {
        /// <summary>
        /// Play is given these names as they are written, case included, so a renamed member asks
        /// for another clip.
        /// </summary>
        Standby,
        Onstatus,
        off,
        on,
    }

    public void SetData(float x, float y, List<int> dropList)
    {
        var toPos = new Vector3(x, y, 0);
        spine.Puppet.Play(nameof(BoxAnimState.Standby), loop: true);
        Position = toPos + Vector3.UnitY * FallHeight;
        AutoKillTweener(Object.TweenPosition(toPos, FallSeconds).Eased(Ease.OutBounce).OnComplete(Open));

        void Open()
        {
            spine.Puppet.Play(nameof(BoxAnimState.on), loop: false);
            // Subscribed only after landing, so the standby clip cannot scatter the drops in
            // mid-fall.
            spine.Puppet.Completed += Scatter;
        }

        void Scatter(string clip)
        {
            Battle.Instance.BattleDropList(dropList, toPos);
            Utils.Actor.RemoveScenesEntity(this);
        }
    }
}
