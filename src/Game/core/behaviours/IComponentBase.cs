namespace Emberband.Game.Core;

/// <summary>A behaviour that must answer the whole life cycle.</summary>
public abstract class IComponentBase : Behaviour
{
    protected abstract override void OnStart();

    protected abstract override void OnEnable();

    protected abstract override void OnDisable();

    protected abstract override void OnWake();

    protected abstract override void OnDestroy();
}
