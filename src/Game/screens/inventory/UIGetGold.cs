/*
 * Flies a pooled coin from a scene point to the counter: it pops up by 100 in 1 second, rests for
 * 1.1, flies for 0.5 and returns to the pool, 2.6 seconds in all. The pool is made for the first
 * coin and cleared with the component.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Flies coins from points of the scene to a counter on the screen.</summary>
public sealed class UIGetGold : ComponentBase
{
    const float PopHeight = 100;
    const float PopSeconds = 1;
    const float RestSeconds = 1.1f;
    const float FlightSeconds = 0.5f;

    [Bound]
    public required Widget root;

    [Bound]
    public required Widget To;

    [Bound]
    public required SceneObject goldPerfab;

    SceneObjectPoolComponent.Pool? pool;

    /// <summary>Launches one coin, whatever the amount.</summary>
    public void GetGold(Vector3 position, int gold)
    {
        pool ??= ClientEntry.SceneObjectPool.CreatePool(goldPerfab, root);
        // If the pool gives no coin, the flight is skipped.
        if (pool.Get(root) is not { } coin)
            return;

        coin.LocalPosition = Utils.CameraHelp.WorldToUGUILocalPos(position, root).XYZ;
        coin.Active = true;
        AutoKillTweener(
            Tween
                .Sequence(coin)
                .Then(coin.TweenLocalY(coin.LocalPosition.Y + PopHeight, PopSeconds).Eased(Ease.OutElastic))
                .ThenWait(RestSeconds)
                .Then(coin.TweenPosition(To.Position, FlightSeconds))
                .ThenCall(() => pool?.Push(coin))
        );
    }

    protected override void CpnDestroy()
    {
        pool?.Clear();
        // A landing callback that still runs after this finds no pool and skips its push.
        pool = null;
    }
}
