using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>A collected star on its way to the star counter.</summary>
public sealed class DropStar : ActorEntity
{
    public void StarAnim(Action? onCallBack) =>
        ToUINodeAnim(
            Battle.Instance.ToUIStarRoot,
            () =>
            {
                onCallBack?.Invoke();
                Utils.Actor.RemoveScenesEntity(this);
            }
        );
}
