using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

/// <summary>A page of the activity hub: a screen of its own, which lies over the hub and leaves its tabs free.</summary>
public abstract class ActivityPage<TData> : UIDisplay<TData>
    where TData : IUIDisplayData
{
    protected static GlobalComponent Player => ClientEntry.Global;

    protected abstract Utils.UIParameter.ActivityPage Hub { get; }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => Hub.RefreshCurPage?.Invoke(this);

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>Has the hub look again at the red dot of a tab.</summary>
    protected void TellHub(ActivityType tab) => Hub.UpdateRedHot?.Invoke(tab);
}
