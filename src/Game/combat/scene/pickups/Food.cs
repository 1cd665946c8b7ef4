using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>A meal on the ground. It vanishes at a hero's touch and gives nothing.</summary>
public sealed class Food : ActorEntity, ITriggerEnterListener
{
    const int AmountPerIcon = 50;

    /// <summary>From the smallest meal to the largest.</summary>
    [Bound]
    public List<SceneObject> iconList = [];

    public int getFood { get; private set; }

    public void SetLevel(int count)
    {
        getFood = count;
        var shown = Math.Clamp((count - 1) / AmountPerIcon, 0, iconList.Count - 1);
        foreach (var (size, icon) in iconList.Index())
            icon.Active = size == shown;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTeamHero())
            Utils.Actor.RemoveScenesEntity(this);
    }

    public override void OnUpdate1S(float elapseSeconds) => CheckRoom();
}
