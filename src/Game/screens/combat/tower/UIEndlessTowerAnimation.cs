using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>The braziers of the tower's entrance, which flare as it opens and then settle.</summary>
public sealed class UIEndlessTowerAnimation : ComponentBase
{
    const float FlareSeconds = 0.65f;

    [Bound]
    public List<UISpine> Flames = [];

    protected override void CpnStart()
    {
        Flames.ForEach(flame => flame.PlayLoop("loop"));
        SchedulerTrigger(FlareSeconds, _ => Flames.ForEach(flame => flame.PlayOnce("end")));
    }
}
