using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>An arena that shuts when a hero walks in, and is gone when a certain monster dies.</summary>
public sealed class CloseArea : BaseMechanisms
{
    [Bound]
    public int KillMonsterID;

    [Bound]
    public List<SceneObject> ObstacleList = [];

    bool isshow;

    protected override void HeroEnter(Collider other)
    {
        if (!isshow)
            ShowObjstacle();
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
