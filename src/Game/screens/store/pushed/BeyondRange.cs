using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>While the carousel is dragged, reports its banner as soon as that is the one in the middle.</summary>
[Needs<PushGiftPrefab>]
public sealed class BeyondRange : Behaviour
{
    protected override void OnUpdate()
    {
        if (Object.GetInParents<GridListAdapter>() is not { IsDragging: true } list)
            return;

        var banner = Object.Require<PushGiftPrefab>();
        var offCentre = Math.Abs(banner.Widget.WorldRect.Center.X - list.Widget.WorldRect.Center.X);
        if (offCentre < banner.Widget.WorldRect.Width / 2)
            banner.data?.Event(banner.data.gift.TableId);
    }
}
