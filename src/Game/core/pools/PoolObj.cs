namespace Emberband.Game.Core;

/// <summary>An object that <see cref="SceneObjectPool"/> recycles.</summary>
public abstract class PoolObj : Behaviour
{
    /// <summary>Runs each time it is taken, once placed and active.</summary>
    public virtual void OnInit() { }

    /// <summary>Runs each time it is returned, once inactive.</summary>
    public virtual void OnRelease() { }
}
