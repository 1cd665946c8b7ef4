/*
 * Opens each badge's card when the page is set up and passes its changes on to the hub, so that
 * the privilege tab can follow them.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIPrivilege : IUIDisplayData
{
    public required Utils.UIParameter.UIPrivilege Data;
}

public sealed class ControllerUIPrivilege : ScreenController<DataUIPrivilege, Utils.UIParameter.UIPrivilege>;

/// <summary>The two privilege badges, side by side.</summary>
public sealed class UIPrivilege : ActivityPage<DataUIPrivilege>
{
    [Bound]
    public List<BadgePanel> Badges = [];

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.Data;

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        // Open itself ends by invoking this callback when the badge has a product, so the hub is
        // told during this loop too, before any click.
        Badges.ForEach(badge => badge.Open(onChange: () => TellHub(ActivityType.PrivilegeBadge)));
    }
}
