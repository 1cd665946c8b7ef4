using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>A sign whose words show while a hero stands near.</summary>
public sealed class SceneItemTips : ActorEntity, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public required Text tipsLabel;

    [Bound]
    public required SceneObject root;

    int readers;

    /// <param name="tips">A text key.</param>
    /// <param name="range">How near a hero must come.</param>
    public void Updatetips(string tips, float range)
    {
        tipsLabel.SetText(tips);
        Object.Require<CircleCollider>().Radius = range;
    }

    public void OnTriggerEnter(Collider other) => CountReader(other, 1);

    public void OnTriggerExit(Collider other) => CountReader(other, -1);

    void CountReader(Collider other, int change)
    {
        if (!other.IsTeamHero())
            return;

        readers = Math.Max(readers + change, 0);
        root.Active = readers > 0;
    }
}
