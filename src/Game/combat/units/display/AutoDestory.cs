using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>Does away with its object some time after that is taken from the pool.</summary>
public sealed class AutoDestory : PoolObj
{
    /// <summary>Whether it goes back to the pool rather than being destroyed.</summary>
    [Bound]
    public bool pool;

    [Bound]
    public float time = 1;

    public override void OnInit() => After(time, CleanSelf);

    public void CleanSelf()
    {
        if (pool)
            SceneObjectPool.Instance.Release(this);
        else
            Object.Destroy();
    }
}
