using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// An arena that shuts when a hero walks in, and is gone when a certain monster dies. The band comes in with the hero
/// who set it off: followers a few steps behind would otherwise be shut out of the fight, with no way to it.
/// </summary>
public sealed class CloseArea : BaseMechanisms
{
    /// <summary>How far from that hero the rest of the band is set down, as a warp gate does.</summary>
    const float ArrivalSpread = 1.5f;

    [Bound]
    public int KillMonsterID;

    [Bound]
    public List<SceneObject> ObstacleList = [];

    bool isshow;

    protected override void HeroEnter(Collider other)
    {
        if (isshow)
            return;

        BringTheBandIn(other.Object.Position);
        ShowObjstacle();
    }

    void BringTheBandIn(Vector3 entrance)
    {
        if (Object.Get<BoxCollider>() is not { } area)
            return;

        foreach (var hero in Battle.Instance.LivingHeroes)
        {
            if (!Holds(area, hero.GetPosition()))
                hero.Transfer(Utils.RandomVaildCirclePos(ArrivalSpread, entrance));
        }
    }

    bool Holds(BoxCollider area, Vector2 point)
    {
        var apart = point - (Object.Position.XY + area.Offset);
        return MathF.Abs(apart.X) <= area.Size.X / 2 && MathF.Abs(apart.Y) <= area.Size.Y / 2;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Battle.Shown?.OnMonsterDead -= OnMonsterDead;
    }

    void ShowObjstacle()
    {
        isshow = true;
        Battle.Instance.OnMonsterDead += OnMonsterDead;
        ObstacleList.ForEach(obstacle => obstacle.Active = true);
    }

    void OnMonsterDead(int monsterId)
    {
        if (monsterId == KillMonsterID)
            Object.Destroy();
    }
}
